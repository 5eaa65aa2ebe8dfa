namespace Daduvu.Game;

/// <summary>Moves the camera along a track. On a track that loops it is never done.</summary>
public sealed class MoveCameraStoryAction : StoryAction
{
    /// <summary>When empty, the game's camera rig.</summary>
    public SceneObject? cameraObject;

    public Track? track;

    /// <summary>Metres a second.</summary>
    public float MovementSpeed = 1, minSpeed = 0.1f;

    /// <summary>The search for each frame's point goes along the track by this much for each second, at most <see cref="maxSteps"/> times.</summary>
    public float stepSize = 0.01f;

    public int maxSteps = 500;
    public bool useAcceleration;
    public float acceleration = 1, deacceleration = 1;
    public bool restoreCameraMode;
    public GameSettings.CameraMode restoreToCameraMode = GameSettings.CameraMode.RAIL;

    /// <summary>Outlives a run, so that a second run sets off at the speed that the first ended with.</summary>
    private float currentSpeed;

    private float currentTrackPosition;

    /// <summary>How far along the track the last frame went.</summary>
    private float sVelocity;

    private FarmCamera? camera;
    private Vector3 position;
    private bool moving, finished;

    public override void InitializeAction(bool repeated)
    {
        (moving, finished, position, currentTrackPosition) = (false, false, Vector3.Zero, 0);
        if (!cameraObject.Exists())
            cameraObject = GlobalFarmManagers.instance.OrNull()?.farmCamera.OrNull()?.SceneObject;
    }

    public override void ExecuteAction()
    {
        finished = !this.WarnIfMissing(track, "MoveCameraStoryAction has no track to follow.");
        if (!track.Exists())
            return;

        (currentTrackPosition, position) = (0, track.GetWorldPositionAtIndex(0));
        camera = cameraObject.OrNull()?.GetInChildren<FarmCamera>();
        if (camera.Exists())
            (GameSettings.CameraSetting, camera.currentTrack, camera.currentTrackPosition) = (GameSettings.CameraMode.TRACK, track, 0);
        moving = true;
    }

    public override bool IsActionDone() => finished;

    public override void DeinitializeAction(bool reset)
    {
        moving = finished = false;
        base.DeinitializeAction(reset);
    }

    protected override void Update()
    {
        if (!ActionActive || !moving || !track.Exists())
            return;

        currentSpeed = useAcceleration ? NextSpeed(track) : MovementSpeed;
        Advance(track, currentSpeed * Time.Delta);
        camera.OrNull()?.currentTrackPosition = currentTrackPosition;
        if (currentTrackPosition < track.splinePathLength)
            return;

        if (restoreCameraMode)
            GameSettings.CameraSetting = restoreToCameraMode;
        (moving, finished) = (false, true);
    }

    private float NextSpeed(Track path)
    {
        var brakeTime = currentSpeed / deacceleration;
        var hasRoom = Vector3.Distance(position, path.endPos) > currentSpeed * brakeTime
            || path.splinePathLength - currentTrackPosition >= sVelocity * brakeTime;
        return hasRoom
            ? Maths.MoveTowards(currentSpeed, MathF.Max(MovementSpeed, currentSpeed), acceleration * Time.Delta)
            : Maths.MoveTowards(currentSpeed, MathF.Min(minSpeed, currentSpeed), deacceleration * Time.Delta);
    }

    private void Advance(Track path, float distance)
    {
        var (from, before) = (position, currentTrackPosition);
        for (var step = 0; step < maxSteps && Vector3.Distance(from, position) < distance; step++)
        {
            currentTrackPosition = path.WrapS(currentTrackPosition + Time.Delta * stepSize);
            position = path.GetWorldPositionAtIndex(currentTrackPosition);
        }
        sVelocity = currentTrackPosition - before;
    }
}
