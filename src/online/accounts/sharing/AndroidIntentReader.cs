namespace Ulk.SessionSharing.Android;

/// <summary>The seam to Android: a <see cref="Platform"/> that runs there implements this.</summary>
public interface IAndroidActivity
{
    /// <summary>The intent that launched the activity.</summary>
    IAndroidIntent? GetIntent();
}

/// <summary>The named texts that came with a launch.</summary>
public interface IAndroidIntent
{
    string? GetStringExtra(string key);
}

/// <summary>Reads the shared-session message from the launch intent.</summary>
public sealed class AndroidIntentReader(IAndroidActivity activity) : IMessageReader
{
    public const string MessageIntentKey = "message";

    public string? ReadMessage() => ReadIntentExtraString(MessageIntentKey);

    public string? ReadIntentExtraString(string key) => activity.GetIntent() is { } intent ? intent.GetStringExtra(key) : "";

    [StartupHook(StartupPhase.BeforeFirstScene)]
    private static void InitializeInstance()
    {
        Log.Info("AndroidIntentReader: InitializeInstance");
        if (Runtime.Platform is IAndroidActivity current)
            MessageReader.Instance = new AndroidIntentReader(current);
    }
}
