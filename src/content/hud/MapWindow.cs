namespace Daduvu.Content;

/// <summary>The picture map: the stops along a winding path over an island.</summary>
public static class MapWindow
{
    private const int Columns = 4, DotsBetweenStops = 5, LandSides = 36, DotSides = 16;
    private const float StopSize = 128, FigureZ = -70;

    /// <summary>
    /// How far each disc of the land lies behind the one before: some fifty steps of the depth buffer at the map's distance, while a
    /// whole layer stays in front of the one behind it and the dots of the way in front of the land.
    /// </summary>
    private const float DiscSpacing = 0.005f;

    private static readonly Vector2 Spacing = new(225, 160);

    private static readonly (Nature Kind, float X, float Y)[] Trees =
    [
        (Nature.AppleTree, -240, 230), (Nature.BlossomTree, 205, 228), (Nature.Tree, -20, 80), (Nature.Palm, 425, 210),
        (Nature.Pine, -245, -80), (Nature.BlossomTree, 210, -85), (Nature.Pine, -15, -232), (Nature.Tree, -450, -200),
    ];

    public static MapGUIController Build(SceneObject hud)
    {
        var map = hud.Child("Map").Add(new MapGUIController { unableToTeleportAudio = Voice.Line("Finish the story before this one first.").Clip });
        map.mapButton = map.SceneObject.Button(Pictures.Button(Icon.Map), new Vector3(-570, 290, 0), map, nameof(map.Toggle));
        map.window = map.SceneObject.Window("Map window", new GUIWindow(), HudScene.MapZ, new Vector2(1220, 690));

        var sheet = map.window.SceneObject;
        map.sheet = sheet.Picture(Pictures.Card, new Vector3(0, 4, 2.5f), new Vector2(1150, 616), Palette.Sea.Tinted(0.25f));
        DrawIsland(sheet);
        foreach (var (kind, x, y) in Trees)
            sheet.Figure(Scenery.Build(kind), new Vector3(x, y, FigureZ / 2), 62);
        sheet.Button(Pictures.Button(Icon.Close), new Vector3(555, 290, -5), map, nameof(map.Hide));
        sheet.Button(Pictures.Button(Icon.Parents), new Vector3(555, -285, -5), map, nameof(map.ParentOptionsButton));
        map.teleportButtons = [.. Route.Stops.Select((stop, index) => StopButton(map, stop, index))];
        map.playerMarker = Marker(map);
        return map;
    }

    /// <summary>Left to right, then back, like a ploughed field.</summary>
    private static Vector3 PlaceOf(int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        var across = (row % 2 == 0 ? column : Columns - 1 - column) - (Columns - 1) / 2f;
        return new Vector3(across * Spacing.X - 15, (1 - row) * Spacing.Y + (column % 2 == 0 ? 14 : -14), 0);
    }

    private static void DrawIsland(SceneObject sheet)
    {
        var way = new Spline([.. Enumerable.Range(0, Math.Max(Route.Stops.Count, 2)).Select(PlaceOf)], loopable: false);
        var coast = Enumerable.Range(0, 3 * Columns).Select(PlaceOf).ToList();
        foreach (var (color, size, z) in new[] { (Palette.Shallows, 335, 2.2f), (Palette.Sand, 305, 2f), (Palette.Grass, 270, 1.8f) })
            sheet.Child("Land", Vector3.Forward * z)
                .Add(Discs(coast.Concat(coast.Zip(coast.Skip(1), (a, b) => (a + b) / 2)), new Vector2(size, size * 0.8f), color, LandSides));

        var dots = Enumerable.Range(0, way.PathLength * DotsBetweenStops * 2).Select(step => way.GetPosition(step / (DotsBetweenStops * 2f)));
        sheet.Child("Way", Vector3.Forward).Add(Discs(dots, new Vector2(13), Palette.Paper, DotSides));
    }

    /// <param name="sides">Enough that the rim looks round at the disc's size.</param>
    private static MeshRenderer Discs(IEnumerable<Vector3> centers, Vector2 size, Color color, int sides)
    {
        var (mesh, behind) = (new Mesh(), 0f);
        foreach (var center in centers)
        {
            // Each disc a little behind the one before, so that where the discs overlap, only the first is painted.
            var at = center + Vector3.Forward * behind;
            behind += DiscSpacing;
            var middle = mesh.AddVertex(Vertex.Flat(at, default, color));
            for (var side = 0; side < sides; side++)
            {
                mesh.AddVertex(Vertex.Flat(at + (Outlines.OnCircle(360f * side / sides) * size / 2).WithZ(0), default, color));
                mesh.AddTriangle(middle, middle + 1 + (side + 1) % sides, middle + 1 + side);
            }
        }

        // Opaque, so that the sheets behind need not be drawn where the land covers them.
        return new MeshRenderer { Mesh = mesh.Trim(), SharedMaterial = new Material(Shader.Unlit) { TwoSided = true } };
    }

    private static Button StopButton(MapGUIController map, Stop stop, int index)
    {
        var face = Pictures.Button(Palette.Toys[index % Palette.Toys.Count].Tinted(0.45f));
        var button = map.window.SceneObject.Button(face, PlaceOf(index), map, nameof(map.OnMapAreaPress), new Vector2(StopSize));
        button.buttonData = stop.Key;
        button.SceneObject.Figure(stop.Emblem(), new Vector3(0, 6, FigureZ), StopSize * 0.68f);
        return button;
    }

    private static MapPlayerMarker Marker(MapGUIController map)
    {
        var holder = map.window.SceneObject.Child("Marker");
        return holder.AsButton(
            new MapPlayerMarker
            {
                buttonData = MapPlayerMarker.Data,
                arrowAnim = holder.Picture(Pictures.Pointer, new Vector3(0, 88, 2 * FigureZ), new Vector2(64)).SceneObject.Add<GUIAnimation>(),
                characterSprites = [.. Enum.GetValues<Character>().Select(character => new MapPlayerMarker.CharacterMarker(
                    Avatars.KeyOf(character),
                        holder.Figure(Characters.Build(character, withShadow: false), new Vector3(0, 6, FigureZ), StopSize * 0.78f)))],
            },
            Pictures.Button(Palette.Paper), map, nameof(map.OnMapAreaPress), new Vector2(StopSize + 12));
    }
}
