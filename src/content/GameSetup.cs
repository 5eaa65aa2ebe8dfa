using System.Reflection;
using Daduvu.Art;

namespace Daduvu.Content;

/// <summary>The whole game, as the engine is told about it. Whoever runs it adds the data folder, the platform and the settings.</summary>
public static class GameSetup
{
    private static readonly string[] Libraries = ["Messaging", "Foundation", "Online", "UI", "App", "Game", "Art", "Content"];

    /// <summary>The libraries that a child's play runs through, as opposed to the accounts' and the parents' screens; the rules first.</summary>
    private static readonly string[] Played = ["Game", "UI", "Engine", "Content", "Art"];

    public static EngineSetup Create() => new()
    {
        ProductName = "Daduvu Island",
        ProductId = "daduvu.island",
        Version = typeof(GameSetup).Assembly.GetName().Version!.ToString(3),
        LayerNames = GameLayers.Names,
        QualityLevels = Presets.Levels,
        Scenes = [SplashScene.Definition, GameScene.Definition, HudScene.Definition, .. StopScenes.All],
        Icon = () => Pictures.Emblem.Texture,
        Prepare = PaintAhead,
        Assemblies = Array.ConvertAll(Libraries, name => Assembly.Load($"Daduvu.{name}")),
        WarmAssemblies = Array.ConvertAll(Played, name => Assembly.Load($"Daduvu.{name}")),
    };

    /// <summary>The title first, and then what the interface would otherwise paint in the frames in which the island loads.</summary>
    private static void PaintAhead()
    {
        List<Sprite> pictures = [Pictures.Title, Pictures.Rays, Pictures.Panel, Pictures.Slot, Pictures.SpeechBubble, Pictures.PointingHand, Pictures.GoldStar];
        foreach (var icon in (Icon[])[Icon.Back, Icon.Close, Icon.Exit, Icon.Map, Icon.Next, Icon.Parents, Icon.Paw, Icon.Play, Icon.Replay, Icon.Tick])
            pictures.Add(Pictures.Button(icon));
        for (var digit = 0; digit <= 9; digit++)
            pictures.Add(Pictures.Digit(digit));
        foreach (var language in (string[])["en", "es", "ar"])
            pictures.Add(Pictures.Flag(language));
        pictures.ForEach(picture => picture.Texture.PaintAhead());
    }
}
