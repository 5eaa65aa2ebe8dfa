/*
 * Builds the acts that throw, drop or draw things, and those that merely hop or sleep. Laying and
 * Hopping fill in what their kinds of behaviour share and end in Act. Conjure wraps a template in
 * an act that makes it appear, and Puff, Pencil and the chases are built upon it. Props that
 * appear in the world carry their own lifetimes, so they are timed apart from the acts.
 */
namespace Daduvu.Content;

// Acts with props, and plain romping.
internal sealed partial class Reactions
{
    private ZedidAppleBehaviour Apples()
    {
        // A shower waits to be played, but this one is to start by being switched on, so
        // PlayOnEnable is turned on and the object is then switched off. Left active, it would not
        // wait for the behaviour that holds it as dizzyObject.
        var dizzy = Effects.Shower(model, Speck.Star, Palette.Sun);
        (dizzy.PlayOnEnable, dizzy.Transform.LocalPosition, dizzy.Radius) = (true, Vector3.Up * 0.7f, 0.25f);
        dizzy.SceneObject.SetActive(false);
        return Act(new ZedidAppleBehaviour
        {
            ballTemplates = [CreatureProps.Fruit(LetterProps.Apple, hitsCreatures: true)],
            spawnCount = 3,
            spawnDelay = 0.6f,
            spawnDelayDecrease = 0.05f,
            ballForce = 15,
            lostControlTime = 1.6f,
            regainControlTime = 0.14f,
            regainPositionSpeed = 4,
            hitRotationModifier = 2,
            dizzyObject = dizzy.SceneObject,
            zedidHitSound = [Sounds.Boing],
        });
    }

    /// <summary>
    /// Laying supplies the ordinary dropping; the tail is a second prop for the iguana's case. Both
    /// stay for 4 seconds.
    /// </summary>
    private ZedidDogPoopBehaviour DogsBusiness() =>
        Laying(new ZedidDogPoopBehaviour { iguanaPoopTemplate = CreatureProps.Passing(4, () => LetterProps.Tail()) }, LetterProps.Dropping);

    private ZedidPoopBehaviour Nest() => Laying(new ZedidPoopBehaviour(), LetterProps.Nest);

    private ZedidRandomBounceBehaviour Jump() => Hopping(
        new ZedidRandomBounceBehaviour
        {
            bounceCount = 4,
            bounceDistance = 1.6f,
            bounceMinHeight = 1.2f,
            bounceMaxHeight = 2,
            bounceLayers = GameLayers.GroundMask,
        });

    /// <summary>
    /// With hitsCreatures false the fruit collides with the ground alone, so it cannot knock a
    /// creature about. Its throw is the velocity stored in the template's Body.
    /// </summary>
    private InstantiateObjectBehaviour Oranges() => Act(new InstantiateObjectBehaviour
    {
        instantiateTemplate = CreatureProps.Fruit(LetterProps.OrangeFruit, hitsCreatures: false, velocity: new Vector3(0.8f, 4.5f, -0.8f)),
        instantiateCount = 4,
        instantiateCooldown = 0.6f,
        forwardOffset = 0,
        instantiateSound = Sounds.Pop,
        instantiateAnimationTriggerName = Zedid.CustomTriggerAnimParam,
    });

    private ZedidCreateTemplateBehavior Pencil()
    {
        var drawing = Conjure(CreatureProps.Drawing());
        // Chained as the next behaviour so that the stars exist before the pencil looks for
        // something to paint. They are destroyed 4.5 seconds after they appear, so the painting
        // has to fit within that.
        drawing.nextBehavior = Act(
            new ZedidPencilBehavior
            {
                audioLooping = true,
                moveToTargetSpeed = 0.35f,
                minimumPaintDistance = 0.7f,
                paintingParticleEffect = Effects.Burst(Speck.Confetti, 14, [.. Palette.Toys]),
            },
            Sounds.PencilLoop);
        return drawing;
    }

    private ZedidSleepBehaviour Sleep() =>
        Act(new ZedidSleepBehaviour { sleepingParticles = Effects.Snores(), groundLayers = GameLayers.GroundMask, bounceReflection = 0.35f },
            Sounds.Snore);

    /// <summary>
    /// Overwrites these fields whatever the caller set. The prop is due at 1.1 seconds, halfway
    /// through the act of 2.2, and its own 4 seconds let it outlast the act.
    /// </summary>
    private T Laying<T>(T laying, Func<SceneObject> what) where T : ZedidPoopBehaviour
    {
        (laying.poopTemplate, laying.poopTime, laying.poopTriggerName) = (CreatureProps.Passing(4, what), 1.1f, "cheer");
        (laying.movingOnGround, laying.distFromGround, laying.groundLayers) = (false, 1.05f, GameLayers.GroundMask);
        return Act(laying, Sounds.Plop, seconds: 2.2f);
    }

    private T Hopping<T>(T hopping) where T : HoppingBehaviour
    {
        (hopping.animBoolParam, hopping.zedidTrailActive) = ("hopping", true);
        return Act(hopping);
    }

    /// <summary>Makes something appear where the creature is.</summary>
    private ZedidCreateTemplateBehavior Conjure(SceneObject template, Vector3 offset = default) =>
        Act(new ZedidCreateTemplateBehavior { template = template, relativeOffset = offset });

    private ZedidCreateTemplateBehavior Puff(Speck speck, params Color[] tints) => Conjure(Effects.Burst(speck, 9, tints));
}
