/*
 * Checks modelled shapes by measuring their finished meshes. One test compares the enclosed volume
 * of each solid with the volume worked out by formula; the other looks at where a draped spot ends
 * up. The names in Solids select the shapes in Model, where an unlisted name falls through to the
 * frame, so the two must be kept in step.
 */
namespace Daduvu.Art.Tests;

public class ClayTests
{
    /// <summary>
    /// Far enough from the mirror plane that a shape and its mirror image do not overlap.
    /// </summary>
    private static readonly Vector3 Aside = new(2, 0, 0);

    /// <summary>
    /// The tube, for example, is a cylinder of length 2 whose two round ends add up to one ball of
    /// radius 0.2.
    /// </summary>
    public static TheoryData<string, float> Solids => new()
    {
        { "ball", 4 / 3f * MathF.PI * 0.125f },
        { "box", 0.99f },
        { "drum", MathF.PI * 0.25f },
        { "torus", 2 * MathF.PI * MathF.PI * 0.04f },
        { "tube", MathF.PI * 0.04f * (2 + 4 / 3f * 0.2f) },
        { "blob", 4 / 3f * MathF.PI * 0.125f },
        { "frame", 0.624f },
    };

    /// <summary>The signed volume is wrong if a surface has a hole or faces inwards.</summary>
    [Theory, MemberData(nameof(Solids))]
    public void Solids_are_closed_and_face_outwards_even_when_dyed_and_mirrored(string solid, float volume)
    {
        // The dye changes sign at a height of 0.13, which cuts through the shapes, so the seam
        // between colours is tested for gaps too.
        var mesh = Model(solid).Dye(Palette.Ink, point => point.Y - 0.13f).Mirror().ToMesh();

        // Each triangle spans a tetrahedron with the origin, whose signed volume is this product
        // divided by 6.
        var measured = mesh.Triangles().ToArray().Chunk(3).Sum(corners => Vector3.Dot(
            mesh.Vertices[corners[0]].Position, Vector3.Cross(mesh.Vertices[corners[1]].Position, mesh.Vertices[corners[2]].Position))) / 6;

        // Halved because the mesh holds the shape and its mirror image. The range leaves room for
        // flat facets and rounded edges.
        Assert.InRange(measured / 2, 0.88f * volume, 1.05f * volume);
    }

    [Fact]
    public void A_draped_spot_lies_on_the_side_that_was_asked_for()
    {
        var clay = new Clay().Ball(Palette.Snow, Vector3.Zero, 1).Spot(Palette.Ink, new(0, 0.5f, 0), new(0.2f)).Drape(yaw: 90);

        var inked = clay.ToMesh().Vertices.ToArray().Where(vertex => vertex.PackedColor == Palette.Ink.ToHalves()).ToArray();

        Assert.NotEmpty(inked);
        Assert.All(inked, vertex =>
        {
            Assert.InRange(vertex.Position.Length(), 0.97f, 1.01f);
            // A yaw of 90 puts the spot on the positive X side, where the unit ball is about 0.87
            // out at height 0.5.
            Assert.True(vertex.Position.X > 0.6f);
        });
    }

    private static Clay Model(string solid) => solid switch
    {
        "ball" => new Clay().Ball(Palette.Sun, Aside, 0.5f),
        "box" => new Clay().Box(Palette.Sun, Aside, Vector3.One, 0.07f),
        "drum" => new Clay().Drum(Palette.Sun, Aside, 0.5f, 1),
        "torus" => new Clay().Torus(Palette.Sun, Aside, 1, 0.2f),
        "tube" => new Clay().Tube(Palette.Sun, 0.2f, Aside, Aside + Vector3.Up, Aside + 2 * Vector3.Up),
        "blob" => new Clay().Blob(Palette.Sun, Aside, 0.1f, new Lump(0, 0, 0, 0.5f)),
        _ => new Clay().Puff(Palette.Sun, Aside, 0.2f, Square(1), Square(0.4f)),
    };

    private static Vector2[] Square(float half) => [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
}
