/*
 * Holds the rows that describe each toy and offers two separate paths. SpawnToyType takes a
 * character's row, shows a notification and hands its template to the player manager, which must
 * be present for the selection to take effect. SpawnToy copies a template into the scene and
 * records the copy by type, up to a limit that counts living toys. Scanned types wait in a list
 * that callers poll and then pop.
 */
namespace Daduvu.Game;

/// <summary>The table of toys. It selects the first character when the game starts, and spawns toys near the player.</summary>
public sealed class ToySpawnManager : Component
{
    private const float AheadOfCharacter = 3, AheadOfCamera = 2;

    /// <summary>If left empty, the player manager fills it in.</summary>
    public PlayerManager? PlayerManager;

    /// <summary>For each type of toy.</summary>
    public int TotalSpawnLimit = 50;

    public SceneObject? SpawnEffect;

    /// <summary>The oldest first.</summary>
    public List<ToyType> scannedToys = [];

    public List<NFCToyType> ToyTypes = [];

    private readonly Dictionary<ToyType, SpawnCollection> spawnedToys = [];

    /// <summary>The toys made so far, by type.</summary>
    public IReadOnlyDictionary<ToyType, SpawnCollection> SpawnedToys => spawnedToys;

    public static ToySpawnManager? instance { get => field.OrNull(); private set; }

    /// <summary>The keys of the table's characters.</summary>
    public string[] CharacterToys => [.. ToyTypes.Where(toy => toy.isCharacter).Select(toy => ToysHelper.ToyTypeString(toy.type))];

    public bool PollScannedToys() => scannedToys.Count > 0;

    /// <summary>
    /// With remove false this only peeks. An empty list yields the enum's default value, which
    /// looks like any other answer, so ask PollScannedToys first.
    /// </summary>
    public ToyType PopScannedToy(bool remove)
    {
        var oldest = scannedToys.FirstOrDefault();
        if (remove)
            scannedToys.Remove(oldest);
        return oldest;
    }

    /// <summary>Makes a character the active one. Other kinds of toy select nothing.</summary>
    public void SpawnToyType(ToyType type, ToysHelper.ProductType productType)
    {
        if (type == ToyType.UNDEFINED || productType != ToysHelper.ProductType.Character)
            return;

        foreach (var toy in ToyTypes.Where(toy => toy.type == type && toy.isCharacter))
        {
            if (!toy.toyTemplate.Exists())
            {
                Log.Info("Can't select avatar that doesn't exist (is null)", this);
                // Ends the whole search, so later rows of the same type are not tried either.
                return;
            }

            NotificationController.Notification.OrNull()?.DisplayNotification(toy.icon, toy.shortName);
            PlayerManager.OrNull()?.OnCharacterToyScanned(type, toy.toyTemplate, toy.spawnLocation);
        }
    }

    /// <summary>At the limit, tells the toy nearest to the player that it was scanned instead.</summary>
    public void SpawnToy(SceneObject toyTemplate, Transform? spawnLocation, ToyType type, AudioClip? spawnSound)
    {
        if (!spawnedToys.TryGetValue(type, out var spawned))
            spawnedToys[type] = spawned = new SpawnCollection();

        // Count drops destroyed toys first, so each one that is gone frees a place. With a limit
        // of 50 and 50 alive, the next request makes nothing and goes to the nearest toy, measured
        // from the world's origin when there is no active player.
        if (spawned.Count < TotalSpawnLimit)
            spawned.Add(InstantiateToy(toyTemplate, spawnLocation, spawnSound));
        else
            spawned.GetClosest(PlayerOwner.currentActivePlayer.OrNull()?.Transform.Position ?? Vector3.Zero)?.Get<NFCToyBase>()?.OnToyScanned();
    }

    /// <summary>
    /// Does not record the copy: a toy made by calling this directly is not counted against the
    /// limit.
    /// </summary>
    public SceneObject InstantiateToy(SceneObject toyTemplate, Transform? spawnLocation, AudioClip? spawnSound)
    {
        var (position, rotation) = spawnLocation.Exists() ? (spawnLocation.Position, spawnLocation.Rotation) : (PlaceInView(), Quaternion.Identity);
        var toy = toyTemplate.Copy(position, rotation);
        SpawnEffect.OrNull()?.Copy(position, Quaternion.Identity, toy.Transform);
        toy.Get<AudioSource>()?.PlayOneShot(spawnSound);
        return toy;
    }

    /// <summary>
    /// Null when the type was never spawned through SpawnToy, and an empty array when its toys are
    /// all gone. The array is a copy, so changing it leaves the collection alone.
    /// </summary>
    public SceneObject[]? GetToysOfType(ToyType type) => spawnedToys.GetValueOrDefault(type)?.Spawned.ToArray();

    public NFCToyType? GetToyInformation(ToyType type) => ToyTypes.Find(toy => toy.type == type);

    public void SetToySpawningParameters(ToyType type, Transform? spawnLocation) => GetToyInformation(type)?.spawnLocation = spawnLocation;

    public void SetAnimalSpawnLocation(ToyType type, Transform? location) => SetToySpawningParameters(type, location);

    protected override void Wake()
    {
        // The first manager to wake keeps the place. A destroyed one reads as null through the
        // getter, so a later manager can take over.
        if (!instance.Exists())
            instance = this;
    }

    protected override void Start() => StartRoutine(SelectFirstCharacter());

    private IEnumerator SelectFirstCharacter()
    {
        // SpawnToyType skips a missing player manager without a word, so selecting before it is
        // filled in would lose the first character.
        yield return Wait.Until(() => PlayerManager.Exists());
        SpawnToyType(ToyType.VIMO, ToysHelper.ProductType.Character);
    }

    /// <summary>
    /// One unit up and three ahead of the active player, or else of the character closest to the
    /// view. With no character at all, two ahead of the camera, or of this object if there is no
    /// main camera.
    /// </summary>
    private Vector3 PlaceInView()
    {
        var view = Camera.Main.OrNull()?.Transform ?? Transform;
        var character = PlayerOwner.currentActivePlayer.OrNull()?.Transform
            ?? PlayerManager.OrNull()?.GetClosestCharacter(view.Position)?.characterObject.OrNull()?.Transform;
        return Vector3.Up + (character.Exists() ? character.Position + character.Forward * AheadOfCharacter : view.Position + view.Forward * AheadOfCamera);
    }

    /// <summary>A row of the table.</summary>
    public sealed class NFCToyType
    {
        public ToyType type;
        public SceneObject? toyTemplate;
        public AudioClip? spawnSound;
        public ToysHelper.ProductType productType;
        public string shortName = "???";
        public Sprite? icon;
        public Transform? spawnLocation;

        public bool isCharacter => productType == ToysHelper.ProductType.Character;
    }

    /// <summary>The toys of one type that still exist.</summary>
    public sealed class SpawnCollection
    {
        public List<SceneObject> Spawned
        {
            get
            {
                // Cleans the list in place on each read and returns the list itself, so Add and
                // Remove act on the stored toys.
                field.RemoveAll(static toy => !toy.Exists());
                return field;
            }
        } = [];

        public int Count => Spawned.Count;

        public void Add(SceneObject toy)
        {
            if (!Spawned.Contains(toy))
                Spawned.Add(toy);
        }

        public void Remove(SceneObject toy) => Spawned.Remove(toy);

        public SceneObject? GetClosest(Vector3 position) => Spawned.MinBy(toy => Vector3.DistanceSquared(toy.Transform.Position, position));
    }
}
