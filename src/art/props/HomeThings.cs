/*
 * Models household things on a Clay, mostly as one chain of solids per method. Quilt and Zip
 * compute their many pieces in loops instead, from constants that their later steps also depend
 * on. Groups let several parts be placed, scaled or repeated together, and a modifier acts on the
 * shape or group before it. Thin layers are set slightly proud of what they cover, so that they
 * are not hidden inside it.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The words that are found indoors.</summary>
internal static class HomeThings
{
    /// <summary>
    /// The basin, rim and water are made round and then stretched together, which takes the rim
    /// from 0.7 to 1.085 along X. Feet, tap and foam come after the Scale, so their positions are
    /// final and their shapes stay unstretched; the tap at 1.1 stands just beyond the rim.
    /// </summary>
    public static void Tub(Clay clay) => clay
        .Group(Vector3.Zero, tub => tub
            .Lathe(Snow, Vector3.Up * 0.16f, new(0, 0), new(0.45f, 0.02f), new(0.62f, 0.2f), new(0.7f, 0.66f))
            .Torus(Snow, Vector3.Up * 0.82f, 0.7f, 0.07f)
            .Lathe(Shallows, Vector3.Up * 0.74f, new(0.68f, 0), new(0, 0))).Scale(1.55f, 1, 1)
        .Detail(0.7f).Tube(Sun, 0.08f, 0.06f, new(0.6f, 0.25f, 0.3f), new(0.72f, 0.06f, 0.38f)).Mirror()
        .Tube(Sun, 0.08f, 0.06f, new(0.6f, 0.25f, -0.3f), new(0.72f, 0.06f, -0.38f)).Mirror()
        .Tube(Sun, 0.05f, new(1.1f, 0.8f, 0), new(1.1f, 1.3f, 0), new(0.92f, 1.42f, 0), new(0.78f, 1.25f, 0))
        .Tube(Sky, 0.015f, 0.05f, new(0.78f, 1.14f, 0), new(0.78f, 1, 0))
        .Ball(Horizon, new(-0.7f, 0.86f, 0.1f), 0.22f).Ball(Horizon, new(-0.48f, 0.82f, 0.36f), 0.17f)
        .Ball(Horizon, new(-0.55f, 0.9f, -0.25f), 0.2f)
        .Ball(Horizon, new(0.5f, 0.8f, 0.36f), 0.15f).Ball(Sky, new(-0.7f, 1.3f, 0), 0.09f).Ball(Sky, new(-0.45f, 1.5f, 0), 0.06f);

    /// <summary>
    /// The blossom is inside the outer group, so it grows by 1.5 together with the hat.
    /// </summary>
    public static void Hat(Clay clay) => clay.Group(Vector3.Zero, hat => hat
        .Group(Vector3.Zero, Hats.Sunhat).Blossom(Snow, Sun, new(0.1f, 0.11f, 0.23f), 0.085f, 6).Turn(-15, 22, 0)).Scale(1.5f);

    /// <summary>Its mattress is 0.55 metres up, and its head is at +X.</summary>
    public static void Bed(Clay clay) => clay
        .Slab(Wood, new(1.08f, 0.15f, 0), 0.12f, Joinery.Arch(1.2f, 1.15f)).Turn(0, 90, 0)
        .Box(Wood, new(-1.08f, 0.42f, 0), new(0.12f, 0.55f, 1.2f)).Box(Wood, Vector3.Up * 0.25f, new(2.2f, 0.16f, 1.2f))
        .Group(new(0, 0, -0.6f), side => side
            .Post(Caramel, Vector3.Right * 1.08f, 1, 0.075f).Ball(Caramel, new(1.08f, 1.05f, 0), 0.1f)
            .Post(Caramel, Vector3.Left * 1.08f, 0.72f, 0.075f).Ball(Caramel, new(-1.08f, 0.77f, 0), 0.1f)).Row(2, Vector3.Forward * 1.2f)
        .Box(Snow, Vector3.Up * 0.42f, new(2.05f, 0.24f, 1.15f), 0.08f)
        .Box(Blue, new(-0.32f, 0.43f, 0), new(1.42f, 0.34f, 1.28f), 0.1f).Box(Sky, new(0.33f, 0.45f, 0), new(0.26f, 0.35f, 1.31f), 0.1f)
        .Box(Paper, new(0.76f, 0.64f, 0), new(0.45f, 0.2f, 0.8f), 0.1f).Turn(0, 0, 16);

    /// <summary>Open, and large enough for an animal to hide in.</summary>
    public static void Carton(Clay clay) => clay
        .Box(Wood.Shaded(0.4f), Vector3.Up * 0.04f, new(1.16f, 0.06f, 1.16f))
        .Group(Vector3.Zero, side => side
            .Box(Caramel, new(0, 0.45f, 0.58f), new(1.2f, 0.9f, 0.05f))
            .Beam(Caramel.Tinted(0.2f), new(0, 0.88f, 0.58f), new(0, 1.08f, 0.95f), new(1.14f, 0.04f))).Around(4)
        .Box(Paper, new(-0.25f, 0.3f, 0.61f), new(0.4f, 0.26f, 0.02f))
        .Slab(Cherry, new(0.3f, 0.38f, 0.61f), 0.02f, new(-0.12f, 0), new(0.12f, 0), new(0, 0.16f))
        .Box(Cherry, new(0.3f, 0.29f, 0.61f), new(0.09f, 0.2f, 0.02f));

    /// <summary>
    /// The label's radius is 0.38 against the glass's 0.37, and it stays within the jar's straight
    /// part. On it, the berry is flattened to 0.4 of its depth, about 0.044, before the seeds are
    /// added at depths that suit the flattened front.
    /// </summary>
    public static void Jam(Clay clay) => clay
        .Lathe(Cherry.Shaded(0.3f), Vector3.Zero, new(0, 0), new(0.3f, 0), new(0.37f, 0.08f), new(0.37f, 0.58f), new(0.29f, 0.7f))
        .Lathe(Paper, Vector3.Up * 0.15f, new(0.38f, 0), new(0.38f, 0.38f))
        .Lathe(Paper, Vector3.Up * 0.66f, new(0.42f, 0), new(0.32f, 0.1f), new(0.33f, 0.19f), new(0.26f, 0.22f), new(0, 0.23f)).Gores(Coral, 12)
        .Torus(Sun, Vector3.Up * 0.76f, 0.325f, 0.022f)
        .Group(new(0, 0.34f, 0.385f), berry => berry
            .Tube(Cherry, 0.11f, 0.04f, Vector3.Up * 0.01f, Vector3.Down * 0.11f).Scale(1, 1, 0.4f)
            .Spot(Lemon, new(0.045f, 0.01f, 0.042f), new(0.011f)).Mirror().Spot(Lemon, new(0, -0.055f, 0.038f), new(0.011f))
            .Ball(Leaf, new(0.045f, 0.11f, 0.025f), new Vector3(0.06f, 0.025f, 0.02f)).Turn(0, 0, 15).Mirror());

    /// <summary>Humped, as if over a sleeper; it fits over an animal that lies down.</summary>
    public static void Quilt(Clay clay)
    {
        // Across counts the columns over the hump and should stay odd, since Across / 2 is an
        // integer division that picks the middle one. The 1.5 and 2.5 below are half counts
        // written out for 4 and 5, so they must change with these.
        const int Across = 5, Along = 4;
        // Bow is the angle that one patch spans on the hump, about 29.4 degrees, so the columns
        // stand at about -58.8, -29.4, 0, 29.4 and 58.8.
        const float Patch = 0.4f, Radius = 0.78f, Bow = Patch / Radius * Maths.RadToDeg;
        for (var i = 0; i < Across * Along; i++)
        {
            var (column, row) = (i / Along, i % Along);
            var angle = (column - Across / 2) * Bow;
            // Swings a point around the X axis for the hump, then spreads the rows from x -0.6 to
            // 0.6. Lowering it all by 0.15 puts the middle column at 0.63.
            var at = Quaternion.Euler(angle, 0, 0) * Vector3.Up * Radius + new Vector3((row - 1.5f) * Patch, -0.15f, 0);
            // Patches are larger than their 0.4 spacing, to close the seams. Colours step by 1
            // along a row and by 3 between columns, so neighbours differ unless Toys has 1 or 3
            // entries.
            clay.Box(Toys[(column * 3 + row) % Toys.Count], at, new(Patch + 0.02f, 0.13f, Patch + 0.04f), 0.06f).Turn(angle, 0, 0);
        }

        // Follows the same curve out to the outer edges of the end columns, half a patch past
        // their middles. The arc's X becomes depth. Its ends are about 0.072 up, so a tube of
        // radius 0.07 just clears the ground.
        var hem = Outlines.Arc(Vector2.Zero, new(Radius), 90 - 2.5f * Bow, 90 + 2.5f * Bow, 4)
            .Select(point => new Vector3(0.83f, point.Y - 0.15f, point.X)).ToArray();
        // Mirror gives the other curved edge. The straight hem joins the two at one end, and
        // Around(2) repeats it at the opposite end.
        clay.Detail(0.7f).Tube(Paper, 0.07f, hem).Mirror().Tube(Paper, 0.07f, hem[0], hem[0] with { X = -0.83f }).Around(2);
    }

    /// <summary>Half undone, on a patch of cloth: without that it would look like the letter Y.</summary>
    public static void Zip(Clay clay)
    {
        const int Teeth = 15;
        // The right-hand edge of the opening: shut up to 0.8, then curving away, to about x 0.51
        // at height 1.5. Max is needed because a negative number raised to 1.6 is NaN.
        static Vector3 Edge(float height) => new(0.9f * MathF.Pow(MathF.Max(0, height - 0.8f), 1.6f), height, 0);

        // The tape's middle is set 0.1 outside the edge, which equals its radius, so its inner
        // side follows the opening. The dark slab behind shows between the parted halves.
        clay.Box(Blue, new(0, 0.84f, -0.09f), new(1.5f, 1.68f, 0.2f), 0.1f)
            .Slab(Indigo.Shaded(0.8f), Vector3.Zero, 0.05f, new(0, 0.9f), new(0.62f, 1.58f), new(-0.62f, 1.58f))
            .Detail(0.6f).Tube(Sky, 0.1f, [.. new[] { 0.14f, 0.5f, 0.8f, 1.15f, 1.5f }.Select(height => Edge(height) + Vector3.Right * 0.1f)])
            .Scale(1, 1, 0.4f).Mirror();
        for (var tooth = 0; tooth < 2 * Teeth; tooth++)
        {
            // Sides alternate, -1 for even teeth and 1 for odd ones, while the height climbs by
            // 0.05. Each side thus has a tooth every 0.1, halfway between those opposite, from 0.1
            // up to 1.55.
            var (height, side) = (0.1f + 0.05f * tooth, tooth % 2 * 2 - 1);
            // Where the zip is shut, a tooth reaches 0.04 past the middle, so the two sides
            // interlock. Multiplying by the side flips X alone.
            clay.Box(Sun, (Edge(height) + new Vector3(0.025f, 0, 0.03f)) * new Vector3(side, 1, 1), new(0.13f, 0.046f, 0.07f));
        }
        // The slider sits at 0.85, hiding the place where the edges begin to part. The last Turn
        // stands the ring upright, to face the front.
        clay.Slab(Stone, new(0, 0.85f, 0.07f), 0.12f, Outlines.Points(-0.11f, -0.13f, 0.11f, -0.13f, 0.17f, 0.13f, -0.17f, 0.13f))
            .Box(Coral, new(0, 0.72f, 0.16f), new(0.11f, 0.3f, 0.05f)).Torus(Coral, new(0, 0.52f, 0.16f), 0.085f, 0.035f).Turn(90, 0, 0);
    }

    /// <summary>
    /// In the glass, the milk is slightly wider than the glass around it and so shows from outside;
    /// its top disc ends at 0.445, just above the rim at 0.44.
    /// </summary>
    public static void Milk(Clay clay) => clay
        .Lathe(Snow, Vector3.Zero, new(0, 0), new(0.2f, 0), new(0.26f, 0.06f), new(0.26f, 0.58f), new(0.22f, 0.7f), new(0.13f, 0.86f),
            new(0.13f, 1))
        .Drum(Blue, Vector3.Up * 0.97f, 0.16f, 0.1f).Lathe(Blue, Vector3.Up * 0.18f, new(0.268f, 0), new(0.268f, 0.34f))
        .Tube(Snow, 0.075f, 0.008f, new(0, 0.31f, 0.265f), new(0, 0.47f, 0.265f)).Scale(1, 1, 0.3f)
        .Group(new(-0.5f, 0, 0.12f), glass => glass
            .Drum(Sky.Tinted(0.4f), Vector3.Zero, 0.13f, 0.44f, 0.175f).Drum(Snow, Vector3.Up * 0.05f, 0.14f, 0.32f, 0.173f)
            .Drum(Snow, Vector3.Up * 0.42f, 0.15f, 0.025f).Tube(Coral, 0.018f, new(0, 0.3f, 0), new(-0.09f, 0.68f, 0)));

    /// <summary>
    /// Only the outer wall is smoothed; the first two points keep the underside straight up to the
    /// lip. The clapper hangs below that lip, and Paint turns the whole borrowed bow Cherry,
    /// whatever its own colours.
    /// </summary>
    public static void Bell(Clay clay) => clay
        .Ball(Orange, Vector3.Up * 0.1f, 0.11f)
        .Lathe(Sun, Vector3.Up * 0.16f,
            [new(0, 0.1f), new(0.44f, 0), .. Outlines.Smooth(new(0.48f, 0.02f), new(0.34f, 0.22f), new(0.26f, 0.58f), new(0, 0.74f))])
        .Torus(Lemon, Vector3.Up * 0.18f, 0.46f, 0.045f).Torus(Sun, Vector3.Up * 0.98f, 0.1f, 0.035f).Turn(90, 0, 0)
        .Group(new(0, 0.8f, 0.18f), Hats.Bow).Scale(1.2f).Paint((_, _) => Cherry);

    /// <summary>
    /// One slanting cord and its mirror image form a V, repeated eight times. Its tops are about
    /// 22.6 degrees from the middle, half of the 45 between copies, so neighbours meet in a zigzag.
    /// </summary>
    public static void ToyDrum(Clay clay) => clay
        .Drum(Cherry, Vector3.Zero, 0.5f, 0.6f).Drum(Paper, Vector3.Up * 0.55f, 0.48f, 0.08f)
        .Torus(Blue, Vector3.Up * 0.06f, 0.5f, 0.058f).Row(2, Vector3.Up * 0.52f)
        .Detail(0.6f).Tube(Lemon, 0.018f, new(0, 0.1f, 0.52f), new(0.2f, 0.54f, 0.48f)).Mirror().Around(8)
        .Detail(0.9f).Tube(Caramel, 0.024f, new(0.12f, 0.76f, 0.05f), new(0.62f, 1.1f, -0.05f)).Mirror()
        .Ball(Sun, new(0.12f, 0.75f, 0.05f), 0.075f).Mirror();
}
