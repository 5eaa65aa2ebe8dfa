/*
 * Eases eagerness towards 0 or 1 as the wanted variable changes, and Pose turns it into offsets
 * from the rest positions, which must be stored before the first Pose.
 */
namespace Daduvu.Content;

/// <summary>Asks to be tapped, by hopping under a pointing hand.</summary>
public sealed class Beckoning : Component
{
    private const float HopHeight = 0.16f, RadiansPerSecond = 5, EaseSeconds = 0.2f;

    public IntStoryVariable wanted = null!;
    public Transform body = null!, hand = null!;

    private Vector3 bodyRest, handRest;
    private float eagerness;

    protected override void Wake() => (bodyRest, handRest) = (body.LocalPosition, hand.LocalPosition);

    protected override void OnEnable() => Pose(0);

    protected override void Update() => Pose(Maths.MoveTowards(eagerness, wanted.IsTrue ? 1 : 0, Time.Delta / EaseSeconds));

    private void Pose(float newEagerness)
    {
        eagerness = newEagerness;
        // The sine's absolute value keeps the body from sinking below its rest, while the hand
        // dips by the same amount to meet it.
        var hop = Vector3.Up * HopHeight * eagerness * MathF.Abs(MathF.Sin(Time.Now * RadiansPerSecond));
        (body.LocalPosition, hand.LocalPosition, hand.LocalScale) = (bodyRest + hop, handRest - hop, new Vector3(eagerness));
        hand.SceneObject.SetActive(eagerness > 0);
    }
}
