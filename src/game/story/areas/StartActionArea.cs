/*
 * Sets up the arrival: camera, character, start button and the preparation of the areas that
 * follow. EnterArea adds a camera jump after a teleport, while OnEnterArea does the rest and keeps
 * the player in currentPlayer. OnExitArea withdraws the offer and clears that field, which
 * StayBusyUntilArrival also reads.
 */
namespace Daduvu.Game;

/// <summary>Where the character stands before the first story, with the start button and a pulsing next arrow.</summary>
public sealed class StartActionArea : PlayerActionArea
{
    /// <summary>Where the character runs to on arrival, and what it then turns to.</summary>
    public Transform playerMoveTransform = null!, playerLookTransform = null!;

    public Transform cameraControlPoint = null!;

    /// <summary>When unset, the camera follows the character.</summary>
    public Transform? CameraTarget;

    private FarmPlayer? currentPlayer;

    private Transform? Watched => CameraTarget.OrNull() ?? CurrentCharacter.Transform;

    public static ToyType CurrentSelectedToy() => CurrentCharacter.Type;

    public override void EnterArea(bool teleported)
    {
        base.EnterArea(teleported);
        if (teleported)
            AreaCamera.Snap(cameraControlPoint, Watched);
    }

    [WarmAhead]
    public override void OnEnterArea(bool fromPrevious, bool fastForward)
    {
        currentPlayer = PlayerManager.ActivePlayer;
        // Without a player nothing is set up: no camera, no start button and no prepared areas.
        if (!currentPlayer.Exists())
            return;

        AreaCamera.Watch(cameraControlPoint, Watched);
        var idle = new FarmPlayerIdle(playerLookTransform);
        // Coming from the previous area, the character runs to its place and idle is handed over
        // as the state to follow; otherwise it idles where it stands.
        currentPlayer.stateMachine.SetNewState(fromPrevious ? new FarmPlayerPathFind(playerMoveTransform.Position, idle, onlyRunning: true) : idle);
        if (fromPrevious)
            StartRoutine(StayBusyUntilArrival());

        OfferStart(true);
        NextArea.OrNull()?.PrepareArea();
        NextArea.OrNull()?.NextArea.OrNull()?.PrepareArea();
    }

    [WarmAhead]
    public override IEnumerator OnExitArea(bool toNext)
    {
        OfferStart(false);
        // This also ends a StayBusyUntilArrival that is still waiting, at its next test.
        currentPlayer = null;
        yield break;
    }

    private static void OfferStart(bool offered)
    {
        FarmGUIController.instance.OrNull()?.Parents.OrNull()?.buttonAvailable = offered;
        if (AreaControlsGUIController.instance.OrNull() is { } controls)
            controls.pulsateRightArrow = controls.startButtonAvailable = offered;
    }

    private IEnumerator StayBusyUntilArrival()
    {
        // The test comes after the wait, so the area is busy for at least one frame. A state
        // machine that is still stopping its old state counts as not yet arrived.
        isBusy = true;
        do
            yield return null;
        while (currentPlayer.Exists() && (currentPlayer.stateMachine.stopping || currentPlayer.stateMachine.state is FarmPlayerPathFind));
        isBusy = false;
    }
}
