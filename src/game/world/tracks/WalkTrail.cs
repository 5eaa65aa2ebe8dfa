namespace Daduvu.Game;

/// <summary>A row of tracks that the player walks. Its points count from 0; segment n joins point n to the next.</summary>
public sealed class WalkTrail : Component
{
    public bool useCameraTracks = true;

    /// <summary>The point at which a player is bound.</summary>
    public int enterIndex;

    public TrackEntry[] tracks = [];
    public IdleEmote[] idleEmotes = [];

    private const float AtPoint = 0.01f;

    public FarmPlayer? currentPlayer { get; private set; }

    public void InitializePlayer(FarmPlayer player) => (currentPlayer, player.WalkTrailIndex) = (player, enterIndex);

    public void DeinitializePlayer(FarmPlayer player) => (currentPlayer, player.WalkTrailIndex) = (null, -1);

    /// <summary>The segment that leads on from a point, or null where there is none. Going left, it is walked in reverse.</summary>
    public TrackEntry? GetTrack(int currentIndex, bool right) =>
        currentIndex < 0 ? null : tracks.ElementAtOrDefault(right ? currentIndex : currentIndex - 1);

    public void GetClosest(Vector3 point, out int resultIndex, out float resultS, out Vector3 resultPoint, int subdivides = 5)
    {
        (resultIndex, resultS, resultPoint) = (-1, 0, point);
        for (var i = 0; i < tracks.Length; i++)
        {
            tracks[i].moveTrack.GetClosest(point, subdivides, out var s, out var closest, searchLast: i == tracks.Length - 1);
            if (i == 0 || Vector3.DistanceSquared(closest, point) < Vector3.DistanceSquared(resultPoint, point))
                (resultIndex, resultS, resultPoint) = (i, s, closest);
        }
    }

    public Vector3 GetClosestPoint(Vector3 point, int subdivides = 5)
    {
        GetClosest(point, out _, out _, out var closest, subdivides);
        return closest;
    }

    public bool MakePlayerWalk(bool right) => PlayerManager.ActivePlayer.Exists() && MakePlayerWalk(PlayerManager.ActivePlayer, right);

    /// <summary>Walks a player that is on the trail to the next point, either way.</summary>
    public bool MakePlayerWalk(FarmPlayer player, bool right)
    {
        // While a switch is pending, the walk that is still stopping is not the one to steer.
        if (!player.stateMachine.stopping && player.GetState<FarmPlayerWalkTrail>() is { } walk)
        {
            var standsOnPoint = walk.IsPathDone && walk.CurrentT is < AtPoint or > 1 - AtPoint;
            var stop = walk.CurrentIndex + (right ? 1 : standsOnPoint ? -1 : 0);
            walk.MoveForward = right;
            walk.SetStopAt(Maths.Clamp(stop, 0, tracks.Length), 0);
            return true;
        }

        if (!player.InState<FarmPlayerWalkTrail>() || GetTrack(player.WalkTrailIndex, right) is not { } segment)
            return false;

        player.WalkTrailIndex += right ? 1 : -1;
        player.SetPath(segment.moveTrack, right, segment.cameraTrack, sliding: false);
        return true;
    }

    public sealed record TrackEntry(Track moveTrack, Track? cameraTrack = null);

    public sealed record IdleEmote(EmoteIDs emoteID, float emoteChance);
}
