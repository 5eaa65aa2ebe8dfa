/*
 * Builds the jetty, the signpost and the lighthouse from repeated parts. The jetty takes its
 * length and height from Landmarks and runs from the origin towards +Z. The lighthouse borrows
 * rocks from Features and its door and porthole from Joinery, and its tower must be striped before
 * the lantern is added.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>What stands by the shore and shows the way.</summary>
internal static class Harbour
{
    /// <summary>
    /// The deck is two rows of planks, light and dark, shifted by half a pitch. The piles are set
    /// by fixed numbers at Z 0.5, 3.5 and 6.5, and don't follow the length.
    /// </summary>
    public static Clay Jetty(Clay clay)
    {
        const int Pairs = 7;
        // The planks are 0.12 thick and placed by their middles, so 0.06 less puts the walking
        // surface exactly at JettyHeight.
        const float Pitch = Landmarks.JettyLength / Pairs, Top = Landmarks.JettyHeight - 0.06f;
        // Centres at a quarter and three quarters of the pitch, each 0.47 of it wide, leave a gap
        // of 0.03 between planks.
        return clay
            .Box(Caramel, new(0, Top, Pitch / 4), new(2.4f, 0.12f, 0.47f * Pitch)).Row(Pairs, Vector3.Forward * Pitch)
            .Box(Caramel.Shaded(0.12f), new(0, Top, 3 * Pitch / 4), new(2.5f, 0.12f, 0.47f * Pitch)).Row(Pairs, Vector3.Forward * Pitch)
            .Group(new(1.25f, 0, 0.5f), pile => pile.Post(Wood, Vector3.Down * 2.5f, 3.3f, 0.16f).Detail(0.5f)
                .Torus(Cream, Vector3.Up * 0.55f, 0.17f, 0.045f))
            .Row(3, Vector3.Forward * 3).Mirror();
    }

    public static Clay Signpost(Clay clay)
    {
        // Even about its long axis, so it looks right upside down too and serves both boards.
        var arrow = Outlines.Points(-0.55f, -0.17f, 0.45f, -0.17f, 0.7f, 0, 0.45f, 0.17f, -0.55f, 0.17f);
        // 176 degrees points the second board to -X, 4 degrees off level.
        return clay
            .Post(Wood, Vector3.Down * 0.2f, 2.2f, 0.09f)
            .Slab(Sun, new(0.1f, 1.65f, 0.1f), 0.09f, arrow).Turn(0, 0, 5)
            .Slab(Coral, new(-0.1f, 1.2f, 0.1f), 0.09f, arrow).Turn(0, 0, 176);
    }

    /// <summary>
    /// Six outline points 1.3 apart make five bands, narrowing from 1.55 to 1. A facet is red when
    /// its middle is in the upper half of a 2.6 stretch, which colours the second and fourth bands;
    /// the test fits only while the points stay 1.3 apart. It comes before the lantern, which keeps
    /// its own colours.
    /// </summary>
    public static Clay Lighthouse(Clay clay) => clay
        .Detail(0.6f).Rock(new(1.4f, 0, -0.4f), 0.9f, 0).Around(3).Detail(0.8f)
        .Lathe(Paper, Vector3.Zero, [.. Enumerable.Range(0, 6).Select(band => new Vector2(1.55f - 0.11f * band, 1.3f * band))])
        .Facets(Cherry, middle => middle.Y % 2.6f > 1.3f)
        .Drum(Slate, Vector3.Up * 6.45f, 1.2f, 0.3f, 1.45f)
        .Drum(Lemon, Vector3.Up * 6.7f, 0.75f, 1.1f)
        .Box(Paper, new(0, 7.25f, 0.76f), new(0.1f, 1.1f, 0.1f)).Around(6)
        .Drum(Cherry, Vector3.Up * 7.75f, 1.15f, 0.9f, 0.1f).Ball(Sun, Vector3.Up * 8.75f, 0.18f)
        .Doorway(Blue, Wood, new(0, 0, 1.52f), 0.8f, 1.4f).Porthole(Wood, new(0, 3.25f, 1.29f), 0.24f);
}
