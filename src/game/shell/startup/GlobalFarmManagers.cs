namespace Daduvu.Game;

/// <summary>The game scene's hub: where the managers are found, and what decides that the game is ready.</summary>
public sealed class GlobalFarmManagers : Component
{
    public FarmCamera farmCamera = null!;
    public PlayerManager playerManager = null!;
    public Map map = null!;
    public SceneObject? menuEventReceiver;
    public Unlockables? unlockables;
    public BackgroundMusic? backgroundMusic;
    public ActionAreaDatabase? actionAreaDB;
    public List<string> startRequiredGroups = [];

    /// <summary>May be filled in later, by a link into the group that holds it. The game is not ready before.</summary>
    public PlayerActionArea? startActionArea;

    private const float SettleTime = 0.5f, CatalogueDelay = 1;

    public static GlobalFarmManagers instance { get; private set; } = null!;
    public static bool IsGameReady { get; private set; }

    public RuntimeSceneManager? sceneManager { get; private set; }

    private bool waitingForSceneLoading;

    /// <summary>For classes that are not components. Without a hub the reference to it is missing, and the error says so.</summary>
    public static Routine RunRoutine(IEnumerator routine) =>
        instance.Exists() ? instance.StartRoutine(routine) : throw new NullReferenceException("Found no instance of GlobalFarmManagers.");

    protected override void Wake()
    {
        if (!instance.Exists())
            instance = this;
        sceneManager = Scenes.Find<RuntimeSceneManager>();
        IsGameReady = false;
    }

    protected override void Start() => StartRoutine(BecomeReady());

    protected override void OnDestroy() => IsGameReady = false;

    private IEnumerator BecomeReady()
    {
        if (sceneManager.Exists())
        {
            waitingForSceneLoading = true;
            sceneManager.UpdateAndLoadGroups(() => waitingForSceneLoading = false, startRequiredGroups);
            yield return Wait.Until(() => !waitingForSceneLoading);
            yield return Wait.Until(() => startActionArea.Exists());
            yield return Wait.Seconds(SettleTime);
        }

        IsGameReady = true;
        yield return Wait.Seconds(CatalogueDelay);
        actionAreaDB.OrNull()?.Initialize();
    }
}
