/*
 * Runs one routine that reads two text files in turn: app.version tells whether a newer app is out
 * and which content number suits this build, and that number names the folder of assets.version,
 * which lists the bundles. Download repeats Read until IsDone, and Read hands the split lines to
 * ReadAppVersions or ReadBundles, which keep the results in fields. Callers reach these through
 * Instance and must wait for IsDone, because UpToDate starts false and the bundle list may still
 * be empty or half filled.
 */
using System.Globalization;

namespace Daduvu.Game;

/// <summary>Reads from the content host which version of the content goes with this app, and what its bundles are.</summary>
public sealed class PatchManager : Component
{
    public const int AppVersion = 45;

    private const float RetryDelayIncrease = 3, MaxRetryDelay = 30;
    private const int TimeoutSeconds = 30;

    private static PatchManager? instance;

    private readonly OrderedDictionary<string, (UInt128 Version, uint Crc)> bundles = [];
    private bool downloadedAppVersion, downloadedAssetsVersion;
    private int assetsVersion = -1;
    private float retryDelay;

    public static PatchManager Instance => instance.OrNull() ?? (instance = new SceneObject("_PatchManager").Add<PatchManager>());
    public static string AppType => Device.SystemName;

    public bool UpToDate { get; private set; }
    public bool IsPlayingOffline { get; private set; }
    public bool IsDone => IsPlayingOffline || downloadedAssetsVersion;
    public bool CanPlay => IsDone;

    /// <summary>Ends with a slash.</summary>
    private static string BaseAddress => Runtime.Setup.Settings.GetValueOrDefault("CONTENT_ADDRESS", "");

    /// <summary>The game has all that it needs to play without the content host.</summary>
    public bool CanPlayOffline() => true;

    public static string GetContentBundleFilename(string key) => $"{key}-{AppType}.vorbund";

    public IReadOnlyList<string> GetContentBundlePrefixes() => bundles.Keys;

    public UInt128 GetVersion(string key) => bundles.GetValueOrDefault(key).Version;

    public uint GetCrc(string key) => bundles.GetValueOrDefault(key).Crc;

    public string GetContentBundleURL(string key) => $"{BaseAddress}{assetsVersion}/{GetContentBundleFilename(key)}";

    /// <summary>Asks the host again for what is still unread; a second sequence would only race the first, so it replaces it.</summary>
    public void Reconnect()
    {
        // Both flags are also set when app.version lists no content for this app, so that outcome
        // is final. After a wrong header the file's flag is still unset, and a new call asks
        // again.
        if (downloadedAppVersion && downloadedAssetsVersion)
            return;

        StopAllRoutines();
        IsPlayingOffline = !Runtime.Platform.IsNetworkReachable || BaseAddress.Length == 0;
        StartRoutine(Download());
    }

    protected override void Start()
    {
        Log.Info("App version: " + AppVersion);
        SceneObject.KeepAcrossScenes();
        Reconnect();
    }

    private IEnumerator Download()
    {
        while (!IsDone)
        {
            if (!downloadedAppVersion)
                yield return Read("", "app.version", "AppVersion", ReadAppVersions);
            if (downloadedAppVersion && !IsDone)
                yield return Read($"{assetsVersion}/", "assets.version", "AssetsVersion", ReadBundles);
            if (IsDone)
                yield break;

            // Waits 3 seconds, then 6, 9 and so on up to 30. Nothing sets the delay back, so a
            // Reconnect carries on from the last value.
            retryDelay = MathF.Min(retryDelay + RetryDelayIncrease, MaxRetryDelay);
            yield return Wait.Seconds(retryDelay);
        }
    }

    /// <summary>No answer, or one with a line that does not read, is tried again later. One of some other kind of file means playing offline.</summary>
    /// <param name="take">Tells whether the file held what this app needs.</param>
    private IEnumerator Read(string folder, string file, string header, Func<List<string[]>, bool> take)
    {
        var request = WebGet.Send(BaseAddress + folder + file, TimeoutSeconds);
        yield return request;
        if (request.Error is not null || request.Bytes.Length == 0)
            yield break;

        var lines = System.Text.Encoding.UTF8.GetString(request.Bytes).Split('\n');
        // A carriage return left on the first line would fail the header test and send the game
        // offline.
        for (var i = 0; i < lines.Length; i++)
            lines[i] = lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
        if (lines[0] != header)
        {
            GoOffline($"[PatchManager] {file} is not valid!");
            yield break;
        }

        try
        {
            // Lines of fewer than three fields, such as a blank last one, are dropped without an
            // error. What take returns decides only whether success is logged.
            if (take([.. lines[1..].Select(line => line.Split(' ')).Where(fields => fields.Length >= 3)]))
                Log.Info($"[PatchManager] {file} downloaded and parsed!");
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Error($"[PatchManager] {file} is not valid!", this);
        }
    }

    private bool ReadAppVersions(List<string[]> lines)
    {
        // The list is parsed in full before any field changes, so a bad number leaves
        // downloadedAppVersion false and the file is read again.
        var releases = lines.Where(fields => fields[0].Equals(AppType, StringComparison.OrdinalIgnoreCase))
            .Select(fields => (App: int.Parse(fields[1], CultureInfo.InvariantCulture), Assets: int.Parse(fields[2], CultureInfo.InvariantCulture)))
            .ToList();
        UpToDate = !releases.Exists(release => release.App > AppVersion);
        // If lines for app 45 give 7 and 9, this is 9; a line for app 46 only turns UpToDate off.
        // With no line for 45 it is -1, and the bundle list counts as settled, having no folder to
        // be read from.
        assetsVersion = releases.Where(release => release.App == AppVersion).Select(release => release.Assets).DefaultIfEmpty(-1).Max();
        (downloadedAppVersion, downloadedAssetsVersion) = (true, assetsVersion < 0);
        if (releases.Count == 0)
            Log.Error($"[PatchManager] Unable to find app type [{AppType}] in app.version!", this);
        else if (assetsVersion < 0 && UpToDate)
            GoOffline($"[PatchManager] app.version lists no content for version {AppVersion}!");
        return releases.Count > 0 && !IsPlayingOffline;
    }

    private bool ReadBundles(List<string[]> lines)
    {
        bundles.Clear();
        foreach (var fields in lines)
        {
            // The key is the part before the first hyphen: "a-b 1f 7" gives key a, version 31 and
            // CRC 7. A throw here leaves downloadedAssetsVersion false, so the next read clears
            // the half-filled list. A repeated key keeps its last line.
            var key = fields[0].Split('-') is [var first, _, ..] && BundleCache.IsSafeKey(first) ? first : throw new FormatException();
            bundles[key] = (UInt128.Parse(fields[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
                uint.Parse(fields[2], CultureInfo.InvariantCulture));
        }
        downloadedAssetsVersion = true;
        return true;
    }

    private void GoOffline(string reason)
    {
        IsPlayingOffline = true;
        Log.Error(reason, this);
    }
}
