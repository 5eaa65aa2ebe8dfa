/*
 * Models the island's trees, bushes, flowers, grasses and mushrooms as chains of calls on a Clay.
 * Scenery picks the method for each kind and passes a variant from 0 to 3; Wilds reuses several of
 * them, scaled, in its landmarks. A step such as Turn, Fade or Around works on what was added just
 * before it, and All widens that to the whole plant, so the order of calls matters. Lathe profiles
 * are pairs of radius and height above the given base.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>All that grows. There are hundreds in a view, so each is as coarse as it can be.</summary>
internal static class Plants
{
    /// <summary>
    /// Indexed straight by variant, so Daisy, Tulip and Mushroom need an entry here for each
    /// variant that Scenery can pass, 0 to 3.
    /// </summary>
    private static readonly Color[] Petals = [Snow, Rose, Lemon, Lilac], Blooms = [Cherry, Sun, Berry, Orange];

    public static Clay Tree(this Clay clay, Color leaves, int variant, bool withApples = false)
    {
        // Two heights are paired with two leans: variants 2 and 3 are 0.5 taller, by whole-number
        // division, and odd ones lean to -X. Variant 3 gives (0.5, -1).
        var (tall, lean) = (0.5f * (variant / 2), variant % 2 == 0 ? 1 : -1);
        var crown = new Vector3(0, 3.05f + tall, 0);
        clay.Detail(0.36f).Lathe(Wood, Vector3.Down * 0.2f, new(0.56f, 0), new(0.34f, 0.5f), new(0.25f, 1.3f), new(0.3f, 2.6f + tall))
            .Fade(Bark.Shaded(), Vector3.Up, Vector3.Up * 2.4f)
            .Foliage(leaves, crown, 1.5f, lean);
        if (withApples)
        {
            // The first three apples follow lean, as Foliage's three lower clumps do; the other
            // four sit on the round main ball, which has none. If Foliage's proportions change,
            // these offsets must too.
            clay.Detail(0.42f).Ball(Cherry, crown + new Vector3(1.88f * lean, -0.3f, 0.5f), 0.2f).Around(3)
                .Ball(Cherry, crown + new Vector3(0.85f, 0.7f, 1.1f), 0.2f).Around(4);
        }
        return clay.All().Sway(1.6f, 5, 0.9f);
    }

    /// <summary>A crown of round clumps, sunlit from above.</summary>
    public static Clay Foliage(this Clay clay, Color color, Vector3 at, float radius, float lean = 1, float detail = 0.54f) => clay
        .Group(at, crown => crown
            .Detail(detail * 1.3f).Ball(color, Vector3.Up * 0.15f * radius, new Vector3(1, 0.92f, 1) * radius)
            .Detail(detail * 0.95f)
            .Ball(color, new Vector3(0.68f * lean, -0.3f, 0.15f) * radius, new Vector3(0.66f, 0.58f, 0.66f) * radius).Around(3))
        .Unbury()
        .Fade(color.Shaded(0.3f), at, at + Vector3.Down * radius)
        .Fade(Color.LerpClamped(color, Lemon.Tinted(), 0.3f), at, at + Vector3.Up * 1.3f * radius);

    public static Clay PineTree(this Clay clay)
    {
        clay.Detail(0.34f).Lathe(Bark, Vector3.Down * 0.2f, new(0.4f, 0), new(0.25f, 0.6f), new(0.22f, 1.5f)).Detail(0.5f);
        for (var tier = 0; tier < 3; tier++)
        {
            // The tiers have radii 1.6, 1.22 and 0.84 and start at heights 1, 2.2 and 3.4. Each is
            // 2 high, so neighbours overlap by 0.8, and the tip is at 5.4.
            var (radius, height) = (1.6f - 0.38f * tier, 1 + 1.2f * tier);
            clay.Lathe(Pine, Vector3.Up * height, new(0, 0.1f), new(0.85f * radius, 0), new(radius, 0.22f), new(0.5f * radius, 1.2f), new(0, 2))
                .Fade(Mint.Shaded(0.15f), Vector3.Up * height, Vector3.Up * (height + 2.2f)).Sway(1, 5.4f, 0.8f);
        }
        return clay;
    }

    public static Clay Palm(this Clay clay)
    {
        var top = new Vector3(0.9f, 4.4f, 0);
        // A frond is a flattened ball laid along Z. Bend arches it: it rises by 0.29 near Z 0.78
        // and droops to -0.74 at the tip, Z 2.25, while the X term lowers its edges. This comes
        // before Around, so that the formula has to fit one frond only and the seven copies share
        // it.
        return clay
            .Detail(0.4f).Tube(Caramel, 0.3f, 0.17f, Vector3.Zero, new(0.1f, 1.1f, 0), new(0.28f, 2.2f, 0), new(0.55f, 3.3f, 0), top)
            .Facets(Wood, middle => middle.Y % 1.1f > 0.55f)
            .Group(top, crown => crown
                .Detail(0.34f).Ball(Bark, new(0.28f, -0.3f, 0), 0.22f).Around(3)
                .Ball(Leaf, Vector3.Zero, new Vector3(0.42f, 1.15f, 0.08f)).Turn(90, 0, 0).Move(Vector3.Forward * 1.1f)
                .Bend(point => point + Vector3.Up * (0.75f * point.Z - 0.48f * point.Z * point.Z - 0.7f * point.X * point.X))
                .Fade(Lime, Vector3.Zero, Vector3.Forward * 3).Around(7))
            .All().Sway(0, 4.6f, 1.5f);
    }

    public static Clay Bush(this Clay clay, int variant)
    {
        clay.Foliage(variant % 2 == 0 ? Leaf : Pine.Tinted(0.1f), Vector3.Up * 0.42f, 0.68f, detail: 0.42f);
        // Variants 0 and 1 are plain; 2 and 3 bear flowers in Petals[0] and Petals[1].
        if (variant >= 2)
            clay.Detail(0.5f).Ball(Petals[variant - 2], new(0.4f, 0.9f, 0.3f), 0.09f).Around(3)
                .Ball(Petals[variant - 2], new(0.8f, 0.5f, 0.1f), 0.09f).Around(3);
        return clay.All().Sway(0, 1.2f, 0.3f);
    }

    public static Clay Daisy(this Clay clay, int variant) => clay
        .Stalk(0.42f).Blossom(Petals[variant], Orange, new(0, 0.43f, 0.01f), 0.16f, 5).Turn(-50, 0, 0).All().Sway(0, 0.5f, 0.5f);

    public static Clay Tulip(this Clay clay, int variant) => clay
        .Stalk(0.42f)
        .Detail(0.55f)
        .Lathe(Blooms[variant], Vector3.Up * 0.38f, new(0, 0), new(0.085f, 0.04f), new(0.095f, 0.13f), new(0.05f, 0.22f), new(0, 0.17f))
        .All().Sway(0, 0.6f, 0.5f);

    /// <summary>
    /// The stalk is grouped so that Scale takes stem and leaves together: 0.55 * 2.6 = 1.43, just
    /// under the bloom at 1.45. With 11 petals, Blossom narrows each to 5.5 / 11, half its width.
    /// </summary>
    public static Clay Sunflower(this Clay clay) => clay
        .Group(Vector3.Zero, stalk => stalk.Stalk(0.55f)).Scale(2.6f)
        .Blossom(Sun, Bark, new(0, 1.45f, 0.06f), 0.42f, 11).Turn(-20, 0, 0).All().Sway(0, 1.6f, 0.7f);

    public static Clay Tuft(this Clay clay) => clay
        .Blade(Leaf, 0.38f, 0.05f).Turn(6, 0, 0)
        .Blade(Leaf, 0.3f, 0.05f).Turn(30, 0, 0).Around(4)
        .All().Fade(Lime, Vector3.Zero, Vector3.Up * 0.5f).Sway(0, 0.4f, 0.5f);

    public static Clay Reeds(this Clay clay) => clay
        .Blade(Leaf, 1, 0.06f).Turn(18, 0, 0).Around(5)
        .Group(Vector3.Zero, rush => rush.Blade(Grass, 1.6f, 0.03f).Detail(0.55f).Tube(Bark, 0.06f, new(0, 1.05f, 0), new(0, 1.35f, 0)))
        .Turn(9, 30, 0).Around(3)
        .All().Sway(0, 1.5f, 0.8f);

    public static Clay Mushroom(this Clay clay, int variant) => clay
        .Detail(0.6f).Lathe(Cream, Vector3.Zero, new(0.09f, 0), new(0.1f, 0.08f), new(0.06f, 0.26f))
        .Lathe(Blooms[variant], Vector3.Up * 0.22f, new(0, 0.02f), new(0.22f, 0), new(0.24f, 0.05f), new(0.16f, 0.16f), new(0, 0.21f))
        .Detail(0.45f).Spot(Snow, new(0, 0.14f, 0.008f), new(0.04f)).Drape(pitch: -90).Around(5);

    /// <summary>A flat flower that faces +Z.</summary>
    public static Clay Blossom(this Clay clay, Color petals, Color heart, Vector3 at, float radius, int count) => clay.Group(at, bloom => bloom
        .Group(Vector3.Zero, ring => ring.Detail(0.5f)
            .Lathe(petals, Vector3.Forward * 0.58f * radius, new(0, -0.05f * radius), new(0.42f * radius, 0), new(0, 0.07f * radius))
            .Scale(MathF.Min(1, 5.5f / count), 1, 1).Around(count)
            .Lathe(heart, Vector3.Zero, new(0, -0.1f * radius), new(0.36f * radius, 0.05f * radius), new(0, 0.2f * radius))).Turn(90, 0, 0));

    private static Clay Stalk(this Clay clay, float height) => clay
        .Detail(0.3f).Lathe(Leaf, Vector3.Zero, new(0.018f, 0), new(0.014f, height))
        .Blade(Leaf, 0.26f, 0.04f).Turn(0, 0, 42).Mirror();

    /// <summary>
    /// A spindle, widest at 35% of its length. It starts 0.05 below its base, so that a tilted
    /// blade still reaches into the ground.
    /// </summary>
    private static Clay Blade(this Clay clay, Color color, float length, float width) =>
        clay.Detail(0.3f).Lathe(color, Vector3.Zero, new(0, -0.05f), new(width, 0.35f * length), new(0, length));
}
