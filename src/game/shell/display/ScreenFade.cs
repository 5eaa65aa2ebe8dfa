namespace Daduvu.Game;

/// <summary>Covers the screen with its renderer, and uncovers it. A fade is refused, with false, while another runs.</summary>
public sealed class ScreenFade : Component
{
    /// <summary>Opacity by progress; a fade-in plays it backwards.</summary>
    public Curve fadeOutCurve = Curve.EaseInOut;

    public Color fadeColor = Color.Black;

    private static ScreenFade? instance;
    private static Phase phase;

    private enum Phase { Clear, FadingOut, Faded, FadingIn }

    public static bool IsFaded => phase == Phase.Faded;
    public static bool IsFadingOut => phase == Phase.FadingOut;
    public static bool IsFadingIn => phase == Phase.FadingIn;
    public static bool IsBusy => IsFadingOut || IsFadingIn;

    public static bool FadeOut(float fadeOutTime) => Begin(fader => fader.Fading(Phase.FadingOut, fadeOutTime));

    public static bool FadeIn(float fadeInTime) => Begin(fader => fader.Fading(Phase.FadingIn, fadeInTime));

    public static bool FadeInAfterTime(float time, float fadeInTime) => Begin(_ => FadingInLater(time, fadeInTime));

    /// <summary>Covers the screen, calls back, holds, and uncovers it.</summary>
    public static bool Fade(float fadeOutTime, float fadedTime, float fadeInTime, Action? onFaded = null) =>
        Begin(fader => fader.FadingOutAndIn(fadeOutTime, fadedTime, fadeInTime, onFaded));

    protected override void OnEnable() => (instance, Require<Renderer>().Enabled) = (this, false);

    protected override void OnDisable()
    {
        StopAllRoutines();
        (instance, phase, Require<Renderer>().Enabled) = (null, Phase.Clear, false);
    }

    private static bool Begin(Func<ScreenFade, IEnumerator> routine)
    {
        if (!instance.Exists() || IsBusy)
            return false;

        instance.StartRoutine(routine(instance));
        return true;
    }

    private static IEnumerator FadingInLater(float delay, float seconds)
    {
        yield return Wait.Seconds(delay);
        FadeIn(seconds);
    }

    private IEnumerator FadingOutAndIn(float fadeOutTime, float fadedTime, float fadeInTime, Action? onFaded)
    {
        yield return Fading(Phase.FadingOut, fadeOutTime);
        if (onFaded is not null)
            Log.Guard(onFaded, this);
        yield return Wait.Seconds(fadedTime);
        yield return null;
        yield return Fading(Phase.FadingIn, fadeInTime);
    }

    private IEnumerator Fading(Phase direction, float seconds)
    {
        var (cover, isCovering) = (Require<Renderer>(), direction == Phase.FadingOut);
        (phase, cover.Enabled) = (direction, true);
        for (var t = 0f; t < seconds; t += Time.Delta)
        {
            // Only the opacity is scaled: the cover is drawn premultiplied, so scaling its colour as well would dim a light cover to grey
            // on its way.
            cover.Material.Color = fadeColor with { A = fadeColor.A * fadeOutCurve.Evaluate(isCovering ? t / seconds : 1 - t / seconds) };
            yield return null;
        }
        (phase, cover.Enabled, cover.Material.Color) = (isCovering ? Phase.Faded : Phase.Clear, isCovering, fadeColor);
    }
}
