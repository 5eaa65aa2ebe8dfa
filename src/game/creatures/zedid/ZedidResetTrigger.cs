namespace Daduvu.Game;

/// <summary>A trigger that soon sends home a creature that bounces into it.</summary>
public sealed class ZedidResetTrigger : Component
{
    public float returnInSecs = 0.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == Zedid.Tag)
            other.Get<Zedid>()?.ZedidResetBouncing(returnInSecs);
    }
}
