namespace Daduvu.Game;

/// <summary>The pages about the game, one at a time, under three tabs.</summary>
public sealed class IAPAboutTalewhirl : Component
{
    public GUIWindow aboutWindow = null!;

    // In the order: education, how to play, learning tips. Each content carries the scroll that bounds its text.
    public SceneObject[] aboutTitles = [], aboutContents = [];
    public Transform[] aboutText = [];

    private const float ArrowStep = 50;

    public void OnClickEducationButton(Button.Event ev) => Select(0, ev.data);

    public void OnClickHowToPlayButton(Button.Event ev) => Select(1, ev.data);

    public void OnClickLearningTipsButton(Button.Event ev) => Select(2, ev.data);

    public void OnClickCloseButton() => aboutWindow.Hide(showAnimations: true);

    public void OnArrowUp(Button.Event ev) => Scroll(ev.data, -ArrowStep);

    public void OnArrowDown(Button.Event ev) => Scroll(ev.data, ArrowStep);

    /// <summary>The first tab is open, and the other titles stand one unit back.</summary>
    protected override void Wake()
    {
        for (var i = 0; i < aboutContents.Length; i++)
        {
            aboutContents[i].SetActive(i == 0);
            if (i != 0)
                aboutTitles[i].Transform.LocalPosition += Vector3.Forward;
        }
    }

    /// <summary>The selected tab's title sits one unit nearer than the others. The button's data names its tab.</summary>
    private void Select(int tab, string data)
    {
        var shown = Array.FindIndex(aboutContents, content => content.ActiveSelf);
        if (shown == Index(data))
            return;

        aboutContents[shown].SetActive(false);
        aboutTitles[shown].Transform.LocalPosition += Vector3.Forward;
        aboutTitles[tab].Transform.LocalPosition -= Vector3.Forward;
        aboutContents[tab].SetActive(true);
    }

    private static int Index(string data) => int.TryParse(data, out var number) ? number : 0;

    private void Scroll(string data, float distance)
    {
        var index = Index(data);
        var (text, bounds) = (aboutText[index], aboutContents[index].Require<TouchScroll>());
        text.Position = text.Position with { Y = Maths.Clamp(text.Position.Y + distance, bounds.min, bounds.max) };
    }
}
