/*
 * Models small props from clay, one method for each, and returns every one as a scene object built
 * by Models.Build. Those that take a parent are hung on it, and the others stand by themselves.
 * Shapes are placed in metres from the prop's origin, so whoever places a prop depends on where
 * that origin lies: in the middle of the fruit, at the foot of the dropping and the nest, at the
 * root of the tail and the wing.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>What the letter creatures wear, throw and leave behind. Each is a new object, sized for a creature.</summary>
public static class LetterProps
{
    /// <summary>Of the apple and the orange, which lie about their origins.</summary>
    public const float FruitRadius = 0.2f;

    /// <summary>
    /// The two lumps reach 0.045 + 0.16 = 0.205 to the sides, which is close to FruitRadius but not
    /// tied to it. Change both if the fruit is to have another size.
    /// </summary>
    public static SceneObject Apple() => Models.Build("Thrown apple", clay => clay
        .Blob(Cherry, Vector3.Zero, 0.08f, new(0.045f, 0, 0, 0.16f), new(-0.045f, 0, 0, 0.16f))
        .Detail(0.6f).Tube(Bark, 0.018f, new(0, 0.13f, 0), new(0.02f, 0.26f, 0))
        .Ball(Leaf, new(-0.07f, 0.23f, 0), new Vector3(0.08f, 0.04f, 0.02f)).Turn(0, 0, -25));

    public static SceneObject OrangeFruit() => Models.Build("Juggled orange", clay => clay
        .Ball(Orange, Vector3.Zero, FruitRadius)
        .Detail(0.6f).Ball(Pine, new(0.06f, 0.2f, 0), new Vector3(0.08f, 0.02f, 0.045f)).Turn(0, 0, 15));

    /// <summary>
    /// The lowest ball reaches 0.02 below the origin, so that no gap shows on the ground. Creases
    /// stays last, since it shades only the shapes that are there when it is called.
    /// </summary>
    public static SceneObject Dropping() => Models.Build("Dropping", clay => clay
        .Ball(Bark, new(0, 0.07f, 0), new Vector3(0.22f, 0.09f, 0.22f))
        .Ball(Bark, new(0, 0.17f, 0), new Vector3(0.15f, 0.075f, 0.15f))
        .Tube(Bark, 0.08f, 0.015f, new(0, 0.22f, 0), new(0.02f, 0.32f, 0), new(0.07f, 0.35f, 0))
        .Creases());

    /// <summary>
    /// The ring's hole is 0.22 - 0.085 = 0.135 in radius, so the egg, at 0.13, only just fits
    /// inside it.
    /// </summary>
    public static SceneObject Nest() => Models.Build("Laid nest", clay => clay
        .Torus(Straw, new(0, 0.08f, 0), 0.22f, 0.085f)
        .Ball(Sky, new(0, 0.19f, 0), new Vector3(0.13f, 0.17f, 0.13f))
        .Creases());

    /// <summary>It grows out sideways from its origin.</summary>
    public static SceneObject Tail(SceneObject? parent = null) => Models.Build("Iguana tail", clay => clay
        .Tube(Lime, 0.075f, 0.025f, Vector3.Zero, new(0.25f, 0.02f, 0), new(0.42f, 0.16f, 0), new(0.36f, 0.3f, 0), new(0.27f, 0.23f, 0)), parent);

    /// <summary>One unit long, along +Z.</summary>
    public static SceneObject Tongue(SceneObject parent) => Models.Build("Tongue", clay => clay
        .Tube(Rose, 0.035f, Vector3.Zero, Vector3.Forward)
        .Ball(Rose, Vector3.Forward, 0.075f), parent);

    /// <summary>
    /// The strip is centred on the mirror's plane, so it is the turn before Mirror that makes a
    /// cross: one strip slants by 40 degrees and its copy by -40.
    /// </summary>
    public static SceneObject Plaster(SceneObject parent) => Models.Build("Plaster", clay => clay
        .Box(Peach, Vector3.Zero, new(0.26f, 0.09f, 0.03f)).Turn(0, 0, 40).Mirror(), parent);

    /// <summary>The right one, from its root outwards.</summary>
    public static SceneObject Wing(SceneObject parent) => Models.Build("Fairy wing", clay => clay
        .Ball(Horizon, new(0.38f, 0.2f, 0), new Vector3(0.4f, 0.19f, 0.03f)).Turn(0, 0, 30).Fade(Lilac, Vector3.Zero, new(0.8f, 0.4f, 0))
        .Ball(Horizon, new(0.28f, -0.14f, 0), new Vector3(0.28f, 0.14f, 0.03f))
            .Turn(0, 0, -25).Fade(Pink, Vector3.Zero, new(0.6f, -0.3f, 0)), parent);

    public static SceneObject Sunhat() => Models.Build("Letter's sunhat", clay => clay.Group(Vector3.Zero, Hats.Sunhat).Scale(0.7f).Turn(12, 0, -18));

    /// <summary>
    /// The sine is 0 at both ends and 1 half way, so the tube swells from 0.015 to 0.115 and back,
    /// which gives a crescent. The arc leaves 120 degrees open.
    /// </summary>
    public static SceneObject Moon() => Models.Build("Lullaby moon", clay => clay
        .Tube(Lemon, along => 0.015f + 0.1f * MathF.Sin(MathF.PI * along),
            [.. Outlines.Arc(Vector2.Zero, new(0.24f), -120, 120, 6).Select(point => point.WithZ(0))]), material: Materials.Glowing);

    /// <summary>
    /// The fade goes by height: periwinkle up to -0.2, an even mix at 0.05, and snow from 0.3
    /// upwards.
    /// </summary>
    public static SceneObject RainCloud() => Models.Build("Rain cloud", clay => clay
        .Blob(Periwinkle, Vector3.Zero, 0.1f, new(0, 0.06f, 0, 0.27f), new(0.3f, -0.03f, 0, 0.19f), new(-0.3f, -0.03f, 0, 0.18f))
        .Fade(Snow, Vector3.Down * 0.2f, Vector3.Up * 0.3f));

    /// <summary>White, to be coloured in. It faces -Z.</summary>
    public static SceneObject PaperStar(SceneObject parent) =>
        Models.Build("Paper star", clay => clay.Puff(Snow, Vector3.Zero, 0.14f, Outlines.Star(0.34f)), parent);
}
