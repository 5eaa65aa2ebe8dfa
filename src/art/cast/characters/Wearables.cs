/*
 * Builds equipment and puts it on a character. Wearing asks SlotsOf for the bones an item goes on,
 * finds each in the character, and has Build make a copy there from the shapes that ModelOf picks.
 * Shapes are drawn around the slot's origin, so their measures depend on the slots and body sizes
 * in CharacterShapes.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>What a playable character can put on or hold.</summary>
public enum Wearable
{
    SunHat, Cap, Crown, PartyHat, WizardHat, Glasses, Scarf, BowTie, Cape, Backpack, Wings, Mittens, Boots, Wand,
    Balloon, Star
}

/// <summary>Builds the things to wear. Each fits every character when it is put at the origin of its slot.</summary>
public static class Wearables
{
    /// <summary>
    /// The object's name comes from the enum member, so renaming a member renames what is built.
    /// </summary>
    public static SceneObject Build(Wearable item, SceneObject? parent = null) => Models.Build($"CustomItem-{item}", ModelOf(item), parent);

    /// <summary>Mittens and boots go on two slots, one copy on each.</summary>
    public static string[] SlotsOf(Wearable item) => item switch
    {
        Wearable.Glasses => [Slots.Face],
        Wearable.Scarf or Wearable.BowTie => [Slots.Neck],
        Wearable.Cape or Wearable.Backpack or Wearable.Wings => [Slots.Back],
        Wearable.Mittens => [Slots.LeftMitten, Slots.RightMitten],
        Wearable.Boots => [Slots.LeftFoot, Slots.RightFoot],
        Wearable.Wand => [Slots.LeftHold],
        Wearable.Balloon => [Slots.RightHold],
        Wearable.Star => [Slots.Orlima],
        _ => [Slots.Hat],
    };

    /// <summary>Dresses a character for good, and returns it.</summary>
    public static SceneObject Wearing(this SceneObject character, params Wearable[] items)
    {
        // Needs a character with the rig's slot bones. Items are only added: two for the same slot
        // both stay on.
        foreach (var item in items)
        {
            foreach (var slot in SlotsOf(item))
                Build(item, character.FindDeep(slot));
        }
        return character;
    }

    /// <summary>
    /// The last case is the star, while the last case of SlotsOf is the hat slot, so a new item
    /// needs a line in both. Mittens and boots are even from left to right, so one model serves
    /// both sides.
    /// </summary>
    private static Action<Clay> ModelOf(Wearable item) => item switch
    {
        Wearable.SunHat => Hats.Sunhat,
        Wearable.Cap => Hats.Cap,
        Wearable.Crown => clay => clay.Group(Vector3.Up * 0.02f, Hats.Crown),
        Wearable.PartyHat => clay => clay.Group(Vector3.Up * 0.04f, Hats.Party),
        Wearable.WizardHat => Hats.Wizard,
        Wearable.Glasses => Glasses,
        Wearable.Scarf => Scarf,
        Wearable.BowTie => clay => clay.Group(new(0, -0.09f, 0.21f), Hats.Bow).Scale(0.7f),
        Wearable.Cape => Cape,
        Wearable.Backpack => Backpack,
        Wearable.Wings => Wings,
        Wearable.Mittens => clay => clay.Ball(Cherry, Vector3.Zero, 0.095f).Ball(Cherry, new(0, 0.02f, 0.09f), 0.04f),
        Wearable.Boots => Boots,
        Wearable.Wand => Wand,
        Wearable.Balloon => Balloon,
        _ => clay => clay.Puff(Lemon, Vector3.Zero, 0.08f, Outlines.Star(0.14f)),
    };

    /// <summary>
    /// The rings sit at 0.145, where the eyes are, and the side pieces reach 0.37, the half width
    /// of a round head. The bridge crosses the middle and needs no mirroring.
    /// </summary>
    private static void Glasses(Clay clay) => clay
        .Torus(Berry, new(0.145f, 0, -0.005f), 0.105f, 0.018f).Turn(90, 14, 0).Mirror()
        .Tube(Berry, 0.014f, new(-0.04f, 0.02f, 0.02f), new(0.04f, 0.02f, 0.02f))
        .Tube(Berry, 0.014f, new(0.25f, 0.02f, -0.03f), new(0.35f, 0.03f, -0.14f), new(0.37f, 0.03f, -0.32f)).Mirror();

    /// <summary>
    /// The pale stripe turns with the blue end and is 0.008 wider and deeper, so it shows on every
    /// side of it.
    /// </summary>
    private static void Scarf(Clay clay) => clay
        .Torus(Blue, Vector3.Zero, 0.185f, 0.062f)
        .Box(Blue, new(0.1f, -0.13f, 0.24f), new(0.11f, 0.26f, 0.045f), 0.02f).Turn(-14, 14, 8)
        .Box(Paper, new(0.11f, -0.2f, 0.257f), new(0.118f, 0.04f, 0.053f), 0.02f).Turn(-14, 14, 8);

    /// <summary>
    /// The bend brings the sides forward and lets the hem trail: its middle, at Y -0.38, goes back
    /// by about 0.21, while its corners, at X 0.36 and Y -0.28, stay level with the slot.
    /// </summary>
    private static void Cape(Clay clay) => clay
        .Torus(Cherry, new(0, 0.13f, 0.2f), 0.18f, 0.035f)
        .Ball(Sun, new(0, 0.1f, 0.41f), 0.04f)
        .Puff(Cherry, Vector3.Zero, 0.05f, [new(-0.17f, 0.15f), new(0.17f, 0.15f), .. Outlines.Arc(new(0, -0.28f), new(0.36f, 0.1f), 0, -180)])
        .Bend(point => point + Vector3.Forward * (1.3f * point.X * point.X + 0.42f * point.Y - 0.05f));

    private static void Backpack(Clay clay) => clay
        .Box(Blue, new(0, -0.03f, -0.09f), new(0.34f, 0.36f, 0.2f), 0.08f)
        .Box(Sun, new(0, -0.09f, -0.19f), new(0.22f, 0.15f, 0.07f), 0.03f)
        .Torus(Sun, new(0.17f, 0.01f, 0.17f), 0.15f, 0.022f).Scale(1, 1, 1.15f).Turn(0, 0, 100).Mirror();

    /// <summary>
    /// Each wing is drawn from the origin outwards, so the turns and the mirroring keep both joined
    /// at the back.
    /// </summary>
    private static void Wings(Clay clay) => clay.Group(Vector3.Back * 0.03f, wing => wing
        .Ball(Lilac, new(0.27f, 0.13f, 0), new Vector3(0.28f, 0.16f, 0.025f)).Turn(0, 0, 28).Fade(Rose, Vector3.Zero, Vector3.Right * 0.5f)
        .Ball(Lilac, new(0.2f, -0.12f, 0), new Vector3(0.2f, 0.11f, 0.025f)).Turn(0, 0, -28)
        .Fade(Sky, Vector3.Zero, Vector3.Right * 0.4f)).Turn(0, 20, 0).Mirror();

    /// <summary>
    /// A little larger than the foot all round, 0.11 against 0.095 in width, so that it covers it.
    /// </summary>
    private static void Boots(Clay clay) => clay
        .Ball(Blue, new(0, 0.065f, 0.005f), new Vector3(0.11f, 0.082f, 0.155f))
        .Drum(Blue, new(0, 0.03f, -0.03f), 0.1f, 0.16f, 0.108f)
        .Torus(Paper, new(0, 0.185f, -0.03f), 0.1f, 0.02f);

    private static void Wand(Clay clay) => clay
        .Tube(Paper, 0.016f, new(0.02f, -0.06f, 0), new(-0.12f, 0.3f, 0.2f))
        .Puff(Sun, new(-0.14f, 0.36f, 0.23f), 0.07f, Outlines.Star(0.13f));

    /// <summary>
    /// The knot is at 0.79, the underside of the balloon (1 - 0.21). Held at 0.32 from the middle,
    /// the balloon starts at 0.4 and clears the head's 0.37.
    /// </summary>
    private static void Balloon(Clay clay) => clay
        .Tube(Paper, 0.006f, Vector3.Zero, new(0.17f, 0.35f, 0.1f), new(0.25f, 0.78f, 0.12f))
        .Ball(Cherry, new(0.25f, 0.79f, 0.12f), 0.025f)
        .Ball(Cherry, new(0.26f, 1, 0.12f), new Vector3(0.18f, 0.21f, 0.18f));
}
