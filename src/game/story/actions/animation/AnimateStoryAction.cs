/*
 * Applies paramUpdates to an animator on execution and, on deinitialisation, resets those marked
 * for it. The animator is the assigned one, or is found in actorObject at execution, or on the
 * action's own object in Start. Whatever is found is stored in actorAnimator, so later runs reuse
 * it.
 */
namespace Daduvu.Game;

/// <summary>Sets parameters of an actor's animator.</summary>
public sealed class AnimateStoryAction : SimpleStoryAction
{
    /// <summary>When empty, looked for in <see cref="actorObject"/>, or without that on the action's own object.</summary>
    public Animator? actorAnimator;

    public SceneObject? actorObject;
    public ParameterUpdate[] paramUpdates = [];

    public enum ParamType { Trigger, Boolean, Integer, Float }

    public override Color SchemeColor => new(0.46f, 0.11f, 1);

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        // The search waits until execution and is repeated at the next one if it found nothing.
        // Without an animator the updates are skipped, yet the action still counts as done.
        if (!actorAnimator.Exists() && actorObject.Exists())
            this.ErrorIfMissing(actorAnimator = actorObject.GetInChildren<Animator>(),
                "AnimateAction actor need Animator component. None was find on the actor object.");
        if (actorAnimator.Exists())
            Array.ForEach(paramUpdates, update => update.Apply(actorAnimator));
    }

    public override void DeinitializeAction(bool reset)
    {
        // Runs before each repeat as well as on leaving, and does not check whether the action has
        // executed.
        if (actorAnimator.Exists())
            Array.ForEach(paramUpdates, update => update.Reset(actorAnimator));
        base.DeinitializeAction(reset);
    }

    protected override void Start()
    {
        // With an actorObject set, the search is left to ExecuteAction, so the action's own
        // animator is not taken by mistake.
        if (!actorAnimator.Exists() && !actorObject.Exists())
            this.ErrorIfMissing(actorAnimator = GetInChildren<Animator>(), "AnimateAction actor need Animator component.");
    }

    /// <summary>One parameter with the value of its type.</summary>
    public sealed class ParameterUpdate
    {
        /// <summary>
        /// Selects which one of the value fields below is used; a trigger uses none of them.
        /// </summary>
        public ParamType paramType;
        public string paramName = "";
        public bool paramBool;
        public int paramInt;
        public float paramFloat;

        /// <summary>Lets <see cref="Reset"/> undo it.</summary>
        public bool resetParam;

        public void Apply(Animator animator)
        {
            switch (paramType)
            {
                case ParamType.Trigger: animator.SetTrigger(paramName); break;
                case ParamType.Boolean: animator.SetBool(paramName, paramBool); break;
                case ParamType.Integer: animator.SetInt(paramName, paramInt); break;
                case ParamType.Float: animator.SetFloat(paramName, paramFloat); break;
            }
        }

        public void Reset(Animator animator)
        {
            if (!resetParam)
                return;

            switch (paramType)
            {
                // Withdraws a trigger that no transition has consumed yet.
                case ParamType.Trigger: animator.ResetTrigger(paramName); break;
                // Sets the opposite of the applied value, not the value from before: an update
                // that set true leaves false.
                case ParamType.Boolean: animator.SetBool(paramName, !paramBool); break;
                // Numbers go back to 0, whatever they were before the update.
                case ParamType.Integer: animator.SetInt(paramName, 0); break;
                case ParamType.Float: animator.SetFloat(paramName, 0); break;
            }
        }
    }
}
