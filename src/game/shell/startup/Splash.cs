/*
 * Runs two routines side by side from Start: LoadGame loads the next scene by index and waits on
 * its streamer, while ShowImages steps through the images. They meet at the last image, which
 * UncoverGame holds until readyToFadeOut is set and GlobalFarmManagers.IsGameReady is true. Taps
 * only add to skipCount, which the fades compare with the image's index. ShaderDegradeSettings
 * components are disabled and kept in shaderDegraders as scenes load, then released after the
 * first and the last image.
 */
using Ulk.Core;
using Versioning;

namespace Daduvu.Game;

/// <summary>Shows its child images one after another while the game scene loads behind them. A tap hurries it along.</summary>
public sealed class Splash : Component
{
    public Curve fadeInCurve = Curve.EaseInOut, fadeOutCurve = Curve.EaseInOut;
    public float extraTime = 0.2f, fadeInTime = 1.6f, fadeOutTime = 1, visibleTime = 5;
    public DeviceQualityLookup? qualityLookup;
    public QualityManager? qualityManager;
    public VimoTextMesh? statusText, versionText;
    public AudioClip? backgroundMusic;
    public bool allowQuit;

    /// <summary>Loading makes long frames, through which a fade-in would jump.</summary>
    private const float LongestFadeStep = 1f / 60;

    private readonly List<ShaderDegradeSettings> shaderDegraders = [];
    private List<SplashImage> splashScreens = [];
    /// <summary>
    /// Both only grow: a tap during one image also counts towards skipping the ones after it.
    /// </summary>
    private int currentSplash, skipCount;
    private bool readyToFadeOut;

    /// <summary>True until the last image begins to fade.</summary>
    public static bool IsActive { get; private set; }

    protected override void Wake()
    {
        Scenes.SceneLoaded += OnSceneLoaded;
        // LoadGame leaves the scene that this object stands in, and both routines must outlive
        // that.
        SceneObject.KeepAcrossScenes();
        if (qualityLookup.Exists() && qualityManager.Exists())
            qualityManager.SetDeviceLevel(qualityLookup.GetQualityLevel());
    }

    protected override void Start()
    {
        if (backgroundMusic.Exists() && Get<AudioSource>() is { } source)
        {
            source.Clip = backgroundMusic;
            source.Play();
        }

        IsActive = true;
        // The order is that of the child names as text, so 10 comes before 2. Inactive children
        // and those without a renderer of their own are left out.
        splashScreens = Transform.Children.Where(child => child.SceneObject.ActiveSelf && child.Get<Renderer>() is not null)
            .OrderBy(child => child.Name)
            .Select(child => new SplashImage(
                [.. child.GetAllInChildren<Renderer>().SelectMany(renderer => renderer.Materials)],
                child.Get<SplashCustomTime>()?.visibleTime ?? visibleTime))
            .ToList();
        foreach (var image in splashScreens)
            image.SetAlpha(image == splashScreens[0] ? 1 : 0);

        Show(versionText, "v" + VersionInfo.FullBuildVersion);
        StartRoutine(LoadGame());
        StartRoutine(ShowImages());
    }

    protected override void Update()
    {
        if (allowQuit && Input.BackPressed)
            Runtime.Quit();
    }

    protected override void OnDestroy()
    {
        Scenes.SceneLoaded -= OnSceneLoaded;
        IsActive = false;
    }

    private static void Show(VimoTextMesh? label, string? text)
    {
        label.OrNull()?.SceneObject.SetActive(text is not null);
        if (text is not null)
            label.OrNull()?.SetText(text);
    }

    private void OnTouch(TouchEvent touch) => skipCount += touch.tap ? 1 : 0;

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        ShaderDegradeSettings.ignoreStart = true;
        HoldZoneMarkers();
    }

    /// <summary>
    /// Takes just the enabled ones, so a marker already held is not listed twice, and one that was
    /// disabled beforehand is not enabled on release.
    /// </summary>
    private void HoldZoneMarkers()
    {
        foreach (var marker in Scenes.FindAll<ShaderDegradeSettings>().Where(marker => marker.Enabled))
        {
            marker.Enabled = false;
            shaderDegraders.Add(marker);
        }
    }

    private void ReleaseZoneMarkers()
    {
        foreach (var marker in shaderDegraders.Where(marker => marker.Exists()))
        {
            marker.Enabled = true;
            marker.ForceStart();
        }
        shaderDegraders.Clear();
    }

    /// <summary>
    /// Asks once before it shows anything, so the text does not flash up when there is nothing to
    /// wait for.
    /// </summary>
    private IEnumerator ShowLoadingUntil(Func<bool> isDone)
    {
        if (isDone())
            yield break;

        Show(statusText, Localization.Localization.ForDisplay(Localization.Localization.LT("SPLASH_LOADING")));
        yield return Wait.Until(isDone);
        Show(statusText, null);
    }

    private IEnumerator LoadGame()
    {
        yield return Scenes.Load(Scenes.Active.Index + 1);
        if (Scenes.Find<RuntimeSceneManager>() is { } streamer)
        {
            Log.Info("Waiting for the runtime scene manager to do it's job.");
            // This covers just the phase under way; the required groups are waited for in
            // UncoverGame, through IsGameReady.
            yield return ShowLoadingUntil(() => !streamer.IsLoadingOrUnloading);
            Log.Info("Runtime scene manager finished with initial loading.");
        }
        readyToFadeOut = true;
        HoldZoneMarkers();
    }

    private IEnumerator ShowImages()
    {
        for (currentSplash = 0; currentSplash < splashScreens.Count; currentSplash++)
        {
            var (index, image) = (currentSplash, splashScreens[currentSplash]);
            yield return FadeIn(image, index);
            var isLast = index == splashScreens.Count - 1;
            if (isLast)
                yield return UncoverGame();

            yield return FadeOut(image, index, isLast);
            yield return Wait.Seconds(extraTime);
            if (index == 0 || isLast)
                ReleaseZoneMarkers();
            if (index == 0)
                yield return null;
        }

        Get<AudioSource>()?.Stop();
        IsActive = false;
        SceneObject.Destroy();
        Application.Instance.OrNull()?.OnGameStarted();
    }

    /// <summary>
    /// The first image is opaque from Start and skips the loop. With a fadeInTime of 1.6, a frame
    /// of 0.5 seconds moves t by 1/96 and not by 0.31, so a full fade takes about 96 frames or
    /// more.
    /// </summary>
    private IEnumerator FadeIn(SplashImage image, int index)
    {
        for (var t = 0f; index > 0 && skipCount < index && t < 1; t += MathF.Min(Time.Delta, LongestFadeStep) / fadeInTime)
        {
            image.SetAlpha(fadeInCurve.Evaluate(t));
            yield return null;
        }

        image.SetAlpha(1);
        yield return Wait.Seconds(image.visibleTime / 2);
        // Asked once, at half time. For image 1, one tap in all skips the fade-in, a second before
        // this point skips this half too, and a third cuts the fade-out short. The first image
        // gets only half its time.
        if (index > 0 && skipCount <= index)
            yield return Wait.Seconds(image.visibleTime / 2);
    }

    private IEnumerator UncoverGame()
    {
        yield return Wait.Until(() => readyToFadeOut);
        yield return ShowLoadingUntil(() => GlobalFarmManagers.IsGameReady);
        // With nothing cleared, what was drawn before this camera stays visible as the last image
        // fades.
        Get<Camera>()?.ClearMode = ClearMode.Nothing;
        IsActive = false;
        yield return null;
    }

    private IEnumerator FadeOut(SplashImage image, int index, bool isLast)
    {
        // The step is not capped as in FadeIn, so a long frame jumps ahead. The curve is read
        // backwards, from 1 to 0: a rising curve fades out.
        for (var t = 0f; skipCount < index + 2 && t < 1; t += Time.Delta / fadeOutTime)
        {
            var alpha = fadeOutCurve.Evaluate(1 - t);
            image.SetAlpha(alpha);
            if (isLast)
            {
                Get<AudioSource>()?.Volume = alpha;
                if (versionText.Exists())
                    versionText.textColor.A = versionText.outlineColor.A = alpha;
            }
            yield return null;
        }
        image.SetAlpha(0);
    }

    private sealed record SplashImage(Material[] materials, float visibleTime)
    {
        public void SetAlpha(float alpha)
        {
            foreach (var material in materials)
                material.Color = material.Color with { A = Maths.Clamp01(alpha) };
        }
    }
}

/// <summary>Gives one splash image a time of its own.</summary>
public sealed class SplashCustomTime : Component
{
    public float visibleTime = 5;
}
