/*
 * Adds to a letter the one thing that sets it apart, such as ears, a hat or stripes. The methods
 * that take only the clay and the places fit LetterDesign.Trait, which LetterCreatures.Model calls
 * once the strokes and the face are in the clay and Head is the current bone, so what they add
 * moves with the head. Places are in metres in the model, with Top on the upper surface of the
 * stroke, so a small step down from it sinks a hat in and hides the joint. Marks takes centimetres
 * on paper instead.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>What makes each letter somebody. All is small or of another colour than the strokes, so that it is not taken for one.</summary>
internal static class LetterTraits
{
    public static void AppleStalk(Clay clay, Places at) => clay.Group(at.Top, top => top
        .Tube(Bark, 0.02f, 0.026f, new(0, -0.03f, 0), new(0.005f, 0.07f, 0), new(0.035f, 0.14f, 0))
        .Ball(Leaf, new(-0.095f, 0.11f, 0), new Vector3(0.1f, 0.05f, 0.02f)).Turn(0, 0, -28));

    /// <summary>
    /// The marks and the two wings have fixed places that fit this letter's strokes, and only the
    /// feelers follow Top. The wings lie at -0.1 in Z, towards the back, on the side that a reader
    /// sees as the left.
    /// </summary>
    public static void BeeFeelers(Clay clay, Places at) => clay
        .Marks(Mud, new(0.09f, 0.026f), 0, new(-23, 12), new(-23, 25), new(-23, 38), new(-23, 51))
        .Feelers(at.Top, Mud)
        .Ball(Horizon, new(0.41f, 0.7f, -0.1f), new Vector3(0.14f, 0.075f, 0.02f)).Turn(0, 15, 30)
        .Ball(Horizon, new(0.39f, 0.57f, -0.1f), new Vector3(0.1f, 0.055f, 0.02f)).Turn(0, 15, -15);

    public static void CatEars(Clay clay, Places at) => clay
        .PointedEars(at.Top, Orange.Shaded(0.15f), Pink)
        .Group(at.Face + new Vector3(0, -0.04f, 0.13f), face => face.Detail(0.5f)
            .Tube(Paper, 0.007f, new(0.1f, 0, 0), new(0.26f, 0.025f, 0)).Mirror()
            .Tube(Paper, 0.007f, new(0.1f, -0.02f, 0), new(0.25f, -0.05f, 0)).Mirror());

    /// <summary>
    /// The tube widens from 0.035 to 0.075 as it goes down, so that the ear hangs heavy at its end.
    /// </summary>
    public static void DogEars(Clay clay, Places at) => clay
        .Marks(Cream, new(0.06f, 0.075f), 0, new(-26, 24), new(29, 32))
        .Group(at.Top,
            top => top.Tube(Bark, 0.035f, 0.075f, new(0.17f, 0.01f, 0.04f), new(0.26f, -0.01f, 0.08f), new(0.3f, -0.13f, 0.11f)).Mirror());

    public static void ElfHat(Clay clay, Places at) => clay.FloppyCap(at.Top, Leaf, Cherry, Sun);

    /// <summary>
    /// The bloom is laid out flat, with its petals around the upright axis, and then the whole
    /// group is tipped by 85 degrees to face forwards. The stem ends 0.01 further back, behind the
    /// bloom.
    /// </summary>
    public static void Flower(Clay clay, Places at) => clay
        .Tube(Leaf, 0.014f, at.Top, at.Top + new Vector3(-0.03f, 0.17f, -0.01f))
        .Group(at.Top + new Vector3(-0.03f, 0.2f, 0), bloom => bloom.Detail(0.8f)
            .Ball(Rose, new(0.068f, 0, 0), new Vector3(0.048f, 0.02f, 0.042f)).Around(5)
            .Ball(Sun, Vector3.Zero, 0.042f)).Turn(85, 0, 0);

    /// <summary>
    /// The height of 0.085 is the one that LetterCreatures.Model gives the eyes, and 0.145 is 0.04
    /// in front of them, so move both together. A torus lies flat until it is turned by 90 degrees.
    /// With 0.1 as both offset and radius, the rims meet in the middle.
    /// </summary>
    public static void Glasses(Clay clay, Places at) =>
        clay.Group(at.Face + new Vector3(0, 0.085f, 0.145f), face => face.Torus(Berry, new(0.1f, 0, 0), 0.1f, 0.018f).Turn(90, 0, 0).Mirror());

    /// <summary>
    /// The coral band has to be wider than the crown that it goes round, 0.097 against 0.085 at the
    /// foot, or it would vanish inside.
    /// </summary>
    public static void TopHat(Clay clay, Places at) => clay.Group(at.Top + Vector3.Down * 0.035f, hat => hat.Detail(0.9f)
        .Drum(Ink, Vector3.Zero, 0.15f, 0.03f)
        .Drum(Ink, Vector3.Zero, 0.085f, 0.19f, 0.1f)
        .Drum(Coral, Vector3.Up * 0.025f, 0.097f, 0.05f)).Turn(6, 0, 12);

    public static void IceCream(Clay clay, Places at) => clay
        .Marks(Lemon, new(0.035f, 0.013f), 35, new(-2, 48), new(2, 20), new(-17, 1))
        .Marks(Pink, new(0.035f, 0.013f), -35, new(2, 35), new(-1, 6), new(17, 0))
        .Group(at.Top + Vector3.Back * 0.04f, top => top
            .Ball(Paper, new(0, 0.02f, 0), new Vector3(0.13f, 0.07f, 0.1f))
            .Ball(Paper, new(0, 0.085f, 0), new Vector3(0.085f, 0.05f, 0.07f))
            .Ball(Cherry, new(0, 0.16f, 0), 0.045f));

    /// <summary>
    /// The two horns are written out because their colours differ, which Mirror could not give. The
    /// bells are alike, so one is mirrored; its place has to stay near both tips, at 0.23 to either
    /// side.
    /// </summary>
    public static void JesterCap(Clay clay, Places at) => clay.Group(at.Top + Vector3.Back * 0.04f, top => top.Detail(0.8f)
        .Tube(Berry, 0.07f, 0.015f, new(0.04f, 0, 0), new(0.12f, 0.15f, 0), new(0.23f, 0.14f, 0))
        .Tube(Coral, 0.07f, 0.015f, new(-0.04f, 0, 0), new(-0.12f, 0.15f, 0), new(-0.23f, 0.14f, 0))
        .Ball(Sun, new(0.25f, 0.11f, 0), 0.036f).Mirror());

    public static void KingsCrown(Clay clay, Places at) => clay.Group(at.Top + Vector3.Down * 0.04f, Hats.Crown).Scale(0.5f).Turn(0, 0, -10);

    public static void LadybirdSpots(Clay clay, Places at) => clay
        .Marks(Ink, new(0.042f), 0, new(-21, 41), new(-16, 23), new(-19, 3), new(3, 1), new(22, 0))
        .Feelers(at.Top, Ink);

    /// <summary>
    /// These ears have fixed places in the model and ignore Top, so they must be moved by hand if
    /// the letter's strokes or its height change. They are mirrored about the letter's middle line.
    /// </summary>
    public static void MouseEars(Clay clay, Places at) => clay
        .Ball(Slate.Tinted(0.25f), new(0.44f, 1.1f, -0.02f), new Vector3(0.11f, 0.11f, 0.035f)).Mirror()
        .Spot(Pink, new(0.45f, 1.11f, 0.008f), new(0.07f), 0.015f).Mirror();

    public static void Nightcap(Clay clay, Places at) => clay.FloppyCap(at.Top, Indigo, Paper, Lemon);

    public static void OwlTufts(Clay clay, Places at) => clay
        .Marks(Cream, new(0.04f, 0.026f), 0, new(-13, 3), new(0, 0), new(13, 3))
        .Group(at.Top, top => top.Detail(0.8f)
            .Tube(Bark, 0.045f, 0.012f, new(0.12f, 0, 0), new(0.24f, 0.12f, 0)).Mirror()
            .Tube(Bark, 0.04f, 0.012f, new(0.14f, -0.02f, 0), new(0.28f, 0.04f, 0)).Mirror());

    public static void PartyHat(Clay clay, Places at) => clay.Group(at.Top + new Vector3(0, 0, -0.04f), Hats.Party).Scale(0.6f).Turn(0, 0, 8);

    public static void QueensTiara(Clay clay, Places at) => clay.Group(at.Top + new Vector3(0, 0.01f, -0.03f), Hats.Crown).Scale(0.58f);

    /// <summary>
    /// The inner group makes one whole ear, so that the turn and the mirror take the white and the
    /// pink part together. Turning by -14 leans the right ear outwards, and mirroring after that
    /// leans the left one the other way.
    /// </summary>
    public static void RabbitEars(Clay clay, Places at) => clay.Group(at.Top + Vector3.Back * 0.04f, top => top
        .Group(new(0.09f, 0, 0), ear => ear
            .Ball(Paper, new(0, 0.14f, 0), new Vector3(0.058f, 0.16f, 0.035f))
            .Ball(Pink, new(0, 0.15f, 0.02f), new Vector3(0.032f, 0.11f, 0.022f))).Turn(0, 0, -14).Mirror());

    /// <summary>
    /// One tube makes the forked tongue: its first stretch lies at X = 0, where the mirrored copy
    /// covers it, and only the tips part, to 0.022 on either side.
    /// </summary>
    public static void SnakeSpots(Clay clay, Places at) => clay
        .Marks(Pine, new(0.04f), 0, new(-20, 50), new(-4, 40), new(13, 35), new(25, 19), new(13, 3), new(-7, 1))
        .Group(at.Face + new Vector3(0, -0.075f, 0.11f), tongue => tongue.Detail(0.6f)
            .Tube(Cherry, 0.013f, Vector3.Zero, new(0, -0.035f, 0.04f), new(0.022f, -0.08f, 0.05f)).Mirror());

    public static void TigerStripes(Clay clay, Places at) => clay
        .Marks(Bark, new(0.09f, 0.024f), 0, new(0, 48), new(0, 32), new(0, 16))
        .Marks(Bark, new(0.022f, 0.085f), 0, new(-24, 76), new(24, 76), new(-33, 76), new(33, 76))
        .Group(at.Top, top => top
            .Ball(Orange, new(0.21f, 0.03f, -0.02f), new Vector3(0.075f, 0.075f, 0.035f)).Mirror()
            .Spot(Cream, new(0.21f, 0.035f, 0.008f), new(0.042f), 0.012f).Mirror());

    /// <summary>
    /// The canopy's top is at 0.13 + 0.115 = 0.245, so the stick, 0.27 long, shows as a short point
    /// above it. The fade runs downwards: yellow is kept above 0.21 and the rim at 0.13 is coral.
    /// </summary>
    public static void Umbrella(Clay clay, Places at) => clay.Group(at.Top + Vector3.Down * 0.03f, top => top.Detail(0.8f)
        .Tube(Wood, 0.011f, Vector3.Zero, Vector3.Up * 0.27f)
        .Lathe(Sun, Vector3.Up * 0.13f, new(0, 0.02f), new(0.17f, 0), new(0.17f, 0), new(0.14f, 0.06f), new(0.08f, 0.1f), new(0, 0.115f))
        .Fade(Coral, Vector3.Up * 0.21f, Vector3.Up * 0.13f)).Turn(0, 0, 14);

    /// <summary>
    /// The ring is stretched by 1.15 in Z because the helmet is deeper than it is wide: 0.118 *
    /// 1.15 is about 0.136, which matches the ball's 0.135.
    /// </summary>
    public static void VikingHelmet(Clay clay, Places at) => clay.Group(at.Top + Vector3.Down * 0.05f, helmet => helmet.Detail(0.85f)
        .Ball(Stone, Vector3.Zero, new Vector3(0.118f, 0.11f, 0.135f))
        .Torus(Sun, Vector3.Down * 0.02f, 0.118f, 0.022f).Scale(1, 1, 1.15f)
        .Tube(Paper, 0.036f, 0.01f, new(0.09f, 0.04f, 0), new(0.17f, 0.08f, 0), new(0.18f, 0.17f, 0)).Mirror()).Turn(0, 0, -20);

    public static void WizardsHat(Clay clay, Places at) => clay.Group(at.Top + new Vector3(0, -0.01f, -0.02f), Hats.Wizard).Scale(0.52f);

    public static void Bow(Clay clay, Places at) =>
        clay.Group(at.Top + new Vector3(-0.02f, -0.02f, 0.06f), Hats.Bow).Scale(0.75f).Turn(0, 0, 28);

    public static void YachtCap(Clay clay, Places at) => clay.Group(at.Top + new Vector3(0.01f, -0.05f, 0), cap => cap.Detail(0.85f)
        .Drum(Indigo, Vector3.Zero, 0.115f, 0.06f)
        .Ball(Snow, Vector3.Up * 0.08f, new Vector3(0.15f, 0.05f, 0.15f))
        .Ball(Ink, new(0, 0.01f, 0.1f), new Vector3(0.1f, 0.016f, 0.09f))
        .Ball(Cherry, Vector3.Up * 0.14f, 0.028f)).Turn(0, 0, -24);

    /// <summary>
    /// The first three marks go down the diagonal, 22 across for 30 down, or about 54 degrees
    /// steep. A slant of 35 therefore lies almost square across it. The other three stand upright
    /// across the bottom stroke, where Y is 0.
    /// </summary>
    public static void ZebraStripes(Clay clay, Places at) => clay
        .Marks(Paper, new(0.09f, 0.026f), 35, new(11, 53), new(0, 38), new(-11, 23))
        .Marks(Paper, new(0.026f, 0.085f), 0, new(-4, 0), new(10, 0), new(24, 0))
        .Group(at.Top + Vector3.Back * 0.04f, top => top.Detail(0.8f)
            .Tube(Ink, 0.04f, 0.022f, Vector3.Zero, new(0, 0.15f, 0))
            .Tube(Paper, 0.04f, 0.022f, new(0.04f, 0, 0), new(0.075f, 0.125f, 0)).Mirror());

    /// <summary>Spots or stripes, at places on the paper.</summary>
    private static Clay Marks(this Clay clay, Color color, Vector2 radii, float slant, params Vector2[] places)
    {
        // Place swaps the sides and adds the baseline, so (-23, 12) on paper comes to X 0.23 and Y
        // 0.33. Turn and Drape are in the loop because they act on the group just added. A
        // positive slant raises the end on the reader's left.
        foreach (var place in places)
            clay.Group(LetterDesign.Place(place), mark => mark.Detail(0.7f).Spot(color, Vector3.Forward * 0.005f, radii))
                .Turn(0, 0, slant).Drape();
        return clay;
    }

    /// <summary>
    /// The ball's place repeats the last point of the tube, so change both together. The tube
    /// starts 0.03 below the given place to root it in the stroke. Mirror is called for each shape,
    /// as it copies only the latest one.
    /// </summary>
    private static Clay Feelers(this Clay clay, Vector3 at, Color color) => clay.Group(at + Vector3.Back * 0.02f, top => top
        .Detail(0.6f).Tube(color, 0.011f, new(0.04f, -0.03f, 0), new(0.06f, 0.1f, 0), new(0.12f, 0.17f, 0)).Mirror()
        .Detail(1).Ball(color, new(0.12f, 0.17f, 0), 0.034f).Mirror());

    /// <summary>
    /// The inner tube is smaller and set forwards in Z, so that its colour shows on the front of
    /// the ear only.
    /// </summary>
    private static Clay PointedEars(this Clay clay, Vector3 at, Color outside, Color inside) => clay.Group(at, top => top
        .Group(new(0.17f, -0.03f, 0), ear => ear
            .Tube(outside, 0.08f, 0.018f, Vector3.Zero, Vector3.Up * 0.15f).Scale(1, 1, 0.6f)
            .Tube(inside, 0.045f, 0.01f, new(0, 0.03f, 0.03f), new(0, 0.125f, 0.016f)).Scale(1, 1, 0.5f)).Turn(0, 0, -24).Mirror());

    /// <summary>
    /// The cap flops to +X, the reader's left. The bobble's centre is about 0.036 from the tube's
    /// tip, less than its radius of 0.042, so it covers the end.
    /// </summary>
    private static void FloppyCap(this Clay clay, Vector3 at, Color cloth, Color brim, Color bobble) =>
        clay.Group(at + Vector3.Back * 0.03f, cap => cap
        .Detail(0.85f)
        .Tube(cloth, 0.1f, 0.02f, Vector3.Zero, new(0.04f, 0.16f, 0), new(0.19f, 0.19f, 0))
        .Torus(brim, Vector3.Up * 0.01f, 0.1f, 0.03f)
        .Ball(bobble, new(0.22f, 0.17f, 0), 0.042f));

    /// <summary>The middle of the face, and the top of the stroke where a hat sits.</summary>
    internal readonly record struct Places(Vector3 Face, Vector3 Top);
}
