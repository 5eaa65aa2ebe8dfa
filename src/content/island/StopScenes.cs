namespace Daduvu.Content;

/// <summary>Makes a streamed scene of each stop, and the links and tables that tie those to the game scene.</summary>
public static class StopScenes
{
    /// <summary>What the quality presets' budgets are measured in.</summary>
    public const int GroupCost = 100;

    private const string RootGroup = "root", AreaPath = "Area";

    private static readonly ReferenceManager.ComponentRef AnArea = new(nameof(PlayerActionArea));

    public static IEnumerable<SceneDefinition> All =>
        Route.Stops.Select((stop, index) => SceneDefinition.InParts(stop.Id, () => BuildStop(index)) with { Prepare = () => Workshop.Make(stop.Recipes, stop.Animals) });

    /// <summary>What every stop, or the map, builds: made at start, on a worker.</summary>
    public static IEnumerable<Recipe> Shared =>
        [.. Landmarks.RecipesOf(Landmark.PartyTent), .. Wayside.Recipes, .. Steps.Presents, Actor.DropRing];

    /// <summary>The heroes, which the map shows, and those that live all over the island.</summary>
    public static IEnumerable<Animal> SharedAnimals => [.. Book.Heroes, .. Wayside.Wildlife, .. Critters.Wildlife];

    /// <summary>The game scene's half: the paths, the map's entries, the area table and the streamer.</summary>
    public static void BuildChain(SceneObject root, GlobalFarmManagers hub)
    {
        var group = root.Add(new SceneGroup { groupName = RootGroup });
        List<Map.Area> entries = [];
        List<AreaManager.AreaInfo> table = [];
        foreach (var (index, stop) in Route.Stops.Index())
        {
            void LinkTo(Stop target, Component source, string field) =>
                group.links.Add(new ReferenceManager.Link(source, field, target.Id, AreaPath, AnArea));

            LinkTo(stop, hub.map, $"{nameof(Map.areas)}.Array.data[{entries.Count}].{nameof(Map.Area.teleportArea)}");
            entries.Add(new Map.Area
            {
                areaID = stop.Id,
                areaKey = stop.Key,
                areaName = stop.Id,
                storybookKey = Book.Name,
                safeTeleporting = stop.IsExcursion,
            });
            table.Add(new AreaManager.AreaInfo(stop.Id, stop.Id) { nextSceneGroup = Route.Stops.ElementAtOrDefault(index + 1)?.Id ?? "" });
            if (index == 0)
                continue;

            var previous = Route.Stops[index - 1];
            var path = Paths.Build(root, previous, stop);
            group.mappedObjects.Add(new SceneGroup.TrackedObject(path.Name, path.SceneObject));
            LinkTo(previous, path, nameof(PlayerActionArea.PreviousArea));
            LinkTo(stop, path, nameof(PlayerActionArea.NextArea));
            entries.Add(new Map.Area { areaName = path.Name, teleportArea = path, isTransition = true });
            table.Add(new AreaManager.AreaInfo(path.Name, previous.Id) { nextSceneGroup = stop.Id });
        }

        var start = Route.Stops[0].Id;
        group.links.Add(new ReferenceManager.Link(hub, nameof(hub.startActionArea), start, AreaPath, AnArea));
        var figures = hub.menuEventReceiver!.Require<MenuEventReceiver>();
        group.links.Add(new ReferenceManager.Link(figures, nameof(figures.startArea), start, AreaPath, AnArea));
        (hub.map.areas, hub.map.startAreaID, hub.startRequiredGroups) = ([.. entries], start, [.. Route.Stops.Take(2).Select(stop => stop.Id)]);
        root.Add(new AreaManager { areas = [.. table] });
        root.Add(new RuntimeSceneManager { autoUnloadAssets = true, sceneData = [new(GameScene.Name, new(RootGroup)), .. Route.Stops.Select(Streamed)] });
    }

    private static RuntimeSceneManager.SceneData Streamed(Stop stop) =>
        new(stop.Id, new RuntimeSceneManager.GroupInfo(
            stop.Id, GroupCost, new Bounds(stop.Center + Vector3.Forward * 5, new Vector3(2 * stop.HalfWidth + 8, 10, 36))));

    /// <summary>A stop is streamed in while the child walks, so it is built a part in each frame: its countryside, then its clearing.</summary>
    private static IEnumerable BuildStop(int index)
    {
        var stop = Route.Stops[index];
        var root = new SceneObject(stop.Id + " group");
        var group = root.Add(new SceneGroup { groupName = stop.Id });
        foreach (var part in Countryside.Build(root, stop))
            yield return part;
        yield return null;

        PlayerActionArea? area = null;
        foreach (var made in stop.Build(root.Child("Site", stop.Center)))
        {
            if (made is PlayerActionArea last)
                area = last;
            else
                yield return null;
        }
        area!.SceneObject.Name = stop.Id;
        group.mappedObjects.Add(new SceneGroup.TrackedObject(AreaPath, area.SceneObject));

        // No path leads back from an excursion, or it would be a way into a story that is not open yet.
        if (index > 0 && !stop.IsExcursion)
            group.links.Add(new ReferenceManager.Link(area, nameof(area.PreviousArea), RootGroup, Paths.NameOf(stop), AnArea));
        if (index < Route.Stops.Count - 1)
            group.links.Add(new ReferenceManager.Link(area, nameof(area.NextArea), RootGroup, Paths.NameOf(Route.Stops[index + 1]), AnArea));
    }
}
