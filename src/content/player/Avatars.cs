/*
 * Makes the playable figures, the player object that goes with them, and the tables of toys and
 * wearables that GameScene registers. Figure holds what belongs to one character, such as its
 * voice, blinking, footsteps, equipment and shadow, while PlayerTemplate holds what is the same
 * whoever is chosen: navigation, interaction and the state machine. The toy type from ToyOf ties
 * the parts together, since the equipment key and the toy table are both derived from it.
 */
using TovarimoPlayground;

namespace Daduvu.Content;

/// <summary>The playable figures, and the player that is built round the chosen one.</summary>
public static class Avatars
{
    /// <summary>
    /// PlayerTemplate hands this one static array to UnitInteraction, so a change to an entry at
    /// run time would not stay with a single use of it.
    /// </summary>
    private static readonly UnitInteraction.InteractEvent[] Answers =
    [
        Answer(EmoteIDs.SayingHi, UnitInteraction.SoundIDs.Hi),
        Answer(EmoteIDs.Happy, UnitInteraction.SoundIDs.Haha),
        Answer(EmoteIDs.JumpingHigh, UnitInteraction.SoundIDs.Fun),
        Answer(EmoteIDs.FeelingGreat1, UnitInteraction.SoundIDs.I_Like_You),
    ];

    /// <summary>
    /// The number of the enum value is the index, so Character and PlayableCharacters must keep the
    /// same order; a value added to one needs its partner in the other.
    /// </summary>
    public static ToyType ToyOf(Character character) => ToysHelper.PlayableCharacters[(int)character];

    public static string KeyOf(Character character) => ToyTypeUtility.ToyTypeString(ToyOf(character));

    /// <summary>It is named after its toy type, by which a tap on it picks it.</summary>
    public static SceneObject Figure(Character character, SceneObject? parent = null)
    {
        // Built without a shadow because the Shadow component added below brings its own.
        var figure = Characters.Build(character, parent, withShadow: false).OnLayer(GameLayers.Player);
        // Centred at half the height and 0.2 taller than the figure, the capsule runs from 0.1
        // below its origin to 0.1 above Characters.Height.
        figure.Add(new CapsuleCollider
        {
            Center = Vector3.Up * Characters.Height / 2,
            Height = Characters.Height + 0.2f,
            Radius = 0.5f,
            IsTrigger = true,
        });
        // The eyes are looked up in the figure just built, so this has to follow Characters.Build.
        // Closed eyes get an invisible material: a blink hides them instead of drawing lids.
        figure.Add(new PlayerAnimationControl
        {
            useAdditionalIdles = true,
            eyeRenderer = Characters.EyesOf(figure),
            closedEyesMaterial = Materials.Invisible,
            blinkTime = 0.12f,
        });
        figure.Add<AudioSource>();
        figure.Add<SoundGroup>();
        // One set of grass sounds serves the left foot, the right foot and landings.
        var steps = Sounds.GrassSteps;
        figure.Add(new UnitWalkEvents
        {
            defaultGround = GroundTypes.Grass,
            feetTransforms = Characters.FeetOf(figure),
            walkEvents = [new() { groundType = GroundTypes.Grass, leftFootSounds = steps, rightFootSounds = steps, landingSounds = steps }],
        });
        figure.Add(new PlayerSounds
        {
            unitType = CharacterVoices.UnitOf(character),
            selectSound = CharacterVoices.Of(character, Phrase.Hi),
            zedidCollideSounds = [CharacterVoices.Of(character, Phrase.Haha)],
            zedidCollideEmotes = [EmoteIDs.JumpingLow, EmoteIDs.Happy],
        });
        figure.Add(new ToyRandomAnimation { emoteSelection = [EmoteIDs.SayingHi, EmoteIDs.Happy, EmoteIDs.JumpingLow] });
        figure.Add<CustomizeDataHolder>();
        figure.Add(new CharacterEquip
        {
            toyType = KeyOf(character),
            equipmentReloadParticlesTemplate = Effects.Burst(Speck.Sparkle, 14, Palette.Sun, Palette.Snow),
        });
        // BlobShadowTemplate is called here, so each figure gets a template of its own.
        figure.Add(new Shadow
        {
            shadowTemplate = BlobShadowTemplate(),
            highQuality = true,
            highQualityDistance = 3,
            highQualityLightness = 0.68f,
            sizeScale = 1.3f,
        });
        return figure;
    }

    public static SceneObject PlayerTemplate() => Template.Create("Player", player =>
    {
        (player.Layer, player.Tag) = (GameLayers.Player, "Player");
        // The agent starts disabled, so a new player does not navigate until something enables it.
        player.Add(new NavAgent { Enabled = false });
        player.Add<TapLayer>();
        player.Add<PlayerAvatar>();
        player.Add(new GroundTracker { raycastMask = GameLayers.GroundMask, raycastTimer = 0.1f, calcAvatarRotation = true });
        player.Add(new UnitInteraction { autoFind = false, interactEvents = Answers });
        // InteractionMask is wider than MovementMask: figures and water can be interacted with,
        // but they are no place to walk to.
        player.Add(new FarmPlayer
        {
            settings = new PlayerSettings
            {
                walkSpeed = 3.6f,
                acceleration = 9,
                rotationSpeed = 540,
                pathFindingStopDistance = 0.1f,
                interactionRange = 80,
                MovementMask = GameLayers.GroundMask,
                InteractionMask = LayerMask.Of(GameLayers.Interaction, GameLayers.Player, GameLayers.Ground, GameLayers.Water),
            },
            inactiveEmotes = [new(EmoteIDs.SayingHi), new(EmoteIDs.JumpingLow), new(EmoteIDs.Dancing)],
        });
        player.Add<PlayerStateMachine>();
    });

    /// <summary>No row has a template, since the figures on the beach are the players: one from the table would be a second Vimo.</summary>
    public static ToySpawnManager ToyTable() => new()
    {
        ToyTypes = [.. Enum.GetValues<Character>()
            .Select(character => new ToySpawnManager.NFCToyType { type = ToyOf(character), shortName = Characters.NameOf(character) })],
    };

    /// <summary>The templates that "customizeItems" names.</summary>
    public static SceneObject[] Wardrobe() => [.. Enum.GetValues<Wearable>().Select(item => Template.Create(() =>
    {
        // Enum.GetValues sorts by number, so the templates come out in the order of IdOf: an item
        // numbered 0 is first and has the id 1. The star and the balloon get an extra component,
        // the others stay as Wearables builds them.
        var worn = Wearables.Build(item);
        if (item == Wearable.Star)
            worn.Add<OrlimaItem>();
        if (item == Wearable.Balloon)
            worn.Add(new BalloonHoldUpright { balloonOffset = Vector3.Up });
        return worn;
    }))];

    /// <summary>The item's id in "customizeItems".</summary>
    public static int IdOf(Wearable item) => (int)item + 1;

    /// <summary>
    /// With an alpha of 0.45 in a blended material, a little over half of the ground's own colour
    /// still shows through.
    /// </summary>
    private static SceneObject BlobShadowTemplate() => Template.Create("Blob shadow", blob =>
        blob.Add(new Projector { Material = new Material(Shader.Unlit, Blend.Alpha) { Color = Palette.Indigo.Shaded(0.6f) with { A = 0.45f } } }));

    private static UnitInteraction.InteractEvent Answer(EmoteIDs emote, UnitInteraction.SoundIDs line) =>
        new() { animEmote = emote, audioClips = [new(line)] };
}
