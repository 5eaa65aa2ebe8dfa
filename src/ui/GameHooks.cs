namespace Daduvu.UI;

/// <summary>All that the toolkit needs of the game, which fills these in before the first scene loads.</summary>
public static class GameHooks
{
    /// <summary>Plays a window's opening or closing sound.</summary>
    public static Action<AudioClip>? PlayWindowSound { get; set; }

    /// <summary>Sends a usage event: its id, then its keys and values.</summary>
    public static Action<string, (string Key, string Value)[]>? SendUsageEvent { get; set; }

    /// <summary>The camera that shows the world.</summary>
    public static Func<Camera?>? WorldCamera { get; set; }

    /// <summary>Whether the player is in an area, rather than on the way between two.</summary>
    public static Func<bool>? IsTouchAllowed { get; set; }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (PlayWindowSound, SendUsageEvent, WorldCamera, IsTouchAllowed) = (null, null, null, null);
}
