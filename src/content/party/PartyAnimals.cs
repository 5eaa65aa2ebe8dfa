/*
 * Assembles the template from which the party's animals of one kind are made. TemplateOf starts
 * from the hero's model and adds tapping, sound, walking, coats and hearts; AddStates then adds
 * the behaviours, of which the feeding one gets its food from Serving. PartyIsland passes each
 * template to its area as a reward, together with the paddock where the animal is to live.
 */
using Idle = Daduvu.Game.PartyAnimalHappyState.Animation;
using Parameter = Daduvu.Game.PartyAnimalHappyState.AnimParamType;

namespace Daduvu.Content;

/// <summary>The heroes of the stories as they live at the party.</summary>
public static class PartyAnimals
{
    private const float FoodScale = 0.45f;

    /// <summary>The first of a kind is the story's own; the next are a little warmer and a little cooler.</summary>
    private static readonly Color[] Coats = [Color.White, Palette.Peach.Tinted(0.4f), Palette.Lilac.Tinted(0.5f)];

    /// <summary>
    /// Nothing is kept here: each call asks for a new template, with its own coat materials and
    /// serving.
    /// </summary>
    public static SceneObject TemplateOf(Animal hero) => Template.Create(() =>
    {
        var animal = Animals.Build(hero).Tappable(0.8f, Vector3.Up * 0.5f);
        animal.Tag = PartyAnimalHappyState.InterestTag;
        animal.Add<AudioSource>();
        animal.Add(new SoundGroup { groupName = GlobalCustomSound.DefaultGroup });
        animal.Add(new NavAgent { Speed = Animals.WalkSpeed, TurnSpeed = 220 });
        // The walk animation is paired with the same speed that the NavAgent moves at; change both
        // together, or the feet will slide.
        animal.Add(new PathFinder { groundLayers = GameLayers.GroundMask, animations = [new("walk", 0.1f, Animals.WalkSpeed)] });
        animal.Add(new PartyAnimalMaterials { choices = [.. Coats.Select(Coat)] });
        animal.Add(new InteractableTrigger
        {
            interactionSound = AnimalVoices.Of(hero),
            triggers = [animal.Add(new TriggerPlayAnimation { animator = animal.Require<Animator>(), animatorTriggerName = "hop" })],
        });

        // Without gravity the hearts do not fall. At 2.5 a second and 1.2 seconds each, about
        // three are in the air at once.
        var hearts = Effects.Shower(animal, Speck.Heart, Palette.Rose, Palette.Coral);
        (hearts.Transform.LocalPosition, hearts.Rate, hearts.Spread, hearts.Gravity, hearts.Lifetime) = (Vector3.Up, 2.5f, 35, 0, 1.2f);
        animal.Add(new PartyIslandAnimal { happyParticles = hearts });
        AddStates(animal, hero);
        return animal;
    });

    private static PartyAnimalMaterials.Entry Coat(Color tint)
    {
        // A clone, because the toy material is shared with other models, such as the party's
        // trail, and a tint on it would colour those too.
        var material = Materials.Toy.Clone();
        material.Color = tint;
        return new([material]);
    }

    private static void AddStates(SceneObject animal, Animal hero)
    {
        animal.Add(new PartyAnimalHappyState
        {
            nextStateID = "Happy",
            doAnimationChance = 0.55f,
            animations = [new(Parameter.Trigger, "sniff", 1.8f), new(Parameter.Trigger, "hop", 1.2f),
                new(Parameter.Trigger, "spin", 1.6f), new Idle(Parameter.Bool, "happy", 2.5f)],
        });
        animal.Add<PartyAnimalHungryState>();
        animal.Add(new PartyAnimalPromptState { playerDistFromAnimal = 1.7f });
        // The food starts in the player's right hand, lands at the hero's own food place and ends
        // at the mouth. The model must therefore have a part named "mouth" somewhere below its
        // root; without one, making the template fails here.
        animal.Add(new PartyAnimalFeedingState
        {
            eatingAnimationBool = "eating",
            playEatingSoundEachEat = true,
            eatingSound = Sounds.MunchLoop,
            enterFeedingStateSound = AnimalVoices.Of(hero),
            exitFeedingStateSound = Sounds.Success,
            foodSceneObject = Serving(hero),
            foodSpawnType = PartyAnimalFeedingState.FoodType.PlayerThrowOnGround,
            playerGiveFoodRootTransform = Slots.RightHold,
            spawnOnGroundRelativeOffset = Animals.FoodPlaceOf(hero),
            animalReceiveFoodRootTransform = animal.FindDeep("mouth")!.Transform,
        });
    }

    private static SceneObject Serving(Animal hero) => Template.Create("Serving", serving =>
    {
        // The scale is put on the food and not on the root, so that the crumbs keep the sizes
        // given below.
        Props.Build(Props.FoodOf(hero), serving).At(Vector3.Down * 0.05f, scale: FoodScale);
        var crumbs = Effects.Shower(serving, Speck.Dot, Palette.Straw, Palette.Caramel);
        (crumbs.Size, crumbs.Radius, crumbs.Gravity) = (0.07f, 0.1f, 5);
    });
}
