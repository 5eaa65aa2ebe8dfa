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

    private bool resetDone;
    private float shakeTimer;
    private Vector3 initPosition, lastOffset;

    public override void InitializeAction(bool repeated)
    {
        resetDone = false;
        this.ErrorIfMissing(actor, "ShakeStoryAction does not have an actor setup!");
    }

    public override void ExecuteAction() =>
        (resetDone, shakeTimer, lastOffset, initPosition) = (!actor.Exists(), 0, Vector3.Zero, actor.OrNull()?.LocalPosition ?? default);

    public override bool IsActionDone() => resetDone;

    public override void FinalizeAction(bool forced)
    {
        PutBack();
        base.FinalizeAction(forced);
    }

    public override void DeinitializeAction(bool reset)
    {
        PutBack();
        base.DeinitializeAction(reset);
    }

    protected override void Update()
    {
        if (!ActionActive || resetDone)
            return;

        shakeTimer += Time.Delta;
        if (shakeTimer < shakeTime)
            lastOffset = new Vector3(Swing(shakeXlimit, shakeXfrequency), Swing(shakeYlimit, shakeYfrequency), Swing(shakeZlimit, shakeZfrequency));

        var eased = Maths.Clamp01((shakeTimer - shakeTime) / ResetTime);
        resetDone = eased == 1;
        actor.OrNull()?.LocalPosition = initPosition + lastOffset * (1 - eased);
    }

    private float Swing(Vector2 limits, float frequency) => Maths.LerpClamped(limits.X, limits.Y, Maths.PingPong(2 * shakeTimer * frequency, 1));

    /// <summary>A shake that is cut short must not leave its actor standing aside.</summary>
    private void PutBack()
    {
        if (ActionActive && !resetDone)
            actor.OrNull()?.LocalPosition = initPosition;
    }
}
