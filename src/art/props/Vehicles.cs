/*
 * Sculpts the bus, the van and the ship from boxes, slabs and turned outlines, front towards +Z.
 * The bus and the van then call Chassis, which adds wheels, bumpers and lamps to fit the half
 * width and half length they give. Every chain ends with Broadside, which turns the finished model
 * as a whole, so a piece added after it would point the wrong way.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The words that go. Each is modelled heading +Z, and then turned to show its side.</summary>
internal static class Vehicles
{
    /// <summary>
    /// The windows are boxes pushed right through the body and a little larger than it, 1.75
    /// against 1.7 across and 3.95 against 3.9 along, so one box shows on two sides. The chassis
    /// gets half of the body's 1.7 and 3.9; change them together.
    /// </summary>
    public static void Bus(Clay clay) => clay
        .Box(Sun, Vector3.Up * 1.2f, new(1.7f, 1.75f, 3.9f), 0.32f).Box(Paper, Vector3.Up * 2.05f, new(1.4f, 0.16f, 3.4f), 0.08f)
        .Box(Coral, Vector3.Up * 0.92f, new(1.74f, 0.14f, 3.4f))
        .Box(Sky, new(0, 1.48f, -1.25f), new(1.75f, 0.56f, 0.62f), 0.07f).Row(4, Vector3.Forward * 0.82f)
        .Box(Sky, new(0, 1.45f, 0), new(1.15f, 0.62f, 3.95f), 0.07f)
        .Chassis(halfWidth: 0.85f, halfLength: 1.95f).Broadside();

    /// <summary>
    /// The cab is a side view: its outline has the nose at X 1.5, and the turn of -90 degrees
    /// brings X round to +Z. The side window is turned likewise and is 1.54 wide against 1.5, so it
    /// shows on both sides. The windscreen beam follows the outline's slope from (1.28, 0.75) to
    /// (1, 1.38), raised by 0.32, so a new slope needs new beam ends.
    /// </summary>
    public static void Van(Clay clay) => clay
        .Box(Teal, new(0, 1.12f, -0.45f), new(1.6f, 1.6f, 2.1f), 0.2f)
        .Slab(Teal, Vector3.Up * 0.32f, 1.5f, Outlines.Points(0.3f, 0, 1.5f, 0, 1.5f, 0.62f, 1.28f, 0.75f, 1, 1.38f, 0.3f, 1.38f))
        .Turn(0, -90, 0)
        .Slab(Sky, Vector3.Up * 0.32f, 1.54f, Outlines.Points(0.66f, 0.78f, 1.15f, 0.78f, 0.93f, 1.26f, 0.66f, 1.26f)).Turn(0, -90, 0)
        .Beam(Sky, new(0, 1.12f, 1.26f), new(0, 1.62f, 1.04f), new(1.25f, 0.05f))
        .Box(Paper, new(0, 1.3f, -0.5f), new(1.64f, 0.72f, 1.4f), 0.05f)
        .Detail(0.8f).Puff(Coral, new(0.83f, 1.3f, -0.5f), 0.08f, Outlines.Heart(0.27f)).Turn(0, 90, 0).Mirror().Detail(1)
        .Chassis(halfWidth: 0.78f, halfLength: 1.5f).Broadside();

    /// <summary>Its deck is 0.7 metres up, with room for an animal 1 metre ahead of the middle; let it sink a quarter of a metre.</summary>
    public static void Ship(Clay clay) => clay
        .Group(Vector3.Zero, hull => hull
            .Lathe(Cherry, Vector3.Zero, new(0, 0), new(0.5f, 0.02f), new(0.74f, 0.3f), new(0.85f, 0.78f)).Dye(Indigo, point => point.Y - 0.3f)
            .Torus(Paper, Vector3.Up * 0.8f, 0.84f, 0.06f).Lathe(Caramel, Vector3.Up * 0.7f, new(0.83f, 0), new(0, 0))).Scale(1, 1, 2.1f)
        .Bend(point => point with { X = point.X * (1 - 0.12f * MathF.Max(0, point.Z)), Y = point.Y * (1 + 0.07f * point.Z * point.Z) })
        .Box(Paper, new(0, 1.05f, -0.55f), new(1.05f, 0.75f, 1.5f), 0.12f).Box(Blue, new(0, 1.45f, -0.55f), new(1.2f, 0.12f, 1.7f))
        .Group(Vector3.Zero, side => side.Porthole(Sun, new(0.1f, 1.12f, 0.53f), 0.13f).Row(3, Vector3.Right * 0.44f)).Turn(0, 90, 0).Mirror()
        .Group(new(0, 1.48f, -0.9f), funnel => funnel.Drum(Sun, Vector3.Zero, 0.23f, 0.65f).Drum(Ink, Vector3.Up * 0.52f, 0.245f, 0.16f))
        .Row(2, Vector3.Forward * 0.68f)
        .Detail(0.7f).Ball(Snow, new(0, 2.38f, -0.35f), 0.15f).Ball(Snow, new(0, 2.62f, -0.7f), 0.22f).Broadside();

    /// <summary>
    /// The wheel is an upright drum laid on its side so that its hubcap faces outwards; its radius
    /// equals its height of 0.38, so it touches the ground. Axles sit at 0.58 of the half length
    /// either way, for the van at -0.87 and, 1.74 further on, at 0.87. The row is made before the
    /// mirror, which gives four wheels. The bumpers go to both ends, the lamps only to the front.
    /// </summary>
    private static Clay Chassis(this Clay clay, float halfWidth, float halfLength) => clay
        .Group(new(halfWidth - 0.2f, 0.38f, -0.58f * halfLength), wheel => wheel.Detail(0.75f)
            .Drum(Charcoal, Vector3.Zero, 0.38f, 0.3f).Drum(Paper, Vector3.Up * 0.26f, 0.18f, 0.07f)).Turn(0, 0, -90)
        .Row(2, Vector3.Forward * 1.16f * halfLength).Mirror()
        .Box(Stone, new(0, 0.45f, -halfLength), new(2 * halfWidth - 0.1f, 0.2f, 0.22f)).Row(2, Vector3.Forward * 2 * halfLength)
        .Ball(Paper, new(0.6f * halfWidth, 0.78f, halfLength - 0.03f), 0.14f).Mirror();

    /// <summary>
    /// All widens the turn from the last piece to the entire model, and -90 degrees about Y takes
    /// +Z to -X.
    /// </summary>
    private static Clay Broadside(this Clay clay) => clay.All().Turn(0, -90, 0);
}
