namespace Daduvu.Game;

/// <summary>An egg that settles on the ground, hatches when it is tapped or its time is up, and then sinks away.</summary>
public sealed class TurtleEgg : InteractibleObject
{
    private const float GroundReach = 0.15f, SettleSpeed = 0.5f, SinkSpeed = 0.75f, SinkTime = 1;

    /// <summary>Seconds until it hatches by itself.</summary>
    public float aliveTime = 30;

    /// <summary>The shell, which sinks.</summary>
    public Transform eggTransform = null!;

    public SceneObject? babyTurtleTemplate;

    private float aliveTimer, removeTimer;
    private bool removeEgg;

    public override bool OnPlayerInteraction(SceneObject player, Vector3 point)
    {
        if (removeEgg)
            return false;

        Hatch();
        return base.OnPlayerInteraction(player, point);
    }

    /// <summary>The sinking is counted here, so that an egg hidden as it sinks goes on sinking when it shows again, and only then goes.</summary>
    protected override void Update()
    {
        if (removeEgg)
        {
            removeTimer += Time.Delta;
            eggTransform.Position += Vector3.Down * SinkSpeed * Time.Delta;
            if (removeTimer > SinkTime)
                SceneObject.Destroy();
            return;
        }

        if (!Physics.Raycast(new Ray(Transform.Position, Vector3.Down), out _, GroundReach))
            Transform.Position += Vector3.Down * SettleSpeed * Time.Delta;
        aliveTimer += Time.Delta;
        if (aliveTimer >= aliveTime)
            Hatch();
    }

    private void Hatch()
    {
        removeEgg = true;
        babyTurtleTemplate.OrNull()?.Copy(Transform.Position, Quaternion.Identity);
    }
}
