/*
 * Sculpts the outdoor words on the Clay passed in; the word table in Things pairs a word with each
 * public method. Each chain adds a piece and then shapes it, so Turn, Mirror, Around, Row and Bend
 * work on what came just before them, and a piece slipped in between changes what they act on.
 * Detail carries on to the pieces after it. Web calls Spider for its guest and Nest winds itself
 * from Twig; nothing is kept between calls.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The words that are found outside.</summary>
internal static class OutdoorThings
{
    /// <summary>
    /// The bend gives the round pool five lobes: the push is 0.07 of the distance from the middle
    /// times a sine that runs five times round. At 18 degrees the 1.25 rim grows to about 1.34, at
    /// 54 degrees it shrinks to about 1.16, and the centre stays put. The splashes are added after
    /// the bend and so keep their own shapes.
    /// </summary>
    public static void Puddle(Clay clay) => clay
        .Detail(1.7f).Lathe(Bark, Vector3.Zero, new(1.25f, 0), new(1.2f, 0.09f), new(1.06f, 0.13f), new(0.9f, 0.07f), new(0, 0.07f))
        .Fade(Mud.Tinted(0.05f), Vector3.Up * 0.13f, Vector3.Up * 0.07f)
        .Bend(point => point + point.Flat * 0.07f * MathF.Sin(5 * MathF.Atan2(point.Z, point.X))).Scale(1.1f, 1, 0.9f)
        .Detail(0.8f).Ball(Bark, new(0, 0.02f, 1.55f), new Vector3(0.2f, 0.05f, 0.14f)).Around(3)
        .Ball(Bark, new(0.95f, 0.01f, 1.2f), new Vector3(0.11f, 0.04f, 0.09f)).Around(4)
        .Ball(Bark, new(0.5f, 0.05f, 0.15f), 0.13f).Ball(Bark, new(0.28f, 0.06f, 0.38f), 0.07f).Ball(Bark, new(-0.6f, 0.06f, -0.3f), 0.09f)
        .Torus(Bark, new(-0.2f, 0.065f, 0.05f), 0.16f, 0.025f).Torus(Bark, new(-0.2f, 0.06f, 0.05f), 0.34f, 0.025f);

    /// <summary>
    /// The rays are laid in a flat ring about Y, because Around works in that plane, and only then
    /// turned 90 degrees to stand behind the face. Their tips are 1 from the middle, so the lift of
    /// 1.05 keeps them just off the ground. The closing paint covers the whole group and pushes red
    /// and green above 1.
    /// </summary>
    public static void SmilingSun(Clay clay) => clay.Group(Vector3.Up * 1.05f, sun => sun
        .Ball(Lemon, Vector3.Zero, new Vector3(0.62f, 0.62f, 0.36f))
        .Curve(Vector3.Down * 0.17f, 0.19f, -0.11f, 0.022f).Drape()
        .Cheeks(0.36f, -0.1f, 0.09f, Orange).Spot(Ink, new(0.2f, 0.12f, 0.005f), new(0.06f, 0.085f), 0.02f).Drape().Mirror()
        .Group(Vector3.Zero, rays => rays.Detail(0.6f).Tube(Sun, 0.14f, 0.035f, Vector3.Forward * 0.72f, Vector3.Forward).Around(11))
        .Turn(90, 0, 0))
        .Paint((_, color) => color * new Color(1.12f, 1.14f, 1));

    /// <summary>
    /// Both ends of the outline lie on the axis, which closes the shell. The widest point, 0.225 at
    /// height 0.24, is below half of 0.58, so the blunt end is down.
    /// </summary>
    public static void Egg(Clay clay) => clay
        .Lathe(Cream, Vector3.Zero, Outlines.Smooth(new(0, 0), new(0.17f, 0.06f), new(0.225f, 0.24f), new(0.14f, 0.5f), new(0, 0.58f)));

    /// <summary>Empty, and wide enough for three eggs or a hen.</summary>
    public static void Nest(Clay clay) => clay
        .Lathe(Wood, Vector3.Zero, new(0.4f, 0), new(0.66f, 0.14f), new(0.68f, 0.32f), new(0.52f, 0.33f), new(0.4f, 0.15f), new(0, 0.1f))
        .Fade(Straw, Vector3.Up * 0.5f, Vector3.Zero)
        .Detail(0.55f).Twig(Bark, 0.6f, 0.06f, 0.2f).Around(9).Twig(Straw, 0.69f, 0.3f, 0.14f).Around(8)
        .Twig(Caramel, 0.67f, 0.24f, 0.38f).Around(10).Twig(Straw, 0.56f, 0.38f, 0.33f).Around(7)
        .Tube(Bark, 0.02f, new(0.55f, 0.3f, 0.3f), new(0.9f, 0.46f, 0.2f)).Around(5);

    /// <summary>
    /// The log is modelled upright, from -1 to 1 on Y, and laid down by the group's turn. One pale
    /// drum, 2.04 long and slightly thinner than the bark, runs right through, so 0.02 of it shows
    /// as cut wood at both ends. Each ring is repeated 2.03 higher to land on the other end, so a
    /// new length must change the drum, the rings and their row together.
    /// </summary>
    public static void FallenLog(Clay clay) => clay
        .Group(new(0, 0.38f, 0), log => log
            .Lathe(Bark, Vector3.Zero, new(0.36f, -1), new(0.4f, -0.9f), new(0.37f, 0), new(0.4f, 0.9f), new(0.36f, 1))
            .Gores(Wood.Shaded(0.25f), 12)
            .Drum(Sand, Vector3.Down * 1.02f, 0.35f, 2.04f)
            .Detail(0.7f).Torus(Caramel, Vector3.Down * 1.015f, 0.22f, 0.018f).Row(2, Vector3.Up * 2.03f)
            .Torus(Caramel, Vector3.Down * 1.015f, 0.1f, 0.018f).Row(2, Vector3.Up * 2.03f)).Turn(0, -20, 90)
        .Drum(Bark, new(0.3f, 0.6f, -0.1f), 0.12f, 0.42f, 0.09f).Turn(0, 0, -25)
        .Ball(Leaf, new(0.6f, 1.03f, -0.1f), new Vector3(0.17f, 0.07f, 0.03f)).Turn(0, 0, 25);

    /// <summary>
    /// Only one sector is drawn, a spoke with its threads, flat on the ground plane. Around copies
    /// it into a full web, and the turn then stands that up between the posts.
    /// </summary>
    public static void Web(Clay clay)
    {
        // Sets both the number of copies and the angle of a sector, here 45 degrees, so the
        // threads meet the next spoke whatever the count.
        const int Spokes = 8;
        // Shared by the web and the spider, so that they move together.
        var middle = Vector3.Up * 1.15f;
        // The posts lean in to X = 0.97 near the middle height, where the sideways spokes, 0.98
        // long, run into them.
        clay.Detail(0.6f).Tube(Wood, 0.07f, 0.04f, new(1.05f, 0, 0), new(0.97f, 1.1f, 0), new(1.05f, 2.2f, 0)).Mirror()
            .Tube(Wood, 0.045f, new(-1.2f, 2.1f, 0), new(1.2f, 2.14f, 0))
            .Group(middle, web => web.Group(Vector3.Zero, sector =>
            {
                // The next copy supplies the spoke at the far side of the sector; drawing it here
                // would double each one.
                sector.Detail(0.5f).Tube(Snow, 0.018f, Vector3.Zero, Vector3.Right * 0.98f);
                // Gives threads at 0.25, 0.45, 0.65 and 0.85. The limit of 0.9 stands clear of the
                // last one, so rounding in the sum can't drop it. The midpoint is pulled in to
                // 0.86 of the reach, 0.73 for the outermost, which makes the thread sag towards
                // the middle.
                for (var reach = 0.25f; reach < 0.9f; reach += 0.2f)
                    sector.Tube(Snow, 0.016f, Round(0, reach), Round(0.5f, 0.86f * reach), Round(1, reach));
            }).Around(Spokes)).Turn(90, 0, 0)
            .Group(middle + new Vector3(-0.3f, -0.25f, 0.08f), Spider);

        // Share runs from 0 at this sector's spoke to 1 at the next, so 0.5 is 22.5 degrees round.
        static Vector3 Round(float share, float reach) => Quaternion.Euler(0, share * 360 / Spokes, 0) * Vector3.Right * reach;
    }

    /// <summary>One whole, and one cut to show its orange flesh.</summary>
    public static void Yam(Clay clay) => clay
        .Tube(YamSkin, along => 0.025f + 0.2f * Motions.Bounce(along), new(-0.62f, 0.32f, -0.1f), new(-0.3f, 0.23f, -0.1f),
            new(0.2f, 0.23f, -0.1f), new(0.62f, 0.14f, -0.1f))
        .Spot(YamSkin.Shaded(0.5f), new(-0.25f, 0.26f, 0.006f), new(0.012f, 0.05f)).Row(3, new(0.2f, 0.015f, 0)).Drape()
        .Ball(Leaf, new(-0.66f, 0.44f, -0.1f), new Vector3(0.07f, 0.13f, 0.02f)).Turn(0, 0, 15)
        .Group(new(0.33f, 0.17f, 0.3f), half => half
            .Lathe(YamSkin, Vector3.Zero, new(0, -0.25f), new(0.12f, -0.16f), new(0.18f, 0), new(0, 0))
            .Drum(Orange, Vector3.Down * 0.01f, 0.155f, 0.025f)).Turn(65, -15, 0);

    /// <summary>
    /// The front is built in layers, each a little further forward: walls to 1.2, the dark opening
    /// centred on 1.2, the flaps on 1.24. Bring them level and their faces would coincide. The teal
    /// roof sheets lie just outside the walls and are 2.6 wide against 2.4, so they jut out 0.1 at
    /// each end. The ropes end at height 0.1, partway up the 0.22 pegs.
    /// </summary>
    public static void Tent(Clay clay) => clay
        .Slab(Orange, Vector3.Zero, 2.4f, new(-1.45f, 0), new(1.45f, 0), new(0, 2))
        .Beam(Teal, new(1.55f, 0.02f, 0), new(0, 2.08f, 0), new(2.6f, 0.06f)).Mirror()
        .Slab(Indigo.Shaded(0.9f), Vector3.Forward * 1.2f, 0.04f, new(-0.65f, 0), new(0.65f, 0), new(0, 1.6f))
        .Slab(Sun, Vector3.Forward * 1.24f, 0.06f, new(0.62f, 0), new(0.95f, 0.42f), new(0, 1.65f)).Mirror()
        .Post(Wood, new(0, 1.9f, 1.27f), 0.42f, 0.04f).Row(2, Vector3.Back * 2.54f)
        .Detail(0.5f).Tube(Paper, 0.014f, new(0.75f, 1.1f, 1.3f), new(1.9f, 0.1f, 1.6f)).Mirror()
        .Post(Wood, new(1.9f, 0, 1.6f), 0.22f, 0.04f).Mirror();

    /// <summary>
    /// The group's offset of -0.68 puts the cloth's right edge on the pole at X = 0, where the sine
    /// of the wave is zero, so the cloth ripples but stays fastened. Move the pole or resize the
    /// cloth and the two must be matched again. The heart is in the same group and so waves along.
    /// </summary>
    public static void Flag(Clay clay) => clay
        .Drum(Stone, Vector3.Zero, 0.3f, 0.16f, 0.22f).Post(Paper, Vector3.Zero, 2.3f, 0.045f).Ball(Sun, Vector3.Up * 2.36f, 0.1f)
        .Group(new(-0.68f, 1.8f, 0), cloth => cloth
            .Detail(0.6f)
            .Puff(Berry, Vector3.Zero, 0.06f, Outlines.Points(-0.75f, -0.43f, 0.68f, -0.43f, 0.68f, 0.43f, -0.75f, 0.43f, -0.42f, 0))
            .Detail(0.7f).Puff(Lemon, Vector3.Right * 0.15f, 0.14f, Outlines.Heart(0.25f)))
        .Bend(point => point + new Vector3(0, 0.06f, 0.1f) * MathF.Sin(5.5f * point.X));

    /// <summary>
    /// Three tenths of the way from Wood to Berry, shared by the whole yam, the cut half and,
    /// shaded, the marks.
    /// </summary>
    private static Color YamSkin => Color.LerpClamped(Wood, Berry, 0.3f);

    /// <summary>
    /// One short piece of a ring around Y, climbing from one height to the other; the caller
    /// repeats it with Around. The ends are drawn in to 0.88 of the reach to follow the circle: for
    /// 0.69 they lie at Z 0.61 and X 0.33, again 0.69 from the axis.
    /// </summary>
    private static Clay Twig(this Clay clay, Color color, float reach, float from, float to) =>
        clay.Tube(color, 0.032f, new(-0.33f, from, 0.88f * reach), new(0, (from + to) / 2, reach), new(0.33f, to, 0.88f * reach));

    /// <summary>
    /// Centred on its own body, so the caller chooses where it hangs. Four legs step down by 0.065
    /// and the mirror makes them eight. The pupils reach Z 0.191, just ahead of the whites at
    /// 0.177; set further back they would sink in.
    /// </summary>
    private static void Spider(Clay clay) => clay
        .Detail(0.55f)
        .Tube(Charcoal, 0.018f, new(0.1f, 0.08f, 0), new(0.22f, 0.14f, 0.02f), new(0.3f, 0.06f, 0)).Row(4, Vector3.Down * 0.065f).Mirror()
        .Detail(0.9f).Ball(Berry, Vector3.Zero, 0.16f)
        .Ball(Snow, new(0.058f, 0.04f, 0.125f), 0.052f).Mirror().Ball(Ink, new(0.055f, 0.04f, 0.165f), 0.026f).Mirror();
}
