using Daduvu.Art;

namespace Daduvu.Content;

/// <summary>Finds everything that the narrator says in the game.</summary>
public static class SpokenLines
{
    /// <summary>Starts an engine of its own, and builds every scene and made resource in it without waking any.</summary>
    public static IReadOnlyList<SpokenLine> All()
    {
        var game = GameSetup.Create();
        var data = Directory.CreateTempSubdirectory();
        try
        {
            Runtime.Start(game with { Scenes = [], DataFolder = data.FullName, Seed = 1 });
            Template.Create("Everything", _ => BuildAll(game));
            return [.. Voice.Asked.Where(line => line.Words.Count > 0)];
        }
        finally
        {
            Runtime.Stop();
            data.Delete(recursive: true);
        }
    }

    private static void BuildAll(EngineSetup game)
    {
        foreach (var scene in game.Scenes)
        {
            scene.Prepare?.Invoke();
            scene.Build();
        }

        foreach (var make in game.MadeResources.Values)
            make();
    }
}
