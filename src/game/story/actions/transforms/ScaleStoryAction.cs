/*
 * Moves an actor's scale from what it is at ExecuteAction to targetScale, a step in each
 * LateUpdate, until timer reaches scaleTime and IsActionDone turns true.
 */
namespace Daduvu.Game;

/// <summary>Grows or shrinks an actor over time.</summary>
public sealed class ScaleStoryAction : StoryAction
{
    public bool actorIsPlayer;
    public Transform? actor;
    public Vector3 targetScale = Vector3.One;
    public float scaleTime = 1;
    public Curve scaleCurve = Curve.EaseInOut;

    private bool scalingDone;
    private float timer;
    private Vector3 startScale;

    public override void InitializeAction(bool repeated)
    {
        scalingDone = false;
        if (actorIsPlayer)
            actor = CurrentCharacter.Transform;
        this.WarnIfMissing(actor, "ScaleStoryAction doesn't have an actor to scale.");
    }

    /// <summary>
    /// With a scaleTime of zero or less, or no actor, the action is done at once, which also keeps
    /// LateUpdate from dividing by zero.
    /// </summary>
    public override void ExecuteAction()
    {
        (timer, scalingDone) = (0, scaleTime <= 0 || !actor.Exists());
        if (scalingDone)
            actor.OrNull()?.LocalScale = targetScale;
        else
            startScale = actor!.LocalScale;
    }

    public override bool IsActionDone() => scalingDone;

    protected override void LateUpdate()
    {
        if (!ActionActive || scalingDone)
            return;

        timer += Time.Delta;
        scalingDone = timer >= scaleTime;
        // With scaleTime 2 and timer 0.5, the curve is read at 0.25. The last step may overshoot,
        // say to 2.1, and is clamped to 1.
        actor.OrNull()?.LocalScale = Vector3.LerpClamped(startScale, targetScale, scaleCurve.Evaluate(Maths.Clamp01(timer / scaleTime)));
    }
}
