/*
 * Models four birds on one shared body. Plumage comes first, since it lays down the rig that the
 * other parts hang from, and then adds body, wings, head and face; Beak, Feet and the tail follow.
 * Making a bone also selects it for the shapes after it, so a bird returns to the head by hand
 * before it adds a comb or crest. The fixed points below are shared, and moving one changes all
 * four birds.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The animals with beaks.</summary>
internal static class Birds
{
    private static readonly Vector3 Middle = new(0, 0.38f, -0.04f), HeadMiddle = new(0, 0.74f, 0.13f), Rump = new(0, 0.44f, -0.28f);
    /// <summary>
    /// The front of the head lies near z 0.346 at this height, so the beak starts about 0.036
    /// inside it and leaves no gap. It is also the hinge of the jaws.
    /// </summary>
    private static readonly Vector3 BeakRoot = new(0, 0.7f, 0.31f);

    /// <summary>
    /// The last red tube is the wattle, and is mirrored where the comb's three are not, as they
    /// stand on the middle line. The tail feathers lean back by 14, 42 and 72 degrees to make a
    /// fan.
    /// </summary>
    public static Clay Hen(Clay clay) => clay
        .Plumage(Paper, head: Paper, wing: Caramel).Beak(Sun, 0.055f, 0.1f).Feet(Sun, webbed: false)
        .On(Bones.Head)
        .Tube(Cherry, 0.035f, 0.055f, new(0, 0.92f, 0.2f), new(0, 1, 0.27f))
        .Tube(Cherry, 0.04f, 0.065f, new(0, 0.93f, 0.14f), new(0, 1.06f, 0.15f))
        .Tube(Cherry, 0.035f, 0.058f, new(0, 0.92f, 0.08f), new(0, 1.02f, 0.03f))
        .Tube(Cherry, 0.018f, 0.036f, new(0.015f, 0.64f, 0.33f), new(0.025f, 0.565f, 0.33f)).Mirror()
        .Tail(Rump, tail => tail
            .Ball(Caramel, new(0, 0.19f, -0.03f), new Vector3(0.05f, 0.21f, 0.08f)).Turn(-14, 0, 0)
            .Ball(Wood, new(0, 0.14f, -0.12f), new Vector3(0.055f, 0.21f, 0.08f)).Turn(-42, 0, 0)
            .Ball(Caramel, new(0, 0.04f, -0.14f), new Vector3(0.05f, 0.18f, 0.07f)).Turn(-72, 0, 0));

    /// <summary>
    /// The flat bill is a ball instead of a Beak, so the duck calls Jaw itself. Without that call
    /// it would have no lower bill to smile, frown or laugh with.
    /// </summary>
    public static Clay Duck(Clay clay) => clay
        .Plumage(Lemon, head: Lemon, wing: Sun).Feet(Orange, webbed: true)
        .On(Bones.Head).Ball(Orange, BeakRoot + Vector3.Forward * 0.07f, new Vector3(0.12f, 0.038f, 0.135f)).Turn(-6, 0, 0)
        .Tube(Sun, 0.028f, 0.012f, new(0, 0.94f, 0.13f), new(0, 1.02f, 0.15f), new(0, 1.05f, 0.21f))
        .Tube(Sun, 0.024f, 0.012f, new(0, 0.94f, 0.11f), new(0, 1.01f, 0.07f))
        .Jaw(jaw => jaw.Ball(Orange.Shaded(0.2f), new(0, -0.03f, 0.05f), new Vector3(0.095f, 0.028f, 0.12f)))
        .Tail(Rump, tail => tail.Tube(Lemon, 0.14f, 0.025f, new(0, -0.04f, 0.04f), new(0, 0.14f, -0.19f)));

    /// <summary>
    /// One tail feather is set off the middle and turned outwards, and its mirror image makes the
    /// fork.
    /// </summary>
    public static Clay Songbird(Clay clay) => clay
        .Plumage(Blue, head: Blue, wing: Indigo, breast: Peach).Beak(Sun, 0.05f, 0.1f).Feet(Orange, webbed: false)
        .On(Bones.Head).Tube(Indigo, 0.04f, 0.015f, new(0, 0.94f, 0.13f), new(0, 1.04f, 0.08f), new(0, 1.06f, 0))
        .Tail(Rump, tail => tail.Ball(Indigo, new(0.04f, 0.06f, -0.18f), new Vector3(0.065f, 0.025f, 0.22f)).Turn(24, -12, 0).Mirror());

    /// <summary>
    /// A dye colours the points where its function is below zero. Here that is beyond z -0.24,
    /// measured from the rump, or about the last 0.08 of the tail.
    /// </summary>
    public static Clay Seagull(Clay clay) => clay
        .Plumage(Snow, head: Snow, wing: Stone, wingTip: Charcoal).Beak(Sun, 0.052f, 0.2f).Feet(Orange, webbed: true)
        .Tail(Rump, tail => tail.Ball(Snow, new(0, 0, -0.12f), new Vector3(0.12f, 0.04f, 0.2f)).Turn(12, 0, 0)
            .Dye(Charcoal, point => point.Z + 0.24f));

    /// <summary>
    /// With no breast or wing tip given, the dye repeats the colour already there and so does not
    /// show.
    /// </summary>
    private static Clay Plumage(this Clay clay, Color body, Color head, Color wing, Color? breast = null, Color? wingTip = null)
    {
        // The shoulder is both the pivot of the wing bones and the point that the wing is placed
        // from, so the wing stays on its hinge if this moves.
        var shoulder = new Vector3(0.24f, 0.52f, 0);
        return clay
            .Rig(Middle, neck: new(0, 0.5f, 0.05f), mouth: BeakRoot + new Vector3(0, -0.03f, 0.14f), crown: new(0, 0.93f, 0.13f))
            .Ball(body, Middle, new Vector3(0.28f, 0.255f, 0.33f)).Dye(breast ?? body, new Lump(0, 0.33f, 0.24f, 0.22f))
            .Bones(Bones.Wing, Bones.Torso, shoulder)
            .Ball(wing, shoulder + new Vector3(0.035f, -0.12f, -0.07f), new Vector3(0.05f, 0.15f, 0.22f)).Turn(-20, 0, 8)
            .Dye(wingTip ?? wing, point => point.Y - 0.32f).Mirror()
            .On(Bones.Head).Detail(1.15f).Ball(head, HeadMiddle, 0.22f).Detail(1)
            .ButtonEyes(new(0.1f, 0.79f, 0.2f), 0.048f).Cheeks(0.15f, 0.705f, 0.03f);
    }

    /// <summary>
    /// The upper half is placed from the model's origin but the lower half from BeakRoot, as Jaw
    /// groups it there. The upper one reaches 0.04 further and overhangs.
    /// </summary>
    private static Clay Beak(this Clay clay, Color color, float radius, float length) => clay
        .On(Bones.Head).Tube(color, radius, 0.014f, BeakRoot + Vector3.Up * 0.01f, BeakRoot + new Vector3(0, -0.005f, length + 0.04f))
        .Jaw(jaw => jaw.Tube(color.Shaded(0.2f), 0.75f * radius, 0.01f, Vector3.Down * 0.025f, new(0, -0.025f, length)));

    /// <summary>The lower beak is modelled shut, for smiling and frowning, and open, for laughing.</summary>
    private static Clay Jaw(this Clay clay, Action<Clay> jaw) => clay
        .Bone(Bones.Smile, Bones.Head, BeakRoot).Group(BeakRoot, jaw)
        .Bone(Bones.Frown, Bones.Head, BeakRoot, hidden: true).Group(BeakRoot, jaw)
        .Bone(Bones.Laugh, Bones.Head, BeakRoot, hidden: true).Group(BeakRoot, jaw).Turn(32, 0, 0);

    private static Clay Feet(this Clay clay, Color color, bool webbed)
    {
        // The heel is straight below the hip, so the leg stands upright, and turning the foot
        // about the heel points the toes outwards without tilting the leg.
        Vector3 hip = new(0.11f, 0.2f, 0), heel = hip with { Y = 0.025f };
        return clay.Bones(Bones.Leg, Bones.Figure, hip).Group(heel, foot =>
        {
            // Mirror acts on the side toe alone, which makes three toes with the middle one. The
            // later Mirror makes the other foot.
            foot.Detail(0.8f).Tube(color, 0.025f, Vector3.Zero, hip - heel).Tube(color, 0.022f, Vector3.Zero, new(0, 0, 0.14f))
                .Tube(color, 0.022f, Vector3.Zero, new(0.07f, 0, 0.11f)).Mirror();
            // The web is 0.018 thick against 0.022 for the toes, so that they still stand out from
            // it.
            if (webbed)
                foot.Ball(color, Vector3.Forward * 0.075f, new Vector3(0.08f, 0.018f, 0.075f));
        }).Turn(0, 12, 0).Mirror();
    }
}
