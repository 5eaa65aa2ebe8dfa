/*
 * Lowers a creature towards the ground and drops a copy of a template once its timer runs out.
 * OnStart settles what will be dropped by asking ChooseTemplate, which the subclass overrides;
 * UpdateBehaviour counts down, calls Drop once, and keeps the creature hovering until the end.
 */
namespace Daduvu.Game;

/// <summary>Sinks to just above the ground, and after a while drops something.</summary>
public class ZedidPoopBehaviour : ZedidBehaviour
{
    /// <summary>Seconds that the dropping stays when no story would clear it away.</summary>
    private const float FallbackLifetime = 60;

    private const float SmoothTime = 0.5f;

    public float poopTime, distFromGround, raycastDistance = 20;
    public SceneObject? poopTemplate;
    public Transform? poopOrigin;
    public bool movingOnGround = true, poopAnimAtInit;
    public LayerMask groundLayers = LayerMask.All;
    public string poopTriggerName = Zedid.CustomTriggerAnimParam;

    private SceneObject? pending;
    private bool hasPooped;
    private float timer;
    private Vector3 smoothVelocity;

    public override bool RequireOtherZedid => false;
    public override bool IsOnGround => movingOnGround;

    protected virtual SceneObject? ChooseTemplate() => poopTemplate;

    protected override void OnStart()
    {
        (pending, hasPooped, timer, smoothVelocity) = (ChooseTemplate(), false, poopTime, Vector3.Zero);
        // The walking flag is off while the behaviour runs, and OnEnd sets it again under the same
        // condition.
        if (movingOnGround)
            me.Flag(Zedid.WalkGroundAnimParam, false);
        if (poopAnimAtInit)
            me.Trigger(poopTriggerName);
    }

    protected override void UpdateBehaviour(float dt)
    {
        // A poopTime of zero drops in the first update. After the drop the timer is no longer
        // counted.
        if (!hasPooped && (timer -= dt) <= 0)
            Drop();

        var here = transform.Position;
        // Where the probe finds no ground, the goal is the present position, so the creature is
        // not drawn downwards.
        var rest = Ground.Probe(here, groundLayers, out var ground, raycastDistance) ? ground.Point + Vector3.Up * distFromGround : here;
        MoveBody(Vector3.Damp(here, rest, ref smoothVelocity, SmoothTime));
    }

    protected override void OnEnd()
    {
        if (movingOnGround)
            me.Flag(Zedid.WalkGroundAnimParam, true);
    }

    private void Drop()
    {
        // Set before the template is checked, so a missing one still plays the animation but is
        // not tried again each frame.
        hasPooped = true;
        if (!poopAnimAtInit)
            me.Trigger(poopTriggerName);
        if (!pending.Exists())
            return;

        // Only the turn about the vertical axis is taken over, so a tilted creature does not tilt
        // what it drops.
        var heading = Quaternion.Euler(0, transform.EulerAngles.Y, 0);
        var dropping = pending.Copy((poopOrigin.OrNull() ?? transform).Position, heading * pending.Transform.LocalRotation);
        dropping.Add(new FallWithGravity { raycastDistance = raycastDistance, groundLayers = groundLayers });
        // A false result means that nothing else will clear the dropping away, so it gets a
        // lifetime of its own.
        if (!LeaveToStory(dropping))
            dropping.Add(new DestroyMe { lifeTime = FallbackLifetime });
    }
}

/// <summary>Drops something else after it has bitten an iguana's tail off.</summary>
public sealed class ZedidDogPoopBehaviour : ZedidPoopBehaviour
{
    public const string IGUANA_TAIL_DEFINE = "IGUANA_TAIL";

    public SceneObject? iguanaPoopTemplate;

    /// <summary>
    /// OnStart calls this once per run and keeps the result, so the define is asked for once, not
    /// again at the drop.
    /// </summary>
    protected override SceneObject? ChooseTemplate() => me.ConsumeDefine(IGUANA_TAIL_DEFINE) ? iguanaPoopTemplate : poopTemplate;
}
