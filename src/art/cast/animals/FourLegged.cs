/*
 * Models the seven animals that walk on four legs. Their recipes run in the same order: Frame sets
 * up the bones, the body goes on the torso, and Legs, Tail, Skull, the face and Ears follow. That
 * order matters, because those steps each select another bone, and a shape belongs to the one
 * selected last. Dyes and draped spots work on shapes that are already there, and a later dye
 * covers an earlier one. Shared positions and radii keep the family alike, and each animal adjusts
 * them with offsets.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The animals that go on four legs.</summary>
internal static class FourLegged
{
    private const float EyeSize = 0.056f;

    /// <summary>
    /// Frame hangs the torso bone at Middle, and the bodies are built around it. Rump lies just
    /// inside the back of both the slim and the plump body, so a tail grows out of it without a
    /// gap.
    /// </summary>
    private static readonly Vector3 Middle = new(0, 0.37f, -0.1f), HeadMiddle = new(0, 0.66f, 0.22f), Rump = new(0, 0.44f, -0.4f);
    private static readonly Vector3 Slim = new(0.21f, 0.2f, 0.34f), Plump = new(0.29f, 0.26f, 0.37f);
    private static readonly Vector3 RoundHead = new(0.3f, 0.255f, 0.255f), LongHead = new(0.245f, 0.25f, 0.24f);
    /// <summary>
    /// This is the eye on the +X side, and its mirror image makes the other. Heads that are
    /// narrower or wider than RoundHead need another x, or the eyes sink in or float.
    /// </summary>
    private static readonly Vector3 Eye = new(0.125f, 0.71f, 0.3f);

    /// <summary>
    /// The snout is a drum that stands upright until its turn of 90 degrees points it forwards. It
    /// is scaled before that, so the 0.9 in depth ends up as its height. The nostrils are draped
    /// after the snout so that they land on its front, not on the face behind it.
    /// </summary>
    public static Clay Pig(Clay clay) => clay
        .Frame().Ball(Pink, Middle, Plump).Legs(Pink, Rose.Shaded(0.3f), 0.08f)
        .Tail(Rump, tail => tail.Detail(0.8f).Tube(Pink.Shaded(0.1f), 0.024f, 0.016f,
            Vector3.Zero, new(0, 0.05f, -0.12f), new(0.02f, 0.14f, -0.13f), new(0.04f, 0.13f, -0.06f), new(0.06f, 0.07f, -0.12f),
            new(0.07f, 0.11f, -0.21f)))
        .Skull(Pink, RoundHead).ButtonEyes(Eye + new Vector3(0.015f, 0.01f, 0), EyeSize).Cheeks(0.205f, 0.615f, 0.042f)
        .Lips(new(0, 0.515f, 0.3f), 0.055f)
        .Drum(Rose.Tinted(0.3f), new(0, 0.63f, 0.43f), 0.082f, 0.115f).Scale(1.25f, 1, 0.9f).Turn(90, 0, 0)
        .Spot(Rose.Shaded(0.6f), new(0.037f, 0.63f, 0.002f), new(0.017f, 0.027f)).Drape().Mirror()
        .Ears(new(0.18f, 0.83f, 0.22f), 36, ear => ear.Group(Vector3.Zero, Pointed(Pink, Rose.Tinted(0.3f), 0.14f)).Turn(22, 0, 0));

    /// <summary>
    /// The maximum of two functions is below zero just where both are, so the stripes appear where
    /// the sine is negative and the height is over 0.42, which keeps them to the back. A sine of 34
    /// times z repeats every 0.185, so a stripe is about 0.09 wide. The white chest is dyed
    /// afterwards and covers any stripe it meets.
    /// </summary>
    public static Clay Cat(Clay clay) => clay
        .Frame().Ball(Stone, Middle, Slim).Dye(Slate, point => MathF.Max(MathF.Sin(point.Z * 34), (0.42f - point.Y) * 9))
        .Dye(Snow, new Lump(0, 0.33f, 0.24f, 0.16f))
        .Legs(Stone, Snow, 0.062f)
        .Tail(Rump, tail => tail.Tube(Stone, 0.045f, 0.052f, Vector3.Zero, new(0, 0.12f, -0.16f), new(0, 0.34f, -0.15f), new(0, 0.47f, -0.24f))
            .Dye(Slate, point => 0.36f - point.Y))
        .Skull(Stone, RoundHead).Dye(Snow, new Lump(new(0, 0.53f, 0.44f), new(0.2f, 0.14f, 0.2f)))
        .Spot(Slate, new(-0.06f, 0.84f, 0.004f), new(0.016f, 0.05f)).Row(3, Vector3.Right * 0.06f).Drape()
        .ButtonEyes(Eye, 0.062f, Mint).Lips(new(0, 0.565f, 0.3f), 0.05f).Nose(Rose, 0.63f, 0.03f)
        .Group(new(0.16f, 0.6f, 0.44f), whiskers => whiskers.Detail(0.5f)
            .Tube(Ink, 0.006f, Vector3.Up * 0.02f, new(0.21f, 0.06f, -0.02f))
            .Tube(Ink, 0.006f, Vector3.Zero, new(0.22f, -0.01f, -0.02f))
            .Tube(Ink, 0.006f, Vector3.Down * 0.02f, new(0.19f, -0.08f, -0.02f))).Mirror()
        .Ears(new(0.17f, 0.83f, 0.2f), 22, Pointed(Stone, Pink, 0.18f));

    /// <summary>
    /// The collar and its tag come before Legs, while the torso is still selected, and so move with
    /// the body. The tongue is put on the smile bone, so it comes and goes with the smile. These
    /// ears hang down from their root, unlike the upright ones that Ears is described for.
    /// </summary>
    public static Clay Dog(Clay clay) => clay
        .Frame().Ball(Caramel, Middle, Slim * 1.08f).Dye(Bark, new Lump(0.05f, 0.58f, -0.22f, 0.2f)).Dye(Paper, new Lump(0, 0.3f, 0.24f, 0.17f))
        .Torus(Cherry, new(0, 0.45f, 0.15f), 0.16f, 0.035f).Turn(25, 0, 0).Ball(Sun, new(0, 0.34f, 0.32f), new Vector3(0.042f, 0.042f, 0.02f))
        .Legs(Caramel, Paper, 0.07f)
        .Tail(Rump, tail => tail.Tube(Caramel, 0.05f, 0.03f, Vector3.Zero, new(0, 0.1f, -0.13f), new(0, 0.26f, -0.15f))
            .Dye(Paper, point => 0.17f - point.Y))
        .Skull(Caramel, RoundHead with { X = 0.275f }).Dye(Paper, new Lump(new(0, 0.66f, 0.45f), new(0.05f, 0.32f, 0.24f)))
        .ButtonEyes(Eye + Vector3.Up * 0.02f, EyeSize)
        .Ball(Paper, new(0, 0.585f, 0.43f), new Vector3(0.145f, 0.105f, 0.15f)).Lips(new(0, 0.555f, 0.45f), 0.06f)
        .Ball(Ink, new(0, 0.645f, 0.555f), new Vector3(0.055f, 0.04f, 0.04f))
        .On(Bones.Smile).Ball(Rose, new(0, 0.505f, 0.55f), new Vector3(0.032f, 0.042f, 0.014f))
        .Ears(new(0.21f, 0.85f, 0.2f), -20, ear => ear.Ball(Bark, new(0.035f, -0.15f, 0), new Vector3(0.065f, 0.19f, 0.11f)));

    /// <summary>
    /// The tail's thickness is a function of the way along it: thin at the root, widest in the
    /// middle and thin again at the tip. Its input runs from 0.05 to 0.98, not from 0 to 1, so
    /// neither end shrinks to the bare minimum. The tail's dye whitens what is over 0.28 above the
    /// rump, while the muzzle's whitens what is under 0.61.
    /// </summary>
    public static Clay Fox(Clay clay) => clay
        .Frame().Ball(Rust, Middle, Slim).Dye(Snow, new Lump(0, 0.32f, 0.24f, 0.19f)).Legs(Rust, Mud, 0.058f, sock: 0.15f)
        .Tail(Rump, tail => tail
            .Tube(Rust, along => 0.025f + 0.125f * Motions.Bounce(0.05f + 0.93f * along), Vector3.Zero, new(0.02f, 0.06f, -0.19f),
                new(0.05f, 0.24f, -0.31f), new(0.08f, 0.48f, -0.32f))
            .Dye(Snow, point => 0.28f - point.Y))
        .Skull(Rust, RoundHead with { Y = 0.235f })
        .Dye(Snow, new Lump(0.17f, 0.52f, 0.36f, 0.18f), new Lump(-0.17f, 0.52f, 0.36f, 0.18f), new Lump(0, 0.45f, 0.33f, 0.16f))
        .ButtonEyes(Eye + Vector3.Up * 0.015f, EyeSize)
        .Tube(Snow, 0.075f, 0.012f, new(0.24f, 0.6f, 0.24f), new(0.39f, 0.55f, 0.2f)).Mirror()
        .Tube(Rust, 0.11f, 0.04f, new(0, 0.6f, 0.38f), new(0, 0.6f, 0.57f)).Dye(Snow, point => point.Y - 0.61f)
        .Lips(new(0, 0.54f, 0.4f), 0.04f).Ball(Ink, new(0, 0.62f, 0.605f), 0.034f)
        .Ears(new(0.165f, 0.82f, 0.19f), 18, ear => ear.Group(Vector3.Zero, Pointed(Rust, Paper, 0.25f)).Dye(Mud, point => 0.19f - point.Y));

    /// <summary>
    /// The fleece is a solid core with curls around it, melted into one blob. The curls' centres
    /// lie 0.04 inside the core's surface and have a radius of 0.125, so they stand out by 0.085.
    /// On the head the same sum gives 0.06. Change core, spread and radius together, or the curls
    /// vanish into the core or come loose.
    /// </summary>
    public static Clay Sheep(Clay clay) => clay
        .Frame().Detail(0.85f).Blob(Snow, Middle + Vector3.Up * 0.07f, 0.02f,
            [new(Vector3.Zero, new(0.27f, 0.23f, 0.33f)), .. Curls(26, new(0.23f, 0.19f, 0.29f), 0.125f)]).Detail(1)
        .Legs(Slate, Ink, 0.052f)
        .Tail(Rump, tail => tail.Ball(Snow, new(0, 0.06f, -0.1f), 0.08f))
        .Skull(Peach, LongHead).ButtonEyes(Eye with { X = 0.105f, Y = 0.68f }, EyeSize).Cheeks(0.16f, 0.585f, 0.036f)
        .Lips(new(0, 0.545f, 0.3f), 0.045f).Nose(Rose, 0.605f, 0.028f)
        .Detail(0.9f).Blob(Snow, new(0, 0.86f, 0.18f), 0.015f,
            [new(Vector3.Zero, new(0.2f, 0.08f, 0.2f)), .. Curls(12, new(0.17f, 0.05f, 0.17f), 0.09f)]).Detail(1)
        .Ears(new(0.21f, 0.75f, 0.2f), 108, Leafy(Peach));

    /// <summary>
    /// The beard is a tube on the middle line and needs no mirror, while the horn is drawn once,
    /// curving up and then back, and mirrored. The muzzle precedes the nose, which is draped over
    /// it.
    /// </summary>
    public static Clay Goat(Clay clay) => clay
        .Frame().Ball(Cream, Middle + Vector3.Up * 0.04f, Slim).Dye(Wood, new Lump(0, 0.6f, -0.3f, 0.24f)).Legs(Cream, Bark, 0.055f)
        .Tail(Rump, tail => tail.Tube(Wood, 0.05f, 0.018f, Vector3.Up * 0.05f, new(0, 0.18f, -0.08f)))
        .Skull(Cream, LongHead with { X = 0.225f }).ButtonEyes(Eye with { X = 0.11f, Y = 0.73f }, 0.052f, Caramel)
        .Ball(Paper, new(0, 0.58f, 0.41f), new Vector3(0.125f, 0.11f, 0.16f)).Lips(new(0, 0.555f, 0.45f), 0.05f)
        .Nose(Rose.Shaded(0.2f), 0.625f, 0.032f)
        .Tube(Wood, 0.055f, 0.012f, new(0, 0.47f, 0.45f), new(0, 0.39f, 0.47f), new(0, 0.31f, 0.5f))
        .Tube(Wood.Shaded(), 0.048f, 0.012f, new(0.09f, 0.86f, 0.25f), new(0.12f, 1.03f, 0.2f), new(0.17f, 1.11f, 0.07f),
            new(0.21f, 1.06f, -0.03f)).Mirror()
        .Ears(new(0.19f, 0.78f, 0.2f), 96, Leafy(Wood));

    /// <summary>
    /// The patches are dyed one by one and not mirrored, so the two flanks differ. The udder and
    /// the bell are added before Legs, while the torso is still selected.
    /// </summary>
    public static Clay Cow(Clay clay) => clay
        .Frame().Detail(1.1f).Ball(Snow, Middle + Vector3.Up * 0.02f, Plump with { X = 0.27f }).Detail(1)
        .Dye(Charcoal, new Lump(0.24f, 0.48f, -0.2f, 0.16f), new Lump(-0.25f, 0.44f, -0.05f, 0.16f),
            new Lump(-0.1f, 0.58f, -0.34f, 0.13f), new Lump(0.1f, 0.62f, -0.02f, 0.1f))
        .Ball(Pink, new(0, 0.16f, -0.14f), 0.085f).Drum(Sun, new(0, 0.27f, 0.31f), 0.06f, 0.11f, 0.035f)
        .Legs(Snow, Charcoal, 0.075f)
        .Tail(Rump, tail => tail.Tube(Snow, 0.018f, Vector3.Up * 0.05f, new(0, 0.02f, -0.11f), new(0, -0.13f, -0.14f))
            .Ball(Charcoal, new(0, -0.16f, -0.14f), 0.045f))
        .Skull(Snow, LongHead with { X = 0.26f }).Dye(Charcoal, new Lump(-0.19f, 0.87f, 0.24f, 0.15f))
        .ButtonEyes(Eye with { X = 0.11f, Y = 0.735f }, 0.05f)
        .Ball(Pink, new(0, 0.55f, 0.38f), new Vector3(0.21f, 0.125f, 0.155f)).Lips(new(0, 0.515f, 0.4f), 0.06f)
        .Spot(Rose.Shaded(0.5f), new(0.075f, 0.6f, 0.003f), new(0.021f, 0.017f)).Drape().Mirror()
        .Tube(Straw, 0.04f, 0.015f, new(0.12f, 0.86f, 0.22f), new(0.19f, 0.93f, 0.22f), new(0.19f, 1.01f, 0.22f)).Mirror()
        .Ears(new(0.22f, 0.78f, 0.2f), 88, Leafy(Charcoal));

    /// <summary>
    /// Rig ends with the torso selected, which is why a body can follow straight after this call.
    /// </summary>
    private static Clay Frame(this Clay clay) =>
        clay.Rig(Middle, neck: new(0, 0.5f, 0.12f), mouth: new(0, 0.53f, 0.54f), crown: new(0, 0.88f, 0.22f));

    /// <summary>
    /// This selects the head, and the face relies on that. The finer detail is for the skull alone
    /// and is set back to 1 for what comes next.
    /// </summary>
    private static Clay Skull(this Clay clay, Color color, Vector3 radii) =>
        clay.On(Bones.Head).Detail(1.15f).Ball(color, HeadMiddle, radii).Detail(1);

    /// <summary>
    /// The hind leg bones are left selected at the end, so shapes meant for the torso have to be
    /// added before this call. The sock is the height up to which the foot's colour goes.
    /// </summary>
    private static Clay Legs(this Clay clay, Color leg, Color foot, float radius, float sock = 0.075f)
    {
        foreach (var (pair, z) in new[] { (Bones.Foreleg, 0.08f), (Bones.Leg, -0.27f) })
        {
            // The hip moves outwards with the leg's thickness. A leg bulges to 1.1 times its
            // radius and stands 1.9 out, so there is a gap of at least 1.6 radii between the two.
            // The profile reaches 0.38, over the hip at 0.32, which buries its top in the body.
            var hip = new Vector3(1.9f * radius, 0.32f, z);
            clay.Bones(pair, Bones.Figure, hip)
                .Lathe(leg, hip.Flat, new(0, 0), new(radius, 0), new(1.1f * radius, 0.035f), new(radius, 0.1f), new(1.1f * radius, 0.3f),
                    new(0, 0.38f))
                .Dye(foot, point => point.Y - sock).Mirror();
        }
        return clay;
    }

    /// <summary>
    /// The result is a recipe for Ears or Group to run, drawn upwards from the ear's root. The
    /// inner ear is thinner, set forward and 0.8 as long, so the outer colour is left as a border
    /// around it. The scale flattens the ear from front to back.
    /// </summary>
    private static Action<Clay> Pointed(Color outside, Color inside, float length) => ear => ear
        .Tube(outside, 0.1f, 0.02f, Vector3.Zero, Vector3.Up * length).Scale(1, 1, 0.55f)
        .Detail(0.8f).Tube(inside, 0.06f, 0.01f, new(0, 0.02f, 0.035f), new(0, 0.8f * length, 0.005f)).Scale(1, 1, 0.5f);

    /// <summary>
    /// The leaf is drawn standing up, and the lean given to Ears lays it on its side: 88 degrees is
    /// nearly level for the cow, and 108 makes the sheep's droop.
    /// </summary>
    private static Action<Clay> Leafy(Color outside) => ear => ear
        .Ball(outside, Vector3.Up * 0.1f, new Vector3(0.062f, 0.125f, 0.035f))
        .Spot(Pink, new(0, 0.115f, 0.024f), new(0.034f, 0.072f), 0.014f);

    /// <summary>Lumps spread evenly over an ellipsoid, as seeds are over a sunflower.</summary>
    private static IEnumerable<Lump> Curls(int count, Vector3 over, float radius) => Enumerable.Range(0, count).Select(i =>
    {
        // Successive lumps are turned by this many degrees, which keeps them from lining up in
        // rows. There is no chance in it, so a model comes out the same each time.
        const float GoldenAngle = 137.5f;
        // Heights are the middles of equal slices from top to bottom, and equal slices of a sphere
        // have equal areas, which spaces the lumps evenly. With 26 of them they run from 0.96 down
        // to -0.96 and never reach the poles.
        var height = 1 - (2 * i + 1f) / count;
        // The root is the sphere's radius at that height, which puts the point on the unit sphere:
        // at 0.96 it is about 0.27.
        var around = Outlines.OnCircle(GoldenAngle * i) * MathF.Sqrt(1 - height * height);
        // Multiplying by the radii stretches the sphere into the ellipsoid, but the lumps
        // themselves stay round.
        return new Lump(new Vector3(around.X, height, around.Y) * over, new Vector3(radius));
    });
}
