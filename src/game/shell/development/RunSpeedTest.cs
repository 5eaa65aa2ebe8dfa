/*
 * Drives a test scene from one slider: RunSpeedTest smooths the chosen speed and writes it each
 * frame to the grounds and runners in its arrays. The other components act on their own copy of
 * the speed, the grounds by moving and the runners by choosing and pacing an animation. A speed
 * set by hand on a listed component is therefore overwritten.
 */
namespace Daduvu.Game;

/// <summary>A bench for matching gaits to speeds: one slider drives a rolling ground and the runners on it.</summary>
public sealed class RunSpeedTest : Component
{
    public float runningSpeed = 1, accelerationTime = 1;
    public TestScrollGround[] scrollingGround = [];
    public RunTestPlayer[] players = [];
    public RunTestUnit[] units = [];
    public float realRunningSpeed, speedVelocity;

    private const float TopSpeed = 10;

    protected override void Update()
    {
        runningSpeed = DevelopmentPanel.Slider(runningSpeed, 0, TopSpeed);
        // speedVelocity carries the smoothing from frame to frame, so it must not be reset or
        // shared with another value.
        realRunningSpeed = Maths.Damp(realRunningSpeed, runningSpeed, ref speedVelocity, accelerationTime);
        foreach (var ground in scrollingGround)
            ground.scrollSpeed = realRunningSpeed;
        foreach (var player in players)
            player.runningSpeed = realRunningSpeed;
        foreach (var unit in units)
            unit.runningSpeed = realRunningSpeed;
    }
}

/// <summary>One of two pieces of ground that roll by without end.</summary>
public sealed class TestScrollGround : Component
{
    public float repeatWidth = 100, scrollSpeed = 10;
    public Vector3 scrollAxis = Vector3.Back;

    protected override void Update()
    {
        Transform.Position += scrollAxis * scrollSpeed * Time.Delta;
        // Jumps back two widths, one for each piece: with a width of 100, a piece at 101 along the
        // axis goes to -99, and the overshoot of 1 is kept so that no gap opens. This holds only
        // for a scrollAxis of length 1.
        if (Vector3.Dot(Transform.Position, scrollAxis) >= repeatWidth)
            Transform.Position -= scrollAxis * repeatWidth * 2;
    }
}

/// <summary>A character that runs on the spot.</summary>
public sealed class RunTestPlayer : Component
{
    public float runningSpeed;
    public PlayerAnimationControl? animControl;

    protected override void Start() => animControl = GetInChildren<PlayerAnimationControl>();

    protected override void Update() => animControl.OrNull()?.Moving(runningSpeed, Time.Delta);
}

/// <summary>Any other animated model that runs on the spot.</summary>
public sealed class RunTestUnit : Component
{
    public Animator? animator;
    public AnimationSettings? animSettings;
    public float runningSpeed, walkBaseVel = 1, runBaseVel = 1;
    public string walkParamName = "walk", runParamName = "run";

    private GaitChoice gait;

    public bool moveIsRunning => gait.IsRunning;

    protected override void Start()
    {
        animator = animator.OrNull() ?? GetInChildren<Animator>();
        animSettings = GetInChildren<AnimationSettings>();
    }

    protected override void Update()
    {
        // Read again every frame, so edits to the settings show at once, and walkBaseVel and
        // runBaseVel set by hand last only where there are no settings.
        if (animSettings.OrNull() is { } settings)
        {
            walkBaseVel = settings.GetBaseAnimationVelocity(walkParamName, out var walk) ? walk : 1;
            runBaseVel = settings.GetBaseAnimationVelocity(runParamName, out var run) ? run : 1;
        }
        if (animator.OrNull() is not { } body)
            return;

        // Follow comes first because the lines below read the gait that it updates. At most one of
        // the two flags is then true, and neither when standing.
        var isMoving = gait.Follow(runningSpeed, Time.Delta);
        body.SetBool(runParamName, isMoving && gait.IsRunning);
        body.SetBool(walkParamName, isMoving && !gait.IsRunning);
        // The ratio compares the ground speed with the speed that the clip was made for: 6 over a
        // base of 3 passes 2. When standing, the last playback speed stays.
        if (isMoving)
            body.Speed = GaitChoice.PlaybackSpeed(runningSpeed / (gait.IsRunning ? runBaseVel : walkBaseVel), gait.IsRunning);
    }
}
