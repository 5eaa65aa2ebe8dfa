/*
 * Models the frog, ladybird, bee, turtle and fish, and an egg that has no bones. An animal begins
 * with its rig, since the limbs, head and face attach to those bones, and selecting or making a
 * bone decides where the next shapes belong. The ladybird and turtle share a shell and four
 * paddling legs, and these two and the bee share a small head. Bone names tie the models to the
 * clips: a limb moves because it hangs from a bone that a clip turns.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The animals that hop, crawl, buzz and swim.</summary>
internal static class Critters
{
    /// <summary>
    /// Flat spots are draped over what has been modelled so far, so the body comes before its
    /// markings, and the yaw of 180 puts those on the back. The eye bulges are built and dyed
    /// before the eyes go on them. Detail applies to what follows, so it is set back to 1 after
    /// each finer part. The hind toes are the front ones at 1.25 times the size, turned out by 40
    /// degrees.
    /// </summary>
    public static Clay Frog(Clay clay) => clay
        .Rig(middle: new(0, 0.22f, -0.05f), neck: new(0, 0.32f, 0), mouth: new(0, 0.44f, 0.36f), crown: new(0, 0.68f, 0.04f))
        .Ball(Grass, new(0, 0.24f, -0.04f), new Vector3(0.26f, 0.23f, 0.27f)).Dye(Lemon.Tinted(), new Lump(0, 0.18f, 0.22f, 0.19f))
        .Spot(Pine, new(0.09f, 0.3f, 0.004f), new(0.045f)).Drape(yaw: 180).Mirror()
        .Bones(Bones.Leg, Bones.Figure, new(0.22f, 0.14f, -0.15f))
        .Ball(Leaf, new(0.28f, 0.16f, -0.07f), new Vector3(0.1f, 0.15f, 0.19f)).Turn(-20, 25, -15).Mirror()
        .Group(new(0.33f, 0.025f, 0), Toes).Scale(1.25f).Turn(0, 40, 0).Mirror()
        .Bones(Bones.Foreleg, Bones.Figure, new(0.17f, 0.27f, 0.13f))
        .Tube(Grass, 0.05f, 0.036f, new(0.17f, 0.27f, 0.13f), new(0.15f, 0.04f, 0.22f)).Mirror()
        .Group(new(0.15f, 0.025f, 0.22f), Toes).Mirror()
        .On(Bones.Head).Detail(1.15f).Ball(Grass, new(0, 0.5f, 0.08f), new Vector3(0.34f, 0.2f, 0.26f)).Detail(1)
        .Detail(1.25f).Ball(Grass, new(0.17f, 0.68f, 0.11f), 0.12f).Dye(Snow, new Lump(0.17f, 0.695f, 0.23f, 0.1f)).Mirror().Detail(1)
        .Cheeks(0.235f, 0.5f, 0.04f).Lips(new(0, 0.47f, 0.2f), 0.13f)
        .Spot(Pine, new(0.035f, 0.57f, 0.003f), new(0.011f)).Drape().Mirror()
        .ButtonEyes(new(0.168f, 0.695f, 0.12f), 0.06f);

    /// <summary>
    /// A pitch of -90 drapes a flat drawing from above, and what was up in it now points to the
    /// rear. The seam therefore runs from z 0.2 to z -0.48, close to the back edge of the shell.
    /// Shell has to come first, to give the markings something to lie on.
    /// </summary>
    public static Clay Ladybird(Clay clay) => clay
        .Rig(middle: new(0, 0.25f, -0.1f), neck: new(0, 0.27f, 0.18f), mouth: new(0, 0.24f, 0.54f), crown: new(0, 0.52f, 0.32f))
        .Shell(Cherry, Charcoal)
        .Spot(Ink, new(0.17f, 0, 0.008f), new(0.07f)).Row(2, Vector3.Up * 0.25f).Drape(pitch: -90).Mirror()
        .Spot(Ink, new(0.12f, 0.25f, 0.008f), new(0.06f)).Drape(yaw: 90).Mirror()
        .Tube(Ink, 0.012f, new(0, -0.2f, 0), new(0, -0.05f, 0), new(0, 0.12f, 0), new(0, 0.3f, 0), new(0, 0.42f, 0), new(0, 0.48f, 0))
        .Drape(pitch: -90)
        .Paddles(leg => leg.Tube(Charcoal, 0.03f, Vector3.Zero, new(0.12f, -0.03f, 0), new(0.16f, -0.13f, 0)))
        .SmallHead(Peach, new(0, 0.32f, 0.32f)).Feelers(new(0, 0.5f, 0.32f));

    /// <summary>
    /// The ball is turned by 90 degrees to lay its longest radius, 0.34, along the body. The dye is
    /// below zero where the distance from z -0.16 is between 0.057 and 0.173, which gives two dark
    /// bands with a yellow one between them. The wings hang from the gauze bones, so they beat all
    /// the time, whatever the pose.
    /// </summary>
    public static Clay Bee(Clay clay) => clay
        .Rig(middle: new(0, 0.35f, -0.1f), neck: new(0, 0.4f, 0.12f), mouth: new(0, 0.38f, 0.48f), crown: new(0, 0.66f, 0.26f))
        .Ball(Sun, new(0, 0.35f, -0.14f), new Vector3(0.25f, 0.34f, 0.25f)).Turn(90, 0, 0)
        .Dye(Ink, point => MathF.Abs(MathF.Abs(point.Z + 0.16f) - 0.115f) - 0.058f)
        .Tube(Ink, 0.05f, 0.012f, new(0, 0.35f, -0.45f), new(0, 0.37f, -0.57f))
        .Bones(Bones.Leg, Bones.Torso, new(0.1f, 0.15f, -0.08f))
        .Tube(Ink, 0.025f, new(0.1f, 0.15f, 0), new(0.12f, 0.03f, 0.02f)).Row(2, Vector3.Back * 0.18f).Mirror()
        .Bones(AnimalRig.Gauze, Bones.Torso, new(0.06f, 0.57f, -0.1f))
        .Ball(Horizon, new(0.22f, 0.75f, -0.12f), new Vector3(0.025f, 0.24f, 0.14f)).Turn(-10, 30, -40).Mirror()
        .SmallHead(Sun, new(0, 0.46f, 0.26f)).Feelers(new(0, 0.64f, 0.26f));

    /// <summary>
    /// The plates are one in the middle and six around it. The ring is laid flat so that Around
    /// goes about the upright axis, then stood up again with the whole group, ready to be draped
    /// from above. The group's height of 0.1 becomes z -0.1, the middle of the shell. The rim is
    /// stretched by the same 1.12 as Shell, and the two must change together.
    /// </summary>
    public static Clay Turtle(Clay clay) => clay
        .Rig(middle: new(0, 0.25f, -0.1f), neck: new(0, 0.24f, 0.2f), mouth: new(0, 0.3f, 0.64f), crown: new(0, 0.58f, 0.42f))
        .Shell(Pine, Sand).Torus(Straw, new(0, 0.16f, -0.1f), 0.36f, 0.04f).Scale(1, 1, 1.12f)
        .Group(new(0, 0.1f, 0.008f), plates => plates.Spot(Grass, Vector3.Zero, new(0.1f))
            .Group(Vector3.Zero, ring => ring.Spot(Grass, new(0.245f, 0, 0), new(0.085f)).Turn(-90, 0, 0).Around(6)).Turn(90, 0, 0))
            .Drape(pitch: -90)
        .Paddles(flipper => flipper.Ball(Mint, new(0.13f, -0.09f, 0), new Vector3(0.17f, 0.045f, 0.09f)).Turn(0, 15, -18))
        .Tail(new(0, 0.14f, -0.48f), tail => tail.Tube(Mint, 0.05f, 0.015f, Vector3.Zero, Vector3.Back * 0.13f))
        .SmallHead(Mint, new(0, 0.38f, 0.42f));

    /// <summary>
    /// The body belongs to the head bone, so the whole fish turns with its head and the torso bone
    /// carries no shape. Its side fins hang from the wing bones, which lets the flying clip serve
    /// for swimming. The tail turns about z -0.3, inside the body's end at -0.35, so no gap opens
    /// as it swings.
    /// </summary>
    public static Clay Fish(Clay clay) => clay
        .Rig(middle: new(0, 0.36f, 0), neck: new(0, 0.36f, 0), mouth: new(0, 0.28f, 0.4f), crown: new(0, 0.64f, 0.1f))
        .On(Bones.Head).Detail(1.1f).Ball(Orange, new(0, 0.36f, 0.03f), new Vector3(0.22f, 0.38f, 0.29f)).Turn(90, 0, 0).Detail(1)
        .Dye(Paper, point => MathF.Abs(MathF.Abs(point.Z + 0.07f) - 0.115f) - 0.04f)
        .Ball(Coral, new(0, 0.63f, -0.03f), new Vector3(0.03f, 0.13f, 0.2f)).Turn(-15, 0, 0)
        .ButtonEyes(new(0.105f, 0.43f, 0.2f), 0.058f).Lips(new(0, 0.3f, 0.3f), 0.06f)
        .Bones(Bones.Wing, Bones.Head, new(0.2f, 0.3f, 0.08f))
        .Ball(Coral, new(0.26f, 0.24f, 0.02f), new Vector3(0.025f, 0.075f, 0.12f)).Turn(-30, -35, 0).Mirror()
        .Bone(AnimalRig.Fin, Bones.Head, new(0, 0.36f, -0.3f))
        .Ball(Coral, new(0, 0.46f, -0.46f), new Vector3(0.035f, 0.1f, 0.2f)).Turn(38, 0, 0)
        .Ball(Coral, new(0, 0.26f, -0.46f), new Vector3(0.035f, 0.1f, 0.2f)).Turn(-38, 0, 0);

    /// <summary>
    /// The profile starts and ends at radius 0, which closes the egg at both ends. The lower ring
    /// has five spots to the upper one's four, and starts 40 degrees round, so that the two do not
    /// line up.
    /// </summary>
    public static void TurtleEgg(Clay clay) => clay
        .Lathe(Paper, Vector3.Zero, Outlines.Smooth(new(0, 0), new(0.13f, 0.05f), new(0.165f, 0.18f), new(0.1f, 0.35f), new(0, 0.41f)))
        .Spot(Mint, new(0, 0.27f, 0.003f), new(0.032f)).Drape().Around(4)
        .Spot(Mint, new(0, 0.14f, 0.003f), new(0.042f)).Drape(yaw: 40).Around(5);

    /// <summary>
    /// One toe points straight ahead and the slanting one is mirrored, which makes three. The group
    /// that calls this sets the place, and the origin here is the heel.
    /// </summary>
    private static void Toes(Clay clay) => clay.Detail(0.7f)
        .Tube(Leaf, 0.02f, 0.027f, Vector3.Zero, Vector3.Forward * 0.1f)
        .Tube(Leaf, 0.02f, 0.027f, Vector3.Zero, new(0.062f, 0, 0.075f)).Mirror();

    /// <summary>
    /// The shell's base is at height 0.1 and the dye reaches up to 0.15, so the underside's colour
    /// shows as a low edge. The profile is round, and the scale makes it longer than it is wide.
    /// </summary>
    private static Clay Shell(this Clay clay, Color top, Color underside) => clay
        .Lathe(top, new(0, 0.1f, -0.1f), Outlines.Smooth(new(0, 0), new(0.35f, 0.06f), new(0.27f, 0.32f), new(0, 0.43f))).Scale(1, 1, 1.12f)
        .Dye(underside, point => point.Y - 0.15f);

    private static Clay Paddles(this Clay clay, Action<Clay> leg)
    {
        // The shoulder and hip lie 0.2 in front of and behind the middle of the shell, at z -0.1.
        // The turns of -25 and 25 degrees swing the front legs forwards and the hind ones
        // backwards. The limb is drawn about its own root, and so fits all four places.
        Vector3 shoulder = new(0.27f, 0.16f, 0.1f), hip = new(0.27f, 0.16f, -0.3f);
        return clay
            .Bones(Bones.Foreleg, Bones.Figure, shoulder).Group(shoulder, leg).Turn(0, -25, 0).Mirror()
            .Bones(Bones.Leg, Bones.Figure, hip).Group(hip, leg).Turn(0, 25, 0).Mirror();
    }

    /// <summary>
    /// The face is placed from the middle of the head, so it follows when an animal puts its head
    /// elsewhere. The ball's radii are fixed, and the offsets fit just this size.
    /// </summary>
    private static Clay SmallHead(this Clay clay, Color color, Vector3 at) => clay
        .On(Bones.Head).Ball(color, at, new Vector3(0.235f, 0.21f, 0.21f))
        .ButtonEyes(at + new Vector3(0.1f, 0.03f, 0), 0.056f).Cheeks(0.155f, at.Y - 0.06f, 0.032f).Lips(at + Vector3.Down * 0.075f, 0.05f);

    /// <summary>
    /// Feelers hang from the ear bones, so the ear movements work for them too: they twitch when
    /// idle and droop when the animal is sad.
    /// </summary>
    private static Clay Feelers(this Clay clay, Vector3 at) => clay.Ears(at + Vector3.Right * 0.07f, 20, feeler => feeler
        .Detail(0.7f).Tube(Ink, 0.014f, Vector3.Zero, new(0, 0.11f, 0.01f), new(0, 0.19f, 0.06f)).Ball(Ink, new(0, 0.2f, 0.07f), 0.04f));
}
