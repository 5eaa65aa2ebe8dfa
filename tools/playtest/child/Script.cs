namespace Daduvu.Playtest;

/// <summary>
/// Runs what a player does, a frame at a time, so that the same steps serve a stepped clock and a real window.
/// The steps yield null to let a frame pass, or other steps to do those first.
/// </summary>
internal sealed class Script(IEnumerable steps)
{
    private readonly Stack<IEnumerator> calls = new([steps.GetEnumerator()]);

    public static IEnumerable Pause(float seconds)
    {
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end;)
            yield return null;
    }

    /// <exception cref="PlaytestException">It did not come true in time.</exception>
    public static IEnumerable Until(Func<bool> condition, string what, float limit = 30)
    {
        for (var end = Time.UnscaledNow + limit; !condition();)
            yield return Time.UnscaledNow < end ? null : throw new PlaytestException($"Waited {limit} s in vain for {what}.");
    }

    /// <summary>Acts until a frame has to pass. False when all is done.</summary>
    public bool Advance()
    {
        while (calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
                calls.Pop();
            else if (call.Current is IEnumerable inner)
                calls.Push(inner.GetEnumerator());
            else
                return true;
        }
        return false;
    }
}

/// <summary>The game has let the player down.</summary>
internal sealed class PlaytestException(string message) : Exception(message);
