namespace Daduvu.Game;

/// <summary>What the prey of a hunt is made to do.</summary>
public enum OtherZedidState { Nothing, Flee, RandomFlee }

/// <summary>What all hunters share: the prey flees, and the two pass through each other.</summary>
public abstract class HuntingBehaviour : ZedidBehaviour
{
    /// <summary>A hunter stops this far short of its prey, and has caught it within the other.</summary>
    protected const float MinHuntDistance = 0.5f, CatchDistance = 1.5f;

    protected const float RotationSpeed = 200;

    public OtherZedidState otherFleeState = OtherZedidState.RandomFlee;

    protected ZedidBehaviour? otherFleeing { get; private set; }

    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        base.Initialize(zedid, daduvu);
        if (!other.Exists() || otherFleeState == OtherZedidState.Nothing)
            return;

        otherFleeing = otherFleeState == OtherZedidState.Flee
            ? other.SceneObject.GetOrAdd<ZedidFleeBehaviour>()
            : other.SceneObject.GetOrAdd<ZedidRandomFleeBehaviour>();
        otherFleeing.Initialize(other, zedid, activeTime);
    }

    protected override void OnStart()
    {
        otherFleeing = null;
        PassThroughOther();
    }
}
