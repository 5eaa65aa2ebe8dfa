using System.Reflection;

namespace Daduvu.Content;

/// <summary>The whole game, as the engine is told about it. Whoever runs it adds the data folder, the platform and the settings.</summary>
public static class GameSetup
{
    private static readonly string[] Libraries = ["Messaging", "Foundation", "Online", "UI", "App", "Game", "Art", "Content"];

    public static EngineSetup Create() => new()
    {
        ProductName = "Daduvu Island",
        ProductId = "daduvu.island",
        Version = typeof(GameSetup).Assembly.GetName().Version!.ToString(3),
        LayerNames = GameLayers.Names,
        QualityLevels = Presets.Levels,
        Scenes = [SplashScene.Definition, GameScene.Definition, HudScene.Definition, .. StopScenes.All],
        Icon = () => Art.Pictures.Emblem.Texture,
        Prepare = () => _ = (Art.Pictures.Title, Art.Pictures.Rays),
        Assemblies = Array.ConvertAll(Libraries, name => Assembly.Load($"Daduvu.{name}")),
    };
}
