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

    private float currentTrackPosition, currentSpeed;

    /// <summary>How far along the track the last frame went.</summary>
    private float sVelocity;

    private FarmCamera? camera;
    private Vector3 position;
    private bool finished;

    public override void InitializeAction(bool repeated) => finished = false;

    public override void ExecuteAction()
    {
        finished = !this.WarnIfMissing(track, "MoveCameraStoryAction has no track to follow.");
        if (!track.Exists())
            return;

        (currentTrackPosition, currentSpeed, sVelocity, position) = (0, 0, 0, track.GetWorldPositionAtIndex(0));
        camera = cameraObject.Exists() ? cameraObject.GetInChildren<FarmCamera>() : GlobalFarmManagers.instance.OrNull()?.farmCamera;
        if (camera.Exists())
            (GameSettings.CameraSetting, camera.currentTrack, camera.currentTrackPosition) = (GameSettings.CameraMode.TRACK, track, 0);
    }

    public override bool IsActionDone() => finished;

    protected override void Update()
    {
        if (!ActionActive || finished || !track.Exists())
            return;

        currentSpeed = useAcceleration ? NextSpeed(track) : MovementSpeed;
        Advance(track, currentSpeed * Time.Delta);
        camera.OrNull()?.currentTrackPosition = currentTrackPosition;
        finished = currentTrackPosition >= track.splinePathLength;
        if (finished && restoreCameraMode)
            GameSettings.CameraSetting = restoreToCameraMode;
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
