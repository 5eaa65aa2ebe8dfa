namespace Daduvu.Content;

/// <summary>The templates that a letter creature is put together from: "Zedid", and its letter's "Zedid-A" to "Zedid-Z".</summary>
public static class CreatureTemplates
{
    /// <summary>Of the ball that is tapped and that bounces. It is about the letter's middle.</summary>
    public const float Radius = 0.6f;

    private const float HalfHeight = LetterCreatures.Height / 2;

    /// <summary>What a creature bounces off.</summary>
    internal static LayerMask SolidLayers => LayerMask.Of(GameLayers.Ground, GameLayers.Player, GameLayers.Zedid);

    /// <summary>
    /// For the <see cref="TemplateRegister"/>, to be made when first found. A place that may show a letter begins to make its model
    /// ahead (<see cref="LetterCreatures.MakeAhead"/>), so that making the template is only putting it together.
    /// </summary>
    public static Dictionary<string, Func<SceneObject>> Letters() =>
        Enumerable.Range('A', 26).Select(letter => (char)letter).ToDictionary(NameOf, letter => (Func<SceneObject>)(() => Letter(letter)));

    public static SceneObject Base() => Template.Create(Zedid.Tag, root =>
    {
        (root.Tag, root.Layer) = (Zedid.Tag, GameLayers.Zedid);
        root.Add(new Body { IsKinematic = true, Bounciness = 0.55f, Drag = 0.4f, AngularDrag = 2, CollidesWith = SolidLayers });
        root.Add(new SphereCollider { Radius = Radius });
        root.Add(new UnitWaterEvents { checkRadius = Radius, waterSplashSounds = [Sounds.Splash], waterSplashTemplate = Effects.Splash() });
        root.Add(new ZedidOffset { offsetSpeed = 3 });
        root.Add<ZedidEquipHelper>();
        root.Add(new JumpBehaviour { interpolationType = JumpBehaviour.InterpolationTypes.Spline, jumpHeight = 1.5f });
        root.Add(Handling());
    });

    public static SceneObject Letter(char letter) => Template.Create(() =>
    {
        var model = LetterCreatures.Build(letter);
        model.Name = NameOf(letter);
        var visible = model.Find(LetterCreatures.VisibleNode)!.Transform;
        visible.LocalPosition = Vector3.Down * HalfHeight;
        model.Add(new ZedidOffsetSettings
        {
            offsetTransform = visible,
            groundMoveOffset = HalfHeight,
            groundCollisionOffset = Radius,
            climbMoveOffset = HalfHeight,
        });

        // The creature takes the first particles that it finds for its behaviours' own.
        var color = LetterCreatures.ColorOf(letter);
        Effects.Shower(model, Speck.Star, Palette.Sun, color);
        model.Add(new ZedidParticleController { dragParticleEffect = Effects.Shower(model, Speck.Sparkle, Palette.Snow, Palette.Lemon) });
        new SceneObject("Trail", model).Add(new Trail
        {
            Lifetime = 0.6f,
            Width = 0.4f,
            HeadColor = color.Tinted(),
            TailColor = color with { A = 0.3f },
        });

        AddVoice(model, letter);
        new Reactions(model).Teach(letter);
        return model.OnLayer(GameLayers.Zedid);
    });

    private static string NameOf(char letter) => $"{Zedid.Tag}-{letter}";

    /// <summary>Brisk, so that a small child is never kept waiting, and forgiving of a drop that is a little off.</summary>
    private static Zedid Handling() => new()
    {
        settings = { maxSpeed = 1.2f, minSpeed = 1.5f, acceleration = 1.5f, rotationSpeed = 300 },
        overlayLayerName = GameLayers.Names[GameLayers.Dragged],
        groundMask = GameLayers.GroundMask,
        spawnTime = 0.45f,
        despawnTime = 0.4f,
        zedidReadyDelay = 0.6f,
        zedidSpawnSoundDelay = 0.3f,
        holdSelectTime = 0.45f,
        dragDestScale = new Vector3(0.18f),
        destDragTime = 0.18f,
        simulateCenterTime = 0.7f,
        simulateCenterRotationTime = 0.5f,
        bounceDragForMaxPower = 0.14f,
        bounceDragForMaxSidePower = 0.3f,
        bounceLaunchVelocity = 10,
        bouncingTime = 1.6f,
        bounceOnViewport = true,
        resetTime = 0.45f,
        resetDistPerSec = 12,
        bounceSounds = [Sounds.Bounce],
        wrongSpotSounds = [Sounds.Boing],
    };

    /// <summary>A creature says its letter's sound when it appears, when it is tapped, and over and over while it is carried.</summary>
    private static void AddVoice(SceneObject model, char letter)
    {
        model.Add<AudioSource>();
        model.Add(new SoundGroup { groupName = "letters" });
        model.Add(new ZedidSoundController
        {
            zedidSpawnSound = LetterSounds.Of(letter),
            zedidTapSound = LetterSounds.Of(letter),
            zedidLoopSound = LetterSounds.ChantOf(letter),
            zedidCompleteSound = Sounds.Snap,
            soundChangeSpeed = 100,
        });
    }
}
