/*
 * Runs a flight of the camera rig along a track, from the splash to the handover at the end.
 * TrackCameraExecuter adds a TrackCamera to the rig's object and holds it at the beginning with no
 * speed until Execute; its Update turns taps into speed or a skip. TrackCamera disables the rig
 * while it flies, then leaves its last pose as the rig's rail override, notifies the receiver and
 * destroys itself.
 */
namespace Daduvu.Game;

/// <summary>Flies the camera rig along a track, with the interface out of sight, and tells its receiver when it has arrived.</summary>
public sealed class TrackCamera : TrackFollower
{
    public float cameraFov = 70;

    protected override void Start()
    {
        // The rig is disabled first, as its LateUpdate would draw the field of view back to its
        // own settings.
        var rig = Require<FarmCamera>();
        (rig.Enabled, rig.camera.FieldOfView) = (false, cameraFov);
        GUICamera.SetState(false);
    }

    protected override void Advance()
    {
        UpdateMovement();
        // Read after the movement, so a flight that arrives in this frame does not also use up the
        // back key.
        var isSkipped = !ReachedEnd && Input.BackPressed;
        if (isSkipped)
        {
            GeneralInitialization.TakeBackKey();
            TeleportToEnd();
        }
        // The skip is tested as well, so that the ending runs in the same frame.
        if (!ReachedEnd && !isSkipped)
            return;

        // The rig stays disabled: the receiver decides when it takes over.
        GUICamera.SetState(true);
        // In rail mode this pose goes before the rig's track and nodes until the override is
        // switched off.
        Get<FarmCamera>().OrNull()?.SetOverride(Transform.Position, Transform.Forward, Vector3.Right, overrideActive: true);
        eventReceiver.OrNull()?.Send("OnFinishedCameraTrack", this);
        Destroy();
    }
}

/// <summary>Starts a camera flight once the splash has gone. Each tap speeds it up, and the fourth skips it.</summary>
public sealed class TrackCameraExecuter : Component
{
    public bool startOnAwake, constantSpeed, useAcceleration;
    public FarmCamera? farmCamera;
    public Track? track;
    public float cameraFov = 70, speed = 1, minSpeed = 0.1f, stepSize = 0.01f, minStepSize = 0.01f, acceleration = 1, deacceleration = 1;
    public SceneObject? eventReceiver;
    public TrackFollower.Event[] events = [];

    /// <summary>
    /// Three taps multiply the speed by 3, 9 and 27 in all. The count is compared before it is
    /// raised, so the fourth tap finds 3 and skips.
    /// </summary>
    private const int SpeedingTaps = 3;
    private const float TapSpeedFactor = 3, TapAccelerationFactor = 6;

    private TrackCamera? trackCamera;
    private int mousePressCount;

    /// <summary>
    /// Without a rig no flight is added, and Execute and Update then do nothing.
    /// </summary>
    public void InitCamera()
    {
        farmCamera = farmCamera.OrNull() ?? Camera.Main.OrNull()?.GetInParents<FarmCamera>();
        trackCamera = farmCamera.OrNull()?.SceneObject.Add(new TrackCamera
        {
            cameraFov = cameraFov,
            track = track,
            speed = 0,
            minSpeed = 0,
            stepSize = stepSize,
            minStepSize = minStepSize,
            constantSpeed = constantSpeed,
            useAcceleration = useAcceleration,
            acceleration = acceleration,
            deacceleration = deacceleration,
            eventReceiver = eventReceiver,
            events = events,
            rotationMode = TrackFollower.RotationMode.FollowDefined,
        });
        trackCamera.OrNull()?.TeleportToBeginning();
    }

    /// <summary>
    /// Releases the waiting flight. When startOnAwake is off, it has to be called from elsewhere,
    /// after InitCamera.
    /// </summary>
    public void Execute()
    {
        if (trackCamera.Exists())
            (trackCamera.speed, trackCamera.minSpeed) = (speed, minSpeed);
    }

    protected override void Start() => StartRoutine(FlyAfterSplash());

    protected override void Update()
    {
        if (!Input.PointerDown || Splash.IsActive || !trackCamera.Exists() || trackCamera.ReachedEnd)
            return;

        if (mousePressCount++ >= SpeedingTaps)
        {
            trackCamera.TeleportToEnd();
            return;
        }

        trackCamera.speed *= TapSpeedFactor;
        trackCamera.acceleration *= TapAccelerationFactor;
        trackCamera.deacceleration *= TapAccelerationFactor;
    }

    private IEnumerator FlyAfterSplash()
    {
        // Set up before the wait, so that the camera already stands at the beginning of the track
        // when the splash goes.
        InitCamera();
        yield return Wait.Until(() => !Splash.IsActive);
        if (startOnAwake)
            Execute();
    }
}
