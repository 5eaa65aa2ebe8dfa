/*
 * Checks how RuntimeSceneManager loads and unloads scene groups by request, by distance from the
 * player and within a budget, and how links between groups are set and cleared. BuildGroup fills a
 * scene with a SceneGroup that registers itself under its name, and IsPresent looks it up there.
 * Streamer lays groups of size 100 out along the x axis, while BuildGame makes a root scene with
 * its own streamer and a link into pond. Most tests set a player and a budget or make a request,
 * run the engine for a second and look at which groups are present.
 */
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
        // The answer notes which groups are present at the moment the callback runs, so the list
        // shows both the order of the answers and the state at each.
        void Ask(string group) =>
            streamer.UpdateAndLoadGroups(() => answers.Add($"{group}: {string.Join(' ', names.Where(IsPresent))}"), [group]);

        // Barn brings yard along as its dependency. A repeated request is answered again, an
        // unknown group is answered with nothing present, and the last request leaves pond alone.
        Ask("barn");
        Ask("barn");
        Ask("nowhere");
        Ask("pond");
        engine.Run(1);

        Assert.Equal(["barn: barn yard", "barn: barn yard", "nowhere: ", "pond: pond"], answers);
        // The link in the root group has replaced the placeholder with the root object of pond.
        Assert.Same(Scenes.Find("pond"), holder.templates[0]);
    }

    /// <summary>What splitting a scene into groups reads: the path and index that a link written from them finds again.</summary>
    [Fact]
    public void A_link_made_from_an_objects_group_path_and_component_index_finds_that_component()
    {
        using var engine = new TestEngine();
        // The tree is Beach/Rock/Crab with Pier/Post also under Beach, where Beach and Pier each
        // begin a group. Crab carries two registers, so the index has to tell them apart.
        var beach = new SceneObject("Beach");
        beach.Add(new SplitGroupTemp { groupName = "beach" });
        var crab = new SceneObject("Crab");
        crab.Transform.SetParent(new SceneObject("Rock").Transform);
        crab.Transform.Parent!.SetParent(beach.Transform);
        var pier = new SceneObject("Pier");
        pier.Add(new SplitGroupTemp { groupName = "pier" });
        pier.Transform.SetParent(beach.Transform);
        new SceneObject("Post").Transform.SetParent(pier.Transform);
        crab.Add<TemplateRegister>();
        var second = crab.Add<TemplateRegister>();

        var path = ReferenceManager.GetGroupPath(second, out var group);
        var link = new ReferenceManager.ComponentRef(nameof(TemplateRegister), ReferenceManager.GetComponentIndex(second));

        // Component indices count from 0, so the second register has index 1.
        Assert.Equal(("Beach/Rock/Crab", "beach", 1), (path, group, link.componentIndex));
        Assert.Same(second, link.Find(crab));
        // The path starts at the nearest group above, which makes it Pier/Post and not
        // Beach/Pier/Post. An object outside any group has no path, and collecting beach leaves
        // out the whole of Pier.
        Assert.Equal(("Pier/Post", "pier"), (ReferenceManager.GetGroupPath(pier.Transform.Children[0], out var inner), inner));
        Assert.Null(ReferenceManager.GetGroupPath(new SceneObject("Loose"), out _));
        Assert.Equal(["Beach", "Rock", "Crab"], ReferenceManager.CollectAllTransforms("beach", [beach]).Select(transform => transform.SceneObject.Name));
    }

    [Fact]
    public void A_group_that_is_unloaded_is_no_longer_held_by_the_links_into_it()
    {
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            Scenes = [new("Game", BuildGame), new("barn", () => BuildGroup("barn")), new("yard", () => BuildGroup("yard")), new("pond", () => BuildGroup("pond"))],
        });
        var (streamer, holder) = (Scenes.Find<RuntimeSceneManager>()!, Scenes.Find<TemplateRegister>()!);
        streamer.UpdateAndLoadGroups(null, ["pond"]);
        engine.Run(1);
        // Kept from before the unloading, since afterwards the register should no longer lead to
        // it.
        var pond = holder.templates[0];

        streamer.UpdateAndLoadGroups(null, ["barn"]);
        engine.Run(1);

        // The variable still refers to the destroyed object, so Exists is asked rather than
        // comparing with null.
        Assert.False(pond.Exists());
        Assert.DoesNotContain(pond, holder.templates);
    }

    /// <summary>
    /// Pond comes in either by an explicit request or just because the player has moved nearer; the
    /// order of leaving and building must be the same.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_group_that_is_left_is_gone_before_the_one_that_is_reached_is_built_and_its_scene_stays_empty(bool isJourney)
    {
        (string Name, float X)[] places = [("barn", -100), ("yard", 0), ("pond", 100)];
        bool? barnWasThere = null;
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            Scenes = [new("Game", () => { }), .. places.Select(place => new SceneDefinition(place.Name, () =>
            {
                // Runs whenever a scene is built, but gives null for the others, so the first
                // building of pond is what fixes the answer.
                barnWasThere ??= place.Name == "pond" ? IsPresent("barn") : null;
                BuildGroup(place.Name);
            }))],
        });
        var streamer = Streamer(places);
        engine.Step();
        streamer.SetPlayer(streamer.SceneObject);
        // Two groups of 100 fit below 201. At x = -50 barn and yard are the nearest, at x = 50
        // yard and pond.
        streamer.ChangeBudget(201);
        streamer.Transform.Position = Vector3.Left * 50;
        engine.Run(1);
        Assert.Equal([true, true, false], places.Select(place => IsPresent(place.Name)));

        streamer.Transform.Position = Vector3.Right * 50;
        if (isJourney)
            streamer.UpdateAndLoadGroups(null, ["pond"]);
        engine.Run(1);

        // Barn's scene still counts as loaded although its group is gone, so IsLoaded alone does
        // not tell whether a group is there.
        Assert.Equal((false, false, true, true), (barnWasThere, IsPresent("barn"), Scenes.IsLoaded("barn"), IsPresent("pond")));
    }

    /// <summary>
    /// The sum of the sizes has to stay below the budget: three groups make 300, which fits 301 but
    /// not 300, where two remain.
    /// </summary>
    [Theory]
    [InlineData(301, "near middle far")]
    [InlineData(300, "near middle")]
    [InlineData(0, "")]
    public void The_nearest_groups_that_fit_the_budget_are_present_and_stand_ins_show_for_the_rest(int budget, string present)
    {
        (string Name, float X)[] places = [("far", 90), ("near", 10), ("middle", -40)];
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            Scenes = [new("Game", () => { }), .. places.Select(place => new SceneDefinition(place.Name, () => BuildGroup(place.Name)))],
        });
        var groups = Array.ConvertAll(places, place =>
            new RuntimeSceneManager.GroupInfo(place.Name, 100, new Bounds(Vector3.Right * place.X, Vector3.One), new SceneObject("Stand-in")));
        var streamer = new SceneObject("Streamer").Add(new RuntimeSceneManager
        {
            sceneData = [new("Game", new("root")), .. groups.Select(group => new RuntimeSceneManager.SceneData(group.groupName, group))],
        });
        engine.Step();

        // The streamer's own object serves as the player, so the distances are measured from where
        // it stands.
        streamer.SetPlayer(streamer.SceneObject);
        streamer.ChangeBudget(budget);
        engine.Run(1);

        Assert.Equal(present, string.Join(' ', streamer.PriorityList.Select(scene => scene.sceneName).Where(Scenes.IsLoaded)));
        Assert.All(groups, group => Assert.NotEqual(Scenes.IsLoaded(group.groupName), group.lodObject!.IsActive));
    }

    [Fact]
    public void A_request_ranks_the_other_groups_from_where_the_player_stands()
    {
        (string Name, float X)[] places = [("home", 0), ("shore", 100), ("cliff", 150)];
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            Scenes = [new("Game", () => { }), .. places.Select(place => new SceneDefinition(place.Name, () => BuildGroup(place.Name)))],
        });
        var streamer = Streamer(places);
        engine.Step();
        streamer.SetPlayer(streamer.SceneObject);
        // Room for two groups, so home and shore are there at first.
        streamer.ChangeBudget(201);
        engine.Run(1);
        Assert.True(IsPresent("home"));

        string? onArrival = null;
        streamer.UpdateAndLoadGroups(() => onArrival = string.Join(' ', places.Select(place => place.Name).Where(IsPresent)), ["cliff"]);
        engine.Run(1);

        // Cliff takes one of the two places and the other goes to the group nearest the player,
        // home at 0. Ranked from cliff it would have been shore, which is just 50 away from it.
        Assert.Equal("home cliff", onArrival);
    }

    [Fact]
    public void Without_a_player_the_groups_keep_the_places_that_they_had_by_it()
    {
        (string Name, float X)[] places = [("far", 90), ("near", 10), ("middle", -40)];
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            Scenes = [new("Game", () => { }), .. places.Select(place => new SceneDefinition(place.Name, () => BuildGroup(place.Name)))],
        });
        var streamer = Streamer(places);
        var player = new SceneObject("Player");
        engine.Step();
        streamer.SetPlayer(player);
        streamer.ChangeBudget(201);
        engine.Run(1);

        // With the player gone there is no position to measure from. Near and middle must stay and
        // far must stay out, as ranked while the player was there.
        player.Destroy();
        engine.Run(1);

        Assert.Equal([false, true, true], places.Select(place => IsPresent(place.Name)));
    }

    [Fact]
    public void Groups_that_are_equally_far_away_all_keep_a_place_in_the_ranking()
    {
        using var engine = new TestEngine();
        var streamer = new SceneObject("Streamer").Add(new RuntimeSceneManager
        {
            sceneData = [new("Game", new("root")), new("east", new("east", 1)), new("west", new("west", 1))],
        });
        engine.Step();

        streamer.SetPlayer(streamer.SceneObject);
        engine.Run(1);

        // The names are sorted before comparing, because the order of two groups at the same
        // distance is not what is tested; neither may be lost to the tie.
        Assert.Equal(["east", "west"], streamer.PriorityList.Select(scene => scene.sceneName).Order());
    }

    [Fact]
    public void The_priority_list_runs_from_the_highest_key_and_marks_the_groups_that_were_required()
    {
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            Scenes = [new("Game", () => { }), new("east", () => BuildGroup("east")), new("west", () => BuildGroup("west"))],
        });
        var streamer = new SceneObject("Streamer").Add(new RuntimeSceneManager
        {
            sceneData = [new("Game", new("root")), new("east", new("east", 1)), new("west", new("west", 1, new Bounds(Vector3.Right * 50, Vector3.One)))],
        });
        engine.Step();
        streamer.SetPlayer(streamer.SceneObject);
        // West is 50 away and east is not, so by distance east would come first; being required
        // lifts west above it.
        streamer.AddRequiredGroup("west");
        engine.Run(1);

        Assert.Equal([("west", true), ("east", false)], streamer.PriorityList.Select(scene => (scene.sceneName, scene.required)));
        Assert.True(streamer.PriorityList[0].sortingKey > streamer.PriorityList[1].sortingKey);
        Assert.Equal(
            "Can only compare with other GroupScenes.", Assert.Throws<ArgumentException>(() => streamer.PriorityList[0].CompareTo("east")).Message);
    }

    [Fact]
    public void A_refused_duplicate_does_not_take_the_first_group_with_it()
    {
        using var engine = new TestEngine();
        engine.ExpectError("already loaded");
        var (first, second) =
            (new SceneObject("A").Add(new SceneGroup { groupName = "barn" }), new SceneObject("B").Add(new SceneGroup { groupName = "barn" }));
        engine.Step();

        // The refused group has the same name as the first, so its removal must not clear the
        // entry under which the first is found.
        second.SceneObject.Destroy();
        engine.Step();

        Assert.Same(first, SceneGroup.FindGroup("barn"));
    }

    /// <summary>
    /// The register holds one element, so index 1 is past the end, and -1, an empty index and an
    /// unknown field lead nowhere either. The last two paths exist, but the value given is a
    /// TemplateRegister, which fits neither an element nor the array.
    /// </summary>
    [Theory]
    [InlineData("templates.Array.data[1]", false)]
    [InlineData("templates.Array.data[-1]", false)]
    [InlineData("templates.Array.data[]", false)]
    [InlineData("nothing", false)]
    [InlineData("templates.Array.data[0]", true)]
    [InlineData("templates", true)]
    public void A_link_that_leads_nowhere_or_to_the_wrong_kind_of_thing_is_logged_and_sets_nothing(string path, bool wrongKind)
    {
        using var engine = new TestEngine();
        engine.ExpectError("Failed to find field: " + path);
        var kept = new SceneObject("Kept");
        var holder = kept.Add(new TemplateRegister { templates = [kept] });

        object value = wrongKind ? holder : new SceneObject("Other");
        // With onlyIfNull false the filled slot is no reason to skip the write, so the unchanged
        // array shows that the link itself was refused.
        new ReferenceManager.Link(holder, path, "pond", "", new()).SetLinkValue(holder, value, onlyIfNull: false);

        Assert.Equal([kept], holder.templates);
    }

    [Fact]
    public void An_area_named_twice_keeps_its_first_record_and_the_table_keeps_the_others()
    {
        using var engine = new TestEngine();
        engine.ExpectError("twice");
        // The third area comes after the duplicate, so finding it shows that reading went on past
        // the refused record.
        new SceneObject("Areas").Add(new AreaManager { areas = [new("beach", "shore"), new("beach", "elsewhere"), new("path", "woods")] });

        Assert.Equal(("shore", "woods"), (AreaManager.GetAreaInfo("beach")?.sceneGroup, AreaManager.GetAreaInfo("path")?.sceneGroup));
    }

    /// <summary>
    /// Asks for the registered group and not for the scene, which can stay loaded with nothing in
    /// it.
    /// </summary>
    private static bool IsPresent(string group) => SceneGroup.FindGroup(group) is not null;

    /// <summary>
    /// Each group gets a unit box centred on its X, so X is in effect its distance from a player at
    /// the origin.
    /// </summary>
    private static RuntimeSceneManager Streamer((string Name, float X)[] places) =>
        new SceneObject("Streamer").Add(new RuntimeSceneManager
        {
            sceneData = [new("Game", new("root")), .. places.Select(place =>
                new RuntimeSceneManager.SceneData(place.Name, new(place.Name, 100, new Bounds(Vector3.Right * place.X, Vector3.One))))],
        });

    private static void BuildGame()
    {
        var root = new SceneObject("root");
        var holder = root.Add(new TemplateRegister { templates = [new SceneObject("placeholder")] });
        // The slot already holds a placeholder, so onlyAttachNullLinks has to be false for the
        // link to replace it.
        root.Add(new SceneGroup
        {
            groupName = "root",
            onlyAttachNullLinks = false,
            links = [new(holder, "templates.Array.data[0]", "pond", "itself", new())],
        });
        root.Add(new RuntimeSceneManager
        {
            sceneData = [new("Game", new("root")), new("barn", new("barn", 5) { dependencies = ["yard"] }),
                new("yard", new("yard", 5)), new("pond", new("pond", 5))],
        });
    }

    private static void BuildGroup(string name)
    {
        var root = new SceneObject(name);
        // Other groups' links find this root under the name itself, which must match the name in
        // the link that BuildGame writes.
        root.Add(new SceneGroup { groupName = name, mappedObjects = [new("itself", root)] });
    }
}
