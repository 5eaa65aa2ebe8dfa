/*
 * Models the bodies of the playable characters on one rig. Model lays down the common bones, runs
 * the method for the character, and adds the bones for equipment. Those methods share helpers for
 * trunk, limbs, skull, face and spikes, and add what is particular to each. The chain carries
 * state: On picks the bone that the next shapes belong to, and Detail stays in force until it is
 * set again, so the helpers that change it put it back to 1.
 */
using static Daduvu.Art.Bones;
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The playable characters' bodies. Heads are of a size, and ears stand clear of the crown, so that hats and glasses fit.</summary>
internal static class CharacterShapes
{
    private const float EyeSize = 0.07f;

    /// <summary>
    /// The middle of the head plus its upright radius gives 0.94 + 0.31 = 1.25, which is
    /// Characters.Height, so change them together. The glasses are also built around Eye's X of
    /// 0.145.
    /// </summary>
    private static readonly Vector3 HeadMiddle = new(0, 0.94f, 0), HeadRadii = new(0.37f, 0.31f, 0.32f), Eye = new(0.145f, 0.95f, 0.2f);
    /// <summary>
    /// These points are for the right side; the left comes from mirroring.
    /// </summary>
    private static readonly Vector3 Shoulder = new(0.18f, 0.6f, 0), Hand = new(0.32f, 0.4f, 0.04f), Hip = new(0.115f, 0.27f, 0);
    private static readonly Vector3 Sole = new(0.125f, 0, 0.03f), Rump = new(0, 0.32f, -0.18f);

    public static void Model(Clay clay, Character character)
    {
        // Bones are placed in the space of the whole model, not relative to their parent: Head is
        // at 0.68 although Torso is at 0.3. They come first because the character methods attach
        // shapes, and some attach ears, to them.
        clay.Bone(Figure, "", Vector3.Zero)
            .Bone(Torso, Figure, Vector3.Up * 0.3f)
            .Bone(Head, Torso, Vector3.Up * 0.68f)
            .Bone(Tail, Torso, Rump)
            .Bones(Arm, Torso, Shoulder)
            .Bones(Leg, Figure, Hip);
        // The last case takes Elephant and any value not listed, so a new character needs a line
        // of its own or it gets the elephant's body.
        Action<Clay> model = character switch
        {
            Character.Bunny => Bunny,
            Character.Vimo => Vimo,
            Character.Panda => Panda,
            Character.Dino => Dino,
            Character.Robot => Robot,
            _ => Elephant,
        };
        model(clay);
        clay.WithSlots().Creases(0.4f);
    }

    /// <summary>The island's own sprite, with a seedling on its head.</summary>
    private static void Vimo(Clay clay) => clay
        .Trunk(Sun, belly: Cream).Limbs(Sun, Sun, Coral)
        .On(Tail).Tube(Sun, 0.06f, 0.025f, Rump, new(0, 0.32f, -0.34f), new(0, 0.46f, -0.42f)).Ball(Coral, new(0, 0.5f, -0.42f), 0.07f)
        .Skull(Sun).Dye(Paper, new Lump(0.12f, 0.9f, 0.3f, 0.2f), new Lump(-0.12f, 0.9f, 0.3f, 0.2f), new Lump(0, 0.82f, 0.3f, 0.18f))
        .Face(0.83f).Spot(Coral, new(0, 0.89f, 0.004f), new(0.028f, 0.02f), 0.02f).Drape()
        .Tube(Leaf, 0.02f, new(0, 1.22f, 0), new(0, 1.35f, 0))
        .Ball(Grass, new(0.1f, 1.385f, 0), new Vector3(0.115f, 0.05f, 0.055f)).Turn(0, 0, 26).Mirror()
        .Bones(Ear, Head, new(0.3f, 1.1f, 0))
        .Tube(Orange, 0.045f, 0.085f, new(0.3f, 1.1f, 0), new(0.42f, 1.09f, 0), new(0.49f, 0.96f, 0)).Mirror();

    /// <summary>
    /// A dress takes the place of Trunk, widest at 0.3 near the hem and closing in to 0.13 at the
    /// neck. Each ear is drawn upright around its root, then tilted as a group and mirrored, so
    /// that both lean outwards.
    /// </summary>
    private static void Bunny(Clay clay) => clay
        .Limbs(Paper, Paper, Paper)
        .On(Torso).Lathe(Rose, Vector3.Up * 0.22f, new(0, 0.02f), new(0.28f, 0), new(0.3f, 0.03f), new(0.262f, 0.15f), new(0.215f, 0.3f),
            new(0.13f, 0.48f)).Scale(1, 1, 0.9f)
        .Spot(Lemon, new(0, 0.52f, 0), new(0.026f), 0.015f).Row(2, Vector3.Down * 0.1f).Drape()
        .On(Tail).Ball(Snow, new(0, 0.33f, -0.28f), 0.09f)
        .Skull(Paper).Face(0.835f)
        .Spot(Rose, new(0, 0.89f, 0.002f), new(0.034f, 0.024f), 0.022f).Drape()
        .Bones(Ear, Head, new(0.17f, 1.18f, -0.03f))
        .Group(new(0.17f, 1.16f, -0.03f), ear => ear
            .Ball(Paper, new(0, 0.24f, 0), new Vector3(0.095f, 0.29f, 0.055f))
            .Ball(Pink, new(0, 0.26f, 0.03f), new Vector3(0.055f, 0.2f, 0.035f))).Turn(0, 0, -13).Mirror();

    /// <summary>
    /// The eye patches come before Face and lie flat, with the eyes over them. Stoutness equals
    /// girth, which keeps the limbs in proportion to the wide body.
    /// </summary>
    private static void Panda(Clay clay) => clay
        .Trunk(Snow, girth: 1.22f).Limbs(Charcoal, Charcoal, Charcoal, stoutness: 1.22f)
        .On(Torso).Torus(Cherry, Vector3.Up * 0.655f, 0.17f, 0.045f)
        .On(Tail).Ball(Charcoal, new(0, 0.3f, -0.24f), 0.06f)
        .Skull(Snow)
        .Spot(Slate, new(0.155f, 0.94f, 0.002f), new(0.088f, 0.112f), 0.002f).Turn(0, 0, 24).Drape().Mirror()
        .Face(0.81f).Spot(Ink, new(0, 0.87f, 0.002f), new(0.042f, 0.028f), 0.026f).Drape()
        .Bones(Ear, Head, new(0.25f, 1.13f, 0)).Ball(Charcoal, new(0.29f, 1.19f, -0.02f), new Vector3(0.115f, 0.115f, 0.07f)).Mirror();

    /// <summary>
    /// Eyes are raised by 0.06 to 1.01 because the snout reaches up to 0.945, so Face is not used.
    /// The spikes on the head lean further back one after another, from 10 to -100 degrees, to
    /// follow its curve.
    /// </summary>
    private static void Dino(Clay clay) => clay
        .Trunk(Mint, belly: Lemon).Limbs(Mint, Mint, Teal)
        .On(Torso).Spike(new(0, 0.55f, -0.17f), -80)
        .On(Tail).Tube(Mint, 0.15f, 0.035f, new(0, 0.33f, -0.1f), new(0, 0.22f, -0.4f), new(0, 0.3f, -0.66f))
        .Spike(new(0, 0.36f, -0.3f), -35).Spike(new(0, 0.28f, -0.49f), -5).Scale(0.75f)
        .Skull(Mint).Ball(Mint.Tinted(0.25f), new(0, 0.81f, 0.2f), new Vector3(0.25f, 0.135f, 0.22f))
        .Spike(new(0, 1.22f, 0.06f), 10).Spike(new(0, 1.2f, -0.13f), -28).Spike(new(0, 1.06f, -0.27f), -65).Spike(new(0, 0.86f, -0.29f), -100)
        .ButtonEyes(Eye + Vector3.Up * 0.06f, EyeSize).Cheeks(0.27f, 0.93f, 0.04f).Lips(new(0, 0.8f, 0.3f), 0.08f)
        .Spot(Pine, new(0.06f, 0.88f, 0.003f), new(0.016f)).Drape().Mirror();

    /// <summary>
    /// Boxes replace Trunk and Skull, and the top of the head is at 0.94 + 0.28 = 1.22, close to
    /// the other heads. The eyes move in to 0.125 to sit well within the face plate. The drums at
    /// the sides belong to Head and do not move as ears.
    /// </summary>
    private static void Robot(Clay clay) => clay
        .On(Torso).Box(Coral, new(0, 0.44f, 0), new(0.42f, 0.42f, 0.36f), 0.1f)
        .Detail(0.6f).Puff(Lemon, new(0, 0.45f, 0.18f), 0.06f, Outlines.Heart(0.085f)).Detail(1)
        .Limbs(Stone, Sun, Indigo, stoutness: 0.72f)
        .On(Tail).Tube(Sun, 0.02f, new(0, 0.42f, -0.15f), new(0, 0.42f, -0.27f)).Torus(Sun, new(0.055f, 0.42f, -0.3f), 0.045f, 0.018f).Mirror()
        .On(Head).Box(Coral, HeadMiddle, new(0.7f, 0.56f, 0.56f), 0.15f)
        .Box(Horizon, new(0, 0.92f, 0.22f), new(0.54f, 0.37f, 0.17f), 0.085f)
        .Tube(Stone, 0.016f, new(0, 1.2f, 0), new(0, 1.36f, 0)).Ball(Sun, new(0, 1.39f, 0), 0.055f)
        .ButtonEyes(Eye with { X = 0.125f }, EyeSize, Sea).Cheeks(0.195f, 0.855f, 0.036f).Lips(new(0, 0.84f, 0.2f), 0.06f)
        .Drum(Sun, new(0.33f, 0.94f, 0), 0.11f, 0.09f, 0.085f).Turn(0, 0, -90).Mirror();

    /// <summary>
    /// Trunk is the body here; the nose is the tube that curves out and up to 0.58 in front. The
    /// eyes stand a little higher and wider to clear it, and the mouth sits below it.
    /// </summary>
    private static void Elephant(Clay clay) => clay
        .Trunk(Indigo, girth: 1.1f).Limbs(Periwinkle, Periwinkle, Periwinkle, stoutness: 1.15f)
        .On(Torso).Detail(0.6f).Puff(Sun, new(0, 0.43f, 0.215f), 0.05f, Outlines.Star(0.1f)).Detail(1)
        .On(Tail).Tube(Periwinkle, 0.02f, Rump, new(0, 0.3f, -0.3f), new(0, 0.22f, -0.34f)).Ball(Indigo, new(0, 0.2f, -0.34f), 0.04f)
        .Skull(Periwinkle).ButtonEyes(Eye + new Vector3(0.015f, 0.02f, 0), EyeSize).Cheeks(0.25f, 0.865f, 0.048f)
        .Lips(new(0, 0.745f, 0.1f), 0.06f)
        .Tube(Periwinkle, 0.082f, 0.045f, new(0, 0.9f, 0.27f), new(0, 0.85f, 0.43f), new(0, 0.89f, 0.55f), new(0, 0.99f, 0.58f))
        .Bones(Ear, Head, new(0.3f, 0.98f, -0.04f))
        .Group(new(0.3f, 0.98f, -0.04f), ear => ear
            .Ball(Periwinkle.Shaded(0.1f), new(0.17f, 0, 0), new Vector3(0.21f, 0.25f, 0.05f))
            .Spot(Pink, new(0.19f, 0, 0.03f), new(0.135f, 0.175f), 0.028f)).Turn(0, 12, 8).Mirror();

    /// <summary>
    /// The profile gives radius and height above 0.18, and runs from 0 to 0 so that both ends
    /// close. Its top, at 0.73, is hidden in the head, which starts at 0.63. Girth widens without
    /// changing heights: 1.22 takes the widest radius from 0.235 to about 0.287, and the depth to
    /// nine tenths of that.
    /// </summary>
    private static Clay Trunk(this Clay clay, Color color, Color? belly = null, float girth = 1)
    {
        clay.On(Torso).Lathe(color, Vector3.Up * 0.18f,
            new(0, 0), new(0.11f, 0.015f), new(0.195f, 0.07f), new(0.235f, 0.17f), new(0.225f, 0.3f), new(0.185f, 0.42f),
            new(0.12f, 0.52f), new(0, 0.55f))
            .Scale(girth, 1, 0.9f * girth);
        // The patch's Z is only its distance from the skin, as Drape lays it on the body. Without
        // a belly colour there is no patch.
        return belly is { } patch ? clay.Spot(patch, new(0, 0.41f, 0.004f), new(0.135f, 0.15f)).Drape() : clay;
    }

    /// <summary>
    /// Stoutness thickens arms and legs but not hands and feet, so mittens and boots fit every
    /// character. The stoutest arm is 0.056 × 1.22, about 0.068 at the wrist, and still goes into a
    /// hand of 0.074. The chain ends on the right leg, so callers pick a bone with On before they
    /// go on.
    /// </summary>
    private static Clay Limbs(this Clay clay, Color limb, Color hand, Color foot, float stoutness = 1) => clay
        .Detail(0.85f)
        .On(Arm + Clay.Right).Tube(limb, 0.062f * stoutness, 0.056f * stoutness, Shoulder, Hand).Mirror().Ball(hand, Hand, 0.074f).Mirror()
        .On(Leg + Clay.Right).Tube(limb, 0.082f * stoutness, 0.07f * stoutness, Hip, Sole with { Y = 0.1f, Z = 0 }).Mirror()
        .Ball(foot, Sole + Vector3.Up * 0.06f, new Vector3(0.095f, 0.068f, 0.135f)).Mirror()
        .Detail(1);

    private static Clay Skull(this Clay clay, Color color) => clay.On(Head).Detail(1.15f).Ball(color, HeadMiddle, HeadRadii).Detail(1);

    private static Clay Face(this Clay clay, float mouthHeight) =>
        clay.ButtonEyes(Eye, EyeSize).Cheeks(0.235f, 0.85f, 0.048f).Lips(new(0, mouthHeight, 0.2f), 0.06f);

    /// <summary>
    /// A positive pitch tips the spike towards the face, a negative one towards the back; at -90 it
    /// would point straight back.
    /// </summary>
    private static Clay Spike(this Clay clay, Vector3 at, float pitch) =>
        clay.Detail(0.7f).Tube(Coral, 0.075f, 0.022f, at, at + Vector3.Up * 0.11f).Scale(0.65f, 1, 1).Turn(pitch, 0, 0).Detail(1);

    private static Clay WithSlots(this Clay clay)
    {
        // Turns a right-hand place into the left one, so (0.32, 0.4, 0.04) becomes (-0.32, 0.4,
        // 0.04). Mitten and hold share the hand's point, so that something can be held with
        // mittens on.
        var across = new Vector3(-1, 1, 1);
        return clay
            .Bone(Slots.Hat, Head, new(0, 1.17f, 0))
            .Bone(Slots.Orlima, Head, new(0, 1.6f, 0))
            .Bone(Slots.Face, Head, new(0, 0.96f, 0.34f))
            .Bone(Mouth, Head, new(0, 0.82f, 0.34f))
            .Bone(Slots.Neck, Torso, new(0, 0.65f, 0))
            .Bone(Slots.Back, Torso, new(0, 0.52f, -0.2f))
            .Bone(Slots.RightMitten, Arm + Clay.Right, Hand).Bone(Slots.LeftMitten, Arm + Clay.Left, Hand * across)
            .Bone(Slots.RightHold, Arm + Clay.Right, Hand).Bone(Slots.LeftHold, Arm + Clay.Left, Hand * across)
            .Bone(Slots.RightFoot, Leg + Clay.Right, Sole).Bone(Slots.LeftFoot, Leg + Clay.Left, Sole * across);
    }
}
