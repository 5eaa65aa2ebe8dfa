/*
 * Sculpts the toys on the Clay passed in, most of them in a single chain. Props picks the method
 * for a prop and hands the balloon and the gift their colour. The toy box is two models: ToyBox
 * makes the body, with its letters from Capital, and ToyBoxLid the lid, which Props hangs on the
 * body at Hinge. Sizes of box, lid and hinge therefore depend on each other.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The props that are not for eating.</summary>
internal static class Playthings
{
    /// <summary>
    /// The top of the box's upper trim (0.74 + 0.06) above its back wall (half of 0.9). Props
    /// places the lid's origin here, so it is the line the lid turns about.
    /// </summary>
    public static readonly Vector3 Hinge = new(0, 0.8f, -0.45f);

    /// <summary>An open saucer, whose floor is 0.75 metres up.</summary>
    public static void Spaceship(Clay clay) => clay
        .Lathe(Berry, Vector3.Up * 0.3f, new(0, 0), new(0.9f, 0.08f), new(1.65f, 0.38f), new(1.8f, 0.52f), new(1.65f, 0.66f), new(0.9f, 0.9f))
        .Fade(Lilac, Vector3.Up * 0.8f, Vector3.Up * 1.3f)
        .Lathe(Indigo, Vector3.Up * 0.75f, new(0.9f, 0.45f), new(0.75f, 0), new(0, 0))
        .Torus(Paper, Vector3.Up * 1.2f, 0.88f, 0.1f)
        .Detail(0.7f).Ball(Lemon, new(0, 0.99f, 1.47f), 0.14f).Around(8)
        .Group(Vector3.Zero, leg => leg.Tube(Stone, 0.07f, new(0, 0.5f, -0.8f), new(0, 0.1f, -1.1f))
            .Ball(Coral, new(0, 0.08f, -1.1f), new Vector3(0.24f, 0.1f, 0.24f)))
        .Around(3)
        .Tube(Stone, 0.03f, new(0, 1.1f, -1.2f), new(0, 1.9f, -1.35f)).Ball(Coral, new(0, 1.95f, -1.36f), 0.13f);

    /// <summary>
    /// The facets are coloured while the ball's poles are still upright, since the test reads plain
    /// coordinates; the tilt has to come last.
    /// </summary>
    public static void BeachBall(Clay clay)
    {
        // Equal to the radius, so the ball rests on the ground. The facet test below repeats this
        // 0.5.
        var middle = Vector3.Up * 0.5f;
        clay.Ball(Snow, middle, 0.5f);
        // The angle round Y is cut into six sectors, 0 to 5, and colour i takes sector 2 * i,
        // which leaves the odd ones white. At 90 degrees the value is 4.5, so sector 4, Blue; at 0
        // degrees it is 3 and stays white. Within 0.02 of either pole nothing is coloured, which
        // leaves white caps.
        foreach (var (i, color) in new[] { Cherry, Sun, Blue }.Index())
            clay.Facets(color,
                point => (int)((MathF.Atan2(point.Z, point.X) + MathF.PI) / MathF.Tau * 6) == 2 * i && MathF.Abs(point.Y - 0.5f) < 0.48f);
        clay.Turn(35, 0, 25);
    }

    /// <summary>
    /// The string ends at height 1, inside the knot that starts 0.04 lower. The knot's two points
    /// stay outside Smooth and so keep their sharp edge.
    /// </summary>
    public static void Balloon(Clay clay, Color color) => clay
        .Detail(0.5f).Tube(Paper, 0.008f, Vector3.Zero, new(0.04f, 0.35f, 0), new(-0.03f, 0.7f, 0), new(0, 1, 0))
        .Detail(0.75f).Lathe(color, Vector3.Up,
            [new(0, -0.04f), new(0.05f, -0.04f), .. Outlines.Smooth(new(0.02f, 0), new(0.3f, 0.42f), new(0.22f, 0.68f), new(0, 0.76f))]);

    /// <summary>
    /// The ribbons reach heights of 0.7 and 0.7025, so their tops don't coincide where they cross.
    /// The bow's loop is stood up by the first turn and tilted by the second, and then mirrored
    /// into a pair.
    /// </summary>
    public static void Gift(Clay clay, Color color) => clay
        .Box(color, Vector3.Up * 0.3f, new(0.7f, 0.6f, 0.7f), 0.05f).Box(color.Tinted(0.15f), Vector3.Up * 0.6f, new(0.78f, 0.18f, 0.78f))
        .Box(Lemon, Vector3.Up * 0.35f, new(0.15f, 0.7f, 0.8f)).Box(Lemon, Vector3.Up * 0.35f, new(0.8f, 0.705f, 0.15f))
        .Torus(Lemon, new(0.15f, 0.8f, 0), 0.11f, 0.045f).Scale(1.25f, 1.6f, 0.8f).Turn(90, 0, 0).Turn(0, 0, 25).Mirror()
        .Ball(Sun, Vector3.Up * 0.74f, 0.075f);

    /// <summary>Stands on its point.</summary>
    public static void Pencil(Clay clay) => clay
        .Lathe(Peach, Vector3.Zero, new(0, 0), new(0.09f, 0.24f)).Dye(Ink, point => point.Y - 0.09f)
        .Lathe(Sun, Vector3.Up * 0.24f, new(0.09f, 0), new(0.09f, 0.58f)).Gores(Orange.Tinted(0.2f), 6)
        .Drum(Stone, Vector3.Up * 0.8f, 0.098f, 0.08f).Drum(Rose, Vector3.Up * 0.86f, 0.088f, 0.14f);

    /// <summary>
    /// The box is solid: a dark slab whose top is 0.005 above the trim passes for the inside once
    /// the lid is up.
    /// </summary>
    public static void ToyBox(Clay clay) => clay
        .Box(Blue, Vector3.Up * 0.42f, new(1.25f, 0.72f, 0.9f), 0.07f)
        .Box(Sun, Vector3.Up * 0.08f, new(1.35f, 0.16f, 1)).Box(Sun, Vector3.Up * 0.74f, new(1.35f, 0.12f, 1))
        .Box(Indigo.Shaded(0.8f), Vector3.Up * 0.78f, new(1.15f, 0.05f, 0.8f))
        .Capital('A', -0.37f, Paper).Capital('B', 0, Lemon).Capital('C', 0.37f, Pink);

    /// <summary>
    /// Moved forward by 0.45 so that the origin is at the back edge, not the middle; closed, it is
    /// centred over the box. The half-round slabs are made along Z and turned to run along X, and
    /// the straps are 0.03 larger in radius so that they stand out from the lid.
    /// </summary>
    public static void ToyBoxLid(Clay clay) => clay.Group(Vector3.Forward * 0.45f, lid => lid
        .Slab(Coral, Vector3.Zero, 1.3f, Outlines.Arc(Vector2.Zero, new(0.48f, 0.32f), 0, 180)).Turn(0, 90, 0)
        .Slab(Sun, Vector3.Right * 0.45f, 0.15f, Outlines.Arc(Vector2.Zero, new(0.51f, 0.35f), 0, 180)).Turn(0, 90, 0).Mirror()
        .Detail(0.8f).Puff(Lemon, new(0, 0.13f, 0.48f), 0.1f, Outlines.Star(0.2f)).Turn(-15, 0, 0));

    /// <summary>
    /// The flower's origin is 0.1 below the top of the soil, which hides where it begins.
    /// </summary>
    public static void FlowerPot(Clay clay) => clay
        .Drum(Coral, Vector3.Zero, 0.32f, 0.55f, 0.45f).Drum(Coral.Tinted(0.15f), Vector3.Up * 0.48f, 0.5f, 0.18f)
        .Ball(Mud, Vector3.Up * 0.65f, new Vector3(0.42f, 0.05f, 0.42f))
        .Group(Vector3.Up * 0.6f, flower => flower.Sunflower()).Scale(0.75f);

    /// <summary>
    /// Across is negated, so the calls with -0.37, 0 and 0.37 run from +X to -X. Z 0.45 is the
    /// front wall of the box.
    /// </summary>
    private static Clay Capital(this Clay clay, char letter, float across, Color color) => clay.Group(new(-across, 0.19f, 0.45f), capital =>
    {
        // More than five points count as a curve: of seven, points 0, 2, 4 and 6 are kept, the
        // last one always, so that the stroke keeps its full length. Five points or fewer become
        // separate two-point pieces, four of them for five points.
        foreach (var stroke in Alphabet.Of(letter).Strokes)
        {
            // A curve is thinned out, since the tube smooths it again; straight strokes keep their corners.
            var pieces = stroke.Length > 5 ? [[.. stroke[..^1].Where((_, i) => i % 2 == 0), stroke[^1]]] : stroke.Zip(stroke[1..],
                (a, b) => new[] { a, b });
            // Each piece is a tube of its own, so no smoothing runs across a corner.
            foreach (var piece in pieces)
                capital.Detail(0.45f).Tube(color, 0.09f, Array.ConvertAll(piece, LetterDesign.Place));
        }
    }).Scale(0.38f);
}
