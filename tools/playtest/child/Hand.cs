namespace Daduvu.Playtest;

/// <summary>The pointer and the keys: the only ways in which a playtest touches the game.</summary>
internal static class Hand
{
    public static IEnumerable Tap(Vector2 point)
    {
        InputFeed.PressMouse(point);
        yield return Script.Pause(0.06f);
        InputFeed.ReleaseMouse(point);
        yield return Script.Pause(0.06f);
    }

    /// <summary>Waits until it can be seen, and has had time to settle.</summary>
    public static IEnumerable Tap(Component target, string what)
    {
        yield return Script.Until(() => Sight.Find(target) is not null, $"{what} to be in sight");
        yield return Script.Pause(0.4f);
        yield return Tap(Sight.Find(target) ?? throw new PlaytestException($"As soon as it was seen, {what} went away."));
    }

    /// <param name="rest">Seconds that the pointer stays at the end before it lets go; none makes a fling.</param>
    public static IEnumerable Drag(Vector2 from, Vector2 to, float seconds = 0.8f, float rest = 0.3f, Action? beforeLettingGo = null)
    {
        InputFeed.PressMouse(from);
        yield return null;
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.UnscaledDelta;
            InputFeed.MoveMouse(Vector2.LerpClamped(from, to, elapsed / seconds));
            yield return null;
        }
        yield return Script.Pause(rest);
        beforeLettingGo?.Invoke();
        InputFeed.ReleaseMouse(to);
        yield return null;
    }

    public static IEnumerable Press(Key key)
    {
        InputFeed.PressKey(key);
        yield return null;
        InputFeed.ReleaseKey(key);
        yield return null;
    }
}
