namespace Daduvu.Game;

/// <summary>The pages about the game, one at a time, under three tabs.</summary>
public sealed class IAPAboutTalewhirl : Component
{
    public GUIWindow aboutWindow = null!;

    // In the order: education, how to play, learning tips. Each content carries the scroll that bounds its text.
    public SceneObject[] aboutTitles = [], aboutContents = [];
    public Transform[] aboutText = [];

    private const float ArrowStep = 50;

    private int selected;

    public void OnClickEducationButton() => Select(0);

    public void OnClickHowToPlayButton() => Select(1);

    public void OnClickLearningTipsButton() => Select(2);

    public void OnClickCloseButton() => aboutWindow.Hide(showAnimations: true);

    public void OnArrowUp(Button.Event ev) => Scroll(ev.data, -ArrowStep);

    public void OnArrowDown(Button.Event ev) => Scroll(ev.data, ArrowStep);

    /// <summary>The first tab is open, and the other titles stand one unit back.</summary>
    protected override void Wake()
    {
        for (var i = 0; i < aboutContents.Length; i++)
        {
            aboutContents[i].SetActive(i == selected);
            if (i != selected)
                aboutTitles[i].Transform.LocalPosition += Vector3.Forward;
        }
    }

    /// <summary>The selected tab's title sits one unit nearer than the others.</summary>
    private void Select(int tab)
    {
        for (var i = 0; i < aboutContents.Length; i++)
        {
            aboutContents[i].SetActive(i == tab);
            aboutTitles[i].Transform.LocalPosition += Vector3.Forward * ((i == selected ? 1 : 0) - (i == tab ? 1 : 0));
        }
        selected = tab;
    }

    private void Scroll(string data, float distance)
    {
        var index = int.TryParse(data, out var number) ? number : 0;
        var (text, bounds) = (aboutText[index], aboutContents[index].Require<TouchScroll>());
        text.Position = text.Position with { Y = Maths.Clamp(text.Position.Y + distance, bounds.min, bounds.max) };
    }
}
