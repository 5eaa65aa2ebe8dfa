/*
 * Turns a chosen toy type into the character that the child controls. StartPlaying finds the
 * figure, sends the previous one home, then calls PlayFirst, which puts the figure under a new
 * FarmPlayer, or PlayAgain, which reuses the FarmPlayer already above it. Both use SetPlaying to
 * switch the figure from its behaviour on the stand to that in play. Wake must run first, because
 * SendHome relies on the poses it records.
 */
namespace Daduvu.Game;

/// <summary>The stage of figures. It makes the chosen one the player, and sends the one before it back to its stand.</summary>
public sealed class MenuEventReceiver : Component
{
    public const string AnalyticSelectCharacter = "Character";

    /// <summary>
    /// Paired with toys by index: the figure of toyTypes[2] is toys[2].
    /// </summary>
    public ToyType[] toyTypes = [];

    /// <summary>The figure of each toy type.</summary>
    public SceneObject[] toys = [];

    public SceneObject playerTemplate = null!;
    /// <summary>Absent while the group that holds it is not loaded.</summary>
    public PlayerActionArea? startArea;

    private const float PlayingRaycastTime = 0.1f, StagedRaycastTime = 1;

    /// <summary>
    /// Indexed like toys and recorded in Wake, so a figure's way home is still known after it has
    /// walked off.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation)[] stands = [];
    private int currentToyIndex = -1;

    private static GlobalFarmManagers Hub => GlobalFarmManagers.instance;

    [WarmAhead]
    public void StartPlaying(ToyType toyType)
    {
        // The choice is dropped while the child is in another area and startArea is not busy. With
        // no current area, or with startArea itself current, it goes on.
        if (!startArea.Exists() || (Map.CurrentArea.Exists() && Map.CurrentArea != startArea && !startArea.IsBusy))
            return;

        var index = Array.IndexOf(toyTypes, toyType);
        // An unlisted type has index -1, which ElementAtOrDefault turns into null, as it does an
        // index past the end of toys.
        if (toys.ElementAtOrDefault(index).OrNull() is not { } figure)
        {
            Log.Warning("Unable to start playing with non-existant toy: " + toyType, this);
            return;
        }

        Map.CurrentArea.OrNull()?.LeaveArea(toNext: true, reset: true);
        if (currentToyIndex >= 0)
            SendHome(currentToyIndex);
        AnalyticsAPI.Report(AnalyticSelectCharacter, ("event", "Select"), ("toyType", ToyTypeUtility.ToyTypeString(toyType)));
        currentToyIndex = index;

        // PlayFirst leaves the figure under its player, so a FarmPlayer above it means that it was
        // chosen before.
        var player = figure.GetInParents<FarmPlayer>().OrNull() is { } chosenBefore ? PlayAgain(chosenBefore, figure, toyType) : PlayFirst(figure, toyType);

        // The child drives, and the camera follows, the chosen character, and not the last one made.
        Hub.farmCamera.Follow(player.Transform);
        (PlayerOwner.currentActivePlayer, Hub.farmCamera.Enabled) = (player, true);
        startArea.EnterArea(teleported: false);
    }

    protected override void Wake()
    {
        stands = Array.ConvertAll(toys, figure => (figure.Transform.Position, figure.Transform.Rotation));
        foreach (var figure in toys)
        {
            figure.Get<Shadow>()?.DeactivateRealtime();
            figure.GetInParents<GroundTracker>()?.raycastTimer = StagedRaycastTime;
        }
    }

    private static void PlaySelectSound(SceneObject figure) => figure.Get<PlayerSounds>()?.selectSound.PlayAt(figure.Transform.Position);

    /// <summary>
    /// The TapLayer is sought on the figure's parent and the GroundTracker through its parents, so
    /// a figure must hang under its player before it is set playing.
    /// </summary>
    private static void SetPlaying(SceneObject figure, bool isPlaying)
    {
        figure.Get<ToyRandomAnimation>()?.Enabled = !isPlaying;
        figure.Get<ToyRandomSound>()?.Enabled = !isPlaying;
        figure.GetInParents<GroundTracker>()?.raycastTimer = isPlaying ? PlayingRaycastTime : StagedRaycastTime;
        figure.Parent.OrNull()?.Get<TapLayer>()?.paused = !isPlaying;
        if (isPlaying)
        {
            if (figure.Get<PlayerAnimationControl>() is null)
                figure.Add(new PlayerAnimationControl { animator = figure.GetInChildren<Animator>() });
            figure.Get<Shadow>()?.ActivateRealtime();
        }
        else
        {
            figure.Get<Shadow>()?.DeactivateRealtime();
        }
    }

    [WarmAhead]
    private IEnumerator OnFinishedCameraTrack()
    {
        yield return Wait.Until(() => FarmGUIController.instance.Exists());
        FarmGUIController.instance!.FarmMenu.SelectCharacterState();
    }

    /// <summary>
    /// Needs a figure that has been through PlayFirst, since it takes the FarmPlayer above it. On
    /// arrival the player idles in the stand's recorded rotation.
    /// </summary>
    private void SendHome(int index)
    {
        SetPlaying(toys[index], false);
        toys[index].GetInParents<FarmPlayer>()!.stateMachine.SetNewState(
            new FarmPlayerPathFind(stands[index].Position, new FarmPlayerIdle(stands[index].Rotation), onlyRunning: true));
    }

    /// <summary>Makes a player around a figure chosen for the first time.</summary>
    private FarmPlayer PlayFirst(SceneObject figure, ToyType toyType)
    {
        var player = playerTemplate.Copy(figure.Transform.Position, figure.Transform.Rotation).Require<FarmPlayer>();
        figure.Transform.SetParent(player.Transform);
        figure.GetInChildren<UnitWalkEvents>()?.groundTracker = player.groundTracker;

        // The player speaks with its figure's voice.
        if (player.Get<UnitInteraction>() is { autoFind: false } voice && figure.Get<PlayerSounds>() is { } sounds)
        {
            voice.unitType = sounds.unitType;
            voice.FindClips();
        }
        PlaySelectSound(figure);
        // Must come before OnAvatarAttach, which fetches the animation control that this may add.
        SetPlaying(figure, true);
        player.avatar.OrNull()?.SetCurrent(figure);
        player.OnAvatarAttach();
        Hub.playerManager.OnCharacterToySpawned(toyType, player.SceneObject);
        return player;
    }

    /// <summary>Makes a figure's player the child's again; it is dressed and greets only when another was the child's.</summary>
    private static FarmPlayer PlayAgain(FarmPlayer player, SceneObject figure, ToyType toyType)
    {
        SetPlaying(figure, true);
        // Compared before the active character changes, as afterwards the two would match. With no
        // active character it is true.
        var isAttaching = Hub.playerManager.GetCurrentActiveCharacter()?.characterObject != player.SceneObject;
        Hub.playerManager.SetCurrentActiveCharacter(toyType);
        if (isAttaching)
        {
            player.OnAvatarAttach();
            PlaySelectSound(figure);
        }
        return player;
    }
}
