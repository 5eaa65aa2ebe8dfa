namespace Daduvu.Game;

/// <summary>Hurries its creature along its own way, perhaps with a trail or with tracks on the ground.</summary>
public sealed class ZedidSpeedBehaviour : ZedidBehaviour
{
    private const float ProbeAbove = 0.3f, ProbeLength = 2;

    /// <summary>Added to the creature's speed factor.</summary>
    public float speedMod;

    public bool activateZedidTrail, moveToCamera, orientTrailObjectAlongGround;
    public SceneObject? trailObjectTemplate;
    public float trailObjectSpawnDelay, groundYOffset = 0.07f;
    public LayerMask trailObjectGroundMask;

    private float trailObjectSpawnTimer;

    public override bool RequireOtherZedid => false;
    public override bool PassiveBehaviour => true;
    public override bool UsePhysics => false;

    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        if (!Enabled)
            base.Initialize(zedid, daduvu);
    }

    protected override void OnStart()
    {
        me.SpeedMod += speedMod;
        me.isMoveToCamera |= moveToCamera;
        if (activateZedidTrail)
            me.ZedidTrail(true);
    }

    protected override void UpdateBehaviour(float dt)
    {
        trailObjectSpawnTimer += dt;
        if (trailObjectSpawnTimer < trailObjectSpawnDelay)
            return;

        trailObjectSpawnTimer -= trailObjectSpawnDelay;
        SpawnTrailObject();
    }

    protected override void OnEnd()
    {
        me.ZedidTrail(false);
        me.SpeedMod -= speedMod;
        me.isMoveToCamera &= !moveToCamera;
    }

    private void SpawnTrailObject()
    {
        if (trailObjectTemplate.SpawnAt(transform.Position) is not { } track)
            return;

        var probe = new Ray(transform.Position + Vector3.Up * ProbeAbove, Vector3.Down);
        if (!orientTrailObjectAlongGround || !Physics.Raycast(probe, out var ground, ProbeLength, trailObjectGroundMask))
            return;

        track.Transform.Position = ground.Point + Vector3.Up * groundYOffset;
        // The heading is laid into the slope, so the track tilts with it along the way and keeps its sides level.
        var heading = transform.Forward.Flat.Normalized;
        track.Transform.Rotation = Quaternion.Look(Vector3.Cross(ground.Normal, Vector3.Cross(heading, ground.Normal)));
        LeaveToStory(track);
    }
}
