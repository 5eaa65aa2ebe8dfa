/*
 * Works out where the rig stands and what it faces in each camera mode. LateUpdate runs one of the
 * mode methods a frame; it derives a goal from targets, nodes or track, then passes the place to
 * MoveToTarget or Glide and the rotation to Turn, which close the gap step by step. The free mode
 * may then pull the rig in through GetCameraIntersection. Goals and look point stay in fields
 * between frames, so a mode can carry on from what the last frame left.
 */
namespace Daduvu.Game;

public sealed partial class FarmCamera
{
    private const float ZooRange = 35;

    /// <summary>The cosine of the angle within which the camera on a track counts as facing its targets.</summary>
    private const float FacingTargets = 0.8f;

    private Vector3 currentCameraLookPosition, desiredCameraPosition;
    private Quaternion desiredLookRotation = Quaternion.Identity;

    private Transform? FirstNode => CameraControlNodes.Length > 0 ? CameraControlNodes[0].OrNull() : null;
    private Vector3 Lift => Vector3.Up * Settings.CameraHeight;

    /// <summary>
    /// In zones the rig keeps its bearing from the look point and corrects only its distance: at 5
    /// metres on the flat with a CameraDistance of 3, its goal is 3 metres out on the same side,
    /// plus the lift.
    /// </summary>
    private void UpdateFreeCamera()
    {
        // Given stands, it keeps to them: a stand that has gone leaves the camera where it was bound.
        if (CameraControlNodes.Length > 0)
        {
            if (FirstNode.Exists())
                (desiredCameraPosition, desiredLookRotation) = (FirstNode.Position, FirstNode.Rotation);
        }
        else if (GameSettings.CameraSetting == GameSettings.CameraMode.ZONES)
            desiredCameraPosition =
                currentCameraLookPosition + (Transform.Position - currentCameraLookPosition).Flat.Normalized * Settings.CameraDistance + Lift;
        else if (Targets.Length > 0 && Targets[0].target.OrNull() is { } leader)
            desiredCameraPosition = leader.Position - leader.Forward * Settings.CameraDistance + Lift;

        // Set after the goal has been chosen, so the zones measure from the look point of the
        // frame before.
        currentCameraLookPosition = Targets.Length > 0 ? GetTargetsPosition() : Transform.Position + Transform.Forward;
        if (Targets.Length > 0)
            desiredLookRotation = Quaternion.Look(currentCameraLookPosition - Transform.Position);

        // With nothing to look at and nowhere to stand, it goes on to the pose it was last given.
        MoveToTarget(desiredCameraPosition);
        Turn(desiredLookRotation);
        // Has to follow the move, as it shortens the place just reached. The stored goal is left
        // alone, so the rig moves out again once the way is clear.
        if (intersectionTest)
            Transform.Position = GetCameraIntersection(currentCameraLookPosition, Settings.MinimumDistance);
    }

    private void UpdatePointCamera()
    {
        if (!FirstNode.Exists())
            return;

        Turn(Quaternion.Look(GetTargetsPosition() - Transform.Position));
        MoveToTarget(FirstNode.Position + Lift);
    }

    private void UpdateTrackCamera()
    {
        if (!currentTrack.Exists())
            return;

        var (position, rotation) = PoseOnTrack(currentTrack);
        // Glide leaves out MoveToTarget's slowing and height smoothing, which would draw the rig
        // off the track.
        Glide(position);
        Turn(rotation);
    }

    private (Vector3, Quaternion) PoseOnTrack(Track track)
    {
        // The clamped value is written back, so a position set out of range from outside is
        // corrected for later frames too.
        currentTrackPosition = Maths.Clamp(currentTrackPosition, 0, track.path.Length);
        return (track.GetWorldPositionAtIndex(currentTrackPosition), track.GetWorldRotationAtIndex(currentTrackPosition));
    }

    /// <summary>
    /// An override wins over a track, and a track over the nodes. With none of these, or fewer than
    /// two nodes, the rig stays where it is.
    /// </summary>
    private void UpdateRailCamera()
    {
        var focus = GetTargetsPosition();
        if (OverrideControlNodes)
            PlaceBesideRail(focus, railOverride.Position, railOverride.Forward, railOverride.Direction);
        else if (currentTrack.Exists())
            RideTrack(currentTrack, focus);
        else if (CameraControlNodes.Length >= 2 && GetControlNode(focus) is var node)
            PlaceBesideRail(focus, node.position, node.forward, node.right);
    }

    /// <summary>
    /// Estimates how far along the track the targets are from their distances to its two ends, then
    /// glides there. On a straight line between the ends the detour is 0: 3 metres from the start
    /// of a span of 10, with a path length of 11, gives position 3.
    /// </summary>
    private void RideTrack(Track track, Vector3 focus)
    {
        float toStart = Vector3.Distance(focus, track.startPos), toEnd =
            Vector3.Distance(focus, track.endPos), span = Vector3.Distance(track.startPos, track.endPos);
        var detour = MathF.Max(toStart + toEnd - span, 0);
        var along = toStart <= toEnd ? toStart - detour : toStart + detour;
        // A track whose ends meet has no span to divide by, so the rig is held at its start.
        currentTrackPosition = span > Maths.Tiny ? along / span * (track.path.Length - 1) : 0;

        var rise = Settings.TargetControlledHeight
            ? DistanceHeightRatio.Evaluate(Settings.CurveInput(Vector3.Distance(focus, Transform.Position)))
            : 0;
        Glide(PoseOnTrack(track).Item1 + Vector3.Up * rise);

        // Taken after the glide, so it starts from the new place. Flattening both vectors keeps a
        // difference in height out of the test; below 0.8 means more than about 37 degrees off.
        var look = (focus - Transform.Position).Flat.Normalized;
        var isFacingAway = Vector3.Dot(look, Transform.Forward.Flat.Normalized) < FacingTargets;
        Turn(Quaternion.Look(isFacingAway ? look with { Y = Settings.CameraTargetHeightOffset } : look));
    }

    /// <summary>The pose between the node nearest to the targets and the one that was nearest before it.</summary>
    private InterpolatedTransform GetControlNode(Vector3 focus)
    {
        float DistanceTo(int node) => Vector3.Distance(focus, CameraControlNodes[node].Position);

        int best = 0, previous = 0;
        for (var i = 1; i < CameraControlNodes.Length; i++)
        {
            // The old best always has a lower index than the new one, so previous + 1 stays inside
            // the array as long as there are two nodes, which UpdateRailCamera checks.
            if (DistanceTo(i) < DistanceTo(best))
                (previous, best) = (best, i);
        }

        // Grows towards 1 as the targets near the best node: 6 metres from the previous and 2 from
        // the best gives 0.75. The floor avoids dividing by zero.
        var share = DistanceTo(previous) / MathF.Max(DistanceTo(previous) + DistanceTo(best), Maths.Tiny);
        return new InterpolatedTransform(share, CameraControlNodes[previous], CameraControlNodes[previous + 1]);
    }

    /// <summary>
    /// Slides the rail point along the direction to be level with the focus, then sets it off along
    /// the facing axis by the distance.
    /// </summary>
    private void PlaceBesideRail(Vector3 focus, Vector3 railPoint, Vector3 facing, Vector3 direction)
    {
        var toFocus = focus - Transform.Position;
        var ahead = toFocus.ProjectOn(facing);
        float fromCamera = Settings.CurveInput(ahead.Length()), fromRail = Settings.CurveInput((focus - railPoint).ProjectOn(facing).Length());

        var goal = railPoint + (focus - railPoint)
            .ProjectOn(direction) + facing * (Settings.CameraDistance + DistanceDistanceRatio.Evaluate(fromRail));
        // Replaces the height instead of adding to it: a focus at 1 with a CameraHeight of 3 and a
        // curve value of 1 gives 4.
        goal.Y = (Settings.TargetControlledHeight ? focus.Y : goal.Y) + Settings.CameraHeight * DistanceHeightRatio.Evaluate(fromCamera);
        MoveToTarget(goal + direction.Normalized * Settings.CameraSideOffset);

        if (Targets.Length == 0)
            currentCameraLookPosition = Transform.Position + facing + Vector3.Up * Settings.CameraTargetHeightOffset;
        // With targets, the look keeps to the facing axis and only its height follows them, so the
        // rig does not swing sideways. The lead lengthens it, which flattens the pitch.
        Turn(Quaternion.Look(Targets.Length > 0
            ? (ahead + ahead.Normalized * DistanceAngleRatio.Evaluate(fromCamera)) with { Y = toFocus.Y + Settings.CameraTargetHeightOffset }
            : currentCameraLookPosition - Transform.Position));
    }

    private void UpdateZooCamera()
    {
        var focus = GetTargetsPosition();
        (Transform? Node, float Distance) nearest = (null, ZooRange), second = nearest;
        foreach (var node in CameraControlNodes)
        {
            // A missing node counts as standing at the range's edge. The comparisons below are
            // strict, so neither it nor a node farther off is ever picked.
            var distance = node.Exists() ? Vector3.Distance(node.Position, focus) : ZooRange;
            if (distance < nearest.Distance)
                (second, nearest) = (nearest, (node, distance));
            else if (distance < second.Distance)
                second = (node, distance);
        }

        var facing = nearest.Node.OrNull()?.Rotation ?? Quaternion.Identity;
        // The second node has no say until the two distances add up to more than the range: 15 and
        // 27 metres give 42 / 35 - 1, a share of 0.2.
        if (second.Node.Exists())
            facing = Quaternion.SlerpClamped(facing, second.Node.Rotation, (nearest.Distance + second.Distance) / ZooRange - 1);

        var look = Quaternion.Look(focus - Transform.Position);
        MoveToTarget(focus - (facing * Vector3.Forward).Flat.Normalized * Settings.CameraDistance + Lift);
        Turn(look);
    }

    /// <summary>The farthest place towards the rig from which no corner of the near plane is hidden from the target.</summary>
    private Vector3 GetCameraIntersection(Vector3 targetPosition, float minimumDistance)
    {
        var away = (Transform.Position - targetPosition).Normalized;
        var start = targetPosition + away * minimumDistance;
        var clear = Vector3.Distance(Transform.Position, targetPosition) - minimumDistance;
        // The rig is already within the minimum distance, so there is nothing to shorten.
        if (clear <= 0)
            return Transform.Position;

        for (var corner = 0; corner < 4; corner++)
        {
            var offset = camera.ViewportToWorld(new Vector3(corner % 2, corner / 2, camera.Near)) - Transform.Position;
            // Each ray is only as long as the way still clear, so a later corner can shorten the
            // result but not lengthen it.
            if (Physics.Raycast(new Ray(start + offset, away), out var hit, clear, CameraCollisionLayers))
                clear = hit.Distance;
        }
        return start + away * clear;
    }
}
