/*
 * Builds the barn, the cottage, the kennel, the hen house and the windmill, with the sails as a
 * model of their own. House in Joinery makes walls and roof from half a gable, and the chain then
 * dresses them with Doorway, Window and Porthole. Those parts are set by number on the front wall,
 * at half the depth given to House, so a new depth means moving them too. Side windows are made
 * facing +Z at half the width, then turned and mirrored.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The island's houses.</summary>
internal static class Farm
{
    /// <summary>
    /// In front of the windmill's roof, whose radius is about 1.48 at this height. With the sails
    /// here, their hub reaches back to Z 1.25 and so ends inside the roof.
    /// </summary>
    public static readonly Vector3 SailHub = new(0, 5.3f, 1.75f);

    /// <summary>
    /// Three gable points give the roof a steep lower slope and a flatter upper one. A door leaf is
    /// built round its own middle with frame and crossed braces, and the outer mirror makes the
    /// pair. The side group mirrors its window before it is turned, so each long wall gets two.
    /// </summary>
    public static Clay Barn(Clay clay) => clay
        .House(Cherry, Slate, 4.4f, new(2.6f, 2.7f), new(1.7f, 4.3f), new(0, 5.1f))
        .Box(Paper, new(2.55f, 1.35f, 2.17f), new(0.22f, 2.7f, 0.22f)).Mirror()
        .Group(new(0.68f, 0, 2.24f), door => door
            .Box(Cherry.Shaded(0.25f), new(0, 1.2f, 0), new(1.3f, 2.4f, 0.1f))
            .Box(Paper, new(0.58f, 1.2f, 0.06f), new(0.16f, 2.4f, 0.12f)).Mirror()
            .Box(Paper, new(0, 0.09f, 0.05f), new(1.3f, 0.18f, 0.12f)).Row(2, Vector3.Up * 2.24f)
            .Beam(Paper, new(-0.55f, 0.15f, 0.04f), new(0.55f, 2.25f, 0.04f), new(0.1f, 0.14f)).Mirror()).Mirror()
        .Doorway(Mud, Paper, new(0, 3, 2.2f), 1, 1.15f)
        .Detail(0.6f).Ball(Straw, new(0, 3.15f, 2.28f), new Vector3(0.5f, 0.26f, 0.2f)).Detail(1)
        .Group(Vector3.Zero, side => side.Window(Paper, new(-1, 1.6f, 2.6f), 0.7f).Mirror()).Turn(0, 90, 0).Mirror()
        .Group(new(3.35f, 0, 1.5f), Food.Hay).Scale(2).Turn(0, 20, 0)
        .Group(new(-3.25f, 0, 1.3f), Food.Hay).Scale(1.7f).Turn(0, -60, 0);

    /// <summary>
    /// The flower box is tied to the window above it: its top, at 1.01, lies just under the frame,
    /// which ends at 1.02. Everything on the front follows from Z 1.8, half of the depth.
    /// </summary>
    public static Clay Cottage(Clay clay) => clay
        .House(Cream, Blue, 3.6f, new(2.2f, 2.3f), new(0, 4.1f))
        .Box(Coral, new(1.25f, 3.9f, -0.5f), new(0.6f, 1.5f, 0.6f), 0.05f).Box(Paper, new(1.25f, 4.65f, -0.5f), new(0.76f, 0.2f, 0.76f))
        .Doorway(Coral, Wood, new(0, 0, 1.8f), 1.05f, 1.85f).Ball(Sun, new(-0.32f, 0.85f, 1.93f), 0.07f)
        .Box(Stone, new(0, 0.05f, 2.1f), new(1.5f, 0.16f, 0.7f))
        .Porthole(Wood, new(0, 2.95f, 1.83f), 0.36f)
        .Window(Snow, new(1.4f, 1.45f, 1.8f), 0.66f).Mirror()
        .Group(new(1.4f, 0.9f, 1.98f), box => box
            .Box(Wood, Vector3.Zero, new(0.95f, 0.22f, 0.26f))
            .Detail(0.6f).Ball(Leaf, new(0, 0.12f, 0), new Vector3(0.46f, 0.13f, 0.14f))
            .Blossom(Rose, Lemon, new(-0.28f, 0.22f, 0.12f), 0.13f, 5).Row(3, Vector3.Right * 0.28f)).Mirror()
        .Group(Vector3.Zero, side => side.Window(Snow, new(0, 1.35f, 2.2f), 0.7f)).Turn(0, 90, 0).Mirror();

    /// <summary>
    /// The bone is turned upright against the gable, above the door frame, which ends at 1.43. The
    /// bowl's outline climbs the outside to 0.2, crosses the rim and goes down again to 0.08, which
    /// makes it hollow.
    /// </summary>
    public static Clay Kennel(Clay clay) => clay
        .House(Sun, Cherry, 2, new(1.05f, 1.4f), new(0, 2.35f))
        .Doorway(Mud.Shaded(0.6f), Paper, new(0, 0, 1), 1.05f, 1.3f)
        .Group(new(0, 1.7f, 0.95f), Food.Bone).Turn(90, 0, 0).Scale(1.2f)
        .Detail(0.8f).Lathe(Blue, new(1.35f, 0, 1.35f), new(0.38f, 0), new(0.32f, 0.2f), new(0.27f, 0.2f), new(0.24f, 0.08f), new(0, 0.07f));

    /// <summary>
    /// The house is built on the ground inside a group and raised by 0.8 onto its legs, which run
    /// up into the floor. The ramp drops 0.78 over 1.4, so a rung 0.32 further out must be 0.178
    /// lower; a ramp with another slope needs a new step, or the rungs leave it.
    /// </summary>
    public static Clay HenHouse(Clay clay) => clay
        .Box(Wood, new(0.95f, 0.4f, 0.8f), new(0.18f, 0.9f, 0.18f)).Row(2, Vector3.Back * 1.6f).Mirror()
        .Group(Vector3.Up * 0.8f, coop => coop
            .House(Mint, Orange, 2, new(1.2f, 1.35f), new(0, 2.3f))
            .Box(Wood, Vector3.Zero, new(2.6f, 0.14f, 2.3f))
            .Doorway(Mud.Shaded(0.6f), Paper, new(0, 0.05f, 1), 0.8f, 1.05f)
            .Porthole(Paper, new(0, 1.6f, 1.03f), 0.2f))
        .Beam(Caramel, new(0, 0.8f, 1.1f), new(0, 0.02f, 2.5f), new(0.8f, 0.08f))
        .Box(Wood, new(0, 0.74f, 1.32f), new(0.8f, 0.06f, 0.08f)).Row(4, new(0, -0.178f, 0.32f))
        .Detail(0.6f).Ball(Straw, new(0, 0.9f, 1.1f), new Vector3(0.42f, 0.12f, 0.16f))
        .Ball(Straw, Vector3.Zero, new Vector3(1.3f, 0.2f, 1.1f));

    /// <summary>
    /// The wall leans inwards, so the door stands in a frame 0.5 deep, from Z 1.52 to 2.02, which
    /// bridges the gap to the wall behind. The portholes sit at 1.54 because the wall's radius at
    /// height 3 is about 1.51.
    /// </summary>
    public static Clay Windmill(Clay clay) => clay
        .Lathe(Paper, Vector3.Zero, new(1.95f, 0), new(1.8f, 1), new(1.45f, 3.4f), new(1.3f, 5))
        .Lathe(Stone, Vector3.Zero, new(2.08f, 0), new(2, 0.6f), new(1.8f, 0.7f))
        .Detail(0.8f).Torus(Wood, Vector3.Up * 4.85f, 1.42f, 0.13f)
        .Lathe(Coral, Vector3.Up * 4.9f, new(1.55f, 0), new(1.42f, 0.7f), new(0.9f, 1.4f), new(0.3f, 1.8f), new(0, 2.1f))
        .Ball(Sun, Vector3.Up * 7.05f, 0.2f).Detail(1)
        .Group(new(0, 0, 2.02f), door => door.Slab(Paper, Vector3.Back * 0.25f, 0.5f, Joinery.Arch(1.25f, 1.9f))
            .Doorway(Blue, Wood, Vector3.Zero, 1, 1.75f))
        .Porthole(Wood, new(0, 3, 1.54f), 0.3f).Around(3);

    /// <summary>
    /// An arm is laid along +Z, copied to four about Y, and only then is the cross stood up to face
    /// +Z; turning first would spoil the ring. The cloth is on one side of each spar. Arms of 3.2
    /// on a hub at 5.3 stay 2.1 above the ground.
    /// </summary>
    public static void Sails(Clay clay) => clay
        .Group(Vector3.Zero, arms => arms
            .Group(Vector3.Zero, arm => arm
                .Box(Wood, new(0, 0, 1.6f), new(0.14f, 0.12f, 3.2f))
                .Box(Cream, new(0.45f, -0.02f, 2), new(0.85f, 0.05f, 2.3f))
                .Box(Coral, new(0.45f, 0.01f, 1.2f), new(0.88f, 0.06f, 0.2f)).Row(3, Vector3.Forward * 0.8f)).Around(4)).Turn(90, 0, 0)
        .Detail(0.7f).Tube(Sun, 0.26f, Vector3.Forward * 0.05f, Vector3.Back * 0.5f);
}
