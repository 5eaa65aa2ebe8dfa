/*
 * Builds the scene that lasts for the whole game, from the managers to the chain of stops on the
 * island. The camera rig comes early, because the hub, the player manager and the figures on the
 * beach take it. The hub gathers the managers and is handed to StopScenes at the end, so the chain
 * is built last.
 */
using Talewhirl;

namespace Daduvu.Content;

/// <summary>The scene that stays for the whole game: the managers, the cameras, the landscape and the figures.</summary>
public static class GameScene
{
    public const string Name = "Game";
    public const float FieldOfView = 45;

    /// <summary>
    /// Parallel.Invoke returns when both jobs are done, but they may run at the same time, so
    /// neither may rely on what the other makes.
    /// </summary>
    public static SceneDefinition Definition => new(Name, Build) { Prepare = () => Parallel.Invoke(Landscape.Prepare, () => Workshop.Prepare(StopScenes.Shared, StopScenes.SharedAnimals)) };

    private static void Build()
    {
        var systems = new SceneObject("Systems");
        systems.Add<TimedJobs>();
        systems.Add(new RuntimeQualityManager { qualityManager = Presets.Quality, deviceQualityLookup = Presets.Devices });
        systems.Add(new ShaderDegradeSettings { zoneKey = "Island" });
        systems.Add(new PlaygroundShaderDriver
        {
            wind = new Vector3(0.09f, 0, 0.04f),
            windFrequency = 0.3f,
            windSpatialFrequency = new Vector3(0.35f, 0, 0.2f),
        });
        // HudScene looks this component up to give it the exit menu, so it has to exist before the
        // HUD is built.
        systems.Add(new GeneralInitialization { GUILevels = [HudScene.Name], GroundMask = GameLayers.GroundMask });
        systems.Add(new CustomizeItemRegister { registerTemplates = Avatars.Wardrobe() });
        systems.Add(new TemplateRegister { templates = [CreatureTemplates.Base(), .. PartyHud.IconTemplates()], madeWhenFound = CreatureTemplates.Letters() });
        systems.Add(Avatars.ToyTable());
        // The place is opposite to the way the sunlight travels: light going straight down would
        // put it 3000 above.
        systems.Child("CharacterLight", -Lighting.Current.SunDirection * 3000);

        var rig = BuildCameras();
        // The initializer runs before Add, so the player manager, map, music and rewards are on
        // Systems before the hub is. Stops whose id belongs to a story are taken out of the open
        // areas, since Catalogue enters those itself, each locked behind the story before it.
        var hub = systems.Add(new GlobalFarmManagers
        {
            farmCamera = rig,
            playerManager = systems.Add(new PlayerManager { FarmCamera = rig }),
            map = systems.Add(new Map { fadeTime = 0.5f }),
            menuEventReceiver = StartBeach.BuildFigures(rig).SceneObject,
            backgroundMusic = Soundtrack.Build(systems),
            unlockables = systems.Add(Book.Rewards()),
            actionAreaDB = Book.Catalogue([.. Route.Stops.Select(stop => stop.Id).Except(Book.Stories.Select(story => story.Id))]),
        });

        AccountScreens.Build();
        PartyIsland.PaintIcons();
        Landscape.Build();
        StopScenes.BuildChain(new SceneObject("Island"), hub);
    }

    private static FarmCamera BuildCameras()
    {
        var rig = new SceneObject("Camera rig");
        var eye = new SceneObject("Camera", rig) { Tag = Camera.MainTag };
        eye.Add(new Camera { FieldOfView = FieldOfView, CullingMask = GameLayers.WorldMask, BackgroundColor = Palette.Horizon });
        eye.Add<AudioListener>();
        eye.Add(new ObjectTapControl { raycastLayerMask = LayerMask.Of(GameLayers.Zedid, GameLayers.Dragged) });

        var overlay = new SceneObject("Overlay camera");
        // Its depth is 2 + 1 = 3, above both interface cameras. It clears depth alone, so the
        // picture beneath stays and dragged things are drawn over it.
        overlay.Add(new Camera
        {
            Depth = HudScene.TopDepth + 1,
            ClearMode = ClearMode.Depth,
            Near = 0.1f,
            CullingMask = LayerMask.Of(GameLayers.Dragged),
        });
        overlay.Add<OverlayCamera>();

        return rig.Add(new FarmCamera
        {
            defaultSettings = new FarmCamera.CameraConfiguration
            {
                CameraFOV = FieldOfView,
                CameraSmoothMovement = true,
                CameraSmoothRotation = true,
                CameraMovementTime = 0.55f,
                CameraRotationTime = 0.45f,
                CameraHeight = 0,
                CameraTargetHeightOffset = 0,
            },
        });
    }
}
