namespace TovarimoPlayground;

/// <summary>The layer of a player that is driven here: each frame it hands the pointer to the state, and then updates it.</summary>
public class PlayerOwner : PlayerClient
{
    /// <summary>For an on-screen joystick to write; X is sideways and Z forwards.</summary>
    public Vector3 JoystickInput;

    public bool JoystickActive;

    public static PlayerOwner? currentActivePlayer { get => field.OrNull(); set; }

    public void TeleportToPosition(Vector3 pos) => Transform.Position = pos;

    protected override void Start() => currentActivePlayer = this;

    protected override void Update()
    {
        if (!stateMachine.stopping)
            stateMachine.state?.ProcessInput(Require<TapLayer>().hasFocus ? TapSequencer.touch : TouchInfo.Empty);
        if (isDragged)
            return;

        UpdateClientPlayer();
        stateMachine.UpdateState(Time.Delta);
    }

    protected override void FixedUpdate()
    {
        if (!isDragged)
            stateMachine.FixedUpdateState(Time.Delta);
    }
}
