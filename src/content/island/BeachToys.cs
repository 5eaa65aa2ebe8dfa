/*
 * Places the toys of the start beach under one site object and makes them answer taps. Most
 * builders follow one pattern: a child or model at a position in the site's space, a hit area from
 * Tappable, and on it the component that acts on the tap. Toys that travel keep their idle motion
 * on the model inside, so that it does not disturb the journey of the object around it. Heights
 * with -Terrain.Level in them are reckoned from the terrain's zero, as the site's origin is taken
 * to lie Terrain.Level above it.
 */
namespace Daduvu.Content;

/// <summary>The toys on the start beach, in its own space. Each answers a tap.</summary>
public static class BeachToys
{
    private const float SignHeight = 0.9f;

    private static readonly Recipe SignModel = new("Parents' sign", clay => clay.Drum(Palette.Bark, default, 0.05f, SignHeight));

    /// <summary>
    /// The list is put together anew at each read.
    /// </summary>
    public static IEnumerable<Recipe> Recipes =>
    [
        .. Landmarks.RecipesOf(Landmark.Jetty), .. Landmarks.RecipesOf(Landmark.Lighthouse), Things.RecipeOf("SHIP"), SignModel,
        .. Props.RecipesOf(Prop.Spaceship), .. Props.RecipesOf(Prop.BeachBall), .. Props.RecipesOf(Prop.ToyBox), .. Critters.Recipes,
    ];

    public static void Build(SceneObject site)
    {
        BuildSpaceship(site, new Vector3(-7.4f, 0, 4.4f));
        // The position is the ball's lowest point, 0.3 below the terrain's zero. With a size of
        // 1.7 its centre then comes to 0.55 above it.
        BuildBall(site, new Vector3(-4.6f, -Terrain.Level - 0.3f, 17));
        BuildSteamer(site, new Vector3(8.5f, -Terrain.Level - 0.25f, 28));
        BuildParentsSign(site, new Vector3(7.3f, 0, 3));
        BuildBalloon(site, new Vector3(5.6f, 0.9f, 3.4f), Palette.Coral);
        BuildBalloon(site, new Vector3(6.3f, 1.3f, 3.8f), Palette.Sun);
        BuildBubbleBox(site, new Vector3(-3.7f, 0, -1.9f));
        Critters.Seagull(site, new Vector3(3.6f, 0, 4.2f));
        Critters.TurtleEgg(site, new Vector3(3.4f, 0, -2));
        Landmarks.Build(Landmark.Jetty, site).At(new Vector3(0, 0.15f - Terrain.Level, 8.2f));
        // Lift answers in the terrain's heights, so the level is taken off again to get into the
        // site's space, and 0.1 more sinks the foot into the ground.
        Landmarks.Build(Landmark.Lighthouse, site).At(Terrain.Lift(new Vector2(12.5f, 12)) + Vector3.Down * (Terrain.Level + 0.1f), yaw: 200);
    }

    /// <summary>
    /// The path begins on the pad and ends one unit straight above it, so the ship comes back over
    /// the place it left. The first two points and the last move with the pad; the five between are
    /// fixed in the site's space and need a look if the pad moves.
    /// </summary>
    private static void BuildSpaceship(SceneObject site, Vector3 pad)
    {
        var ship = site.Child("Spaceship", pad);
        Props.Build(Prop.Spaceship, ship).At(default, scale: 0.6f);
        ship.Add<AudioSource>();
        ship.Tappable(1.2f, Vector3.Up * 0.6f).Add(new Spaceship
        {
            spaceshipPath = site.Track("Round the bay", [pad, pad + new Vector3(0.8f, 0.1f, 0), new(-2, 3, 5),
                new(5, 4.2f, 8), new(3, 5, 16), new(-7, 4, 14), new(-9, 2.5f, 7), pad + Vector3.Up]),
            acceleration = 4,
            maxSpeed = 9,
            rotationSpeed = 140,
            pathStepSize = 0.1f,
            ThrustingParticles = Effects.Shower(ship, Speck.Star, [.. Palette.Toys]),
            LandingParticles = Effects.Shower(ship, Speck.Puff, Palette.Snow),
            flyingAudio = Sounds.SpaceshipLoop,
            interactionSound = Sounds.Whee,
        });
    }

    private static void BuildBall(SceneObject site, Vector3 at)
    {
        const float Size = 1.7f;
        // Raised by half its size so that the object's origin is the middle of the ball, and the
        // model is lowered by the same half. Without this pair of shifts the ball would turn about
        // its lowest point.
        var ball = site.Child("Beach ball", at + Vector3.Up * Size / 2);
        Props.Build(Prop.BeachBall, ball).At(Vector3.Down * Size / 2, scale: Size);
        ball.Tappable(Size * 0.7f).Add(new BeachBall
        {
            floatingObj = ball.Add(new FloatingObject { floatingLengthHeight = 0.08f, floatingLengthSides = 0.3f, spinAxis = Vector3.Up * 20 }),
            pushDownVelocity = 45,
            startDuration = 0.7f,
            waterReflectPower = 700,
            waterResistance = 0.975f,
            stillVelocityThreshold = 0.3f,
            stillHeightThreshold = 0.2f,
            spinAxis = Vector3.Right * 300,
            interactionSound = Sounds.Boing,
            splashSound = Sounds.Splash,
            splashEffect = Effects.Splash(),
        });
    }

    /// <summary>It rocks at anchor, and a tap sends it across the bay.</summary>
    private static void BuildSteamer(SceneObject site, Vector3 mooring)
    {
        var steamer = site.Child("Steamer", mooring);
        var roll = new Vector3(4, 0, 3);
        // The rocking turns only the model, while the voyage moves the steamer object around it.
        // OnEnter is called by hand to set it rocking at once, without waiting for a trigger.
        Things.Build("SHIP", steamer).Add(new RotateTriggerEffect { RotateMin = -roll, RotateMax = roll, frequency = 1.3f }).OnEnter();
        // Disabled at first, so that the ship stays at its mooring until the tap's trigger gets
        // hold of this follower. The track starts at the mooring and ends 26 units to the left and
        // 5 further out.
        var voyage = steamer.Add(new TrackFollower
        {
            Enabled = false,
            track = site.Track("Across the bay", [mooring, mooring + new Vector3(-13, 0, 2), mooring + new Vector3(-26, 0, 5)]),
            speed = 0.2f,
        });
        steamer.Tappable(1.8f, Vector3.Up * 1.2f).Add(new InteractableTrigger
        {
            interactionSound = Sounds.ShipHorn,
            triggers = [steamer.Add(new TriggerFollowTrack { trackFollower = voyage })],
        });
    }

    /// <summary>
    /// SignHeight sets the post, the plate and the centre of the hit area alike, so the three stay
    /// together when it changes.
    /// </summary>
    private static void BuildParentsSign(SceneObject site, Vector3 at)
    {
        var sign = Models.Build(SignModel, site).At(at);
        sign.Child("Plate", new Vector3(0, SignHeight, -0.1f)).Add(new SpriteRenderer { Sprite = Pictures.Button(Icon.Parents), Size = new Vector2(0.6f) });
        sign.Add(new StartOnGround { groundMask = GameLayers.GroundMask });
        sign.Tappable(0.35f, Vector3.Up * SignHeight).Add<InteractableOpenParentOptions>();
    }

    private static void BuildBalloon(SceneObject site, Vector3 at, Color color)
    {
        var balloon = site.Child("Balloon", at);
        // The bobbing speed comes from the height, so the two balloons move out of step: 0.9 gives
        // 1.26 and 1.3 gives 1.82. A balloon placed at height 0 would get a speed of 0.
        Props.Build(Prop.Balloon, balloon, color).Add(new FloatingTransformEffect { size = 0.1f, speed = at.Y * 1.4f });
        // The goal hangs from the site and not from the balloon, or it would run ahead as the
        // balloon moves. For the coral one it lies at (2.6, 2.5, 4.4).
        balloon.Tappable(0.55f, Vector3.Up * 1.2f).Add(new BalloonInteractible
        {
            interactionTarget = site.Child("Balloon's goal", at + new Vector3(-3, 1.6f, 1)).Transform,
            timeForMoving = 0.7f,
            interactionSound = Sounds.Inflate,
        });
    }

    /// <summary>A tap on it lets out a bubble, which a further tap pops.</summary>
    private static void BuildBubbleBox(SceneObject site, Vector3 at)
    {
        // A template, so each bubble let out is a fresh copy. The root's tilt gives the forward
        // push its direction, so the billboard sits on the child "Skin": turning the root to the
        // camera would change the way it faces. Without gravity and with some drag the bubble
        // slows as it drifts, and it pops by itself after 7 seconds if nobody taps it.
        var bubble = Template.Create("Bubble", root =>
        {
            root.Transform.LocalEulerAngles = new Vector3(-50, 70, 0);
            root.Child("Skin").Add(new SpriteRenderer { Sprite = Pictures.Particle(Speck.Bubble), Size = new Vector2(0.8f) })
                .SceneObject.Add<CameraFacingBillboard>();
            root.Tappable(0.45f).Add(new Body { UsesGravity = false, Drag = 0.7f });
            root.Add(new FishBubble
            {
                initialForwardVelocity = 2.2f,
                automaticallyPopTime = 7,
                popSound = Sounds.Pop,
                popParticleEffect = Effects.Burst(Speck.Drop, 8, Palette.Snow, Palette.Shallows),
            });
        });
        Props.Build(Prop.ToyBox, site).At(at, yaw: 150, scale: 0.55f).WithShadow(1)
            .Tappable(0.9f, Vector3.Up * 0.5f).Add(new InteractEffect { spawnEffect = bubble, spawnClips = [Sounds.Bubbles] });
    }
}
