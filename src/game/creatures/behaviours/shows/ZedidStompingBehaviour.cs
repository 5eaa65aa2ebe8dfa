/*
 * Adds an animation and a camera shake to the growing. The shake is written into a camera
 * configuration that several stompers may share, so two static collections track them: Stompers
 * holds those under way, Calm the values to put back. OnStart registers the stomper and overwrites
 * the shake; OnEnd removes it, and the last one to leave restores what Calm holds.
 */
namespace Daduvu.Game;

/// <summary>Grows, and stomps so that the camera shakes.</summary>
public sealed class ZedidStompingBehaviour : GrowingBehaviour
{
    /// <summary>How each shaken camera configuration was before the first of its stompers began.</summary>
    private static readonly Dictionary<FarmCamera.CameraConfiguration, Shake> Calm = new(ReferenceEqualityComparer.Instance);

    private static readonly List<ZedidStompingBehaviour> Stompers = [];

    public string animationID = "stomping";
    public Animator? zedidAnimator;
    public float stompingTime = 4;
    public Vector2 shakeFrequency = Vector2.One;
    public float shakeIntensity = 1;
    public bool shakeInterpolate;

    public override bool IsOnGround => true;

    protected override float BigTime => stompingTime;

    /// <summary>Towards the rig, which holds still while the shake moves the camera in it.</summary>
    protected override Quaternion Facing => Quaternion.Look((Rig.Position - transform.Position).Flat);

    private Transform Rig => GlobalFarmManagers.instance.OrNull()?.farmCamera.OrNull()?.Transform ?? me.mainCamera.Transform;

    protected override void OnStart()
    {
        base.OnStart();
        zedidAnimator.OrNull()?.SetBool(animationID, true);
        SetCameraShake();
    }

    protected override void OnEnd()
    {
        ResetCameraShake();
        zedidAnimator.OrNull()?.SetBool(animationID, false);
    }

    /// <summary>
    /// Static fields outlive the objects they refer to, so they are emptied here; no saved shake is
    /// applied.
    /// </summary>
    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        Calm.Clear();
        Stompers.Clear();
    }

    private void SetCameraShake()
    {
        // Registered before the camera is looked up, so a stomper without a farm camera still
        // counts in ResetCameraShake.
        Stompers.Add(this);
        if (GlobalFarmManagers.instance.OrNull()?.farmCamera.OrNull()?.CurrentCameraSettings is not { } camera)
            return;

        // TryAdd keeps the first entry; a second stomper would otherwise save the first one's
        // shake as the calm state. The newest shake wins: after intensities 1 and 3, it stays at 3
        // until both have ended.
        Calm.TryAdd(camera, new Shake(camera.ShakeEnabled, camera.ShakeFrequency, camera.ShakeIntensity, camera.ShakeInterpolate));
        new Shake(true, shakeFrequency, shakeIntensity, shakeInterpolate).ApplyTo(camera);
    }

    private void ResetCameraShake()
    {
        Stompers.Remove(this);
        if (Stompers.Count > 0)
            return;

        // There can be more than one entry, as the current configuration may differ from one
        // stomper's start to the next.
        foreach (var (camera, shake) in Calm)
            shake.ApplyTo(camera);
        Calm.Clear();
    }

    private sealed record Shake(bool IsOn, Vector2 Frequency, float Intensity, bool Interpolates)
    {
        public void ApplyTo(FarmCamera.CameraConfiguration camera) =>
            (camera.ShakeEnabled, camera.ShakeFrequency, camera.ShakeIntensity, camera.ShakeInterpolate) = (IsOn, Frequency, Intensity, Interpolates);
    }
}
