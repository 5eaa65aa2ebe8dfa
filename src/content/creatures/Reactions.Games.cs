/*
 * Builds the acts in which a creature hunts, bites, hugs, blows at or lulls others. Each act
 * method fills in a behaviour and passes it to Act, directly or through OnCourse, Hopping or
 * Dance, which add the settings their kind shares. Plaster and IguanaTail instead return a
 * ChangeMeshHelper for a part fixed to the torso. Some methods change the model as they run, by
 * adding particles, parts or helpers, so calling one twice on the same model adds these twice.
 */
namespace Daduvu.Content;

// Acts that draw other creatures in.
internal sealed partial class Reactions
{
    /// <summary>A tail is long in the digesting.</summary>
    private const float TailSeconds = 30;

    private ZedidBounceBehaviour BounceOnFriend() => Hopping(
        new ZedidBounceBehaviour
        {
            jumpCount = 5,
            hitJumpIndex = 1,
            hitCount = 3,
            jumpHeight = 1.5f,
            targetJumpHeight = 1.2f,
            jumpLayers = GameLayers.GroundMask,
        });

    private ZedidHuntOnGroundBehaviour Chase() =>
        OnCourse(new ZedidHuntOnGroundBehaviour
        {
            otherFleeState = OtherZedidState.Flee,
            huntSpeed = 4,
            huntAcceleration = 8,
            groundLayers = GameLayers.GroundMask,
        });

    /// <summary>
    /// The bite lasts 4 seconds, so its course is cleared after 5. The define it sets is held for
    /// TailSeconds, far beyond the act, and its name is a constant of ZedidDogPoopBehaviour, the
    /// type that DogsBusiness builds, so the two acts should be changed together.
    /// </summary>
    private ZedidBiteOnGroundBehaviour BiteTail() => OnCourse(new ZedidBiteOnGroundBehaviour
    {
        otherFleeState = OtherZedidState.Nothing,
        huntSpeed = 5,
        huntAcceleration = 12,
        groundLayers = GameLayers.GroundMask,
        jumpBoolName = "hopping",
        particleEffectTemplate = Effects.Burst(Speck.Star, 8, Palette.Sun),
        bite = { meDefineOnBite = ZedidDogPoopBehaviour.IGUANA_TAIL_DEFINE, meDefineTime = TailSeconds },
    }, seconds: 4);

    private ZedidBiteBehaviour Nibble() => OnCourse(new ZedidBiteBehaviour { zedidTrailActive = true });

    private ZedidHuntBehaviour Hug() =>
        Act(new ZedidHuntBehaviour
        {
            otherFleeState = OtherZedidState.Nothing,
            behavioursWhenCloseing = [Puff(Speck.Heart, Palette.Rose, Palette.Coral)],
        });

    private ZedidKnockBehaviour Knock() => Act(new ZedidKnockBehaviour { pose = "dance3" }, Sounds.Whoosh, seconds: 1.5f);

    private ZedidFleeBehaviour MouseRun() => OnCourse(new ZedidFleeBehaviour { pose = "hopping" });

    /// <summary>
    /// Two things run behind the darting: the chase course and the exhaust. A behaviour has one
    /// background slot, so they are chained, darting to course to exhaust.
    /// </summary>
    private ZedidRandomFleeBehaviour Vroom()
    {
        var exhaust = Act(new ZedidSpeedBehaviour
        {
            speedMod = 2,
            activateZedidTrail = true,
            trailObjectTemplate = Effects.Burst(Speck.Puff, 2, Palette.Snow),
            trailObjectSpawnDelay = 0.2f,
        });
        var darting = OnCourse(new ZedidRandomFleeBehaviour());
        // OnCourse has just filled the first slot, so it is not null here. Setting
        // darting.backgroundBehaviour itself would throw away the course.
        darting.backgroundBehaviour!.backgroundBehaviour = exhaust;
        return darting;
    }

    private ZedidSitBehaviour OnTop() =>
        Act(new ZedidSitBehaviour { sitMinOffset = Vector3.Up * 1.2f, sitMaxOffset = Vector3.Up * 1.7f, sitTimePeriod = 0.8f, animBoolParam = "sitting" }, Sounds.Boing);

    /// <summary>
    /// The whirl's duration and the act's 3.5 seconds are set apart, so a change to one does not
    /// carry over to the other.
    /// </summary>
    private ZedidTurnadoBehaviour Tornado() =>
        Act(new ZedidTurnadoBehaviour { effectTemplate = Effects.Whirl(ActSeconds), effectSound = Sounds.Spin }, seconds: 3.5f);

    private ZedidWindBlowBehavior Wind()
    {
        // Shower returns the live component, so its speed, size and rate can be raised from the
        // gentle defaults before the act takes it.
        var gust = Effects.Shower(model, Speck.Puff, Palette.Snow, Palette.Horizon);
        (gust.Speed, gust.Size, gust.Rate) = (4, 0.45f, 22);
        return Dance(new ZedidWindBlowBehavior { windBlowingParticles = gust, windForce = 260 }, "dance2", Sounds.WindLoop);
    }

    private ZedidRageBehaviour Roar()
    {
        // Called only to put the two dyes on the model as a ChangeMaterialHelper. Unlike in XRay,
        // the helper is not handed to the behaviour.
        Looks(CreatureProps.Dye(Palette.Cherry), CreatureProps.Dye(Palette.Rust));
        // Growing, raging and shrinking add up to 0.3 + 1.6 + 0.45 = 2.35 seconds.
        return Act(new ZedidRageBehaviour
        {
            roarAudio = Sounds.Roar,
            targetScale = new Vector3(1.7f),
            scaleUpTime = 0.3f,
            rageTime = 1.6f,
            scaleDownTime = TravelSeconds,
            rageForce = 300,
            pose = "angry",
        });
    }

    private ZedidLullabyBehaviour Lullaby() => Dance(
        new ZedidLullabyBehaviour
        {
            equipTemplates = [new(Template.Create(LetterProps.Moon), Bones.Hat, new Vector3(-0.55f, 0.15f, 0))],
            backgroundBehaviour = Puff(Speck.Note, Palette.Indigo, Palette.Lilac),
            othersSleepingParticles = Effects.Snores(),
            groundLayers = GameLayers.GroundMask,
            sleepTime = ActSeconds,
        },
        "dance1",
        Music.Lullaby);

    private ChangeMeshHelper Plaster()
    {
        var plaster = LetterProps.Plaster(Bone(Bones.Torso));
        plaster.Transform.LocalPosition = new Vector3(0.25f, -0.15f, 0.15f);
        // The plaster is the changed look, so it starts hidden. The iguana's tail below is the
        // standard look and is left showing.
        plaster.SetActive(false);
        return new ChangeMeshHelper { changedObject = plaster };
    }

    private ChangeMeshHelper IguanaTail()
    {
        var tail = LetterProps.Tail(Bone(Bones.Torso));
        tail.Transform.LocalPosition = new Vector3(0.25f, -0.33f, -0.1f);
        return new ChangeMeshHelper { standardObject = tail };
    }

    /// <summary>Lays a chase course first. It outlasts the chase a little.</summary>
    private T OnCourse<T>(T chase, float seconds = ActSeconds) where T : ZedidBehaviour
    {
        // Takes the background slot, replacing whatever the caller put there; anything more must
        // be hung on the course afterwards, as Vroom does. The extra second keeps the loop, air
        // and waypoint in place until the chase is over.
        chase.backgroundBehaviour = Conjure(CreatureProps.ChaseCourse(seconds + 1));
        return Act(chase, Sounds.Whoosh, seconds);
    }
}
