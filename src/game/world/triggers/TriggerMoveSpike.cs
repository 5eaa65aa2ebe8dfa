namespace Daduvu.Game;

/// <summary>Pushes things out along their own up axes, holds them there, and draws them back in.</summary>
public sealed class TriggerMoveSpike : BaseTrigger
{
    public Transform[] moveTransforms = [];
    public float moveLength = 1, moveTime = 1, stayOutTime = 1;
    public Curve moveOutCurve = Curve.EaseInOut, moveInCurve = Curve.EaseInOut;

    /// <summary>Whether they were built in their inner places or their outer ones.</summary>
    public bool startInside = true;

    private (Vector3 Inside, Vector3 Outside)[] places = [];
    private bool isActive;
    private float moveTimer;

    /// <summary>0 out, 1 staying out, 2 in.</summary>
    private int moveStep;

    public override bool IsTriggerDone() => !isActive;

    protected override void Start()
    {
        places = Array.ConvertAll(moveTransforms, spike =>
        {
            var travel = spike.LocalRotation * Vector3.Up * moveLength * spike.LocalScale.Y;
            return startInside ? (spike.LocalPosition, spike.LocalPosition + travel) : (spike.LocalPosition - travel, spike.LocalPosition);
        });
        Place(0);
    }

    protected override void OnTriggered() => (isActive, moveTimer, moveStep) = (true, 0, 0);

    /// <summary>Counted here rather than in a routine, so that a spike hidden on its way goes on from there when it shows again.</summary>
    protected override void Update()
    {
        if (!isActive)
            return;

        moveTimer += Time.Delta;
        var t = moveTimer / moveTime;
        switch (moveStep)
        {
            case 0 when t < 1:
                Place(moveOutCurve.Evaluate(t));
                break;
            case 0:
                Place(1);
                (moveStep, moveTimer) = (1, 0);
                break;
            case 1 when moveTimer >= stayOutTime:
                (moveStep, moveTimer) = (2, 0);
                break;
            case 2 when t < 1:
                Place(1 - moveInCurve.Evaluate(t));
                break;
            case 2:
                Place(0);
                (isActive, moveTimer) = (false, 0);
                break;
        }
    }

    private void Place(float outwards)
    {
        for (var i = 0; i < places.Length; i++)
            moveTransforms[i].LocalPosition = Vector3.Lerp(places[i].Inside, places[i].Outside, outwards);
    }
}
