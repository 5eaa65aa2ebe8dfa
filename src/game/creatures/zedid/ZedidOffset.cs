namespace Daduvu.Game;

/// <summary>Shifts a creature's model and collider to suit its pose: a walker's root is at its feet, a flyer's in its middle.</summary>
public sealed class ZedidOffset : Component
{
    public const string ModelName = "zedid";

    /// <summary>Units a second.</summary>
    public float offsetSpeed = 1;

    private SphereCollider? sphereCollider;
    private ZedidOffsetSettings? offsetSettings;
    private Transform? zedidTransform;
    private Vector3 zedidTransformDefPos;

    public ZedidState zedidState { get; private set; }

    private Vector3 Target => zedidTransformDefPos + (offsetSettings.OrNull()?.ModelOffset(zedidState) ?? Vector3.Zero);

    public void SetState(ZedidState state)
    {
        if (state == zedidState)
            return;

        FindParts();
        zedidState = state;
        sphereCollider.OrNull()?.Center = offsetSettings.OrNull()?.ColliderOffset(state) ?? Vector3.Zero;
    }

    public void SetStateIfState(ZedidState setState, ZedidState ifState)
    {
        if (zedidState == ifState)
            SetState(setState);
    }

    public void ForceTranslate() => zedidTransform.OrNull()?.LocalPosition = Target;

    protected override void Start() => FindParts();

    protected override void Update() =>
        zedidTransform.OrNull()?.LocalPosition = Vector3.MoveTowards(zedidTransform!.LocalPosition, Target, offsetSpeed * Time.Delta);

    /// <summary>The creature may start first, and set a pose at once.</summary>
    private void FindParts()
    {
        if (zedidTransform.Exists())
            return;

        (sphereCollider, offsetSettings) = (Get<SphereCollider>(), GetInChildren<ZedidOffsetSettings>());
        zedidTransform = offsetSettings.OrNull()?.offsetTransform.OrNull() ?? Transform.Search(ModelName, traverseSteps: 1);
        zedidTransformDefPos = zedidTransform.OrNull()?.LocalPosition ?? Vector3.Zero;
    }
}

/// <summary>How far one letter's model and collider are shifted in each pose.</summary>
public sealed class ZedidOffsetSettings : Component
{
    /// <summary>The model, if it is not the object named <see cref="ZedidOffset.ModelName"/>.</summary>
    public Transform? offsetTransform;

    public float draggedMoveOffset, tossedMoveOffset;
    public float groundMoveOffset = 1, groundCollisionOffset = 0.5f;
    public float climbMoveOffset = 1, climbCollisionOffset = 0.5f;

    internal Vector3 ModelOffset(ZedidState state) => state switch
    {
        ZedidState.Dragged => Vector3.Up * draggedMoveOffset,
        ZedidState.Tossed => Vector3.Up * tossedMoveOffset,
        ZedidState.Walking => Vector3.Up * groundMoveOffset,
        ZedidState.Climbing => Vector3.Back * climbMoveOffset,
        _ => Vector3.Zero,
    };

    internal Vector3 ColliderOffset(ZedidState state) => state switch
    {
        ZedidState.Walking => Vector3.Up * groundCollisionOffset,
        ZedidState.Climbing => Vector3.Back * climbCollisionOffset,
        _ => Vector3.Zero,
    };
}
