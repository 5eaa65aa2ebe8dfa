namespace Daduvu.Game;

/// <summary>A bench for matching gaits to speeds: one slider drives a rolling ground and the runners on it.</summary>
public sealed class RunSpeedTest : Component
{
    public float runningSpeed = 1, accelerationTime = 1;
    public TestScrollGround[] scrollingGround = [];
    public RunTestPlayer[] players = [];
    public RunTestUnit[] units = [];

    private const float TopSpeed = 10;

    private float realRunningSpeed, speedVelocity;

    protected override void Update()
    {
        runningSpeed = DevelopmentPanel.Slider(runningSpeed, 0, TopSpeed);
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
        if (Vector3.Dot(Transform.Position, scrollAxis) >= repeatWidth)
            Transform.Position -= scrollAxis * repeatWidth * 2;
    }
}

/// <summary>A character that runs on the spot.</summary>
public sealed class RunTestPlayer : Component
{
    public float runningSpeed;

    protected override void Update() => GetInChildren<PlayerAnimationControl>()?.Moving(runningSpeed, Time.Delta);
}

/// <summary>Any other animated model that runs on the spot.</summary>
public sealed class RunTestUnit : Component
{
    public float runningSpeed;
    public string walkParamName = "walk", runParamName = "run";

    private GaitChoice gait;

    protected override void Update()
    {
        if (GetInChildren<Animator>() is not { } animator)
            return;

        var isMoving = gait.Follow(runningSpeed, Time.Delta);
        animator.SetBool(runParamName, isMoving && gait.IsRunning);
        animator.SetBool(walkParamName, isMoving && !gait.IsRunning);
        if (!isMoving)
            return;

        var madeFor = GetInChildren<AnimationSettings>() is { } settings
            && settings.GetBaseAnimationVelocity(gait.IsRunning ? runParamName : walkParamName, out var speed)
            ? speed
            : 1;
        animator.Speed = GaitChoice.PlaybackSpeed(runningSpeed / madeFor, gait.IsRunning);
    }
}
