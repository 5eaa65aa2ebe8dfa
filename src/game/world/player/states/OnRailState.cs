namespace Daduvu.Game;

/// <summary>What the states share that move the character along a track themselves, with the camera on a track of its own or beside it.</summary>
public abstract class OnRailState : PlayerState
{
    /// <summary>The track is felt out in steps of this much S a second.</summary>
    private const float stepSize = 0.01f;

    private const int MostSteps = 500;

    /// <summary>On the track, before the character is put on the ground.</summary>
    private protected Vector3 playerPosition;

    /// <summary>On the ground, where the character stood a frame ago.</summary>
    private Vector3 lastPlayerPosition;

    private protected Track currentPath = null!;
    private protected Track? cameraPath;

    public float CurrentS { get; private protected set; }
    public bool MoveForward { get; set; } = true;

    private protected static FarmCamera? Rig => GlobalFarmManagers.instance.OrNull()?.farmCamera;

    private protected bool IsAtTrackEnd => MoveForward ? CurrentS >= currentPath.splinePathLength : CurrentS <= 0;

    private protected virtual bool DrivesCamera => true;
    private protected virtual bool HasPassedStop => false;

    public override void Begin()
    {
        TakeOverFromAgent();
        if (DrivesCamera && cameraPath.Exists() && Rig.Exists())
        {
            (GameSettings.CameraSetting, Rig.currentTrack, Rig.currentTrackPosition) = (GameSettings.CameraMode.TRACK, cameraPath, CurrentS);
            Rig.ResetSmoothingParameters();
        }
        Transform.Position = playerPosition = currentPath.GetWorldPositionAtIndex(CurrentS);
        SnapPlayerToGround(interpolate: false);
        lastPlayerPosition = Transform.Position;
    }

    /// <returns>The speed that was made along the ground.</returns>
    private protected float Advance(float speed, float dt, float? turnSpeed = null)
    {
        var offset = Vector3.Zero;
        for (var step = 0; step < MostSteps && offset.Length() < speed * dt && (step == 0 || !(HasPassedStop || IsAtTrackEnd)); step++)
        {
            CurrentS = currentPath.WrapS(CurrentS + (MoveForward ? stepSize : -stepSize) * dt);
            offset = currentPath.GetWorldPositionAtIndex(CurrentS) - playerPosition;
        }

        Transform.Position = playerPosition += offset;
        SnapPlayerToGround(interpolate: false);
        Face(Transform.Position - lastPlayerPosition, turnSpeed);
        lastPlayerPosition = Transform.Position;
        if (DrivesCamera && Rig.Exists())
            MoveCamera(Rig, offset.Flat.Normalized);
        return offset.Flat.Length() / dt;
    }

    /// <summary>The rig was put on the camera track as the ride began or reached it; a track that another gives it meanwhile is kept.</summary>
    private void MoveCamera(FarmCamera rig, Vector3 direction)
    {
        if (cameraPath.Exists())
            rig.currentTrackPosition = CurrentS;
        else if (direction != Vector3.Zero)
            rig.SetOverride(playerPosition, -Vector3.Cross(direction, Vector3.Up), direction, overrideActive: true);
    }
}

/// <summary>Runs or slides along a track, either way. It stays at the end until someone switches it.</summary>
public sealed class FarmPlayerRail : OnRailState
{
    private const float StandingSpeed = 0.01f;

    private readonly CharacterAnimationMode animationMode;

    public FarmPlayerRail(Track movementPath, bool moveForward, CharacterAnimationMode animationMode, Track? cameraPath)
    {
        (currentPath, MoveForward, this.animationMode, this.cameraPath) = (movementPath, moveForward, animationMode, cameraPath);
        CurrentS = moveForward ? 0 : movementPath.splinePathLength;
    }

    public enum CharacterAnimationMode { WALKING, SLIDING }

    public bool IsPathDone => IsAtTrackEnd;

    /// <summary>The walking speed when the rail set out, kept to its end.</summary>
    private float playerMovementSpeed = 1.5f;

    public override void Begin()
    {
        base.Begin();
        playerMovementSpeed = player.settings.walkSpeed;
        if (animationMode == CharacterAnimationMode.SLIDING)
            Animation.OrNull()?.Slide(withSmoke: true);
    }

    public override void Update(float dt)
    {
        var speed = Advance(playerMovementSpeed, dt);
        if (animationMode == CharacterAnimationMode.WALKING)
            RunOrIdle(speed, StandingSpeed);
    }

    public override void End()
    {
        if (animationMode != CharacterAnimationMode.SLIDING)
            return;

        Animation.OrNull()?.StopSlide();
        if (player is not FarmPlayer slider)
            return;

        slider.SlidingParticles.SetPlaying(false);
        if (slider.avatar.OrNull()?.current.OrNull()?.Get<AudioSource>() is { IsPlaying: true } source && source.Clip == slider.SlidingSound)
            source.Stop();
    }
}
