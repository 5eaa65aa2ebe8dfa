/*
 * Models the fox's den, the two ponds and the rocky hill, which Landmarks pairs with the radius to
 * keep clear. A pond is two models: Bank with its plants and stones, and Water, which Landmarks
 * builds apart with its own material. Both are made round from PondRadius and then squeezed by
 * PondShape, so their outlines agree, while the plants and stones are placed in final coordinates.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The landmarks that nobody built.</summary>
internal static class Wilds
{
    public const float PondRadius = 3.6f;

    /// <summary>A pond's depth along Z, as a share of its width.</summary>
    private const float PondShape = 0.78f;

    public static Clay FoxDen(Clay clay) => clay
        .Detail(0.75f).Lathe(Wood, Vector3.Down * 0.1f, new(1.9f, 0), new(1.5f, 0.6f), new(1.3f, 1.6f), new(1.1f, 3), new(1.3f, 4.6f))
        .Fade(Bark.Shaded(), Vector3.Up * 2, Vector3.Up * 4.6f)
        .Detail(0.5f).Tube(Wood, 0.5f, 0.16f, new(1, 0.8f, 0.4f), new(1.8f, 0.15f, 0.9f), new(2.5f, 0, 1.1f)).Mirror()
        .Tube(Wood, 0.5f, 0.16f, new(0.7f, 0.8f, -0.8f), new(1.3f, 0.15f, -1.5f), new(1.7f, 0, -2)).Mirror()
        .Tube(Bark, 0.45f, 0.25f, new(0.7f, 2.8f, 0), new(1.7f, 3.5f, 0), new(2.3f, 4.5f, 0)).Mirror().Detail(1)
        .Slab(Wood, new(0, 0, 1.3f), 0.9f, Joinery.Arch(1.9f, 1.95f)).Doorway(Mud.Shaded(0.8f), Caramel, new(0, 0, 1.75f), 1.35f, 1.6f)
        .Porthole(Caramel, new(0, 2.65f, 1.2f), 0.26f)
        .Foliage(Orange, new(0, 5.7f, 0), 2.7f, detail: 0.7f)
        .Group(new(1.6f, 0, 1.9f), mushroom => mushroom.Mushroom(0)).Scale(1.7f)
        .Group(new(-1.5f, 0, 2), mushroom => mushroom.Mushroom(1)).Scale(1.2f);

    /// <summary>
    /// To check a place against the waterline, divide its Z by PondShape first: (2.7, -1.7) becomes
    /// (2.7, -2.18), which is 3.47 from the middle, just within PondRadius.
    /// </summary>
    public static Clay DuckPond(Clay clay) => clay.Bank()
        .Group(new(2.7f, 0, -1.7f), reeds => reeds.Reeds()).Scale(1.3f).Mirror()
        .Group(new(1.5f, 0, -2.5f), reeds => reeds.Reeds()).Turn(0, 50, 0)
        .Group(new(-3.4f, 0, -0.6f), reeds => reeds.Reeds()).Turn(0, 80, 0)
        .Detail(0.6f).Rock(new(3.6f, 0, 0.6f), 0.55f, 0).Rock(new(3.2f, 0, 1.5f), 0.32f, 1).Rock(new(-0.8f, 0, -2.9f), 0.7f, 2)
        .Rock(new(-3, 0, 1.7f), 0.35f, 3);

    public static Clay LilyPond(Clay clay) => clay.Bank()
        .LilyPad(new(-1.7f, 0, 0.9f), 0.7f).LilyPad(new(0, 0, 1.5f), 0.7f).LilyPad(new(1.7f, 0, 0.9f), 0.7f)
        .LilyPad(new(2.5f, 0, -0.1f), 0.42f).Lily(new(2.5f, 0.12f, -0.1f)).LilyPad(new(-0.5f, 0, 0.1f), 0.42f).Lily(new(-0.5f, 0.12f, 0.1f))
        .Group(Vector3.Back * 1.4f, Bridge)
        .Group(new(-3.5f, 0, 0.5f), reeds => reeds.Reeds())
        .Detail(0.6f).Rock(new(3.2f, 0, 1.5f), 0.4f, 1);

    /// <summary>
    /// The rim lies under the bank, which is 0.16 high there against PondLevel's 0.08, so no gap
    /// shows. Paint gives pure Sea out to a quarter of the radius and goes 75% of the way to
    /// Shallows at the rim. Shore is zero 0.2 inside the rim and negative beyond. Scale comes last,
    /// since both formulas measure a round pond.
    /// </summary>
    public static void Water(Clay clay) => clay
        .Lathe(Sea, Vector3.Up * Landmarks.PondLevel, new(PondRadius, 0), new(0.6f * PondRadius, 0), new(0, 0))
        .Paint((point, _) => Color.LerpClamped(Sea, Shallows, point.Flat.Length() / PondRadius - 0.25f))
        .Shore(point => PondRadius - 0.2f - point.Flat.Length())
        .Scale(1, 1, PondShape);

    /// <summary>
    /// Each upper ledge starts 0.2 below the top of the one under it (1.3 against 1.5, 2.7 against
    /// 2.9), which hides the joint.
    /// </summary>
    public static Clay RockyHill(Clay clay) => clay
        .Ledge(new(0, 0, -0.6f), 3.2f, 1.5f).Ledge(new(-0.5f, 1.3f, -1), 2.1f, 1.6f).Ledge(new(0.1f, 2.7f, -1.3f), 1.2f, 1.4f)
        .Ledge(new(2.4f, 0, 1.3f), 1.3f, 0.75f)
        .Detail(0.55f).Rock(new(-2.9f, 0, 1.3f), 1, 1).Rock(new(-1.7f, 0, 2.5f), 0.5f, 2).Rock(new(2, 1.5f, -0.9f), 0.6f, 3)
        .Group(new(-1.7f, 2.85f, -1.3f), pine => pine.PineTree()).Scale(0.42f)
        .Group(new(0.9f, 1.5f, 1.5f), flower => flower.Daisy(0)).Scale(1.5f);

    /// <summary>
    /// Bend runs outside the group, in the caller's coordinates, so it has to subtract at. It
    /// pushes the outline in and out by up to 7% in five waves, and radius shifts their phase, so
    /// that stacked ledges differ.
    /// </summary>
    private static Clay Ledge(this Clay clay, Vector3 at, float radius, float height) => clay
        .Group(at, ledge => ledge
            .Detail(0.75f).Lathe(Stone, Vector3.Zero, new(radius, -0.2f), new(1.02f * radius, 0.4f * height), new(0.9f * radius, 0.9f * height))
            .Fade(Stone.Shaded(0.35f), Vector3.Up * 0.7f * height, Vector3.Zero)
            .Lathe(Grass, Vector3.Up * height, new(0.88f * radius, -0.3f), new(0.96f * radius, -0.18f), new(0.86f * radius, -0.02f),
                new(0, 0.02f)))
        .Bend(point => point + (point - at).Flat * 0.07f * MathF.Sin(5 * MathF.Atan2(point.Z - at.Z, point.X - at.X) + radius));

    private static Clay Bank(this Clay clay) => clay
        .Lathe(Sand, Vector3.Zero, new(PondRadius + 0.5f, -0.05f), new(PondRadius + 0.25f, 0.14f), new(PondRadius, 0.16f),
            new(PondRadius - 0.25f, 0))
        .Scale(1, 1, PondShape);

    /// <summary>
    /// The arc runs from 14 to 346 degrees and closes through the centre, which leaves a notch of
    /// 28. The turn depends on X, so pads at different X point different ways.
    /// </summary>
    private static Clay LilyPad(this Clay clay, Vector3 at, float radius) => clay
        .Slab(Leaf, at + Vector3.Up * Landmarks.PondLevel, 0.09f, [Vector2.Zero, .. Outlines.Arc(Vector2.Zero, new(radius), 14, 346, 14)])
        .Turn(-90, 70 * at.X, 0);

    private static Clay Lily(this Clay clay, Vector3 at) => clay.Group(at, lily => lily.Detail(0.5f)
        .Ball(Pink, new(0, 0.1f, 0.14f), new Vector3(0.08f, 0.04f, 0.17f)).Turn(-38, 0, 0).Around(7)
        .Ball(Lemon, Vector3.Up * 0.1f, 0.08f));

    private static void Bridge(Clay clay)
    {
        const int Planks = 14;
        const float HalfSpan = 3.5f, Rise = 0.95f, HalfWidth = 0.7f, Rail = 0.65f;
        // A parabola over t from 0 to 1: height 0.1 at both ends and 1.05 at t = 0.5.
        static Vector3 Deck(float t) => new(HalfSpan * (2 * t - 1), 0.1f + 4 * Rise * t * (1 - t), 0);

        // Each plank fills 96% of its step, which leaves a slit. Without the cast, i / Planks
        // would be a whole-number division and give 0 for each plank.
        for (var i = 0; i < Planks; i++)
            clay.Beam(i % 2 == 0 ? Caramel : Wood, Deck((float)i / Planks), Deck((i + 0.96f) / Planks), new(2 * HalfWidth + 0.2f, 0.12f));

        // The posts stand at t = 0.04, 0.27, 0.5, 0.73 and 0.96, evenly about the middle.
        var feet = Enumerable.Range(0, 5).Select(i => Deck(0.04f + 0.23f * i) + Vector3.Back * HalfWidth).ToArray();
        clay.Group(Vector3.Zero, side =>
        {
            foreach (var foot in feet)
                side.Box(Coral, foot + Vector3.Up * Rail / 2, new(0.13f, Rail, 0.13f));
            side.Detail(0.55f).Tube(Coral, 0.075f, [.. feet.Select(foot => foot + Vector3.Up * Rail)]);
        }).Row(2, Vector3.Forward * 2 * HalfWidth);
    }
}
