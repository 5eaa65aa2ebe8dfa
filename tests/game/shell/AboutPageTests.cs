namespace Daduvu.Game.Tests;

public sealed class AboutPageTests
{
    [Fact]
    public void The_open_tab_stays_where_it_was_put_and_the_others_stand_one_unit_back()
    {
        using var engine = new TestEngine();
        var holder = new SceneObject("About");
        holder.SetActive(false);
        var about = holder.Add(new IAPAboutTalewhirl
        {
            aboutTitles = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Title" + i, holder))],
            aboutContents = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Content" + i, holder))],
        });
        holder.SetActive(true);
        var opened = Depths(about);

        about.OnClickLearningTipsButton();

        Assert.Equal([0, 1, 1], opened);
        Assert.Equal([1, 1, 0], Depths(about));
        Assert.Equal([false, false, true], about.aboutContents.Select(content => content.ActiveSelf));
    }

    private static float[] Depths(IAPAboutTalewhirl about) => [.. about.aboutTitles.Select(title => title.Transform.LocalPosition.Z)];
}
