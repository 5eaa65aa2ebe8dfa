namespace Daduvu.Game;

public sealed partial class Map
{
    /// <summary>Seconds of each fade, and of the covered screen after arriving.</summary>
    public float fadeTime = 1, fadedOutTime = 0.5f;

    /// <summary>Frames that a freshly loaded group gets to start and link its area in.</summary>
    private const int LinkingFrames = 5;

    private (Transform? Parent, Vector3 Position, Quaternion Rotation, bool IsParked, bool IsSitting)? savedPlayer;
    private (Vector3 Position, Quaternion Rotation)? savedCamera;

    public bool IsTeleporting { get; private set; }

    private static GlobalFarmManagers Hub => GlobalFarmManagers.instance;

    /// <param name="force">Goes even where the progress does not allow it.</param>
    /// <param name="nextArea">Goes to the area after the entry's.</param>
    /// <param name="callback">Told the area that is about to be entered.</param>
    public bool Teleport(Area? area, bool force, bool nextArea, bool resetAreas, Action<PlayerActionArea>? callback = null) =>
        IsTeleporting ? Refuse("We are already teleporting!")
        : force || area is null || CanTeleportTo(area) ? TeleportNoCheck(area, nextArea, resetAreas, callback)
        : Refuse("Failed to teleport to: " + area.areaID);

    /// <returns>False, after the lookup's own warning, for an id that no entry has.</returns>
    public bool TeleportID(string areaID, bool forced, bool nextArea, bool resetAreas, Action<PlayerActionArea>? callback = null) =>
        GetAreaByID(areaID) is { } area && Teleport(area, forced, nextArea, resetAreas, callback);

    public bool TeleportKey(string areaKey, bool force, bool nextArea, bool resetAreas, Action<PlayerActionArea>? callback = null) =>
        GetAreaByKey(areaKey) is { } area && Teleport(area, force, nextArea, resetAreas, callback);

    public bool TeleportNoCheck(Area? area, bool nextArea, bool resetAreas, Action<PlayerActionArea>? callback = null)
    {
        if (area is null)
            return Refuse("Trying to teleport to null area.");
        if (PlayerManager.ActivePlayer.OrNull() is not { } player)
            return Refuse("There is no player set to teleport!");
        if (CurrentArea.Exists() && CurrentArea.IsBusy)
            return Refuse("The player is currently busy to teleport!");

        StartRoutine(Travel(player, area, nextArea, resetAreas, callback));
        return true;
    }

    public void SavePlayerPos()
    {
        if (PlayerManager.ActivePlayer.OrNull() is { Transform: var pose } player)
            savedPlayer = (pose.Parent, pose.LocalPosition, pose.LocalRotation,
                player.stateMachine.state is FarmPlayerEmpty, player.animationController.OrNull() is { sitting: true });
    }

    public void ResetPlayerPos()
    {
        if (PlayerManager.ActivePlayer.OrNull() is not { } player || savedPlayer is not { } saved)
            return;

        if (saved.IsParked)
            player.stateMachine.SetNewState(new FarmPlayerEmpty());
        if (saved.IsSitting)
            player.animationController.OrNull()?.Sit();
        player.Transform.SetParent(saved.Parent);
        (player.Transform.LocalPosition, player.Transform.LocalRotation) = (saved.Position, saved.Rotation);
    }

    public void SaveCameraPos()
    {
        if (Hub.farmCamera.OrNull() is { } rig)
            savedCamera = (rig.Transform.Position, rig.Transform.Rotation);
    }

    public void ResetCameraPos()
    {
        if (Hub.farmCamera.OrNull() is not { } rig)
            return;

        if (savedCamera is { } saved)
            (rig.Transform.Position, rig.Transform.Rotation) = saved;
        rig.ResetSmoothingParameters();
    }

    /// <summary>At the end of the path that leads into the area, else at the start of the one that leads out.</summary>
    private static void PlaceAtEntrance(Transform character, PlayerActionArea area)
    {
        // A path that leads in wins even when it has no track.
        var node = area.PreviousArea.OrNull() is PlayerTransitionArea into ? into.TransitionAreaPath.OrNull()?.path.LastOrDefault()
            : area.NextArea.OrNull() is PlayerTransitionArea outOf ? outOf.TransitionAreaPath.OrNull()?.path.FirstOrDefault()
            : null;
        if (!node.Exists())
            return;

        character.SetParent(null);
        (character.Position, character.Rotation) = (node.Position, node.Rotation);
    }

    private bool Refuse(string reason)
    {
        Log.Warning(reason, this);
        return false;
    }

    /// <param name="player">The character that was the child's when the journey was asked for.</param>
    private IEnumerator Travel(FarmPlayer player, Area area, bool nextArea, bool resetAreas, Action<PlayerActionArea>? callback)
    {
        IsTeleporting = true;
        yield return Wait.Until(() => ScreenFade.FadeOut(fadeTime));
        yield return Wait.Until(() => !ScreenFade.IsFadingOut);

        var left = CurrentArea;
        var cameFrom = left.Exists() && !left.areaID.Empty ? Array.Find(areas, entry => entry.areaID == left.areaID.ID) : null;
        player.Transform.SetParent(null);
        left.OrNull()?.LeaveArea(toNext: false, resetAreas);
        player.stateMachine.SetNewState(new FarmPlayerIdle());
        player.animationController.OrNull()?.Stand();
        GoAhead(player.Transform, area);
        yield return LoadGroupOf(area, left);

        // A journey lets go of the place that it leaves, so one that fails goes back there, or else to the start.
        if (!area.teleportArea.Exists() && !left.Exists() && cameFrom is not null)
            yield return LoadGroupOf(cameFrom, left: null);
        var back = left.OrNull() ?? cameFrom?.teleportArea.OrNull();
        if (!area.teleportArea.Exists() && !back.Exists())
            yield return LoadStart();

        var target = area.teleportArea.OrNull() ?? back.OrNull() ?? Hub.startActionArea!;
        Log.Guard(() => Arrive(player, nextArea && area.teleportArea.Exists() ? target.NextArea.OrNull() ?? target : target, resetAreas, callback),
            this);
        yield return Wait.Seconds(fadedOutTime);
        ScreenFade.FadeIn(fadeTime);
        IsTeleporting = false;
    }

    private static void Arrive(FarmPlayer player, PlayerActionArea target, bool resetAreas, Action<PlayerActionArea>? callback)
    {
        callback?.Invoke(target);
        if (resetAreas)
            StoryActionArea.ResetAllAreas();
        target.EnterArea(teleported: true);
        PlaceAtEntrance(player.Transform, target);
    }

    /// <summary>
    /// Takes the character, and the camera rig with it, to the group where a journey arrives while the screen is covered, so that the
    /// streamer keeps the groups around that place and not those around the place that is left.
    /// </summary>
    private static void GoAhead(Transform character, Area area)
    {
        if (Hub.sceneManager.OrNull()?.GetGroupInfoByName(AreaManager.GetAreaInfo(area.areaName)?.sceneGroup ?? "") is not { } group)
            return;

        var shift = (group.bounds.Center - character.Position) with { Y = 0 };
        character.Position += shift;
        if (Hub.farmCamera.OrNull() is { } rig)
        {
            rig.Transform.Position += shift;
            rig.ResetSmoothingParameters();
        }
    }

    /// <summary>The last resort of a failed journey, which may have been unloaded long ago.</summary>
    private static IEnumerator LoadStart()
    {
        if (Hub.sceneManager.Exists())
            yield return Hub.sceneManager.LoadGroups(Hub.startRequiredGroups);
        for (var frame = 0; frame < LinkingFrames && !Hub.startActionArea.Exists(); frame++)
            yield return null;
    }

    /// <summary>Asks even for a group that is present, since it might be unloaded before its area is entered.</summary>
    private IEnumerator LoadGroupOf(Area area, PlayerActionArea? left)
    {
        var streamer = Hub.sceneManager;
        if (streamer.Exists() && AreaManager.GetAreaInfo(area.areaName) is { sceneGroup: { Length: > 0 } group })
        {
            Log.Info($"[Map] Loading group [{group}] for teleportation.", this);
            var kept = area.safeTeleporting && left.Exists() ? AreaManager.GetAreaInfo(left)?.sceneGroup : null;
            yield return streamer.LoadGroups(kept is { Length: > 0 } ? [kept, group] : [group]);
            for (var frame = 0; frame < LinkingFrames && !area.teleportArea.Exists(); frame++)
                yield return null;
            yield return null;
            Log.Info("[Map] Finished loading group, resuming teleportation!", this);
        }

        if (!area.teleportArea.Exists())
        {
            Log.Error(
                streamer.Exists()
                    ? "Unable to teleport, the new loaded groups did not contain the area that we needed!"
                    : "Unable to teleport to not existing area, and no RuntimeSceneManager found.",
                this);
        }
    }
}
