namespace Daduvu.Game;

/// <summary>Puts its object on the ground, as soon as there is some loaded under it.</summary>
public sealed class StartOnGround : Component
{
    public float rayLength = 6;
    public LayerMask groundMask = LayerMask.All;

    protected override void Start()
    {
        SceneGroup.AddListener(SceneObject);
        OnLoadedSceneGroup();
    }

    protected override void OnDestroy() => SceneGroup.RemoveListener(SceneObject);

    private void OnLoadedSceneGroup()
    {
        if (!Ground.Probe(Transform.Position, groundMask, out var hit, rayLength))
            return;

        Transform.Position = hit.Point;
        Destroy();
    }
}

/// <summary>Drops its object to the ground, and leans it with the slope.</summary>
public sealed class FallWithGravity : Component
{
    public float raycastDistance = 20;
    public LayerMask groundLayers = LayerMask.All;
    public bool rotateWithGround = true;

    private const float RotationSpeed = 180, AliveTimeOnGround = 2.2f;

    private float groundHeight, fallSpeed, timeOnGround;
    private bool isFalling = true;
    private Quaternion restRotation;

    /// <summary>Over no ground it lands where it is, leaning as on level ground that faces north: by under a degree.</summary>
    protected override void Start()
    {
        var isHit = Ground.Probe(Transform.Position, groundLayers, out var hit, raycastDistance);
        (groundHeight, restRotation) = isHit
            ? (hit.Point.Y, Transform.Rotation * Ground.Tilt(Transform.Forward, hit.Normal))
            : (Transform.Position.Y, Transform.Rotation * Ground.Tilt(Transform.Forward, Vector3.Forward, 1));
    }

    protected override void FixedUpdate()
    {
        // Something that begins a little under the ground comes up onto it.
        if (isFalling)
        {
            fallSpeed += Physics.Gravity.Y * Time.Delta;
            var height = Transform.Position.Y + fallSpeed * Time.Delta;
            isFalling = height > groundHeight;
            Transform.Position = Transform.Position with { Y = MathF.Max(height, groundHeight) };
        }
        else if (rotateWithGround && (timeOnGround += Time.Delta) < AliveTimeOnGround)
        {
            Transform.Rotation = Quaternion.TurnTowards(Transform.Rotation, restRotation, RotationSpeed * Time.Delta);
        }
        else
        {
            Destroy();
        }
    }
}
