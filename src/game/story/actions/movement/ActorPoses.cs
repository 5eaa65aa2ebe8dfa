namespace Daduvu.Game;

/// <summary>What several actions do to an actor's transform.</summary>
internal static class ActorPoses
{
    public static void TakePoseOf(this Transform actor, Transform place) => (actor.Position, actor.Rotation) = (place.Position, place.Rotation);

    /// <summary>Switches off a track follower that would pull the actor back, with a line in the log if there is one to write.</summary>
    public static void StopFollowingTrack(this Transform actor, string? remark = null)
    {
        if (actor.Get<TrackFollower>() is not { Enabled: true } follower)
            return;

        follower.Enabled = false;
        if (remark is not null)
            Log.Info(remark, actor);
    }
}
