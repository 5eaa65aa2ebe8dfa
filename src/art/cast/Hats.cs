/*
 * Shapes six hats from balls, tubes, rings and turned profiles, adding them to the clay that the
 * caller hands in. The methods share no state, do not call one another and select no bone, so a
 * hat goes wherever the caller puts it. Measures are taken from the origin, with +Z as the front,
 * where the cap has its peak.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>Hats to shape into any model. Each sits on its origin, at the size of a playable character's head.</summary>
public static class Hats
{
    /// <summary>
    /// The spikes and the balls are each repeated five times, and a ball 0.27 up and 0.225 out caps
    /// a spike that ends at 0.25 and 0.22. Change both counts together, or the balls leave the
    /// spikes.
    /// </summary>
    public static void Crown(Clay clay) => clay.Detail(0.7f)
        .Drum(Sun, Vector3.Zero, 0.2f, 0.12f, 0.22f)
        .Detail(0.6f).Tube(Sun, 0.065f, 0.012f, new(0, 0.09f, 0.16f), new(0, 0.25f, 0.22f)).Around(5)
        .Ball(Lemon, new(0, 0.27f, 0.225f), 0.034f).Around(5)
        .Spot(Cherry, new(0, 0.075f, 0.215f), new(0.04f), 0.03f);

    public static void Party(Clay clay) => clay.Detail(0.75f)
        .Drum(Mint, Vector3.Zero, 0.18f, 0.38f, 0.015f)
        .Torus(Lemon, Vector3.Up * 0.02f, 0.17f, 0.032f)
        .Torus(Paper, Vector3.Up * 0.19f, 0.088f, 0.02f)
        .Ball(Coral, Vector3.Up * 0.4f, 0.058f);

    /// <summary>
    /// The bend shifts a point sideways by 0.4 times its height squared, about 0.11 at the tip. The
    /// star comes after it, so its x of 0.02 already holds the shift for its height of 0.22.
    /// </summary>
    public static void Wizard(Clay clay) => clay.Detail(0.75f)
        .Ball(Berry, Vector3.Up * 0.02f, new Vector3(0.34f, 0.035f, 0.34f))
        .Lathe(Berry, Vector3.Zero, new(0.21f, 0), new(0.14f, 0.17f), new(0.08f, 0.33f), new(0.035f, 0.46f), new(0, 0.52f))
        .Bend(point => point + Vector3.Right * point.Y * point.Y * 0.4f)
        .Torus(Sun, Vector3.Up * 0.065f, 0.18f, 0.03f)
        .Detail(0.6f).Puff(Lemon, new(0.02f, 0.22f, 0.13f), 0.04f, Outlines.Star(0.085f)).Turn(-20, 0, 0);

    public static void Bow(Clay clay) => clay
        .Tube(Rose, 0.03f, 0.09f, new(0.02f, 0.04f, 0), new(0.13f, 0.05f, 0)).Scale(1, 1, 0.6f).Mirror()
        .Ball(Pink, new(0, 0.04f, 0.02f), 0.048f);

    public static void Sunhat(Clay clay) => clay
        .Ball(Straw, Vector3.Up * 0.02f, new Vector3(0.42f, 0.035f, 0.4f))
        .Lathe(Straw, Vector3.Zero, new(0.23f, 0), new(0.22f, 0.11f), new(0.17f, 0.18f), new(0.09f, 0.21f), new(0, 0.215f))
        .Torus(Coral, Vector3.Up * 0.07f, 0.215f, 0.032f);

    public static void Cap(Clay clay) => clay
        .Lathe(Cherry, Vector3.Down * 0.04f, new(0.29f, 0), new(0.27f, 0.09f), new(0.2f, 0.17f), new(0.1f, 0.21f), new(0, 0.22f))
        .Ball(Sun, new(0, -0.02f, 0.26f), new Vector3(0.2f, 0.022f, 0.18f))
        .Ball(Sun, Vector3.Up * 0.19f, 0.03f);
}
