namespace Daduvu.Game;

/// <summary>Reports what a story's author left out of an action. Each check tells whether the thing is there.</summary>
internal static class SetupChecks
{
    public static bool WarnIfMissing(this StoryAction action, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? needed, string message)
    {
        if (!needed.Exists())
            Log.Warning(message, action);
        return needed.Exists();
    }

    public static bool ErrorIfMissing(this StoryAction action, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? needed, string message)
    {
        if (!needed.Exists())
            Log.Error(message, action);
        return needed.Exists();
    }

    /// <summary>Logs the message, with the index after it, for each entry that is missing.</summary>
    public static void ErrorOnGaps(this StoryAction action, IEnumerable<EngineObject?> entries, string message, string ending = "")
    {
        foreach (var (index, entry) in entries.Index())
            action.ErrorIfMissing(entry, $"{message}{index}{ending}");
    }

    public static void WarnOnGaps(this StoryAction action, IEnumerable<EngineObject?> entries, string message)
    {
        foreach (var (index, entry) in entries.Index())
            action.WarnIfMissing(entry, $"{message}{index}");
    }
}
