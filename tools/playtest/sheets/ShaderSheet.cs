/*
 * Builds a small beach by hand, lets it run for three seconds and saves the screen. Beach sets up
 * the sky, the ground strips, the balls, a title, a shadow and the camera. Show places one mesh
 * with one material, and Strip makes the flat ground for sand and water.
 */
namespace Daduvu.Playtest;

/// <summary>Every shader on plain shapes: balls and text on a beach, under the sky.</summary>
internal sealed class ShaderSheet() : Sheet("shaders")
{
    private static readonly Color Ink = Color.Hex(0x33305A), Sand = Color.Hex(0xFFE7A8);
    private static readonly uint[] BallColors = [0xFF6F61, 0xFFC93C, 0x86D15A, 0xB86BE0, 0xFFF9EC, 0xB97A4B];

    public override void Shoot(Studio studio)
    {
        using var engine = studio.Start();
        engine.Build(Beach);
        engine.Run(3);
        studio.Save(Name);
    }

    private static Camera Beach()
    {
        Show(TestShapes.Ball(Color.White), new Material(Shader.Sky), Vector3.Zero);
        Show(Strip(-8, 3, Sand, Sand), new Material(), Vector3.Zero);
        Show(Strip(3, 12, Color.Hex(0x7FE6DC), Color.Hex(0x2BB8D9)), new Material(Shader.Water), Vector3.Zero);
        // Begins at the depth and in the colour where the nearer water ends, so no step in colour
        // shows between the two.
        Show(Strip(12, 500, Color.Hex(0x2BB8D9), Color.Hex(0x2BB8D9)), new Material(Shader.Water), Vector3.Zero);
        // Six balls 2.2 apart, from x -5.5 to 5.5, so the row is centred; another colour needs a
        // new offset to keep it so.
        for (var i = 0; i < BallColors.Length; i++)
            Show(TestShapes.Ball(Color.Hex(BallColors[i])), new Material(), new Vector3(i * 2.2f - 5.5f, 1, 0));

        var title = new SceneObject("Title").Add(new TextRenderer { Text = "Soft, bright toys", Size = 1.4f });
        title.Transform.Position = new Vector3(0, 5, 0);
        title.Material.Values.Set("_OutlineColor", Ink);
        title.Material.Values.Set("_OutlineWidth", 0.3f);

        // The projector hangs one metre up and points straight down, at z -2, which is on the
        // camera's side of the balls.
        var shadow = new SceneObject("Shadow").Add(new Projector { Material = new Material { Color = Ink with { A = 0.3f } }, Size = 0.6f });
        (shadow.Transform.Position, shadow.Transform.Forward) = (new Vector3(0, 1, -2), Vector3.Down);

        var camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 45 });
        camera.Transform.Position = new Vector3(0, 4, -11);
        camera.Transform.LookAt(new Vector3(0, 2, 0));
        return camera;
    }

    private static void Show(Mesh mesh, Material material, Vector3 position) =>
        new SceneObject("Shape").Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material }).Transform.Position = position;

    /// <summary>
    /// Makes a flat quad at height zero, 800 wide, from depth near to depth far, blending from one
    /// colour to the other.
    /// </summary>
    private static Mesh Strip(float near, float far, Color nearColor, Color farColor)
    {
        const float HalfWidth = 400, Shore = 3;
        // The first texture coordinate is the distance beyond the shore at z 3: 0 where the water
        // starts, 9 at z 12 and negative on the sand. Both water strips measure from the same
        // shore, so the value runs on across their join. Shore has to match the depth where Beach
        // ends the sand.
        static Vertex Corner(float x, float z, Color color) => new(new Vector3(x, 0, z), Vector3.Up, new Vector2(z - Shore, 0), color);

        return new Mesh().AddQuad(
            Corner(-HalfWidth, near, nearColor), Corner(-HalfWidth, far, farColor),
                Corner(HalfWidth, far, farColor), Corner(HalfWidth, near, nearColor));
    }
}
