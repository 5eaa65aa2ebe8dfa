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
    private Routine? move;

    public override bool IsTriggerDone() => move is not { IsDone: false };

    protected override void Start()
    {
        places = Array.ConvertAll(moveTransforms, spike =>
        {
            var travel = spike.LocalRotation * Vector3.Up * moveLength * spike.LocalScale.Y;
            return startInside ? (spike.LocalPosition, spike.LocalPosition + travel) : (spike.LocalPosition - travel, spike.LocalPosition);
        });
        Place(0);
    }

    protected override void OnTriggered()
    {
        move?.Stop();
        move = StartRoutine(MoveOutAndIn());
    }

    private IEnumerator MoveOutAndIn()
    {
        yield return Slide(0, 1, moveOutCurve);
        yield return Wait.Seconds(stayOutTime);
        yield return Slide(1, 0, moveInCurve);
    }

    private IEnumerator Slide(float from, float to, Curve curve)
    {
        for (var timer = 0f; timer < moveTime; timer += Time.Delta)
        {
            Place(float.Lerp(from, to, curve.Evaluate(timer / moveTime)));
            yield return null;
        }
        Place(to);
    }

    private void Place(float outwards)
    {
        for (var i = 0; i < places.Length; i++)
            moveTransforms[i].LocalPosition = Vector3.Lerp(places[i].Inside, places[i].Outside, outwards);
    }
}
