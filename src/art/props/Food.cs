/*
 * Models foods by chaining simple solids onto the Clay that the caller passes in. A call such as
 * Turn, Row, Around or Mirror works on the shape or group just before it, so moving one along the
 * chain changes a different part. Heights are measured from the ground at y 0.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The props that are for eating.</summary>
internal static class Food
{
    /// <summary>
    /// The outline starts and ends on the axis, which closes the solid. Its middle is higher than
    /// its surroundings below and lower above, giving both dimples; the stalk starts at 0.29, the
    /// floor of the upper one.
    /// </summary>
    public static void Apple(Clay clay) => clay
        .Lathe(Cherry, Vector3.Zero, Outlines.Smooth(new(0, 0.02f), new(0.1f, 0.01f), new(0.19f, 0.2f), new(0.11f, 0.33f), new(0, 0.29f)))
        .Tube(Bark, 0.014f, new(0, 0.29f, 0), new(0.02f, 0.41f, 0))
        .Ball(Leaf, new(-0.07f, 0.385f, 0), new Vector3(0.08f, 0.035f, 0.02f)).Turn(0, 0, -25);

    /// <summary>
    /// The thick end's middle is as high as its radius, 0.085, so it rests on the ground. All three
    /// leaves spring from one point.
    /// </summary>
    public static void Carrot(Clay clay) => clay
        .Tube(Orange, 0.085f, 0.018f, new(0.12f, 0.085f, 0), new(-0.3f, 0.03f, 0))
        .Tube(Leaf, 0.015f, 0.035f, new(0.18f, 0.1f, 0), new(0.36f, 0.13f, 0.05f))
        .Tube(Grass, 0.015f, 0.035f, new(0.18f, 0.1f, 0), new(0.33f, 0.22f, 0))
        .Tube(Leaf, 0.015f, 0.03f, new(0.18f, 0.1f, 0), new(0.34f, 0.06f, -0.06f));

    /// <summary>
    /// Built upright, then laid over by 70 degrees as a whole. Six kernels in a column, repeated
    /// seven times around, make 42; their middles lie inside the cob, so they bulge out by 0.026.
    /// </summary>
    public static void Corn(Clay clay) => clay.Group(new(0.2f, 0.1f, 0), cob => cob
        .Detail(0.6f).Tube(Sun, 0.06f, Vector3.Up * 0.08f, Vector3.Up * 0.41f)
        .Detail(0.7f).Ball(Lemon, new(0.052f, 0.12f, 0), 0.034f).Row(6, Vector3.Up * 0.057f).Around(7)
        .Detail(0.8f).Ball(Leaf, new(0, 0.1f, 0.075f), new Vector3(0.06f, 0.16f, 0.025f)).Turn(24, 0, 0).Around(3)).Turn(0, 0, 70);

    /// <summary>
    /// One knob becomes two across the shaft, at z -0.05 and 0.05, and Mirror copies both to the
    /// other end.
    /// </summary>
    public static void Bone(Clay clay) => clay
        .Tube(Paper, 0.048f, new(-0.17f, 0.07f, 0), new(0.17f, 0.07f, 0))
        .Ball(Paper, new(0.2f, 0.07f, -0.05f), 0.068f).Row(2, Vector3.Forward * 0.1f).Mirror();

    /// <summary>
    /// The bands are 0.01 deeper than the bale, so they show at the front and back. Loose straws
    /// start inside it and poke out.
    /// </summary>
    public static void Hay(Clay clay) => clay
        .Box(Straw, Vector3.Up * 0.16f, new(0.52f, 0.32f, 0.34f), 0.07f)
        .Box(Wood, new(0.13f, 0.16f, 0), new(0.035f, 0.32f, 0.35f), 0.02f).Mirror()
        .Detail(0.5f).Tube(Lemon, 0.009f, new(0.2f, 0.28f, 0), new(0.33f, 0.39f, 0.04f))
        .Tube(Lemon, 0.009f, new(-0.03f, 0.3f, 0), new(-0.08f, 0.41f, 0))
        .Tube(Lemon, 0.009f, new(-0.22f, 0.2f, 0.1f), new(-0.35f, 0.25f, 0.16f));

    /// <summary>
    /// Neighbours in the lower ring are about 0.156 apart, less than their 0.17 diameter, so the
    /// heap has no gaps.
    /// </summary>
    public static void Berries(Clay clay) => clay
        .Ball(Indigo, new(0, 0.085f, 0.11f), 0.085f).Around(4).Ball(Berry, Vector3.Up * 0.2f, 0.085f)
        .Ball(Leaf, new(0.07f, 0.3f, 0), new Vector3(0.08f, 0.02f, 0.04f)).Turn(0, 0, 25).Mirror();

    /// <summary>
    /// The fade ends at 0.3, above the crust at 0.22, so the top stays short of full Wood. The
    /// three cuts are set out before Drape lays them on the loaf.
    /// </summary>
    public static void Bread(Clay clay) => clay
        .Box(Caramel, Vector3.Up * 0.11f, new(0.5f, 0.22f, 0.26f), 0.105f).Fade(Wood, Vector3.Up * 0.1f, Vector3.Up * 0.3f)
        .Spot(Cream, new(-0.12f, 0, 0.008f), new(0.022f, 0.085f)).Turn(0, 0, 20).Row(3, Vector3.Right * 0.12f).Drape(pitch: -90);

    /// <summary>In the shape of a fish.</summary>
    public static void Biscuit(Clay clay) => clay
        .Ball(Caramel, new(0.05f, 0.12f, 0), new Vector3(0.19f, 0.12f, 0.05f))
        .Slab(Caramel, new(-0.08f, 0.12f, 0), 0.06f, new(0, 0), new(-0.18f, 0.12f), new(-0.18f, -0.12f))
        .Ball(Mud, new(0.15f, 0.145f, 0), new Vector3(0.018f, 0.018f, 0.048f));

    /// <summary>
    /// Layers overlap by 0.01 or more: the cake starts at 0.03 in a plate 0.04 high, and the candle
    /// at 0.32 in icing that ends at 0.33. The icing is wider than the cake, so it hangs over its
    /// side.
    /// </summary>
    public static void Cake(Clay clay) => clay
        .Drum(Horizon, Vector3.Zero, 0.42f, 0.04f).Drum(Caramel, Vector3.Up * 0.03f, 0.33f, 0.26f).Drum(Pink, Vector3.Up * 0.2f, 0.35f, 0.13f)
        .Ball(Cherry, new(0, 0.36f, 0.24f), 0.045f).Around(7)
        .Drum(Blue, Vector3.Up * 0.32f, 0.028f, 0.2f).Tube(Sun, 0.035f, 0.008f, Vector3.Up * 0.56f, Vector3.Up * 0.64f);
}
