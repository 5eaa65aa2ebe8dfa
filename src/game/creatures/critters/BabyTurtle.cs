namespace Daduvu.Game;

/// <summary>A hatchling that gathers speed and walks straight off over the ground. It never removes itself.</summary>
public sealed class BabyTurtle : Component
{
    private const float GroundReach = 2, TurnSpeed = 150;

    public float movementSpeed = 2;
    public float acceleration = 0.2f;

    /// <summary>How far off the random point may lie that it walks away from.</summary>
    public float movementRange = 25;

    public LayerMask groundLayer;

    private Vector3 movementTarget;
    private float currentVelocity;

    protected override void Start()
    {
        var offset = Rng.InsideCircle() * movementRange;
        movementTarget = Transform.Position + new Vector3(offset.X, 0, offset.Y);
    }

    protected override void Update()
    {
        var from = Transform.Position;
        currentVelocity = Maths.MoveTowards(currentVelocity, movementSpeed, acceleration * Time.Delta);
        Transform.Position = Ground.Near(from + (from - movementTarget).Normalized * currentVelocity * Time.Delta, GroundReach, groundLayer);
        Transform.Rotation = Quaternion.TurnTowards(Transform.Rotation, Quaternion.Look(Transform.Position - from), TurnSpeed * Time.Delta);
    }
}
