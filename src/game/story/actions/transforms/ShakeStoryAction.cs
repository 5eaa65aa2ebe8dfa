namespace Daduvu.Game;

/// <summary>Shakes an actor where it stands, and eases it back to its place.</summary>
public sealed class ShakeStoryAction : StoryAction
{
    public const float ResetTime = 0.25f;

    public Transform? actor;
    public float shakeTime = 2;

    /// <summary>The least and the greatest offset along each axis.</summary>
    public Vector2 shakeXlimit = new(-1, 1), shakeYlimit = new(-1, 1), shakeZlimit = new(-1, 1);

    /// <summary>Cycles a second.</summary>
    public float shakeXfrequency = 1, shakeYfrequency = 1, shakeZfrequency = 1;

    private bool isShaking, shakingDone, resetDone;
    private float shakeTimer;
    private Vector3 initPosition, resetStartPos;

    public override void InitializeAction(bool repeated)
    {
        (isShaking, shakingDone, resetDone) = (false, false, false);
        this.ErrorIfMissing(actor, "ShakeStoryAction does not have an actor setup!");
    }

    public override void ExecuteAction() =>
        (isShaking, shakingDone, resetDone, shakeTimer, initPosition) = (true, false, false, 0, actor.OrNull()?.LocalPosition ?? default);

    public override bool IsActionDone() => isShaking && shakingDone && resetDone;

    public override void FinalizeAction(bool forced)
    {
        PutBack();
        base.FinalizeAction(forced);
    }

    public override void DeinitializeAction(bool reset)
    {
        PutBack();
        (isShaking, shakingDone, resetDone) = (false, false, false);
        base.DeinitializeAction(reset);
    }

    protected override void Update()
    {
        if (!ActionActive || !isShaking || resetDone)
            return;

        shakeTimer += Time.Delta;
        if (!shakingDone)
            Shake();
        else if (shakeTimer < ResetTime)
            actor.OrNull()?.LocalPosition = Vector3.Lerp(resetStartPos, initPosition, shakeTimer / ResetTime);
        else
        {
            actor.OrNull()?.LocalPosition = initPosition;
            resetDone = true;
        }
    }

    /// <summary>The frame in which the shaking ends leaves the actor where it is; the way back starts in the next.</summary>
    private void Shake()
    {
        if (shakeTimer < shakeTime)
        {
            var offset = new Vector3(Swing(shakeXlimit, shakeXfrequency), Swing(shakeYlimit, shakeYfrequency), Swing(shakeZlimit, shakeZfrequency));
            actor.OrNull()?.LocalPosition = initPosition + offset;
            return;
        }

        (shakingDone, shakeTimer, resetStartPos) = (true, 0, actor.OrNull()?.LocalPosition ?? initPosition);
    }

    private float Swing(Vector2 limits, float frequency) => Maths.LerpClamped(limits.X, limits.Y, Maths.PingPong(2 * shakeTimer * frequency, 1));

    /// <summary>A shake that is cut short must not leave its actor standing aside.</summary>
    private void PutBack()
    {
        if (ActionActive && isShaking && !resetDone)
            actor.OrNull()?.LocalPosition = initPosition;
    }
}
