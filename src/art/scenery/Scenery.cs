namespace Daduvu.Art;

/// <summary>What is scattered over the island.</summary>
public enum Nature
{
    Tree, AppleTree, BlossomTree, Pine, Palm, Bush, Flower, Tulip, Sunflower, Tuft, Reeds, Stone, Boulder, Mushroom,
    Shell, Fence, Cloud
}

/// <summary>
/// Builds plants, stones and clouds. Trees are 4 to 6 metres tall and have shadows; a fence is <see cref="FenceLength"/> long, along X;
/// a cloud is about 10 metres wide. Put them under a static object, so that they are drawn in batches.
/// </summary>
public static class Scenery
{
    public const float FenceLength = 2.4f;

    private const int Variants = 4;
    private const float SmallThingsFadeAt = 30;

    internal static IEnumerable<Recipe> Recipes => Enum.GetValues<Nature>().SelectMany(_ => Enumerable.Range(0, Variants), RecipeOf);

    /// <param name="variant">Any number from 0 up: it picks one of a few colours or forms.</param>
    public static SceneObject Build(Nature kind, SceneObject? parent = null, int variant = 0)
    {
        var material = kind is Nature.Stone or Nature.Boulder or Nature.Mushroom or Nature.Shell or Nature.Fence or Nature.Cloud
            ? Materials.Toy
            : Materials.Swaying;
        var model = Models.Build(RecipeOf(kind, variant % Variants), parent, material);
        if (kind is Nature.Flower or Nature.Tulip or Nature.Tuft or Nature.Stone or Nature.Mushroom or Nature.Shell)
            model.Require<Renderer>().DrawDistance = SmallThingsFadeAt;

        return kind switch
        {
            Nature.Tree or Nature.AppleTree or Nature.BlossomTree or Nature.Pine => model.WithShadow(2),
            Nature.Palm or Nature.Bush => model.WithShadow(1.2f),
            _ => model,
        };
    }

    /// <summary>The dome of the sky, which follows the camera wherever it is put.</summary>
    public static SceneObject Sky(SceneObject? parent = null) =>
        Models.Build(nameof(Sky), clay => clay.Detail(0.5f).Ball(Palette.Snow, Vector3.Zero, 1), parent, new Material(Shader.Sky));

    private static Recipe RecipeOf(Nature kind, int variant) => new($"{kind} {variant}", clay => Model(clay, kind, variant));

    private static Clay Model(Clay clay, Nature kind, int variant) => kind switch
    {
        Nature.Tree => clay.Tree(variant % 2 == 0 ? Palette.Leaf : Palette.Grass.Shaded(0.08f), variant),
        Nature.AppleTree => clay.Tree(Palette.Leaf, variant, withApples: true),
        Nature.BlossomTree => clay.Tree(variant % 2 == 0 ? Palette.Rose.Tinted(0.35f) : Palette.Lilac, variant),
        Nature.Pine => clay.PineTree(),
        Nature.Palm => clay.Palm(),
        Nature.Bush => clay.Bush(variant),
        Nature.Flower => clay.Daisy(variant),
        Nature.Tulip => clay.Tulip(variant),
        Nature.Sunflower => clay.Sunflower(),
        Nature.Tuft => clay.Tuft(),
        Nature.Reeds => clay.Reeds(),
        Nature.Stone => clay.Detail(0.6f).Rock(Vector3.Zero, 0.32f, variant),
        Nature.Boulder => clay.Detail(0.5f).Rock(Vector3.Zero, 1.2f, variant),
        Nature.Mushroom => clay.Mushroom(variant),
        Nature.Shell => clay.Seashell(variant),
        Nature.Fence => clay.Fence(variant % 2 == 0 ? Palette.Paper : Palette.Caramel),
        _ => clay.Cloud(variant),
    };
}
