namespace Daduvu.Game;

/// <summary>Shoots its tongue out as it dances.</summary>
public sealed class ZedidTongueBehaviour : ZedidDanceBehaviour
{
    public Transform tongueTransform = null!;
    public float tongueMaxLength = 7;
    public int tonguePullCount = 2;

    /// <summary>The tongue's share of its full length, with one pull in each unit of time.</summary>
    public Curve pullCurve = Curve.Linear;

    protected override void StartDancing()
    {
        base.StartDancing();
        tongueTransform.SceneObject.SetActive(true);
    }

    protected override void UpdateBehaviour(float dt)
    {
        base.UpdateBehaviour(dt);
        if (IsDancing)
            tongueTransform.LocalScale = new Vector3(1, 1, pullCurve.Evaluate(DanceT * tonguePullCount) * tongueMaxLength);
    }

    protected override void StopDancing()
    {
        tongueTransform.SceneObject.SetActive(false);
        base.StopDancing();
    }
}
