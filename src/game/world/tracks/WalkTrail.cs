using System.Diagnostics.CodeAnalysis;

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

    /// <summary>The segment that leads on from a point to the next, if there is one. Going left, it is walked in reverse.</summary>
    public bool GetTrack(int currentIndex, bool right, out int destIndex, [NotNullWhen(true)] out Track? track, out Track? camTrack, out bool reverse)
    {
        destIndex = currentIndex + (right ? 1 : -1);
        // A player off the trail has no segment to set out on, though the point to the right of it would be the first.
        if (currentIndex < 0 || destIndex < 0 || destIndex > tracks.Length)
        {
            (destIndex, track, camTrack, reverse) = (-1, null, null, false);
            return false;
        }

        var segment = tracks[right ? currentIndex : currentIndex - 1];
        (track, camTrack, reverse) = (segment.moveTrack, segment.cameraTrack, !right);
        return true;
    }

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

        if (!player.InState<FarmPlayerWalkTrail>() || !GetTrack(player.WalkTrailIndex, right, out var destIndex, out var track, out var camTrack, out var reverse))
            return false;

        player.WalkTrailIndex = destIndex;
        player.SetPath(track, !reverse, camTrack, sliding: false);
        return true;
    }

    public sealed record TrackEntry(Track moveTrack, Track? cameraTrack = null);

    public sealed record IdleEmote(EmoteIDs emoteID, float emoteChance);
}
