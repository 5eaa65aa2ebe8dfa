using Daduvu.Game;

namespace TovarimoPlayground;

/// <summary>How a player moves and what its taps reach.</summary>
public sealed class PlayerSettings
{
    public float acceleration = 30, walkSpeed = 30;

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 300;

    public float pathFindingStopDistance = 3;

    /// <summary>The length of a tap's ray, which starts on the camera's near plane.</summary>
    public float interactionRange = 5;

    public LayerMask MovementMask, InteractionMask;
}

/// <summary>The lowest layer of a player: what every state needs.</summary>
public class PlayerBase : Component
{
    public PlayerSettings settings = new();

    /// <summary>Shown where a walk will end.</summary>
    public SceneObject? MovementMarkerTemplate;

    /// <summary>While it is set, the state gets input but no updates.</summary>
    public bool isDragged;

    /// <summary>From the moment it is disabled until it is enabled again, so that what it does then is done once.</summary>
    public bool isDestroyed { get; private set; }

    public SceneObject? MovementMarker { get; private set; }
    public PlayerStateMachine stateMachine { get; private set; } = null!;
    public NavAgent? navigationAgent { get; private set; }
    public PlayerAnimationControl? animationController { get; private set; }
    public CharacterEquip? characterEquip { get; private set; }

    public string StateName => stateMachine.state?.GetType().Name ?? "<none>";

    /// <summary>Null while a state of another kind is still stopping.</summary>
    public T? GetState<T>() where T : PlayerState => InState<T>() ? stateMachine.state as T : null;

    public bool InState<T>() where T : PlayerState => stateMachine.In<T>();

    public bool Transition<T>(PlayerState newState) where T : PlayerState => stateMachine.Transition<T>(newState);

    public void RefetchComponents() => (stateMachine, navigationAgent) = (GetInChildren<PlayerStateMachine>()!, GetInChildren<NavAgent>());

    public void RefetchCharacterComponents() =>
        (animationController, characterEquip) = (GetInChildren<PlayerAnimationControl>(), GetInChildren<CharacterEquip>());

    /// <summary>Called once when the player is disabled or destroyed.</summary>
    public virtual void OnPlayerDisabled() { }

    public virtual void OnAvatarAttach() { }

    protected override void OnEnable()
    {
        isDestroyed = false;
        RefetchComponents();
        MovementMarker = MovementMarkerTemplate.SpawnAt(Vector3.Zero);
    }

    protected override void OnDisable()
    {
        if (isDestroyed)
            return;

        isDestroyed = true;
        OnPlayerDisabled();
        MovementMarker.OrNull()?.Destroy();
    }
}
