namespace Daduvu.Game;

/// <summary>Shoots its tongue out as it dances.</summary>
public sealed class ZedidTongueBehaviour : ZedidDanceBehaviour
{
    public Transform tongueTransform = null!;
    public float tongueMaxLength = 7;
    public int tonguePullCount = 2;

    /// <summary>The tongue's share of its full length, with one pull in each unit of time.</summary>
    public Curve pullCurve = Curve.Linear;

    private bool isPullingTongue;

    protected override void OnStart()
    {
        base.OnStart();
        isPullingTongue = false;
    }

    protected override void StartDancing()
    {
        base.StartDancing();
        isPullingTongue = true;
        tongueTransform.SceneObject.SetActive(true);
        tongueTransform.LocalScale = new Vector3(1, 1, 0);
    }

    protected override void UpdateBehaviour(float dt)
    {
        base.UpdateBehaviour(dt);
        if (isPullingTongue)
            tongueTransform.LocalScale = new Vector3(1, 1, pullCurve.Evaluate(DanceT * tonguePullCount) * tongueMaxLength);
    }

    protected override void StopDancing()
    {
        tongueTransform.SceneObject.SetActive(false);
        isPullingTongue = false;
        base.StopDancing();
    }
}
