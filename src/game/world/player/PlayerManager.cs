namespace Daduvu.Game;

/// <summary>Keeps one player character for each playable toy, and knows which is the child's.</summary>
public sealed class PlayerManager : Component
{
    public SceneObject? PlayerTemplate;
    public Transform[] PlayerSpawnPoints = [];
    public PlayerActionArea? StartingArea;
    public FarmCamera FarmCamera = null!;

    private readonly List<SpawnedCharacterInfo> spawnedPlayers = [];
    private SpawnedCharacterInfo? currentActivePlayer;

    /// <summary>The hub's active character, when there is one.</summary>
    public static FarmPlayer? ActivePlayer =>
        GlobalFarmManagers.instance.OrNull()?.playerManager.OrNull()?.currentActivePlayer?.characterObject.Get<FarmPlayer>();

    public SpawnedCharacterInfo? GetCurrentActiveCharacter() => currentActivePlayer;

    public void SetCurrentActiveCharacter(ToyType toyType) => currentActivePlayer = GetPlayerWithCharacter(toyType);

    public SpawnedCharacterInfo? GetPlayerWithCharacter(ToyType toyType) => spawnedPlayers.Find(entry => entry.characterType == toyType);

    public SpawnedCharacterInfo? GetClosestCharacter(Vector3 position) =>
        spawnedPlayers.MinBy(entry => Vector3.DistanceSquared(entry.characterObject.Transform.Position, position));

    /// <summary>Takes on a character that exists already, and makes it the child's.</summary>
    public void OnCharacterToySpawned(ToyType type, SceneObject character)
    {
        spawnedPlayers.Add(currentActivePlayer = new SpawnedCharacterInfo(type, character));
        FarmCamera.Follow(character.Transform);
    }

    /// <summary>Makes the toy's character the child's, making it first if need be.</summary>
    public void OnCharacterToyScanned(ToyType toyType, SceneObject modelTemplate, Transform? spawnLocation)
    {
        var previous = currentActivePlayer;
        currentActivePlayer = GetPlayerWithCharacter(toyType)
            ?? Spawn(toyType, modelTemplate, spawnLocation.OrNull() ?? Utility.Random(PlayerSpawnPoints));
        if (currentActivePlayer.characterObject.Get<FarmPlayer>() is not { } player)
            return;

        if (spawnLocation.Exists())
        {
            player.PlayerSpawned(spawnLocation.Position);
            FarmCamera.Follow(player.Transform);
        }
        if (previous != currentActivePlayer)
            previous?.characterObject.Get<FarmPlayer>()?.EnableAI();
        StartingArea.OrNull()?.EnterArea(teleported: false);
    }

    protected override void Start() => StartRoutine(MeetToySpawner());

    private IEnumerator MeetToySpawner()
    {
        yield return Wait.Until(() => ToySpawnManager.instance.Exists());
        ToySpawnManager.instance!.PlayerManager = this;
    }

    private SpawnedCharacterInfo Spawn(ToyType toyType, SceneObject modelTemplate, Transform? place)
    {
        var character = PlayerTemplate!.Copy(place.OrNull()?.Position ?? Vector3.Zero, place.OrNull()?.Rotation ?? Quaternion.Identity);
        character.Get<PlayerAvatar>()?.Select(modelTemplate);
        spawnedPlayers.Add(new SpawnedCharacterInfo(toyType, character));
        return spawnedPlayers[^1];
    }

    public sealed record SpawnedCharacterInfo(ToyType characterType, SceneObject characterObject);
}

/// <summary>What a character says and does when it is picked, or bumped by a letter creature.</summary>
public sealed class PlayerSounds : Component
{
    /// <summary>Whose spoken lines the figure has.</summary>
    public string unitType = "vimo";

    public AudioClip? selectSound;
    public AudioClip?[] zedidCollideSounds = [];
    public EmoteIDs[] zedidCollideEmotes = [];

    public void OnZedidCollision(Zedid zedid, Vector3 relativeVelocity)
    {
        Utility.Random(zedidCollideSounds).PlayAt(Transform.Position);
        if (zedidCollideEmotes.Length > 0)
            GetInChildren<PlayerAnimationControl>()?.PerformEmote(Utility.Random(zedidCollideEmotes));
    }
}

/// <summary>Keys that a developer meant to take straight to areas. Only scenes hold them; nothing presses them.</summary>
public sealed class TeleportDebug : Component
{
    public Map? map;
    public TeleportBind[] binds = [];

    public sealed class TeleportBind
    {
        public Key bind;
        public string areaKey = "";
    }
}
