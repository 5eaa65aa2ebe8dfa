namespace Daduvu.Art;

/// <summary>Toys and tools, and then food.</summary>
public enum Prop
{
    Spaceship, BeachBall, Balloon, Gift, Pencil, ToyBox, FlowerPot, Apple, Carrot, Corn, Bone, Hay, Berries, Bread,
    Biscuit, Cake
}

/// <summary>
/// Builds the props, which stand on their origins. Food is about 0.4 metres across, the ball 1 and the spaceship 3.6.
/// The toy box has a child "lid", which opens by turning about X to -100 degrees.
/// </summary>
public static class Props
{
    public const string Lid = "lid";

    private static readonly Recipe ToyBoxLid = new(Lid, Playthings.ToyBoxLid);

    /// <param name="color">For a balloon or a gift.</param>
    public static SceneObject Build(Prop prop, SceneObject? parent = null, Color? color = null)
    {
        var root = Models.Build(RecipeOf(prop, color), parent);
        if (prop == Prop.ToyBox)
            Models.Build(ToyBoxLid, root).Transform.LocalPosition = Playthings.Hinge;
        return root;
    }

    /// <summary>All the models that building it uses.</summary>
    public static IEnumerable<Recipe> RecipesOf(Prop prop, Color? color = null) =>
        prop == Prop.ToyBox ? [RecipeOf(prop, color), ToyBoxLid] : [RecipeOf(prop, color)];

    /// <summary>What an animal likes best.</summary>
    public static Prop FoodOf(Animal animal) => animal switch
    {
        Animal.Cat => Prop.Biscuit,
        Animal.Dog => Prop.Bone,
        Animal.Hen or Animal.Bird => Prop.Corn,
        Animal.Fox or Animal.Frog => Prop.Berries,
        Animal.Duck or Animal.Seagull or Animal.Fish => Prop.Bread,
        Animal.Sheep or Animal.Cow => Prop.Hay,
        Animal.Goat => Prop.Carrot,
        _ => Prop.Apple,
    };

    private static Recipe RecipeOf(Prop prop, Color? color) =>
        new($"{prop} {color}".TrimEnd(), clay => clay.Group(Vector3.Zero, ModelOf(prop, color ?? Palette.Coral)).Creases(0.3f));

    private static Action<Clay> ModelOf(Prop prop, Color color) => prop switch
    {
        Prop.Spaceship => Playthings.Spaceship,
        Prop.BeachBall => Playthings.BeachBall,
        Prop.Balloon => clay => Playthings.Balloon(clay, color),
        Prop.Gift => clay => Playthings.Gift(clay, color),
        Prop.Pencil => Playthings.Pencil,
        Prop.ToyBox => Playthings.ToyBox,
        Prop.FlowerPot => Playthings.FlowerPot,
        Prop.Apple => Food.Apple,
        Prop.Carrot => Food.Carrot,
        Prop.Corn => Food.Corn,
        Prop.Bone => Food.Bone,
        Prop.Hay => Food.Hay,
        Prop.Berries => Food.Berries,
        Prop.Bread => Food.Bread,
        Prop.Biscuit => Food.Biscuit,
        _ => Food.Cake,
    };
}
