/*
 * Sets up language, resolution and frame limit, and then shows the title in front of everything
 * else while loading goes on. The picture is built in layers along Z, farthest first: the sky at
 * 100, rays and title just before it, and the texts at 90. The Splash component, added last, times
 * the title and writes to the two texts.
 */
namespace Daduvu.Content;

/// <summary>The title, shown while the island loads.</summary>
public static class SplashScene
{
    public static SceneDefinition Definition => new("Splash", Build);

    private static void Build()
    {
        var settings = new SceneObject("Settings");
        settings.Add<LocalizationLoader>();
        settings.Add<SetResolution>();
        settings.Add<FPSLimit>();

        var root = new SceneObject("Splash") { Layer = GameLayers.Splash };
        // Half the HUD's height as the size makes one unit here equal to one HUD unit. The depth
        // is 2 + 2 = 4, above the HUD at 2 and the overlay camera at 3.
        root.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = Hud.Size.Y / 2,
            Depth = HudScene.TopDepth + 2,
            CullingMask = LayerMask.Of(GameLayers.Splash),
            BackgroundColor = Palette.Sky,
        });
        root.Add(new CameraTapControl { raycastLayerName = GameLayers.Names[GameLayers.Splash] });
        // As large as the screen and on the layer that the tap control searches, so a tap anywhere
        // hits it.
        root.Add(new BoxCollider { Center = Vector3.Forward * 50, Size = Hud.Size.WithZ(1) });
        root.Add<TouchBehaviour>();
        root.Add<AudioSource>();

        var image = root.Fill(Palette.Sky, 100).SceneObject;
        image.Picture(Pictures.Rays, new Vector3(0, 50, -1), new Vector2(1500), Palette.Horizon with { A = 0.6f })
            .SceneObject.Add(new RotateTransform { speed = Vector3.Forward * 6 });
        image.Picture(Pictures.Title, new Vector3(0, 50, -2), Pictures.Title.Size * 1.35f)
            .SceneObject.Add(new ScalePulsate { effectScale = 1.03f, scaleTime = 2.5f });

        var texts = root.Child("Texts", Vector3.Forward * 90);
        // These are the same quality objects that GameScene gives its RuntimeQualityManager, so
        // both scenes judge the computer alike.
        root.Add(new Splash
        {
            // The title stays only while the island loads: a child who has played before is to be playing within three seconds.
            visibleTime = 1,
            fadeOutTime = 0.25f,
            extraTime = 0,
            allowQuit = true,
            backgroundMusic = Music.Splash,
            qualityLookup = Presets.Devices,
            qualityManager = Presets.Quality,
            statusText = Text(texts.Child("Status", new Vector3(0, -230, 0)), 40),
            versionText = Text(texts.Child("Version", new Vector3(580, -330, 0)), 20),
        });
    }

    private static VimoTextMesh Text(SceneObject holder, float size) =>
        holder.Add(new VimoTextMesh { font = VimoFont.Regular, fontSize = size, anchor = TextAnchor.MiddleCenter, textColor = Palette.Ink });
}
