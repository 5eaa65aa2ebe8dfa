/*
 * Plays the opening Splash over the game scene and checks its timing, its taps and what has to
 * wait until it is gone. The engine begins with the scene from BuildSplash; BuildGame supplies the
 * hub and the music, and Marker makes a zone whose entry is read back from the log by HasEntered.
 * Splash.IsActive turns false before the Splash component disappears, and the tests use both
 * moments.
 */
namespace Daduvu.Game.Tests;

public sealed class SplashTests : IDisposable
{
    private static readonly AudioClip Tune = AudioClip.FromSamples(new float[8000], 8000);

    private readonly TestEngine engine = new(new EngineSetup
    {
        Assemblies = [typeof(Runtime).Assembly, typeof(GUIWindow).Assembly, typeof(Splash).Assembly],
        Scenes = [new("Splash", BuildSplash), new("Game", BuildGame), new("Later", () => Marker("Later"))],
    });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_routine_asked_of_the_hub_before_it_is_there_fails_as_a_missing_reference()
    {
        static IEnumerator Nothing()
        {
            yield break;
        }

        // The engine has not run yet, so the game scene with the hub is not there. The routine's
        // body plays no part: an iterator does not start until it is stepped.
        var failure = Assert.Throws<NullReferenceException>(() => GlobalFarmManagers.RunRoutine(Nothing()));
        Assert.Equal("Found no instance of GlobalFarmManagers.", failure.Message);
    }

    [Fact]
    public void A_zone_that_loads_after_the_first_image_is_still_entered_and_the_music_waits_for_the_splash()
    {
        // The first image takes 1.2 seconds and both take 3.9, so at 2 seconds the second image is
        // showing and the new zone must wait.
        engine.Run(2);
        Scenes.Load("Later", LoadMode.Additive);
        engine.Run(0.2f);
        var music = Scenes.Find<BackgroundMusic>()!.backgroundMusicSource;
        Assert.Equal((true, false, false), (Splash.IsActive, HasEntered("Later"), music.IsPlaying));

        engine.RunUntil(() => Scenes.Find<Splash>() is null);

        Assert.Equal((true, true), (HasEntered("Later"), music.IsPlaying));
    }

    [Fact]
    public void The_game_shows_through_the_last_image_as_it_fades()
    {
        // Lets the splash become active first; otherwise the wait below could end before it had
        // begun.
        engine.Run(0.1f);
        engine.RunUntil(() => !Splash.IsActive);

        Assert.Equal(ClearMode.Nothing, Scenes.Find<Splash>()!.Get<Camera>()!.ClearMode);
    }

    /// <summary>Untouched, the two images take 0.5 + 0.5 + 0.2 and 1 + 1 + 0.5 + 0.2 seconds.</summary>
    [Theory]
    [InlineData(0, 3.9f)]
    [InlineData(1, 2.9f)]
    [InlineData(2, 1.9f)]
    [InlineData(3, 1.4f)]
    public void Each_tap_skips_a_little_more(int taps, float seconds)
    {
        for (var i = 0; i < taps; i++)
            engine.Tap(Screen.Size / 2);

        engine.RunUntil(() => Scenes.Find<Splash>() is null);

        Assert.InRange(Time.Now, seconds - 0.05f, seconds + 0.25f);
    }

    private static void BuildSplash()
    {
        var root = new SceneObject("Splash");
        root.Add(new Camera { Orthographic = true });
        root.Add(new CameraTapControl { raycastLayerName = "Default" });
        // A wide box five units in front of the camera gives the taps something to hit on the
        // layer that CameraTapControl looks at.
        root.Add(new BoxCollider { Center = Vector3.Forward * 5, Size = new Vector3(100, 100, 1) });
        root.Add<TouchBehaviour>();
        root.Add(new Splash { visibleTime = 1, fadeInTime = 1, fadeOutTime = 0.5f });
        new SceneObject("Maker", root).Add<SpriteRenderer>();
        new SceneObject("Title", root).Add<SpriteRenderer>();
    }

    private static void BuildGame()
    {
        var hub = new SceneObject("Hub");
        hub.Add<GlobalFarmManagers>();
        hub.Add(new BackgroundMusic
        {
            backgroundMusicSource = hub.Add(new AudioSource { Loop = true }),
            music = [new("Tune", Tune)],
            openingMusic = "Tune",
        });
    }

    private static void Marker(string zone) => new SceneObject(zone).Add(new ShaderDegradeSettings { zoneKey = zone });

    private bool HasEntered(string zone) => engine.Logged.Any(entry => entry.Message.EndsWith("degrade zone: " + zone));
}
