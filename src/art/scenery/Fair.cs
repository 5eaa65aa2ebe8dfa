/*
 * Builds the market stall, the party tent, the stage and the bunting, and returns the Clay so that
 * the chain can go on. Stripes come from Gores on round shapes and from a loop of coloured beams
 * on the stall. The stage and the bunting share FlagLine, which sets two poles and leaves the
 * sagging string to Pennants in Joinery; sizes that others need come from Landmarks.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The striped and flag-hung landmarks.</summary>
internal static class Fair
{
    public static Clay MarketStall(Clay clay)
    {
        // Odd, so that one stripe is centred on X = 0 and both outer stripes are Coral.
        const int Stripes = 7;
        // Seven of these make 3.64, a little more than the 3.4 of the table top.
        const float StripeWidth = 0.52f;
        // The front posts are 2.5 high and the back ones 3, because the awning slopes down towards
        // +Z.
        clay.Box(Caramel, new(0, 0.18f, 0.2f), new(3.1f, 0.3f, 1.2f), 0.04f).Row(3, Vector3.Up * 0.29f)
            .Box(Paper, new(0, 0.95f, 0.2f), new(3.4f, 0.12f, 1.5f))
            .Post(Wood, new(1.55f, 0, 0.8f), 2.5f, 0.08f).Mirror().Post(Wood, new(1.55f, 0, -0.8f), 3, 0.08f).Mirror()
            .Crate(-1, Cherry).Crate(0, Lime).Crate(1, Orange);
        for (var stripe = 0; stripe < Stripes; stripe++)
        {
            // Whole-number division gives 3 for the middle, so stripe 0 is at -1.56 and stripe 6
            // at 1.56.
            var (x, color) = ((stripe - Stripes / 2) * StripeWidth, stripe % 2 == 0 ? Coral : Paper);
            // An arch stands on its flat side; turned by 180 degrees it hangs from the awning's
            // front edge as a scallop.
            clay.Beam(color, new(x, 3.1f, -1), new(x, 2.45f, 1.25f), new(StripeWidth, 0.08f))
                .Slab(color, new(x, 2.48f, 1.24f), 0.06f, Joinery.Arch(StripeWidth, 0.4f)).Turn(0, 0, 180);
        }
        return clay;
    }

    /// <summary>
    /// The fringe has 24 scallops 15 degrees apart: a pair of Sun and Blue, repeated 12 times. The
    /// blue one is placed by hand at (0.9, 3.35), which is 3.47 from the axis and 15 degrees round,
    /// matching its turn. Arcs from 180 to 360 degrees are lower halves, so they hang down.
    /// </summary>
    public static Clay PartyTent(Clay clay) => clay
        .Lathe(Paper, Vector3.Zero, new(3.2f, 0), new(3, 1.2f), new(3, 2.5f)).Gores(Coral, 24)
        .Lathe(Paper, Vector3.Up * 2.4f, new(2.9f, 0), new(3.5f, 0), new(3.5f, 0), new(2.2f, 0.75f), new(1, 1.7f), new(0, 3)).Gores(Coral, 12)
        .Group(Vector3.Zero, fringe => fringe
            .Slab(Sun, new(0, 2.45f, 3.47f), 0.06f, Outlines.Arc(Vector2.Zero, new(0.45f), 180, 360, 6))
            .Slab(Blue, new(0.9f, 2.45f, 3.35f), 0.06f, Outlines.Arc(Vector2.Zero, new(0.45f), 180, 360, 6)).Turn(0, 15, 0)).Around(12)
        .Slab(Sun, new(0, 0, 3.05f), 0.5f, Joinery.Arch(2, 2)).Slab(Indigo.Shaded(0.8f), new(0, 0, 3.3f), 0.06f, Joinery.Arch(1.6f, 1.8f))
        .Post(Wood, Vector3.Up * 5.2f, 1.1f, 0.05f).Slab(Blue, Vector3.Up * 6, 0.05f, new(0, -0.27f), new(1, 0), new(0, 0.27f));

    /// <summary>Wide enough for the six characters in a row.</summary>
    public static Clay Stage(Clay clay) => clay
        .Lathe(Blue, Vector3.Zero, new(5, -0.2f), new(5, Landmarks.StageHeight - 0.08f)).Gores(Paper, 24).Scale(1, 1, 0.5f)
        .Lathe(Caramel.Tinted(0.3f), Vector3.Up * Landmarks.StageHeight, new(4.9f, -0.14f), new(5.15f, -0.1f), new(5.05f, 0),
            new(4.8f, 0), new(0, 0))
        .Scale(1, 1, 0.5f)
        .Box(Caramel, new(0, 0.05f, 2.65f), new(2.6f, 0.3f, 0.8f), 0.06f)
        .Group(new(0, Landmarks.StageHeight, -1.3f), back => back.FlagLine(8));

    public static Clay Bunting(Clay clay) => clay.FlagLine(Landmarks.BuntingLength);

    /// <summary>
    /// Centred on X = 0. The poles are sunk 0.2 into the ground, and the string is tied 0.1 below
    /// their tops.
    /// </summary>
    private static Clay FlagLine(this Clay clay, float length)
    {
        // The pitch is only a guide: 8 metres give 14.5, cut to 14 flags, which Pennants then
        // spreads evenly at 0.57.
        const float Height = 3.3f, FlagPitch = 0.55f;
        return clay
            .Post(Paper, new(length / 2, -0.2f, 0), Height + 0.2f, 0.07f).Mirror()
            .Detail(0.7f).Ball(Sun, new(length / 2, Height + 0.1f, 0), 0.16f).Mirror()
            .Pennants(new(-length / 2, Height - 0.1f, 0), new(length / 2, Height - 0.1f, 0), (int)(length / FlagPitch));
    }

    /// <summary>
    /// Two rows of three fruits. The tilt lowers the front edge, so that they show from +Z.
    /// </summary>
    private static Clay Crate(this Clay clay, float x, Color fruit) => clay.Group(new(x, 1.1f, 0.4f), crate => crate
        .Box(Wood, Vector3.Zero, new(0.85f, 0.22f, 0.7f))
        .Detail(0.55f).Ball(fruit, new(-0.25f, 0.17f, -0.15f), 0.14f).Row(3, Vector3.Right * 0.25f).Row(2, Vector3.Forward * 0.3f))
        .Turn(14, 0, 0);
}
