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

    /// <summary>A coarse piece of ground has cells this many times as wide as a fine one.</summary>
    private const int CoarseStride = 2;

    /// <summary>Pixels across a piece of ground or coastal water, below which its coarse cells are too small on screen to tell from fine ones.</summary>
    private const float CoarseBelow = 800;

    /// <summary>Made side by side by a plain parallel loop, as the pictures are, since a parallel query would load its library for this alone.</summary>
    private static readonly Lazy<(Piece[] Ground, Piece Sea)[]> Strips = new(() =>
    {
        var wests = Steps(Terrain.West - Margin, Terrain.East + Margin, StripWidth);
        var strips = new (Piece[] Ground, Piece Sea)[wests.Length];
        Parallel.For(0, wests.Length, index => strips[index] = (GroundStrip(wests[index]), CoastalWater(wests[index])));
        return strips;
    });

    /// <summary>The coarse copies too, since the open map asks for them all at once.</summary>
    public static void Prepare() => Parallel.Invoke(
        () => Parallel.ForEach(Strips.Value.SelectMany(strip => strip.Ground), piece => MeshCollider.Prepare(piece.Fine)),
        () => Task.WaitAll([.. Strips.Value.SelectMany(strip => strip.Ground.Append(strip.Sea)).Select(piece => piece.Coarse.Start())]));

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
        foreach (var (groundMeshes, sea) in Strips.Value)
        {
            foreach (var (groundMesh, coarse) in groundMeshes)
            {
                var ground = root.Child("Ground").OnLayer(GameLayers.Ground);
                ground.Add(new MeshRenderer { Mesh = groundMesh, CoarseMesh = coarse, CoarseBelow = CoarseBelow, SharedMaterial = Materials.Toy });
                ground.Add(new MeshCollider { Mesh = groundMesh });
                ground.Add(new GroundInfo { groundType = GroundTypes.Grass, slipperyLimit = 0 });
                ground.Add(new InteractEffect { spawnEffect = flower, spawnClips = Sounds.Scale });
            }
            var coastal = AddSea(root, sea.Fine, water);
            (coastal.CoarseMesh, coastal.CoarseBelow) = (sea.Coarse, CoarseBelow);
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
    private static Piece[] GroundStrip(float west)
    {
        var columns = Steps(west, west + StripWidth, GroundCell);
        return
        [
            .. GroundRows.Zip(GroundRows[1..], (south, north) => Steps(south, north, GroundCell))
                .Select(rows => new Piece(Grid(columns, rows, IsGround, GroundAt), new Late<Mesh>(() => CoarseGrid(columns, rows, IsGround, GroundAt))))
                .Where(piece => piece.Fine.Triangles().Length > 0),
        ];
    }

    private static bool IsGround(float inland) => inland > -2;

    /// <summary>A piece of ground or coastal water, with the copy that is drawn when it looks small.</summary>
    private readonly record struct Piece(Mesh Fine, Late<Mesh> Coarse);

    private static Vertex GroundAt(Vector2 place)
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
    }

    private static Piece CoastalWater(float west)
    {
        var (columns, rows) = (Steps(west, west + StripWidth, SeaCell), Steps(South, North, SeaCell));
        return new Piece(Grid(columns, rows, IsWater, WaterAt(0)), new Late<Mesh>(() => CoarseGrid(columns, rows, IsWater, WaterAt(0))));
    }

    private static Mesh Sea(float[] columns, float[] rows, float level) => Grid(columns, rows, IsWater, WaterAt(level));

    private static bool IsWater(float inland) => inland < 1;

    private static Func<Vector2, Vertex> WaterAt(float level) => place =>
    {
        var offshore = -Terrain.Inland(place);
        return new Vertex(new Vector3(place.X, level, place.Y), Vector3.Up, new Vector2(offshore, 0),
            Color.LerpClamped(Palette.Shallows, Palette.Sea, offshore / 7));
    };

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

    /// <summary>
    /// Covers what <see cref="Grid"/> covers with cells <see cref="CoarseStride"/> times as wide, for ground seen from afar. Its edge
    /// keeps every corner of the fine grid's, so that it meets a fine neighbour, or a coarse one, without a crack.
    /// </summary>
    private static Mesh CoarseGrid(float[] columns, float[] rows, Func<float, bool> isWanted, Func<Vector2, Vertex> corner)
    {
        var mesh = new Mesh();
        var indices = new int?[columns.Length, rows.Length];
        var (lastColumn, lastRow) = (columns.Length - 1, rows.Length - 1);
        var outline = new List<(int Column, int Row)>();
        int IndexOf((int Column, int Row) at) => indices[at.Column, at.Row] ??= mesh.AddVertex(corner(new(columns[at.Column], rows[at.Row])));

        for (var x = 0; x < lastColumn; x += CoarseStride)
        {
            for (var z = 0; z < lastRow; z += CoarseStride)
            {
                var (east, north) = (Math.Min(x + CoarseStride, lastColumn), Math.Min(z + CoarseStride, lastRow));
                (int Column, int Row)[] corners = [(x, z), (x, north), (east, north), (east, z)];
                if (!corners.Any(at => isWanted(Terrain.Inland(new Vector2(columns[at.Column], rows[at.Row])))))
                    continue;

                // Clockwise from the south-west corner, as the fine grid winds. A side on the piece's edge keeps its fine corners.
                bool[] onEdge = [x == 0, north == lastRow, east == lastColumn, z == 0];
                outline.Clear();
                var apex = 0;
                for (var side = 0; side < corners.Length; side++)
                {
                    // A fan from a corner between two plain sides makes no triangle without area.
                    if (!onEdge[side] && !onEdge[(side + corners.Length - 1) % corners.Length])
                        apex = outline.Count;

                    var (from, to) = (corners[side], corners[(side + 1) % corners.Length]);
                    var steps = onEdge[side] ? Math.Abs(to.Column - from.Column) + Math.Abs(to.Row - from.Row) : 1;
                    for (var step = 0; step < steps; step++)
                        outline.Add((from.Column + (to.Column - from.Column) * step / steps, from.Row + (to.Row - from.Row) * step / steps));
                }

                for (var i = 1; i < outline.Count - 1; i++)
                {
                    mesh.AddTriangle(
                        IndexOf(outline[apex]), IndexOf(outline[(apex + i) % outline.Count]), IndexOf(outline[(apex + i + 1) % outline.Count]));
                }
            }
        }
        return mesh.Trim();
    }
}
