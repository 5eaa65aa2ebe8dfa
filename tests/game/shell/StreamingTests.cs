namespace Daduvu.Game.Tests;

public sealed class StreamingTests
{
    [Fact]
    public void Required_groups_come_with_their_dependencies_and_links_and_every_request_is_answered_once()
    {
        string[] names = ["barn", "yard", "pond"];
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            Scenes = [new("Game", BuildGame), .. names.Select(name => new SceneDefinition(name, () => BuildGroup(name)))],
        });
        var (streamer, holder) = (Scenes.Find<RuntimeSceneManager>()!, Scenes.Find<TemplateRegister>()!);
        List<string> answers = [];
        void Ask(string group) => streamer.UpdateAndLoadGroups(() => answers.Add($"{group}: {string.Join(' ', names.Where(Scenes.IsLoaded))}"), [group]);

        Ask("barn");
        Ask("barn");
        Ask("nowhere");
        Ask("pond");
        engine.Run(1);

        Assert.Equal(["barn: barn yard", "barn: barn yard", "nowhere: ", "pond: pond"], answers);
        Assert.Same(Scenes.Find("pond"), holder.templates[0]);
    }

    private static void BuildGame()
    {
        var root = new SceneObject("root");
        var holder = root.Add(new TemplateRegister { templates = [new SceneObject("placeholder")] });
        root.Add(new SceneGroup { groupName = "root", onlyAttachNullLinks = false, links = [new(holder, "templates.Array.data[0]", "pond", "itself", new())] });
        root.Add(new RuntimeSceneManager
        {
            sceneData = [new("Game", new("root")), new("barn", new("barn", 5) { dependencies = ["yard"] }), new("yard", new("yard", 5)), new("pond", new("pond", 5))],
        });
    }

    private static void BuildGroup(string name)
    {
        var root = new SceneObject(name);
        root.Add(new SceneGroup { groupName = name, mappedObjects = [new("itself", root)] });
    }
}
