namespace Daduvu.Game;

/// <summary>Downloads the bundles that the cache lacks, telling how far it is, and then loads the next scene.</summary>
public sealed class Precacher : Component
{
    public TextRenderer? statusText, subStatusText;
    public string nextScene = "scene_name";
    public List<string> neededBundles = [];

    private const float RedirectDelay = 10;
    private const int TimeoutSeconds = 600, LargestBundle = 256 * WebGet.Megabyte;

    private bool hasFailed;

    private static PatchManager Patches => PatchManager.Instance;

    protected override void Start() => StartRoutine(Run());

    private void Show(string status) => statusText.OrNull()?.Text = status;

    private IEnumerator Run()
    {
        Runtime.Platform.KeepScreenAwake = true;
        Show("Looking for updates...");
        subStatusText.OrNull()?.Text = "";
        yield return Wait.Until(() => Patches.IsDone);

        if (!Patches.IsPlayingOffline && !Patches.UpToDate)
        {
            yield return SendToStore();
            yield break;
        }

        if (!Patches.IsPlayingOffline)
            yield return Precache();

        var isOffline = Patches.IsPlayingOffline || hasFailed;
        if (isOffline)
            Log.Info("Playing in offline mode.");
        Show(isOffline ? "You are about to play offline!" : "Ready to play!");
        yield return null;
        Scenes.Load(nextScene);
    }

    private IEnumerator SendToStore()
    {
        Log.Info("Application is not up to date.");
        Show("The application is not up to date.\nRedirecting to update in 10 seconds...");
        yield return Wait.Seconds(RedirectDelay);
        Show("Redirecting to update...");
        if (Runtime.Setup.Settings.TryGetValue("STORE_ADDRESS", out var address))
            Runtime.Platform.OpenWebAddress(address);
    }

    private IEnumerator Precache()
    {
        Log.Info("Application is up to date, looking for updates...");
        var missing =
            Patches.GetContentBundlePrefixes().Where(key => neededBundles.Contains(key) && !BundleCache.Has(key, Patches.GetVersion(key))).ToList();
        for (var i = 0; i < missing.Count && !hasFailed; i++)
        {
            Show("Downloading " + missing[i]);
            var download = WebGet.Send(Patches.GetContentBundleURL(missing[i]), TimeoutSeconds, LargestBundle);
            while (!download.IsDone)
            {
                subStatusText.OrNull()?.Text = $"{(int)(download.Progress * 100)} % ({i + 1} of {missing.Count})";
                yield return null;
            }

            subStatusText.OrNull()?.Text = "";
            if ((download.Error ?? Keep(missing[i], download.Bytes)) is { } error)
            {
                Log.Error("Unable to download content bundle: " + error, this);
                hasFailed = true;
            }
        }
    }

    /// <returns>Why it could not be kept, or null. A CRC of 0 is not checked.</returns>
    private static string? Keep(string key, byte[] content)
    {
        if (Patches.GetCrc(key) is not 0 and var crc && crc != Utils.CRC.ComputeCRC32(content))
            return "CRC mismatch";

        try
        {
            BundleCache.Store(key, Patches.GetVersion(key), content);
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileProblem(exception))
        {
            return exception.Message;
        }
    }
}
