/*
 * Builds a pig by its mud, a hovering gull and a turtle egg, each placed under a given parent and
 * wired to answer a tap. The three builders are independent and may be called in any order. The
 * gull and the egg also receive a template, of a dropping and of a hatchling, which carries its
 * own behaviour and lifetime. Recipes and Wildlife list the models and animals used here, and must
 * be kept in step with the builders.
 */
namespace Daduvu.Content;

/// <summary>The small animals that live on the island by themselves. Each answers a tap.</summary>
public static class Critters
{
    private static readonly Recipe DroppingModel =
        new("Dropping", clay => clay.Ball(Palette.Snow, default, 0.11f).Ball(Palette.Snow, Vector3.Up * 0.11f, 0.06f));

    /// <summary>What they build beyond the animals.</summary>
    public static IEnumerable<Recipe> Recipes => [Things.RecipeOf("MUD"), DroppingModel, Animals.TurtleEgg];

    /// <summary>The animals that it builds.</summary>
    public static IEnumerable<Animal> Wildlife => [Animal.Pig, Animal.Seagull, Animal.Turtle];

    public static void MuddyPiglet(SceneObject parent, Vector3 at)
    {
        Things.Build("MUD", parent).At(at, scale: 0.8f);
        // Stands beside the mud rather than in it, 1.1 along X and 0.7 towards negative Z.
        var piglet = Animals.Build(Animal.Pig, parent, withShadow: false).At(at + new Vector3(1.1f, 0, -0.7f), yaw: 150, scale: 0.7f);
        var dirty = piglet.Add(new DirtyPig { bodyRenderers = [piglet.Require<Renderer>()] });

        // It starts covered all over, and nobody would know it for a pig.
        dirty.CallLater(() => dirty.Dirtyness = 0.5f, 0.5f);
        // A tap passes through the trigger to the piglet's own animator, which must know "spin".
        piglet.Tappable(1.2f, Vector3.Up * 0.5f).Add(new InteractableTrigger
        {
            interactionSound = Sounds.Squelch,
            triggers = [piglet.Add(new TriggerPlayAnimation { animator = piglet.Require<Animator>(), animatorTriggerName = "spin" })],
        });
    }

    /// <summary>It hovers over a place.</summary>
    public static void Seagull(SceneObject parent, Vector3 over)
    {
        var gull = Animals.Build(Animal.Seagull, parent, withShadow: false).At(over + Vector3.Up * 3, yaw: 215);
        gull.Add(new FloatingTransformEffect { size = 0.15f, speed = 1.6f });
        // Sets the flag on the gull's animator, so that it flies without being told again.
        Keep(gull, "flying");
        gull.Tappable(0.9f, Vector3.Up * 0.3f).Add(new SeagullPoopInteraction
        {
            poopTemplate = Dropping(),
            interactionSound = AnimalVoices.Of(Animal.Seagull),
        });
    }

    /// <summary>It waits for a tap for as long as a child may linger.</summary>
    public static void TurtleEgg(SceneObject parent, Vector3 at)
    {
        const float AboveGround = 0.1f;
        // The holder is raised and the model lowered by the same amount: for a ground height of 2
        // the holder is at 2.1 and the egg still rests at 2.
        var egg = parent.Child("Turtle egg", at + Vector3.Up * AboveGround);
        egg.Tappable(0.5f, Vector3.Up * 0.15f).Add(new TurtleEgg
        {
            aliveTime = 120,
            eggTransform = Animals.BuildTurtleEgg(egg).At(Vector3.Down * AboveGround).Transform,
            babyTurtleTemplate = Hatchling(),
            interactionSound = Sounds.Crack,
        });
    }

    /// <summary>
    /// The animal must already have an Animator, and gait must be the exact name of a Boolean
    /// parameter in its controller.
    /// </summary>
    private static void Keep(SceneObject animal, string gait) => animal.Add(new AnimatorSettings
    {
        animator = animal.Require<Animator>(),
        parameters = [new() { paramType = AnimateStoryAction.ParamType.Boolean, paramName = gait, paramBool = true }],
    });

    private static SceneObject Dropping() => Template.Create("Dropping", dropping =>
    {
        Models.Build(DroppingModel, dropping);
        // The same 0.11 as the model's larger ball, so change both together.
        dropping.Add(new SphereCollider { Radius = 0.11f });
        // Limited to the ground, so that it falls past the gull, other animals and plants.
        dropping.Add(new Body { CollidesWith = GameLayers.GroundMask });
        dropping.Add(new BirdPoop
        {
            splashEffect = Effects.Burst(Speck.Drop, 10, Palette.Snow),
            splashSounds = [Sounds.Squelch, Sounds.Plop],
        });
        dropping.Add(new DestroyMe { lifeTime = 5 });
    });

    /// <summary>
    /// Here the animal itself is the template's root, so the delegate returns it instead of filling
    /// a given object.
    /// </summary>
    private static SceneObject Hatchling() => Template.Create(() =>
    {
        var turtle = Animals.Build(Animal.Turtle);
        Keep(turtle, "walk");
        turtle.Add(new BabyTurtle { movementSpeed = 0.9f, acceleration = 0.4f, groundLayer = GameLayers.GroundMask });
        turtle.Add(new DestroyMe { lifeTime = 30 });
        return turtle;
    });
}
