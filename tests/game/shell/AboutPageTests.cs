/*
 * Checks which tab of the about page is open after a button press. Each test builds a page with
 * three titles and three contents, passes a made-up button event to a click handler, then reads
 * which content is active and how far back each title stands.
 */
namespace Daduvu.Game.Tests;

public sealed class AboutPageTests
{
    [Fact]
    public void The_open_tab_stays_where_it_was_put_and_the_others_stand_one_unit_back()
    {
        using var engine = new TestEngine();
        var about = Page();
        var opened = Depths(about);

        about.OnClickLearningTipsButton(Pressed("2"));

        // The depths were copied into an array before the press, so they still show the opening
        // state, with tab 0 in front.
        Assert.Equal([0, 1, 1], opened);
        Assert.Equal([1, 1, 0], Depths(about));
        Assert.Equal([false, false, true], about.aboutContents.Select(content => content.ActiveSelf));
    }

    /// <summary>The button's data tells which tab it stands for; when that is the tab shown, nothing moves.</summary>
    [Theory]
    [InlineData(1, "1", 1)]
    [InlineData(1, "0", 0)]
    [InlineData(2, "", 0)]
    [InlineData(2, "tips", 0)]
    [InlineData(0, "0", 0)]
    public void A_tab_button_whose_data_names_the_shown_tab_changes_nothing(int tab, string data, int shown)
    {
        using var engine = new TestEngine();
        var about = Page();
        // The data decides, not the handler: the second button with "0" leaves tab 0 open, and
        // with "1" it opens tab 1. Empty or non-numeric data counts as tab 0.
        Action<Button.Event>[] handlers = [about.OnClickEducationButton, about.OnClickHowToPlayButton, about.OnClickLearningTipsButton];

        handlers[tab](Pressed(data));

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown), about.aboutContents.Select(content => content.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown ? 0f : 1f), Depths(about));
    }

    private static IAPAboutTalewhirl Page()
    {
        // The holder stays inactive until the page and its children are in place, so whatever the
        // page does on becoming active finds all three tabs.
        var holder = new SceneObject("About");
        holder.SetActive(false);
        var about = holder.Add(new IAPAboutTalewhirl
        {
            aboutTitles = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Title" + i, holder))],
            aboutContents = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Content" + i, holder))],
        });
        holder.SetActive(true);
        return about;
    }

    private static Button.Event Pressed(string data) => default(Button.Event) with { data = data };

    private static float[] Depths(IAPAboutTalewhirl about) => [.. about.aboutTitles.Select(title => title.Transform.LocalPosition.Z)];
}
