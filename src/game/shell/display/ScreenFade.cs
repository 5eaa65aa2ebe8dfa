namespace Daduvu.Game;

/// <summary>Covers the screen with its renderer, and uncovers it. A fade is refused, with false, while another runs.</summary>
public sealed class ScreenFade : Component
{
    /// <summary>Opacity by progress; a fade-in plays it backwards.</summary>
    public Curve fadeOutCurve = Curve.EaseInOut;

    public Color fadeColor = Color.Black;

    private static ScreenFade? instance;

    private bool isFadingOut, isFadingIn, isFaded;

    public static bool IsFaded => instance.Exists() && instance.isFaded;
    public static bool IsFadingOut => instance.Exists() && instance.isFadingOut;
    public static bool IsFadingIn => instance.Exists() && instance.isFadingIn;
    public static bool IsBusy => IsFadingOut || IsFadingIn;

    public static bool FadeOut(float fadeOutTime) => Begin(fader => fader.FadingOut(fadeOutTime));

    public static bool FadeIn(float fadeInTime) => Begin(fader => fader.FadingIn(fadeInTime));

    public static bool FadeInAfterTime(float time, float fadeInTime) => Begin(_ => FadingInLater(time, fadeInTime));

    /// <summary>Covers the screen, calls back, holds, and uncovers it.</summary>
    public static bool Fade(float fadeOutTime, float fadedTime, float fadeInTime, Action? onFaded = null) =>
        Begin(fader => fader.FadingOutAndIn(fadeOutTime, fadedTime, fadeInTime, onFaded));

    protected override void OnEnable() => (instance, Require<Renderer>().Enabled) = (this, false);

    /// <summary>Its fades stop with it, so it lets go of their state too: kept, it would refuse every fade once enabled again.</summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        (instance, isFadingOut, isFadingIn, isFaded, Require<Renderer>().Enabled) = (null, false, false, false, false);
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
        yield return FadingOut(fadeOutTime);
        if (onFaded is not null)
            Log.Guard(onFaded, this);
        yield return Wait.Seconds(fadedTime);
        yield return null;
        yield return FadingIn(fadeInTime);
    }

    /// <summary>Each step counts the length of the frame it is taken in, the first, inside the call that starts the fade, too.</summary>
    private IEnumerator FadingOut(float seconds)
    {
        isFadingOut = true;
        var cover = Cover();
        for (var t = 0f; t < seconds;)
        {
            Tint(cover, fadeOutCurve.Evaluate(t / seconds));
            t += Time.Delta;
            yield return null;
        }
        Tint(cover, 1);
        (isFadingOut, isFaded) = (false, true);
    }

    private IEnumerator FadingIn(float seconds)
    {
        (isFaded, isFadingIn) = (false, true);
        var cover = Cover();
        for (var t = 0f; t < seconds;)
        {
            Tint(cover, fadeOutCurve.Evaluate(1 - t / seconds));
            t += Time.Delta;
            yield return null;
        }
        (cover.Enabled, isFadingIn) = (false, false);
    }

    private Renderer Cover()
    {
        var cover = Require<Renderer>();
        cover.Enabled = true;
        return cover;
    }

    /// <summary>
    /// Only the opacity is scaled. The cover is drawn premultiplied, so scaling its colour as well would dim a light cover through grey on
    /// its way in and out.
    /// </summary>
    private void Tint(Renderer cover, float opacity)
    {
        var color = fadeColor with { A = fadeColor.A * opacity };
        if (cover is SpriteRenderer sprite)
            sprite.Color = color;
        else
            cover.Material.Color = color;
    }
}
