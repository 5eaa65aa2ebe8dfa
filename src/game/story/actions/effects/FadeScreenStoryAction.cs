namespace Daduvu.Game;

/// <summary>Fades the screen out, in, or both. It waits its turn while another fade runs.</summary>
public sealed class FadeScreenStoryAction : SimpleStoryAction
{
    public FadeTypes fadeType;
    public float fadeOutTime = 1, fadedTime = 0.3f, fadeInTime = 1;

    /// <summary>Without it the story goes on while the screen fades.</summary>
    public bool waitForFade = true;

    private Routine? fading;
    private bool isAbandoned;

    public enum FadeTypes { FadeOutAndIn, FadeOut, FadeIn }

    /// <summary>The fade runs on the hub, so that one which has covered the screen uncovers it even if the area is left meanwhile.</summary>
    public override void ExecuteAction()
    {
        base.ExecuteAction();
        isAbandoned = false;
        fading = GlobalFarmManagers.RunRoutine(Fade());
    }

    public override bool IsActionDone() => base.IsActionDone() && (!waitForFade || fading is { IsDone: true });

    /// <summary>A story that ends covered, or covers the screen in its finalize stage, means the next area to uncover it.</summary>
    public override void DeinitializeAction(bool reset)
    {
        isAbandoned = !reset && StageIndex >= 0 && parentActionArea.OrNull() is { AreaDone: false };
        base.DeinitializeAction(reset);
    }

    private IEnumerator Fade()
    {
        if (fadeType != FadeTypes.FadeIn)
        {
            yield return Wait.Until(() => ScreenFade.FadeOut(fadeOutTime));
            if (fadeType == FadeTypes.FadeOut)
                GlobalFarmManagers.RunRoutine(UncoverIfAbandoned());
            yield return Hold(static fade => fade.fadeOutTime + (fade.fadeType == FadeTypes.FadeOutAndIn ? fade.fadedTime : 0));
        }

        if (fadeType != FadeTypes.FadeOut)
        {
            yield return Wait.Until(() => ScreenFade.FadeIn(fadeInTime));
            yield return Hold(static fade => fade.fadeInTime);
        }
    }

    /// <summary>Counts the frames' time against the length as it stands in each frame, which a caller may change along the way.</summary>
    private IEnumerator Hold(Func<FadeScreenStoryAction, float> length)
    {
        for (var timer = 0f; timer < length(this); timer += Time.Delta)
            yield return null;
    }

    /// <summary>The fade-in that was to follow never comes in a story that is left. Any other fade takes the cover over.</summary>
    private IEnumerator UncoverIfAbandoned()
    {
        yield return Wait.Until(() => !ScreenFade.IsFadingOut);
        yield return Wait.Until(() => isAbandoned || !ScreenFade.IsFaded);
        if (ScreenFade.IsFaded)
            ScreenFade.FadeIn(fadeInTime);
    }
}
