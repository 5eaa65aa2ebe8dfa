namespace Daduvu.Game;

/// <summary>
/// The world camera's rig. Late in each frame it places itself by <see cref="GameSettings.CameraSetting"/>;
/// the camera is its child, and only takes the field of view and the shake.
/// </summary>
public sealed partial class FarmCamera : Component
{
    /// <summary>Fixed stands, or the nodes of a rail in order.</summary>
    public Transform[] CameraControlNodes = [];

    public CameraTarget[] Targets = [];
    public CameraConfiguration defaultSettings = new();
    public Track? currentTrack;
    public float currentTrackPosition;

    /// <summary>Whether the free modes pull the camera in before what would come between it and its targets.</summary>
    public bool intersectionTest;

    public LayerMask CameraCollisionLayers;

    /// <summary>The rail's direction until a node gives one; every rail that places the camera has a node, an override or a track.</summary>
    public Vector3 RailCameraMovementVector = Vector3.Right;

    // Each is read from 0 to 1: a factor of the speed, a lead of the look, a factor of the height, and an added distance.
    public Curve DistanceSpeedRatio = Curve.Constant(1), DistanceAngleRatio = Curve.Constant(0);
    public Curve DistanceHeightRatio = Curve.Constant(1), DistanceDistanceRatio = Curve.Constant(0);

    private const float FovSmoothTime = 1, FovSnapGap = 0.1f, ShakeSmoothTime = 0.5f, FullSpeedDistance = 7;

    private CameraConfiguration? overrideSettings;
    private (Vector3 Position, Vector3 Forward, Vector3 Direction) railOverride;

    /// <summary>Set while a focus is on.</summary>
    private CameraTarget[]? targetsBeforeFocus;

    /// <summary>Each configuration that a focus has narrowed, with the view it had before: an area's may take over in mid-focus.</summary>
    private readonly Dictionary<CameraConfiguration, float> fovsBeforeFocus = [];
    private Vector3 smoothShake, smoothMovement, smoothRotFwd, smoothRotUp;
    private float smoothFov;

    public Camera camera { get; private set; } = null!;

    /// <summary>The camera's own transform, which takes the shake.</summary>
    public Transform CameraTransform { get; private set; } = null!;

    /// <summary>Callers may change it in place.</summary>
    public CameraConfiguration CurrentCameraSettings => overrideSettings ?? defaultSettings;

    public bool OverrideControlNodes { get; set; }

    private CameraConfiguration Settings => CurrentCameraSettings;

    /// <summary>Null goes back to the rig's own.</summary>
    public void OverrideSettings(CameraConfiguration? settings) => overrideSettings = settings;

    /// <summary>Gives the rail mode a point, a facing axis and a direction in place of its track and nodes.</summary>
    public void SetOverride(Vector3 overridePosition, Vector3 overrideForward, Vector3 overrideRail, bool overrideActive) =>
        (railOverride, OverrideControlNodes) = ((overridePosition, overrideForward, overrideRail), overrideActive);

    public void Follow(Transform target) => Targets = [new CameraTarget(target, 1)];

    /// <summary>
    /// Looks between the first target and this one, closely enough that something of that height fills the view.
    /// Null ends it, and gives back the view of each configuration that it narrowed.
    /// </summary>
    public void SetCameraFocus(Transform? target, float height)
    {
        if (target.Exists())
        {
            targetsBeforeFocus ??= Targets;
            fovsBeforeFocus.TryAdd(Settings, Settings.CameraFOV);
            Targets = [new CameraTarget(Targets.Length > 0 ? Targets[0].target : target, 0.5f), new CameraTarget(target, 0.5f)];
            Settings.CameraFOV = 2 * MathF.Atan2(height / 2, Vector3.Distance(Transform.Position, target.Position)) * Maths.RadToDeg;
        }
        else if (targetsBeforeFocus is { } targets)
        {
            (Targets, targetsBeforeFocus) = (targets, null);
            foreach (var (settings, fov) in fovsBeforeFocus)
                settings.CameraFOV = fov;
            fovsBeforeFocus.Clear();
        }
    }

    /// <summary>After a jump, so that no old speed carries over.</summary>
    public void ResetSmoothingParameters() => smoothMovement = smoothRotFwd = smoothRotUp = Vector3.Zero;

    public void ForceTrackCameraPosition()
    {
        if (GameSettings.CameraSetting == GameSettings.CameraMode.TRACK && currentTrack.Exists())
            (Transform.Position, Transform.Rotation) = PoseOnTrack(currentTrack);
    }

    protected override void Wake() => CameraTransform = (camera = GetInChildren<Camera>()!).Transform;

    protected override void LateUpdate()
    {
        var snapsFov = ScreenFade.IsFaded || MathF.Abs(camera.FieldOfView - Settings.CameraFOV) <= FovSnapGap;
        camera.FieldOfView = snapsFov ? Settings.CameraFOV : Maths.Damp(camera.FieldOfView, Settings.CameraFOV, ref smoothFov, FovSmoothTime);
        switch (GameSettings.CameraSetting)
        {
            case GameSettings.CameraMode.FREE or GameSettings.CameraMode.ZONES: UpdateFreeCamera(); break;
            case GameSettings.CameraMode.SET_POINT: UpdatePointCamera(); break;
            case GameSettings.CameraMode.RAIL: UpdateRailCamera(); break;
            case GameSettings.CameraMode.TRACK: UpdateTrackCamera(); break;
            case GameSettings.CameraMode.ZOO: UpdateZooCamera(); break;
        }
        UpdateShaking();
    }

    private void UpdateShaking()
    {
        var phase = Settings.ShakeFrequency * Time.Now;
        var offset = Settings.ShakeEnabled ? new Vector3(MathF.Cos(phase.X), MathF.Sin(phase.Y), 0) * Settings.ShakeIntensity : Vector3.Zero;
        CameraTransform.LocalPosition = Settings is { ShakeEnabled: true, ShakeInterpolate: false }
            ? offset
            : Vector3.Damp(CameraTransform.LocalPosition, offset, ref smoothShake, ShakeSmoothTime);
    }

    /// <remarks>
    /// A target that has been destroyed counts for nothing, its weight too: were its weight to divide the others,
    /// the camera would be drawn towards the middle of the world.
    /// </remarks>
    private Vector3 GetTargetsPosition()
    {
        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var entry in Targets)
        {
            if (entry.active && entry.target.Exists())
                (sum, total) = (sum + entry.target.Position * entry.weight, total + entry.weight);
        }
        return (total > 0 ? sum / total : Vector3.Zero) + Vector3.Up * Settings.CameraTargetHeightOffset;
    }

    /// <summary>Without smoothing it slows as it comes near, and more so in height.</summary>
    private void MoveToTarget(Vector3 goal)
    {
        var from = Transform.Position;
        desiredCameraPosition = goal;
        Glide(goal, DistanceSpeedRatio.Evaluate(Maths.Clamp01(Vector3.Distance(from, goal) / FullSpeedDistance)));
        if (!Settings.CameraSmoothMovement)
            Transform.Position = Transform.Position with { Y = float.Lerp(from.Y, Transform.Position.Y, Settings.CameraHeightSmoothing) };
    }

    private void Glide(Vector3 goal, float speedFactor = 1) => Transform.Position = Settings.CameraSmoothMovement
        ? Vector3.Damp(Transform.Position, goal, ref smoothMovement, Settings.CameraMovementTime)
        : Vector3.MoveTowards(Transform.Position, goal, speedFactor * Settings.CameraMovementSpeed * Time.Delta);

    private void Turn(Quaternion goal)
    {
        desiredLookRotation = goal;
        Transform.Rotation = Settings.CameraSmoothRotation
            ? Utility.QuaternionSmoothDamp(Transform.Rotation, goal, ref smoothRotFwd, ref smoothRotUp, Settings.CameraRotationTime)
            : Quaternion.TurnTowards(Transform.Rotation, goal, Settings.CameraRotationSpeed * Time.Delta);
    }

    /// <summary>Something that the camera looks at, and how much it counts among the others.</summary>
    public sealed class CameraTarget(Transform? target, float weight, bool active = true)
    {
        public Transform? target = target;
        public float weight = weight;
        public bool active = active;
    }
}
