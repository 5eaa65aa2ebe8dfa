namespace Ulk.SessionSharing;

/// <summary>A platform's way of passing a message to an app that it starts.</summary>
public interface IMessageReader
{
    /// <summary>Null or empty when there is none.</summary>
    string? ReadMessage();
}

/// <summary>Holds this platform's reader. The desktop has none: a token on a command line is there for every process to see.</summary>
public static class MessageReader
{
    public static IMessageReader? Instance { get; set; }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Instance = null;
}
