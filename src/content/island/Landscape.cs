namespace Daduvu.Content;

/// <summary>What is always there: the ground, the sea and the sky.</summary>
public static class Landscape
{
    /// <summary>The ground and the sea are cut into strips this wide, so that those out of view are not drawn.</summary>
    private const float StripWidth = 24;

    /// <summary>
    /// The ground is cut across its strips as well, at these Zs, since a view across the island would otherwise draw each strip
    /// from behind the camera to the far shore.
    /// </summary>
    private static readonly float[] GroundRows = [-20, 9, 38];

    private const float GroundCell = 1, Margin = 30, Horizon = 700;

    /// <summary>The coastal water is finely meshed between these two Zs. The open sea round it is coarse.</summary>
    private const float South = -24, North = 44, SeaCell = 2;

    /// <summary>The open sea reaches a little under the coastal water, so that no crack shows between them.</summary>
    private const float Overlap = 2, OpenSeaLevel = -0.1f;

    /// <summary>Made side by side by a plain parallel loop, as the pictures are, since a parallel query would load its library for this alone.</summary>
    private static readonly Lazy<(Mesh[] Ground, Mesh Sea)[]> Strips = new(() =>
    {
        var wests = Steps(Terrain.West - Margin, Terrain.East + Margin, StripWidth);
        var strips = new (Mesh[] Ground, Mesh Sea)[wests.Length];
        Parallel.For(0, wests.Length, index =>
            strips[index] = (GroundStrip(wests[index]), Sea(Steps(wests[index], wests[index] + StripWidth, SeaCell), Steps(South, North, SeaCell), level: 0)));
        return strips;
    });

    public static void Prepare() => Parallel.ForEach(Strips.Value.SelectMany(strip => strip.Ground), MeshCollider.Prepare);

    public static void Build()
    {
        var root = new SceneObject("Landscape");
        root.Add(new NavSurface { AreaAt = place => Terrain.IsWalkable(place) ? 0 : NavSurface.Blocked, HeightAt = Terrain.HeightAt });
        Scenery.Sky(root);

        // The first strip's material is the whole sea's, so that a ripple runs on across the seams.
        float west = Terrain.West - Margin, east = west + Strips.Value.Length * StripWidth;
        float[] toWest = [.. Outwards(west, -1)], toEast = [.. Outwards(east, 1)], across = [South, North];
        float[] along = [.. toWest, .. Steps(west + StripWidth, east - StripWidth, StripWidth), .. toEast];
        var westernSea = AddSea(root, Sea(toWest, across, OpenSeaLevel), new Material(Shader.Water));
        var (water, flower) = (westernSea.Material, Wildflower());
        foreach (var (groundMeshes, seaMesh) in Strips.Value)
        {
            foreach (var groundMesh in groundMeshes)
            {
                var ground = root.Child("Ground").OnLayer(GameLayers.Ground);
                ground.Add(new MeshRenderer { Mesh = groundMesh, SharedMaterial = Materials.Toy });
                ground.Add(new MeshCollider { Mesh = groundMesh });
                ground.Add(new GroundInfo { groundType = GroundTypes.Grass, slipperyLimit = 0 });
                ground.Add(new InteractEffect { spawnEffect = flower, spawnClips = Sounds.Scale });
            }
            AddSea(root, seaMesh, water);
        }

        AddSea(root, Sea(toEast, across, OpenSeaLevel), water);
        AddSea(root, Sea(along, [.. Outwards(South, -1)], OpenSeaLevel), water);
        AddSea(root, Sea(along, [.. Outwards(North, 1)], OpenSeaLevel), water);

        var surface = root.Child("Water").OnLayer(GameLayers.Water);
        surface.Add(new BoxCollider { Center = Vector3.Down / 2, Size = new Vector3(2 * Horizon, 1, 2 * Horizon), IsTrigger = true });
        surface.Add(new InteractEffect { spawnEffect = Effects.Splash(), spawnClips = [Sounds.Splash] });
        surface.Add(new OceanSplash { oceanRenderer = westernSea });
    }

    /// <summary>Springs up where the ground is tapped, and is gone again soon after.</summary>
    private static SceneObject Wildflower() => Template.Create(nameof(Wildflower), root =>
    {
        const float BloomSeconds = 3;
        Scenery.Build(Nature.Flower, root).At(Vector3.Zero, yaw: 180, scale: 0.65f);
        root.Add(new SpawnGrow { sizeRange = 1.6f, rotationRange = 40, growTime = 0.2f, shrinkTime = 0.4f });
        var life = new AnimatorLayer();
        life.Add("bloom", new AnimationClip(BloomSeconds).Event(0.9f, nameof(SpawnGrow.DestoryMe)));
        root.Add(new Animator { Controller = new AnimatorController(life) });
    });

    private static MeshRenderer AddSea(SceneObject root, Mesh mesh, Material water) =>
        root.Child("Sea").Add(new MeshRenderer { Mesh = mesh, SharedMaterial = water, ReceivesShadows = false });

    /// <summary>Ever wider steps from an edge of the coastal water to the horizon, in rising order.</summary>
    private static IEnumerable<float> Outwards(float edge, int direction) =>
        new[] { -Overlap, 15, 40, 80, 160, Horizon }.Select(distance => edge + direction * distance).Order();

    private static float[] Steps(float from, float to, float step) =>
        [.. Enumerable.Range(0, (int)MathF.Round((to - from) / step) + 1).Select(i => from + i * step)];

    /// <summary>The pieces that a strip of ground is cut into, from south to north. A piece over the sea alone is left out.</summary>
    private static Mesh[] GroundStrip(float west) =>
    [
        .. GroundRows.Zip(GroundRows[1..], (south, north) => GroundPiece(west, south, north)).Where(piece => piece.Triangles().Length > 0),
    ];

    private static Mesh GroundPiece(float west, float south, float north) => Grid(Steps(west, west + StripWidth, GroundCell), Steps(south, north, GroundCell), inland => inland > -2, place =>
    {
        const float Probe = 0.4f;
        var slope = new Vector2(
            Terrain.HeightAt(place + Vector2.UnitX * Probe) - Terrain.HeightAt(place - Vector2.UnitX * Probe),
            Terrain.HeightAt(place + Vector2.UnitY * Probe) - Terrain.HeightAt(place - Vector2.UnitY * Probe));
        var mottle = 0.25f + 0.2f * MathF.Sin(place.X / 1.9f + 2 * MathF.Sin(place.Y / 2.3f)) + 0.15f * MathF.Sin(place.Y / 1.3f + place.X / 5);
        var grass = Color.LerpClamped(Palette.Grass, Palette.Leaf, mottle + (Terrain.HeightAt(place) - Terrain.Level) / 8);
        var sand = Color.LerpClamped(Palette.Sand.Shaded(0.25f), Palette.Sand, Terrain.Inland(place) / 1.2f);
        var color = Color.LerpClamped(sand, grass, (Terrain.Inland(place) - Terrain.BeachWidth + 1.5f) / 2);
        return new Vertex(Terrain.Lift(place), new Vector3(-slope.X, 2 * Probe, -slope.Y).Normalized, default, color);
    });

    private static Mesh Sea(float[] columns, float[] rows, float level) => Grid(columns, rows, inland => inland < 1, place =>
    {
        var offshore = -Terrain.Inland(place);
        return new Vertex(new Vector3(place.X, level, place.Y), Vector3.Up, new Vector2(offshore, 0),
            Color.LerpClamped(Palette.Shallows, Palette.Sea, offshore / 7));
    });

    /// <summary>Covers the cells of which some corner is wanted, by how far inland it lies.</summary>
    private static Mesh Grid(float[] columns, float[] rows, Func<float, bool> isWanted, Func<Vector2, Vertex> corner)
    {
        var mesh = new Mesh();
        var indices = new int?[columns.Length, rows.Length];
        Vector2 PlaceOf(int column, int row) => new(columns[column], rows[row]);
        int IndexOf(int column, int row) => indices[column, row] ??= mesh.AddVertex(corner(PlaceOf(column, row)));

        for (var x = 0; x < columns.Length - 1; x++)
        {
            for (var z = 0; z < rows.Length - 1; z++)
            {
                if (!Enumerable.Range(0, 4).Any(i => isWanted(Terrain.Inland(PlaceOf(x + i % 2, z + i / 2)))))
                    continue;

                mesh.AddTriangle(IndexOf(x, z), IndexOf(x, z + 1), IndexOf(x + 1, z + 1));
                mesh.AddTriangle(IndexOf(x, z), IndexOf(x + 1, z + 1), IndexOf(x + 1, z));
            }
        }
        return mesh.Trim();
    }
}
