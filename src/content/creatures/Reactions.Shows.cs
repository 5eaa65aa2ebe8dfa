/*
 * Builds the acts that are mainly to be looked at. Flights go through Flight and dances through
 * Dance, which set the common timing and pass the behaviour on to Act; the rest call Act
 * themselves. Changes of colour rest on Looks, which adds a ChangeMaterialHelper to the model, and
 * on the materials of CreatureProps.Dye. Extra particles and the tongue are fixed to the model
 * while the act is being built, not when it is played.
 */
namespace Daduvu.Content;

// Acts for the child to watch: flights, dances and changes of look.
internal sealed partial class Reactions
{
    /// <summary>
    /// Dance gives both to its behaviours, and Umbrella adds them up for its cloud. TravelSeconds
    /// also times the scaling in ElephantStomp and Roar, so changing it alters those too.
    /// </summary>
    private const float TravelSeconds = 0.45f, DanceSeconds = 2.2f;

    private ZedidFlyBehaviour Fly()
    {
        // The flight has already been through Act when the wings and the companion are added, so
        // these are set on the behaviour that it returned.
        var flight = Flight();
        (flight.equipTemplates, flight.otherCharacters) = ([new(CreatureProps.Wings(), Bones.Torso)], [new("B", new Vector3(0.2f, 0.1f, 0))]);
        return flight;
    }

    private ZedidFlyBehaviour Bumble() => Flight(wobbles: 6);

    private ZedidFlyBehaviour Flight(int wobbles = 1) => Act(
        new ZedidFlyBehaviour
        {
            flyType = ZedidFlyBehaviour.FlyType.AtScreen,
            movementTime = 1,
            flyTime = 1.2f,
            flyFrequency = wobbles,
            offsetY = 0.12f,
        },
        Sounds.Whoosh);

    private ZedidZigZagBehaviour ZigZag() =>
        Act(new ZedidZigZagBehaviour { activateZedidTrail = true }, Sounds.Whoosh, seconds: 1.5f);

    /// <summary>
    /// Scaling up, stomping and scaling down take 0.45 + 2 + 0.45 = 2.9 seconds. The animator is
    /// fetched now, so it must be on the model before its acts are built.
    /// </summary>
    private ZedidStompingBehaviour ElephantStomp() => Act(
        new ZedidStompingBehaviour
        {
            zedidAnimator = model.Get<Animator>(),
            targetScale = new Vector3(1.8f),
            scaleUpTime = TravelSeconds,
            stompingTime = 2,
            scaleDownTime = TravelSeconds,
            shakeFrequency = new Vector2(9, 14),
            shakeIntensity = 0.04f,
        },
        Sounds.Stomp);

    private ZedidPulsateBehaviour Grow() =>
        Dance(new ZedidPulsateBehaviour { pulsateAmount = 1.9f, pulsatePeriod = 2, usePhysics = false }, "", Sounds.Grow);

    private ZedidDanceBehaviour KickDance() => Dance(new ZedidDanceBehaviour { danceType = DanceTypes.AtScreen }, "dance3");

    private ZedidDanceBehaviour Twist() => Dance(new ZedidDanceBehaviour { animTriggerParam = "spin" }, "dance2");

    private ZedidEquipDanceBehaviour HatDance() =>
        Dance(new ZedidEquipDanceBehaviour { equipTemplates = [new(Template.Create(LetterProps.Sunhat), Bones.Hat, new Vector3(0.62f, -0.03f, 0))] },
            "dance1");

    private ZedidRandomDanceBehaviour MusicMedley() =>
        Dance(new ZedidRandomDanceBehaviour { danceBoolParams = ["dance1", "dance2", "dance3"], backgroundBehaviour = Puff(Speck.Note, Palette.Berry, Palette.Blue) }, "");

    private ZedidMaterialDanceBehaviour XRay()
    {
        // The helper is kept and handed over, so that the dance changes between these two ghosts
        // and not between the looks that another act added.
        var looks = Looks(Ghost(Palette.Snow), Ghost(Palette.Ink));
        return Dance(new ZedidMaterialDanceBehaviour { changeMaterialHelper = looks, changeMethod = ChangeMethod.Animated, changeMaterialDelay = 0.35f }, "dance1", Sounds.Magic);
    }

    private ZedidParticlesBehaviour Umbrella()
    {
        // The rain starts 1.3 up, just below the cloud at 1.5. Little speed and strong gravity
        // make it fall instead of spraying out, and without spin the drops stay upright.
        var rain = Effects.Shower(model, Speck.Drop, Palette.Blue, Palette.Sky);
        (rain.Transform.LocalPosition, rain.Radius, rain.Speed, rain.Gravity, rain.Rate, rain.Spin, rain.Size) =
            (Vector3.Up * 1.3f, 0.4f, 0.2f, 7, 26, 0, 0.2f);
        // Lives 0.45 + 2.2 = 2.65 seconds, the movement and dance times that Dance sets, so that
        // the cloud goes when the dance does.
        var cloud = CreatureProps.Passing(DanceSeconds + TravelSeconds, LetterProps.RainCloud);
        return Dance(new ZedidParticlesBehaviour { particleSystem = rain, backgroundBehaviour = Conjure(cloud, Vector3.Up * 1.5f) },
            "dance1", Sounds.RainLoop);
    }

    private ZedidTongueBehaviour IguanaTongue()
    {
        var tongue = LetterProps.Tongue(Bone(Bones.Mouth));
        tongue.Transform.LocalEulerAngles = new Vector3(15, 55, 0);
        // Hidden from the start, as the tongue is part of the model from now on and would
        // otherwise hang out between acts.
        tongue.SetActive(false);
        // Out to full length at 0.35, back in by 0.7, then at rest until 1. The curve starts and
        // ends at 0, so it loops without a jump. At its peak of 1 the tongue has its greatest
        // length, 1.4.
        var flick = new Curve(new Curve.Key(0, 0), new Curve.Key(0.35f, 1), new Curve.Key(0.7f, 0), new Curve.Key(1, 0)) { Wrap = Curve.Ends.Loop };
        return Dance(new ZedidTongueBehaviour { tongueTransform = tongue.Transform, tongueMaxLength = 1.4f, tonguePullCount = 3, pullCurve = flick },
            "", Sounds.Zip);
    }

    private ZedidChangeColorBehaviour Colours()
    {
        // No tints are given, because changeParticleColor leaves the colouring to the behaviour.
        // Looping is turned off too, so the confetti stops after 1.5 seconds.
        var confetti = Effects.Shower(model, Speck.Confetti);
        (confetti.Loops, confetti.Duration) = (false, 1.5f);
        return Act(
            new ZedidChangeColorBehaviour
            {
                changeMaterials = [CreatureProps.Dye(Palette.Snow)],
                changeColors = [Palette.Blue, Palette.Berry, Palette.Mint, Palette.Rose],
                particleSystems = [confetti],
                changeParticleColor = true,
                changeColorTime = 0.4f,
                changeBackTime = 0.3f,
                pose = "dance2",
            },
            Sounds.Magic);
    }

    private ZedidQuicklyChangeMaterialBehaviour QuickChange() => Act(new ZedidQuicklyChangeMaterialBehaviour
    {
        changeMaterialHelper = Looks([.. Palette.Toys.Select(CreatureProps.Dye)]),
        changeMethod = ChangeMethod.RandomOverTime,
        changeTime = 0.38f,
        playTime = 0.42f,
        changeAudio = Sounds.Pop,
        pose = "hopping",
    });

    private ZedidMaterialChangeBehavior Yellow()
    {
        // A lit material of its own, with a glow, in place of a Dye. It therefore does not set the
        // values by which a Dye spares the eyes.
        var sunshine = new Material(Shader.Lit) { Color = Palette.Lemon };
        sunshine.Values.Set("_Emission", new Color(0.3f, 0.22f, 0));
        return Act(new ZedidMaterialChangeBehavior
        {
            changeMaterialHelper = Looks(sunshine),
            changeAudio = Sounds.Magic,
            changeBackToOriginal = true,
            playParticles = true,
            pose = "dance1",
        });
    }

    private static Material Ghost(Color color)
    {
        var ghost = CreatureProps.Dye(color with { A = 0.65f });
        // Without alpha blending the 0.65 opacity set above would not let anything show through.
        ghost.Blend = Blend.Alpha;
        return ghost;
    }

    /// <summary>
    /// Adds a new helper at each call, so a creature with several such acts carries several. An act
    /// that needs its own should keep the one returned.
    /// </summary>
    private ChangeMaterialHelper Looks(params Material[] materials) => model.Add(new ChangeMaterialHelper { otherMaterials = materials });

    /// <summary>
    /// Overwrites the animation, times and turning speed, so a caller's own values for these would
    /// be lost; set them afterwards if a dance must differ.
    /// </summary>
    private T Dance<T>(T dance, string animation, AudioClip? sound = null) where T : ZedidDanceBehaviour
    {
        (dance.animBoolParam, dance.movementTime, dance.danceTime, dance.rotationSpeed) = (animation, TravelSeconds, DanceSeconds, 500);
        // Without a sound of its own, a dance takes a tune by the last character of the model's
        // name, so a letter keeps the same tune. Were there 4 tunes, A, whose code is 65, would
        // get index 1 and B index 2. The name must be set before the acts are built, as
        // CreatureTemplates.Letter does, and the list of tunes must not be empty.
        return Act(dance, sound.OrNull() ?? Music.Dances[model.Name[^1] % Music.Dances.Length]);
    }
}
