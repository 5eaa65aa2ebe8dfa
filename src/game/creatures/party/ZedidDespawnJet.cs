/*
 * Carries out one pick-up at a time as a chain of states. Initialize takes the creatures and
 * starts the flight in, and Update then moves on when the follower reaches the end of its track or
 * the hover time is up. The creatures board at the moment the hover begins. ResetJet ends the
 * flight out, and may also be called midway; it returns the jet to Idle, the only state from which
 * another run can start.
 */
namespace Daduvu.Game;

/// <summary>Flies in, hovers while the creatures that it was given jump aboard, and flies off with them for good.</summary>
public sealed class ZedidDespawnJet : Component
{
    private const float SeatHeight = 0.7f;

    public Track enterTrack = null!, exitTrack = null!;
    public JetController jetController = null!;
    public TrackFollower trackFollower = null!;
    public float pickUpTime = 5;

    private float pickUpTimer;
    private Zedid[] targetDaduvu = [];

    public enum State { Idle, Entering, PickUp, Exiting }

    public State CurrentState { get; private set; }

    /// <summary>Starts a run, unless one is under way.</summary>
    public bool Initialize(IEnumerable<Zedid>? passengers)
    {
        // A refused call changes nothing, so a run under way keeps its own creatures. An empty
        // list is accepted and flies an empty jet.
        if (passengers is null || CurrentState != State.Idle)
            return false;

        (targetDaduvu, CurrentState, trackFollower.track) = ([.. passengers], State.Entering, enterTrack);
        trackFollower.TeleportToBeginning();
        SceneObject.SetActive(true);
        SetEngines(forward: true, hatchOpen: false);
        return true;
    }

    /// <summary>Ends a run at once, and with it its creatures.</summary>
    public void ResetJet()
    {
        foreach (var creature in targetDaduvu)
            creature.OrNull()?.SceneObject.Destroy();
        (targetDaduvu, CurrentState, trackFollower.track) = ([], State.Idle, null);
        // Comes before the object is switched off below; a jet that is already inactive leaves its
        // engines alone.
        if (SceneObject.IsActive)
            SetEngines(forward: false, hatchOpen: false);
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        switch (CurrentState)
        {
            case State.Entering when trackFollower.ReachedEnd:
                (CurrentState, trackFollower.track, pickUpTimer) = (State.PickUp, null, 0);
                SetEngines(forward: false, hatchOpen: true);
                Array.ForEach(targetDaduvu, Board);
                break;
            // The state is matched before the guard is evaluated, so the timer grows only while
            // hovering: at 0.02 seconds a frame, 5 seconds take about 250 frames.
            case State.PickUp when (pickUpTimer += Time.Delta) >= pickUpTime:
                (CurrentState, trackFollower.track) = (State.Exiting, exitTrack);
                SetEngines(forward: true, hatchOpen: false);
                trackFollower.SetToBeginning();
                break;
            case State.Exiting when trackFollower.ReachedEnd:
                ResetJet();
                break;
        }
    }

    private void SetEngines(bool forward, bool hatchOpen)
    {
        jetController.SetHatchOpenState(hatchOpen);
        jetController.SetForwardEnginesState(forward);
        jetController.SetHoverEnginesState(!forward);
    }

    private void Board(Zedid creature)
    {
        if (!creature.Exists())
            return;

        // Without a seat the creature stays where it is in the world and jumps towards its origin.
        var seat = jetController.OrNull()?.seat.OrNull();
        creature.Transform.SetParent(seat);
        (creature.randomMovement, creature.PhysicsActive) = (false, false);
        // Worked out once in world space, while the follower has no track to move along. A seat at
        // height 3 gives a landing at 3.7.
        var landing = seat.Exists() ? seat.Position + Vector3.Up * SeatHeight : Vector3.Zero;
        creature.GetInChildren<JumpBehaviour>()?.SetJump(creature.Transform.Position, landing);
        creature.zedidOffset.OrNull()?.SetState(ZedidState.Flying);

        var animator = creature.GetInChildren<Animator>();
        animator.Signal("", Zedid.WalkGroundAnimParam, false);
        animator.Signal("", Zedid.CustomBoolAnimParam, false);
    }
}
