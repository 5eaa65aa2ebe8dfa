namespace Daduvu.Game;

/// <summary>Walks along a trail to the point nearest a tap, brakes there, and looks around.</summary>
public sealed class FarmPlayerWalkTrail : OnRailState
{
    private const float PlayerRotationSpeed = 280, MinRotationTime = 6, MaxRotationTime = 10, InterestRange = 10, LookAtCameraChance = 0.15f;
    private const float playerMinSpeed = 0.2f;

    /// <summary>Written while the finger is down, and only when no button lies under it.</summary>
    private const string TouchDownLine = "touch down, legacy block: False";

    private readonly WalkTrail walkTrail;

    /// <summary>Null walks on to the end of the trail.</summary>
    private (int Index, float S)? stopAt;

    private bool hasStopped = true;
    private float currentSpeed, rotationTimer;

    /// <summary>The player's pace when the walk began, kept to its end.</summary>
    private float playerAcceleration = 1.5f, playerMovementSpeed = 1.5f;
    private Transform? rotateTowards;

    public FarmPlayerWalkTrail(WalkTrail walkTrail, int startIndex, float startS)
    {
        this.walkTrail = walkTrail;
        EnterSegment(Maths.Clamp(startIndex, 0, SegmentCount), startS);
    }

    /// <summary>The segment; the number of segments once the far end is reached.</summary>
    public int CurrentIndex { get; private set; }

    public bool IsPathDone => hasStopped || IsAtTrackEnd;

    /// <summary>How much of the segment lies behind, from 0 to 1.</summary>
    public float CurrentT => Maths.Clamp01(CurrentS / currentPath.splinePathLength) is var share && MoveForward ? share : 1 - share;

    private protected override bool DrivesCamera => walkTrail.useCameraTracks;

    private protected override bool HasPassedStop => stopAt is { } stop && (CurrentIndex, CurrentS).CompareTo(stop) * (MoveForward ? 1 : -1) >= 0;

    private static PartyIslandHud? Hud => FarmGUIController.instance.OrNull()?.PartyIslandHud;

    private int SegmentCount => walkTrail.tracks.Length;

    private Vector3 StopPosition => stopAt is { } stop && stop.Index < SegmentCount
        ? walkTrail.tracks[stop.Index].moveTrack.GetWorldPositionAtIndex(stop.S)
        : MoveForward ? walkTrail.tracks[^1].moveTrack.endPos : walkTrail.tracks[0].moveTrack.startPos;

    public void MoveTowards(Vector3 position)
    {
        walkTrail.GetClosest(position, out var index, out var s, out _);
        MoveForward = (index, s).CompareTo((CurrentIndex, CurrentS)) > 0;
        SetStopAt(index, s);
    }

    public void SetStopAt(int index, float trackS)
    {
        RemoveStopAt();
        stopAt = (index, trackS);
    }

    /// <summary>
    /// Walks on to the end of the trail. At the far end it steps back onto the last segment first: a walk back from past it would
    /// come onto that segment's end again once it had gone along it.
    /// </summary>
    public void RemoveStopAt() => (stopAt, hasStopped, rotateTowards, CurrentIndex) = (null, false, null, Math.Min(CurrentIndex, SegmentCount - 1));

    public override void Begin()
    {
        base.Begin();
        (playerAcceleration, playerMovementSpeed) = (player.settings.acceleration, player.settings.walkSpeed);
        Hud.OrNull()?.NavigationEnabled = true;
    }

    public override void End()
    {
        Animation.OrNull()?.animationScale = 1;
        Hud.OrNull()?.NavigationEnabled = false;
    }

    public override void ProcessInput(TouchInfo touch)
    {
        if (TapSequencer.BlockLegacyInput())
            return;

        base.ProcessInput(touch);
        if (touch.down)
            Log.Info(TouchDownLine);
        if (!stopped && PointsAtGround(touch, out var hit))
            MoveTowards(hit.Point);
    }

    public override void Update(float dt)
    {
        var speed = hasStopped ? 0 : Walk(dt);
        if (speed == 0 && hasStopped)
            LookAround(dt);
        Animation.OrNull()?.Moving(speed, dt);
    }

    /// <summary>
    /// A walk keeps its speed, at least the lowest one of braking, when it stops at a point, and sets out with it again;
    /// only a walk that has come to the end of the trail has no speed left.
    /// </summary>
    private float Walk(float dt)
    {
        if (IsAtTrackEnd)
        {
            currentSpeed = 0;
        }
        else
        {
            var distance = Vector3.Distance(playerPosition, StopPosition);
            var mustBrake = distance * playerAcceleration <= currentSpeed * currentSpeed;
            var change = playerAcceleration * dt;
            currentSpeed = mustBrake ? MathF.Max(currentSpeed - change, playerMinSpeed) : MathF.Min(currentSpeed + change, playerMovementSpeed);
        }

        var speed = HasPassedStop ? 0 : Advance(currentSpeed, dt, PlayerRotationSpeed);
        // Walked back to the trail's start with no point to stop at, it stands there rather than walk on the spot.
        var isAtStart = !HasPassedStop && IsAtTrackEnd && !MoveForward && CurrentIndex == 0;
        hasStopped = HasPassedStop || isAtStart;
        if (isAtStart)
            currentSpeed = 0;
        else if (!hasStopped && IsAtTrackEnd)
            EnterSegment(CurrentIndex + (MoveForward ? 1 : -1), MoveForward ? 0 : null);
        return speed;
    }

    /// <param name="s">Null is the segment's end.</param>
    private void EnterSegment(int index, float? s)
    {
        CurrentIndex = index;
        (currentPath, cameraPath) = walkTrail.tracks[Math.Min(index, SegmentCount - 1)];
        CurrentS = s ?? currentPath.splinePathLength;
        if (index == SegmentCount)
            (CurrentS, hasStopped) = (currentPath.splinePathLength, true);
        // A segment without a camera track of its own takes the camera off the last one.
        if (DrivesCamera && Rig.Exists())
            (Rig.currentTrack, Rig.currentTrackPosition) = (cameraPath, CurrentS);
    }

    private void LookAround(float dt)
    {
        if ((rotationTimer -= dt) <= 0 || !rotateTowards.Exists())
        {
            (rotateTowards, rotationTimer) = (PickSomethingToLookAt(), Rng.Range(MinRotationTime, MaxRotationTime));
            PlayRandomIdleEmote();
        }
        if (!rotateTowards.Exists())
            return;

        var direction = rotateTowards.Position - Transform.Position;
        Face(direction.Flat);
        if (direction.Length() > InterestRange && rotateTowards != Rig.OrNull()?.Transform)
            rotateTowards = null;
    }

    private Transform? PickSomethingToLookAt()
    {
        if (!Rig.Exists())
            return null;

        var sights = Rng.Value < LookAtCameraChance
            ? []
            : Scenes.FindAllByTag("PartyInterest").GetWithinRangeAndView(Rig.camera, Transform.Position, InterestRange);
        return Utility.Random(sights)?.Transform ?? Rig.Transform;
    }

    private void PlayRandomIdleEmote()
    {
        if (walkTrail.idleEmotes.Length == 0)
            return;

        var total = 0f;
        foreach (var entry in walkTrail.idleEmotes)
            total += entry.emoteChance;

        // Weights that add up to nothing choose no entry, and so say hello.
        var (draw, share, emote) = (Rng.Value, 0f, EmoteIDs.SayingHi);
        foreach (var entry in walkTrail.idleEmotes)
        {
            if (draw <= (share += entry.emoteChance / total))
            {
                emote = entry.emoteID;
                break;
            }
        }
        Animation.OrNull()?.PerformEmote(emote == EmoteIDs.Undefined ? EmoteIDs.SayingHi : emote);
    }
}
