namespace Daduvu.Game;

/// <summary>
/// Keeps a moving actor's legs in step with the ground that it covers: through the player's animation control, or else a plain animator.
/// </summary>
internal sealed class Stride
{
    private const string RunningParameter = "isRunning";

    private Vector3 lastPosition;

    public PlayerAnimationControl? PlayerAnim { get; set; }
    public Animator? Animator { get; set; }

    public void Begin(Transform actor) => lastPosition = actor.Position;

    /// <summary>Metres since the last call.</summary>
    public float Measure(Transform actor)
    {
        var distance = Vector3.Distance(lastPosition, actor.Position);
        lastPosition = actor.Position;
        return distance;
    }

    public void Animate(float distance, float baseVelocity)
    {
        if (PlayerAnim.Exists())
            PlayerAnim.Moving(distance / Time.Delta, Time.Delta);
        else
            Animator.OrNull()?.Speed = distance / Time.Delta / baseVelocity;
    }

    /// <param name="running">Null leaves the running flag alone.</param>
    public void SetWalking(string parameter, bool walking, bool? running)
    {
        if (parameter is "" || PlayerAnim.Exists() || !Animator.Exists())
            return;

        if (running is { } isRunning)
            Animator.SetBool(RunningParameter, isRunning);
        Animator.SetBool(parameter, walking);
    }

    public void End(bool toIdle)
    {
        if (!PlayerAnim.Exists())
            Animator.OrNull()?.Speed = 1;
        else if (toIdle)
            PlayerAnim.Idle();
    }
}
