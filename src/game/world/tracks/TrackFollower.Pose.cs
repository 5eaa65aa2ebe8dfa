/*
 * Turns the follower's current track pose into the object's position and rotation. In each step
 * UpdateMovement looks for the leaning child, refreshes the pose, calls Aim, sends the events and
 * then calls Place. Aim turns the object before Place moves it, so the lean on a slope is worked
 * out from the new heading. TeleportToS switches the smoothing flags off for one step to get an
 * immediate pose.
 */
namespace Daduvu.Game;

public partial class TrackFollower
{
    public RotationMode rotationMode;
    public bool keepRotatingAtEnd, interpolatePosition, interpolateRotation;
    public float interpolationTime = 1;

    /// <summary>The object then moves only where there is ground.</summary>
    public bool snapToGround;

    public float snappingDistance = 3;
    public LayerMask snappingMask;

    /// <summary>The child that leans with the slope when following the ground; it can be left to be found.</summary>
    public Transform? groundFollowTransform;

    public bool useFirstChildGroundFollowTrans;
    public float groundRotationSpeed = 60;

    /// <summary>Metres within which the object counts as not moved, and is neither put down nor leaned again.</summary>
    private const float StandingMove = 0.0001f;

    /// <summary>
    /// Smoothing rates carried from frame to frame; RotateY uses just the Y of rotVelocity, the
    /// other turning modes the whole of it.
    /// </summary>
    private Vector3 velocity, rotVelocity, rotUpVelocity;

    public enum RotationMode { None, FollowTrack, FollowDefined, FollowGround, RotateY }

    private void FindGroundFollower()
    {
        // A child that is already set is kept; otherwise the first one with either component is
        // taken, and the search is repeated each step until one is found.
        for (var i = 0; useFirstChildGroundFollowTrans && !groundFollowTransform.Exists() && i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i].Get<Animator>() is not null || Transform.Children[i].Get<PlayerAnimationControl>() is not null)
                groundFollowTransform = Transform.Children[i];
        }
    }

    /// <summary>Turns the object, and gives the place that it is to be put at.</summary>
    private Vector3 Aim()
    {
        var goal = currentTrackPosition;
        if (interpolatePosition)
            goal = Vector3.Damp(Transform.Position, goal, ref velocity, interpolationTime);
        if (keepRotatingAtEnd || !hasReachedEnd)
            Turn(interpolateRotation);
        return goal;
    }

    private void Place(Vector3 goal)
    {
        if (Vector3.Distance(Transform.Position, goal) <= StandingMove)
            return;

        // Where the probe finds no ground the object stays put, although SValue has already moved
        // on; it catches up at the next goal that has ground.
        if (!snapToGround)
        {
            Transform.Position = goal;
        }
        else if (Ground.Probe(goal, snappingMask, out var hit, snappingDistance))
        {
            Transform.Position = hit.Point;
            if (rotationMode == RotationMode.FollowGround && groundFollowTransform.Exists())
            {
                groundFollowTransform.LocalRotation =
                    Quaternion.TurnTowards(
                        groundFollowTransform.LocalRotation, Ground.Tilt(Transform.Forward, hit.Normal), groundRotationSpeed * Time.Delta);
            }
        }
    }

    private void Turn(bool smoothly)
    {
        // Track velocity points towards growing S, so it is reversed for a follower going
        // backwards. FollowDefined ignores this heading and takes the track's rotation in both
        // directions.
        var heading = currentTrackVelocity * Direction;
        // The object itself stays level here, since Place gives the slope to the child.
        if (rotationMode == RotationMode.FollowGround)
            heading = heading.Flat;
        if (rotationMode == RotationMode.None || (rotationMode != RotationMode.FollowDefined && heading.Normalized == Vector3.Zero))
            return;

        var goal = rotationMode == RotationMode.FollowDefined ? currentTrackRotation : Quaternion.Look(heading);
        // Only the yaw changes: angles of (10, 0, 5) with a goal yaw of 90 become (10, 90, 5) when
        // unsmoothed.
        if (rotationMode == RotationMode.RotateY)
        {
            var angles = Transform.EulerAngles;
            Transform.EulerAngles = angles with
            {
                Y = smoothly ? Maths.DampAngle(angles.Y, goal.EulerAngles.Y, ref rotVelocity.Y, interpolationTime) : goal.EulerAngles.Y,
            };
        }
        else
        {
            Transform.Rotation = smoothly
                ? Utility.QuaternionSmoothDamp(Transform.Rotation, goal, ref rotVelocity, ref rotUpVelocity, interpolationTime)
                : goal;
        }
    }
}
