/*
 * Runs the start-up screen as one routine: Run waits for PatchManager to finish, then plays
 * offline, sends the player to the store or fetches bundles. Only the store path ends without
 * loading the next scene. Precache downloads one bundle at a time and Keep checks and stores it,
 * while Update reads the shared currentDownload and counters to show progress.
 */
namespace Daduvu.Game;

/// <summary>Downloads the bundles that the cache lacks, telling how far it is, and then loads the next scene.</summary>
public sealed class Precacher : Component
{
    public TextRenderer? statusText, subStatusText;
    public string nextScene = "scene_name";
    /// <summary>
    /// Compared exactly with the keys that the host lists; a name that the host does not list is
    /// passed over silently.
    /// </summary>
    public List<string> neededBundles = [];

    private const float RedirectDelay = 10;
    private const int TimeoutSeconds = 600, LargestBundle = 256 * WebGet.Megabyte;

    private int bundlesToPrecache, bundlesPrecached;
    private WebGet? currentDownload;
    private int shownPercent = -1;

    private static PatchManager Patches => PatchManager.Instance;

    protected override void Start() => StartRoutine(Run());

    /// <summary>The progress of the running request, written only when its figure changes; empty between requests.</summary>
    protected override void Update()
    {
        // A progress of 0.426 in the second of three downloads reads "42 % (2 of 3)". With no
        // request it is -1, which blanks the text.
        var percent = currentDownload is { } download ? (int)(download.Progress * 100) : -1;
        if (percent == shownPercent || !subStatusText.Exists())
            return;

        shownPercent = percent;
        subStatusText.Text = percent < 0 ? "" : $"{percent} % ({bundlesPrecached + 1} of {bundlesToPrecache})";
    }

    private void Show(string status) => statusText.OrNull()?.Text = status;

    private IEnumerator Run()
    {
        Runtime.Platform.KeepScreenAwake = true;
        Show("Looking for updates...");
        subStatusText.OrNull()?.Text = "";
        yield return Wait.Until(() => Patches.IsDone);

        // Tested before UpToDate, which is still false if app.version was never read; the other
        // order would send a player without a network to the store.
        if (Patches.IsPlayingOffline)
        {
            Log.Info("Playing in offline mode.");
            Show("You are about to play offline!");
        }
        else if (!Patches.UpToDate)
        {
            yield return SendToStore();
            yield break;
        }
        else
        {
            yield return Precache();
            Show("Ready to play!");
            // Lets a frame pass, so that the last status can be drawn before the scene changes.
            yield return null;
        }
        Scenes.Load(nextScene);
    }

    private IEnumerator SendToStore()
    {
        Log.Info("Application is not up to date.");
        // The 10 in the text is written by hand and must follow RedirectDelay.
        Show("The application is not up to date.\nRedirecting to update in 10 seconds...");
        yield return Wait.Seconds(RedirectDelay);
        Show("Redirecting to update...");
        if (Runtime.Setup.Settings.TryGetValue("STORE_ADDRESS", out var address))
            Runtime.Platform.OpenWebAddress(address);
    }

    /// <summary>Stops at the first bundle that fails: the game needs none of them, and the rest would likely fail alike.</summary>
    private IEnumerator Precache()
    {
        Log.Info("Application is up to date, looking for updates...");
        Show("Looking for updates...");
        (bundlesToPrecache, bundlesPrecached) = (0, 0);
        // Counts first, by the same test as the download loop below, so that the total is known
        // when the first progress text appears.
        foreach (var key in Patches.GetContentBundlePrefixes())
        {
            if (neededBundles.Contains(key) && !BundleCache.Has(key, Patches.GetVersion(key)))
                bundlesToPrecache++;
        }

        foreach (var key in Patches.GetContentBundlePrefixes())
        {
            if (!neededBundles.Contains(key) || BundleCache.Has(key, Patches.GetVersion(key)))
                continue;

            Show("Downloading " + key);
            var download = currentDownload = WebGet.Send(Patches.GetContentBundleURL(key), TimeoutSeconds, LargestBundle);
            yield return Wait.Until(() => download.IsDone);
            currentDownload = null;
            // Keep runs only if the request gave no error; an error from either ends the loop, and
            // Run still goes on to the next scene.
            if ((download.Error ?? Keep(key, download.Bytes)) is { } error)
            {
                Log.Error("Unable to download content bundle: " + error, this);
                yield break;
            }
            bundlesPrecached++;
        }
    }

    /// <returns>Why it could not be kept, or null. A CRC of 0 is not checked.</returns>
    private static string? Keep(string key, byte[] content)
    {
        // Checked before storing, because later runs look a bundle up by key and version alone and
        // would not download it again.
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
