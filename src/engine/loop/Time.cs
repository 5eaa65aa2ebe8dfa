namespace Daduvu.Engine;

/// <summary>The game's clock, in seconds. It moves only when the caller steps a frame.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    private const float ShortestFrame = 1e-5f;
    private const float LongestFrame = 0.1f;

    /// <summary>The fastest the clock may run: at this a capped frame holds 500 fixed steps.</summary>
    private const float FastestScale = 100;

    private static double now, unscaledNow, fixedNow;
    private static float frameDelta;

    public static float Now => (float)now;
    public static float UnscaledNow => (float)unscaledNow;

    /// <summary>This frame's length, or <see cref="FixedDelta"/> in a fixed step. Never zero, and capped after a stall.</summary>
    public static float Delta => InFixedStep ? FixedDelta : frameDelta;

    public static float UnscaledDelta { get; private set; }
    /// <summary>
    /// 0 or less holds the clock nearly still. Not a number, or faster than <see cref="FastestScale"/>, is refused: the clock would stand
    /// at a time that is no number, or a frame would never finish its fixed steps.
    /// </summary>
    public static float Scale
    {
        get;
        set => field = value <= FastestScale
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a number of at most 100.");
    } = 1;
    public static int Frame { get; private set; }

    internal static bool InFixedStep { get; private set; }

    internal static void Reset()
    {
        now = unscaledNow = fixedNow = 0;
        (frameDelta, UnscaledDelta, Frame, InFixedStep) = (FixedDelta, FixedDelta, 0, false);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void ResetScale() => Scale = 1;

    internal static void Advance(float seconds)
    {
        UnscaledDelta = Maths.Clamp(seconds, ShortestFrame, LongestFrame);
        frameDelta = MathF.Max(UnscaledDelta * Scale, ShortestFrame);
        now += frameDelta;
        unscaledNow += UnscaledDelta;
        Frame++;
    }

    internal static bool NextFixedStep()
    {
        InFixedStep = fixedNow + FixedDelta <= now;
        if (InFixedStep)
            fixedNow += FixedDelta;
        return InFixedStep;
    }
}
