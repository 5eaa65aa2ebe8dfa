/*
 * Runs a visit to the island from entry to exit. OnEnterArea takes the player, sets the camera,
 * places newly earned rewards, tells the animal groups and switches the music; OnExitArea releases
 * the player, restores the music, hides the HUD and destroys the letter creatures. Between the
 * two, playerInArea lets Update match the HUD to open menus, send surplus creatures away and lower
 * the music once. The player and the music volume are captured on entry, because leaving needs
 * those same values.
 */
namespace Daduvu.Game;

/// <summary>The party island, where the animals that the child has earned live, and ask to be fed a letter at a time.</summary>
public sealed partial class PartyActionArea : PlayerActionArea
{
    private const string MusicGroup = "music", PartyMusic = "Party", UsualMusic = "Original", StartKey = "start";
    private const float CameraTurnSpeed = 35, CameraMoveSeconds = 1, FocusHeight = 3;

    public bool overrideMusicVolume;
    public float musicVolume = 1, musicInterpolateTime = 1;

    /// <summary>Some seconds into the visit the music sinks slowly into the background.</summary>
    public float partyMusicFadeOutDelay = 10, partyMusicFadeOutVolume = 0.15f, partyMusicFadeOutInterpolateTime = 30;

    public WalkTrail? walkTrail;
    public bool allowMapButton = true, allowContinueButton = true;

    /// <summary>Where the camera and the player are put after a teleport.</summary>
    public Transform? cameraPoint, cameraLookAt, playerPoint;

    public Transform[] cameraRail = [];
    public float cameraHeight = 1.2f, cameraDistance = 4;

    /// <summary>Degrees. A narrow view frames the paddocks from further off, and so draws less of the island behind them.</summary>
    public float cameraFieldOfView = 70;
    public PartyAnimalGroup[] animalGroups = [];

    private FarmPlayer? currentPlayer;
    /// <summary>
    /// The volume is read on entry, before the first fade changes it, and OnExitArea fades back to
    /// it.
    /// </summary>
    private float standardMusicVolume, elapsedTime;
    private bool fadedOutMusic, playerInArea;

    public override bool IsMajor => true;
    public bool CanTransitionAway => allowContinueButton;

    private static FarmCamera Rig => GlobalFarmManagers.instance.farmCamera;
    private static FarmGUIController? Hud => FarmGUIController.instance.OrNull();
    private static PartyIslandHud? PartyHud => Hud.OrNull()?.PartyIslandHud.OrNull();

    /// <summary>
    /// Runs again in OnEnterArea. PlaceRewards adds only the units beyond those already placed, so
    /// the second call makes no duplicates.
    /// </summary>
    public override void PrepareArea() => PlaceRewards();

    public override void EnterArea(bool teleported)
    {
        // Without a teleport the character stays where it walked in, and the camera isn't snapped.
        if (teleported && playerPoint.Exists() && CurrentCharacter.Object.OrNull() is { } character)
            (character.Transform.Position, character.Transform.Rotation) = (playerPoint.Position, playerPoint.Rotation);
        base.EnterArea(teleported);
        if (teleported)
            AreaCamera.Snap(cameraPoint, cameraLookAt);
    }

    public override void OnEnterArea(bool fromPrevious, bool fastForward)
    {
        // Comes first because the camera target and the groups below use the currentPlayer that it
        // sets.
        TakePlayer();
        UseZooCamera();
        if (currentPlayer.Exists())
            Rig.Targets = [new(currentPlayer.Transform, 1)];

        // Must precede the loop, so that animals earned since the last visit have joined their
        // groups when OnPlayerEnter is called.
        PlaceRewards();
        foreach (var group in animalGroups)
            group.OnPlayerEnter(currentPlayer);

        (fadedOutMusic, elapsedTime, standardMusicVolume) = (false, 0, SoundGroup.GetGroupUnscaledVolume(MusicGroup));
        FadeMusic(musicVolume, musicInterpolateTime);
        SetPartying(true);
        PartyHud.OrNull()?.ShowSpawnBar();
    }

    /// <summary>
    /// As an iterator, it does nothing until the caller advances it; the first step then runs the
    /// whole body, since there is no wait inside.
    /// </summary>
    public override IEnumerator OnExitArea(bool toNext)
    {
        ReleasePlayer();
        PartyHud.OrNull()?.HideAll(false);
        FadeMusic(standardMusicVolume, musicInterpolateTime);
        SetPartying(false);
        zedidJet.OrNull()?.ResetJet();
        foreach (var group in animalGroups)
            group.OnPlayerLeave();
        DestroyCreatures();
        yield break;
    }

    public override void OnForceLeaveArea(bool toNext, bool reset)
    {
        // Stops Update's work for this area before the base class handles the departure.
        playerInArea = false;
        base.OnForceLeaveArea(toNext, reset);
    }

    /// <summary>The way on from the party is the way back to where the child came from.</summary>
    public override void EnterNextArea(bool fastForward)
    {
        var map = GlobalFarmManagers.instance.map;
        // After a prompt teleport the child returns with nothing reset. After an ordinary teleport
        // the areas are reset only if the area left was unfinished and no transition: LastAreaDone
        // false with isTransition false gives true, while a finished area gives false. Any other
        // way of leaving leads to the start area with a reset.
        var (destination, resetAreas) = Map.LastAreaLeave switch
        {
            Map.LeaveType.PromptTeleport => (Map.LastArea, false),
            Map.LeaveType.Teleport => (Map.LastArea, !Map.LastAreaDone && Map.LastArea is { isTransition: false }),
            _ => (map.GetAreaByKey(StartKey), true),
        };
        // Reached when no last area was recorded or the start key finds none; the map then opens
        // so that the child can choose.
        if (destination is null)
        {
            Log.Warning("Unable to find area to teleport back to. Opening map.", this);
            Hud.OrNull()?.Map.Show();
            return;
        }

        map.TeleportNoCheck(destination, nextArea: false, resetAreas, _ =>
        {
            map.ResetPlayerPos();
            map.ResetCameraPos();
        });
    }

    /// <summary>
    /// Besides restoring the rail view, this clears the focus target that SetFeedingCamera set.
    /// UseZooCamera alone leaves the focus as it is.
    /// </summary>
    public void SetZooCamera()
    {
        UseZooCamera();
        Rig.SetCameraFocus(null, FocusHeight);
    }

    public void SetFeedingCamera(Transform target, Transform point)
    {
        // The single node holds the camera at the given point, and the zero height and offset add
        // nothing to it.
        UseCamera(GameSettings.CameraMode.SET_POINT, new() { CameraHeight = 0, CameraTargetHeightOffset = 0 }, [point]);
        Rig.SetCameraFocus(target, FocusHeight);
    }

    protected override void Update()
    {
        if (!playerInArea)
            return;

        // Checked every frame, so the bar that was last active returns as soon as both the map and
        // the parent options are closed.
        if (Hud.OrNull()?.Map.OrNull() is { IsOpen: true } || Hud.OrNull()?.Parents.OrNull()?.parentOptions.OrNull() is { isOpen: true })
            PartyHud.OrNull()?.HideAll(true);
        else
            PartyHud.OrNull()?.ShowLastActiveBar();
        SendSurplusAway();

        elapsedTime += Time.Delta;
        // The flag starts the fade once per visit. With the default values it begins after 10
        // seconds and takes 30 more to reach 0.15.
        if (!fadedOutMusic && elapsedTime > partyMusicFadeOutDelay)
        {
            fadedOutMusic = true;
            FadeMusic(partyMusicFadeOutVolume, partyMusicFadeOutInterpolateTime);
        }
    }

    private static void UseCamera(GameSettings.CameraMode mode, FarmCamera.CameraConfiguration settings, Transform[] nodes)
    {
        GameSettings.CameraSetting = mode;
        // Smoothing, turn speed and move time are written over whatever the caller passed, so
        // callers choose only the framing.
        settings.CameraSmoothMovement = settings.CameraSmoothRotation = true;
        (settings.CameraRotationSpeed, settings.CameraMovementTime) = (CameraTurnSpeed, CameraMoveSeconds);
        Rig.OverrideSettings(settings);
        (Rig.CameraControlNodes, Rig.OverrideControlNodes) = (nodes, false);
    }

    private void UseZooCamera() =>
        UseCamera(GameSettings.CameraMode.ZOO,
            new() { CameraDistance = cameraDistance, CameraHeight = cameraHeight, CameraFOV = cameraFieldOfView }, cameraRail);

    private void TakePlayer()
    {
        currentPlayer = PlayerManager.ActivePlayer;
        if (!currentPlayer.Exists())
            return;

        if (!walkTrail.Exists())
        {
            currentPlayer.EnablePlayerControlledMovement();
            return;
        }

        // With a trail, the player is bound to it and must be released from it again in
        // ReleasePlayer; without one, movement is enabled freely above.
        currentPlayer.EnablePlayerControlledMovement(walkTrail);
        walkTrail.InitializePlayer(currentPlayer);
    }

    /// <summary>
    /// Uses the player stored by TakePlayer rather than asking PlayerManager again, so control is
    /// taken from the same one that received it.
    /// </summary>
    private void ReleasePlayer()
    {
        if (!currentPlayer.Exists())
            return;

        currentPlayer.DisablePlayerControlledMovement();
        walkTrail.OrNull()?.DeinitializePlayer(currentPlayer);
    }

    /// <summary>
    /// Entry and exit both come through here, which keeps Update's gate, the music track, the map
    /// button and the HUD in agreement.
    /// </summary>
    private void SetPartying(bool partying)
    {
        playerInArea = partying;
        GlobalFarmManagers.instance.backgroundMusic.OrNull()?.SetMusic(partying ? PartyMusic : UsualMusic);
        Hud.OrNull()?.Map.OrNull()?.mapButtonIsContinue = partying;
        PartyHud.OrNull()?.hudEnabled = partying;
    }

    private void FadeMusic(float volume, float seconds)
    {
        // Without the override, every fade of this area does nothing, the delayed one in Update
        // included.
        if (overrideMusicVolume)
            SoundGroup.InterpolateSetGroupVolume(MusicGroup, volume, seconds);
    }
}
