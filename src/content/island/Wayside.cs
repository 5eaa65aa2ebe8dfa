/*
 * Sets out tappable toys beside a path: a fence with balloons and a singing bird behind it, and a
 * molehill with an animal inside before it. Build places them under one parent and leaves each to
 * its own method, which builds the model, makes it tappable and attaches what a tap sets off.
 * Balloon also serves the party's decoration. Recipes and Wildlife feed the shared lists in
 * StopScenes, which are made at start.
 */
namespace Daduvu.Content;

/// <summary>Small surprises beside the paths, for a child who taps on the way.</summary>
public static class Wayside
{
    /// <summary>A fence with a bird and balloons on it behind the path, and a molehill before it.</summary>
    /// <param name="place">Midway between two stops.</param>
    /// <param name="variant">Picks the colours and the molehill's tenant.</param>
    private const float MolehillHeight = 0.28f;

    /// <summary>
    /// The profile climbs from radius 0.7 at the ground to a flat rim at MolehillHeight, then dips
    /// to 0.1 at the centre, which leaves a hollow for the tenant.
    /// </summary>
    private static readonly Recipe MolehillModel = new(nameof(Molehill), clay => clay
        .Lathe(Palette.Mud, default, new(0.7f, 0), new(0.45f, MolehillHeight), new(0.3f, MolehillHeight), new(0, 0.1f))
        .Drum(Palette.Bark.Shaded(0.6f), Vector3.Up * 0.15f, 0.3f, 0.1f));

    /// <summary>Every wayside's, and the balloons of every toy colour, which the beach and the party have too.</summary>
    public static IEnumerable<Recipe> Recipes => [MolehillModel, .. Palette.Toys.SelectMany(color => Props.RecipesOf(Prop.Balloon, color))];

    /// <summary>The animals that it builds.</summary>
    public static IEnumerable<Animal> Wildlife => [Animal.Bird, Animal.Bug, Animal.Turtle];

    public static void Build(SceneObject parent, Vector3 place, int variant)
    {
        var wayside = parent.Child("Wayside", place);
        // The fences meet in the middle, and both balloons float at the right-hand end, 0.65 and
        // 0.95 high. The + 1 keeps the colour index from going below zero: variant 0 takes colours
        // 0 and 2.
        foreach (var side in new[] { -1, 1 })
        {
            Scenery.Build(Nature.Fence, wayside, variant).At(new Vector3(side * Scenery.FenceLength / 2, 0, 0.9f));
            Balloon(wayside, new Vector3(Scenery.FenceLength + side * 0.25f, 0.8f + side * 0.15f, 0.9f),
                Palette.Toys[(variant + side + 1) % Palette.Toys.Count]);
        }
        Songbird(wayside, new Vector3(-Scenery.FenceLength / 2, 0.85f, 0.9f));
        Molehill(wayside, new Vector3(1, 0, -5), variant % 2 == 0 ? Animal.Bug : Animal.Turtle);
    }

    public static void Balloon(SceneObject parent, Vector3 at, Color color)
    {
        var balloon = Props.Build(Prop.Balloon, parent, color).At(at);
        // The speed depends on the height, so that two balloons side by side do not bob in step:
        // 1.3 at 0.65, 1.9 at 0.95.
        balloon.Add(new FloatingTransformEffect { size = 0.06f, speed = 2 * at.Y });
        balloon.Tappable(0.5f, Vector3.Up * 1.2f).Add(new ClickSplashInteractable
        {
            splashEffect = Effects.Burst(Speck.Confetti, 24, color, Palette.Snow),
            splashSounds = [Sounds.BalloonPop],
        });
    }

    private static void Songbird(SceneObject parent, Vector3 at)
    {
        var bird = Animals.Build(Animal.Bird, parent, withShadow: false).At(at, yaw: 195, scale: 1.6f);
        // Not looping, so each play is one short phrase: 0.8 seconds at a rate of 7 gives five or
        // six notes.
        var notes = Effects.Shower(bird, Speck.Note, Palette.Berry, Palette.Coral);
        (notes.Loops, notes.Duration, notes.Rate, notes.Spread, notes.Lifetime) = (false, 0.8f, 7, 40, 1.2f);
        bird.Tappable(0.7f, Vector3.Up * 0.2f).Add(new InteractableTrigger
        {
            interactionSound = AnimalVoices.Of(Animal.Bird),
            triggers =
            [
                bird.Add(new TriggerPlayAnimation
                {
                    animator = bird.Require<Animator>(),
                    animatorTriggerName = "spin",
                    animatorBoolName = "flying",
                    waitTime = 1.2f,
                }),
                bird.Add(new TriggerPlayParticles { particles = notes }),
            ],
        });
    }

    private static void Molehill(SceneObject parent, Vector3 at, Animal tenant)
    {
        const float Depth = 0.9f;
        var hill = Models.Build(MolehillModel, parent).At(at);
        // The lift starts at 0.28 - 0.9 = -0.62, under the ground, so that a rise of Depth brings
        // the tenant's feet level with the rim. The trigger moves this parent and not the animal,
        // whose own turn is set apart from it.
        var lift = Animals.Build(tenant, hill.Child("Lift", Vector3.Up * (MolehillHeight - Depth)), withShadow: false)
            .At(default, yaw: 190).Parent!.Transform;
        hill.Tappable(0.8f).Add(new InteractableTrigger
        {
            interactionSound = Sounds.Boing,
            triggers = [hill.Add(new TriggerMoveSpike { moveTransforms = [lift], moveLength = Depth, moveTime = 0.25f, stayOutTime = 1.6f })],
        });
    }
}
