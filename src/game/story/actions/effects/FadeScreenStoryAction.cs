namespace Daduvu.Game;

/// <summary>Fades the screen out, in, or both. It waits its turn while another fade runs.</summary>
public sealed class FadeScreenStoryAction : SimpleStoryAction
{
    public FadeTypes fadeType;
    public float fadeOutTime = 1, fadedTime = 0.3f, fadeInTime = 1;

    /// <summary>Without it the story goes on while the screen fades.</summary>
    public bool waitForFade = true;

    private Routine? fading;

    public enum FadeTypes { FadeOutAndIn, FadeOut, FadeIn }

    /// <summary>The fade runs on the hub, so that one which has covered the screen uncovers it even if the area is left meanwhile.</summary>
    public override void ExecuteAction()
    {
        base.ExecuteAction();
        fading = GlobalFarmManagers.RunRoutine(Fade());
    }

    public override bool IsActionDone() => base.IsActionDone() && (!waitForFade || fading is { IsDone: true });

    private IEnumerator Fade()
    {
        if (fadeType != FadeTypes.FadeIn)
        {
            yield return Wait.Until(() => ScreenFade.FadeOut(fadeOutTime));
            yield return Wait.Seconds(fadeOutTime + (fadeType == FadeTypes.FadeOutAndIn ? fadedTime : 0));
        }

        if (fadeType != FadeTypes.FadeOut)
        {
            yield return Wait.Until(() => ScreenFade.FadeIn(fadeInTime));
            yield return Wait.Seconds(fadeInTime);
        }
    }
}
