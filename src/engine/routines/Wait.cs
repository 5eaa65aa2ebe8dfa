namespace Daduvu.Engine;

/// <summary>
/// What a routine can yield besides null (the next frame), a nested sequence, a <see cref="Routine"/> or an <see cref="Operation"/>.
/// A wait holds no state, so a loop can keep one and yield it again.
/// </summary>
public sealed class Wait
{
    private Wait(float duration) => Duration = duration;

    /// <summary>Resumes after the late steps of this frame.</summary>
    public static Wait EndOfFrame { get; } = new(0);

    internal float Duration { get; }

    /// <summary>Takes at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds);

    /// <summary>Takes no frame when the condition already holds.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }
}
