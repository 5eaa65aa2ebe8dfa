/*
 * Keeps an actor busy while the story waits for conditions that are met elsewhere. ExecuteAction
 * resets the state and looks up the actor's components, then Update counts animTimer down and
 * swaps one random entry for the next through SetPlaying. IsActionDone polls the conditions and
 * stops the playing entry once they hold. FinalizeAction and DeinitializeAction stop it too, so
 * whichever way the action ends, Finish clears the shared index.
 */
namespace Daduvu.Game;

/// <summary>Plays one random animation after another, never the same twice running, until its conditions are met.</summary>
public sealed class RepeatAnimationsStoryAction : StoryAction
{
    public StoryCondition?[] finishedConditions = [];
    public bool actorIsPlayer;
    public Animator? actorAnimator;
    public SceneObject? actorObject;
    public float waitBetweenAnimations = 1;
    public Animation[] animations = [];

    private bool hasExecuted, isExecuting;
    /// <summary>
    /// Index of the entry now playing, or -1 for none, which makes SetPlaying do nothing.
    /// </summary>
    private int currentAnimation = -1;
    private float animTimer;
    private PlayerAnimationControl? playerAnim;

    public override void InitializeAction(bool repeated)
    {
        hasExecuted = isExecuting = false;
        if (actorIsPlayer)
            (actorObject, actorAnimator) = (CurrentCharacter.Object, CurrentCharacter.Find<Animator>());
        if (!actorAnimator.Exists())
            this.WarnIfMissing(actorObject, "RepeatAnimationsStoryAction doesn't have an actor set up.");
        this.WarnOnGaps(finishedConditions, "RepeatAnimationsStoryAction has finished condition set to null at index ");
    }

    public override void ExecuteAction()
    {
        (hasExecuted, isExecuting, currentAnimation, animTimer) = (true, animations.Length > 0, -1, waitBetweenAnimations);
        if (animations.Length == 0)
            Log.Warning("RepeatAnimationsStoryAction has no animations to play.", this);

        playerAnim = actorObject.OrNull()?.GetInChildren<PlayerAnimationControl>();
        // An animator that was set beforehand is kept; the search through the actor object is for
        // when there is none.
        actorAnimator = actorAnimator.OrNull() ?? actorObject.OrNull()?.GetInChildren<Animator>();
        this.WarnIfMissing(actorAnimator, "RepeatAnimationsStoryAction couldn't find animator on actor object.");
    }

    /// <summary>The poll that finds the conditions met is what ends the repetition.</summary>
    public override bool IsActionDone()
    {
        // Empty slots are skipped, so with no usable condition the action is done at the first
        // poll after it was executed.
        if (!hasExecuted || Array.Exists(finishedConditions, static condition => condition.Exists() && !condition.IsConditionMet()))
            return false;

        Finish();
        return true;
    }

    public override void FinalizeAction(bool forced)
    {
        Finish();
        base.FinalizeAction(forced);
    }

    public override void DeinitializeAction(bool reset)
    {
        Finish();
        hasExecuted = false;
        base.DeinitializeAction(reset);
    }

    protected override void Update()
    {
        // The timer starts at waitBetweenAnimations, so the first entry also comes after that
        // pause.
        if (!ActionActive || !isExecuting || (animTimer -= Time.Delta) > 0)
            return;

        // The old entry must be stopped before Random overwrites currentAnimation, as SetPlaying
        // finds its entry by that index. The new wait covers the entry and the pause: an animTime
        // of 2.5 with a pause of 1 gives 3.5 seconds.
        SetPlaying(false);
        animTimer = Utility.Random(animations, ref currentAnimation)!.animTime + waitBetweenAnimations;
        SetPlaying(true);
    }

    private void Finish()
    {
        // Stopping comes before the index is cleared, or there would be no entry left to stop. A
        // second call finds -1 and does nothing.
        SetPlaying(false);
        (isExecuting, currentAnimation) = (false, -1);
    }

    private void SetPlaying(bool playing)
    {
        if (currentAnimation < 0)
            return;

        var animation = animations[currentAnimation];
        // An entry with an emote falls back to its animator parameter when the actor has no
        // PlayerAnimationControl.
        if (playerAnim.Exists() && animation.animEmote != EmoteIDs.Undefined)
        {
            if (playing)
                playerAnim.PerformEmote(animation.animEmote, animation.animEmote == EmoteIDs.Dancing);
            else
                playerAnim.CancelEmote();
        }
        else if (animation.animParamIsBool)
        {
            actorAnimator.OrNull()?.SetBool(animation.animParamName, playing);
        }
        else if (playing)
        {
            actorAnimator.OrNull()?.SetTrigger(animation.animParamName);
        }
        else
        {
            // A trigger that the animator has not yet consumed would stay set and could fire
            // during a later entry.
            actorAnimator.OrNull()?.ResetTrigger(animation.animParamName);
        }
    }

    /// <summary>An emote for a character, or else a parameter, with the seconds that it takes.</summary>
    public sealed class Animation
    {
        public string animParamName = "";
        public bool animParamIsBool;
        public EmoteIDs animEmote = EmoteIDs.Undefined;
        public float animTime;
    }
}
