/*
 * Plans the whole course in OnStart, one ground point and one height per hop, and then only plays
 * it back in Hop. The first point is the starting position, so hop i runs from point i to point i
 * + 1.
 */
namespace Daduvu.Game;

/// <summary>Hops between random places on the ground about its start.</summary>
public sealed class ZedidRandomBounceBehaviour : HoppingBehaviour
{
    public RotateTowards rotateTowards;
    public int bounceCount = 4;
    public float bounceDistance = 5, bounceMinHeight = 2, bounceMaxHeight = 4;
    public LayerMask bounceLayers = LayerMask.All;

    private Vector3[] bouncePoints = [];
    private float[] bounceHeights = [];

    /// <summary>Which way a hopper faces.</summary>
    public enum RotateTowards { Camera, BounceDirection, RandomDirection }

    public override bool RequireOtherZedid => false;

    protected override int HopCount => bounceCount;

    protected override void OnStart()
    {
        base.OnStart();
        bouncePoints = [transform.Position, .. Enumerable.Range(0, bounceCount).Select(GetRandomBouncePoint)];
        bounceHeights = Array.ConvertAll(bouncePoints, _ => Rng.Range(bounceMinHeight, bounceMaxHeight));
    }

    protected override void Hop(float progress)
    {
        var (from, to) = (bouncePoints[HopIndex], bouncePoints[HopIndex + 1]);
        MoveBody(Arc(from, to, bounceHeights[HopIndex], progress));
        // RandomDirection draws a new rotation in each call, not once per hop.
        me.TurnTo(rotateTowards switch
        {
            RotateTowards.Camera => me.FacingCamera,
            RotateTowards.BounceDirection => Quaternion.Look(to - from),
            RotateTowards.RandomDirection => Rng.Rotation(),
            _ => Quaternion.Identity,
        });
    }

    private Vector3 GetRandomBouncePoint(int index)
    {
        // The distance counts from the start, not from the previous point: with 4 bounces and a
        // distance of 5 the points lie 1.25, 2.5, 3.75 and 5 away, each in its own direction.
        var point = transform.Position + AnyWayAlongGround() * bounceDistance * (index + 1) / bounceCount;
        // Without ground the point is still used, at the starting height.
        if (!LayOnGround(ref point, bounceLayers))
            Log.Warning($"Unable to find ground to bounce on for index {index} at position: {point}", this);
        return point;
    }
}
