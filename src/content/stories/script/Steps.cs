namespace Daduvu.Content;

/// <summary>The steps that belong to no actor. Scripts take them in with <c>using static</c>.</summary>
public static partial class Steps
{
    /// <summary>Seconds of quiet before a line, and after it.</summary>
    private const float Breath = 0.25f;

    /// <summary>Shows a line and reads it aloud, lighting each word as it is heard. The line stays until the next one.</summary>
    public static Step Narrate(string text)
    {
        var line = Voice.Line(text);
        return Step.Of(new DisplayTextStoryAction
        {
            textID = StoryText.LiteralMark + line.Text,
            narrativeVoice = [line.Clip],
            timeBetweenClips = [Breath],
            HighlightTimes = [.. line.Words.Select((word, i) => i == 0 ? Breath + word.Start : word.Start - line.Words[i - 1].Start)],
        }).Then(Pause(line.Length - line.Words[^1].Start + Breath));
    }

    public static Step HideLine() => Step.Of(new HideTextStoryAction());

    /// <summary>Does nothing, for so many seconds.</summary>
    public static Step Pause(float seconds) => Step.Of(new SetVariableStoryAction { actionDelay = seconds });

    /// <summary>It ends at once, while the sound plays on.</summary>
    public static Step Sound(AudioClip? clip) => Step.Of(new PlaySoundStoryAction { audioClips = [clip] });

    /// <summary>The child's character joins in.</summary>
    public static Step Cheer(EmoteIDs emote = EmoteIDs.Happy) => Step.Of(new PlayerAnimateStoryAction { emoteID = emote });

    /// <summary>The child's character is given things to wear.</summary>
    public static Step Wear(params Wearable[] items) =>
        Step.Together(Sound(Sounds.Magic),
            Step.Of(new EquipStoryAction { playerEquipment = true, equipItemIDs = [.. items.Select(Avatars.IdOf)] }));

    /// <param name="itemTypes">As "customizeItems" names them, such as "neck".</param>
    public static Step TakeOff(params string[] itemTypes) =>
        Step.Of(new UnequipStoryAction { playerEquipment = true, unequipAll = false, unequipSlots = [.. itemTypes] });

    /// <summary>The child's character shuts its eyes while something happens.</summary>
    public static Step WithoutPeeking(Step meanwhile) =>
        Step.Of(new PlayerEyesStoryAction { eyesOpen = false }).Then(meanwhile).Then(Step.Of(new PlayerEyesStoryAction()));

    /// <summary>The child's character stands still and turns to the front, a little towards the actors.</summary>
    public static Step FaceTheChild(float seconds) => new(stage =>
    {
        stage.Add(new PlayerSetStateStoryAction());
        stage.Add(new LookAtPointStoryAction
        {
            rotatePlayer = true,
            lookAtPoint = stage.Script.Mark(Story.CameraPoint + Vector3.Right * 3),
            ignoreY = true,
            rotationSpeed = Actor.TurnSpeed,
            activeTime = seconds,
        });
    });

    /// <summary>Specks fly out to all sides and hang in the air.</summary>
    public static Step Burst(Speck speck, Vector3 at, params Color[] tints) =>
        Emit(speck, at, new Particles
        {
            Tints = tints,
            Burst = 16,
            Radius = 0.4f,
            Speed = 3.5f,
            Drag = 3,
            Size = 0.45f,
            Lifetime = 1,
            Spin = 60
        });

    /// <summary>Specks fly up and fall back.</summary>
    public static Step Spray(Speck speck, Vector3 at, params Color[] tints) =>
        Emit(speck, at, new Particles
        {
            Tints = tints,
            Burst = 28,
            Radius = 0.5f,
            Spread = 35,
            Speed = 5,
            Gravity = 9,
            Size = 0.32f,
            Lifetime = 1.1f
        });

    public static Step Confetti(Vector3 at) => Emit(Speck.Confetti, at, new Particles
    {
        Tints = [.. Palette.Toys],
        Burst = 70,
        Spread = 35,
        Speed = 9,
        Drag = 1.6f,
        Gravity = 3,
        Size = 0.24f,
        Lifetime = 2.8f,
        Spin = 300,
    });

    /// <summary>The narrator saying one word.</summary>
    internal static AudioClip? Spoken(string word) => Voice.Line(word.ToLowerInvariant()).Clip;

    private static Step Emit(Speck speck, Vector3 at, Particles particles) => new(stage =>
    {
        (particles.Sprite, particles.PlayOnEnable) = (Pictures.Particle(speck), false);
        stage.Add(new ParticleEffectStoryAction
        {
            particleSystems = [stage.Script.Mark(at).SceneObject.Add(particles)],
            enableOrDisable = true
        });
    });
}
