namespace Ulk.SessionSharing;

/// <summary>The session that a sibling app may hand over when it starts this one, so that a parent need not sign in twice.</summary>
public static class SharedSession
{
    private const string JsonWhiteSpace = " \t\r\n";

    private static string? previousSessionMessage;

    /// <summary>True for any JSON object: the caller checks that the fields it needs are there.</summary>
    public static bool TryReadSharedSessionData(out SessionMessageData data)
    {
        data = default;
        if (MessageReader.Instance is not { } reader)
            return false;

        Log.Info($"Reading message using {reader.GetType().FullName}.");
        previousSessionMessage = reader.ReadMessage();
        return !string.IsNullOrEmpty(previousSessionMessage) && DecodeSessionMessageJson(previousSessionMessage, out data);
    }

    /// <summary>Whether the message is another than at the last read.</summary>
    public static bool DidSessionMessageChange() => MessageReader.Instance is { } reader && reader.ReadMessage() != previousSessionMessage;

    /// <summary>Only an object is a message: the reader takes the bare word null for an empty one.</summary>
    private static bool DecodeSessionMessageJson(string message, out SessionMessageData data)
    {
        data = default;
        return message.AsSpan().TrimStart(JsonWhiteSpace).StartsWith("{") && Json.TryDeserialize(message, optimized: false, out data);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => previousSessionMessage = null;
}
