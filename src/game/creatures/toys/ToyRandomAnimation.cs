/*
 * Runs a chain of delayed calls: enabling starts it, each call plays a random emote from the list
 * and books the next, and disabling breaks it and clears the animator's trigger and looping flag.
 */
namespace Daduvu.Game;

/// <summary>Makes a figure of the menu play an emote now and then, while it is enabled.</summary>
public sealed class ToyRandomAnimation : Component
{
    private const string Trigger = "EmoteTrigger", Id = "EmoteID", Looping = "EmoteLooping";
    private const float ShortestFirstWait = 0.1f, ShortestWait = 2, LongestWait = 4;

    public List<EmoteIDs> emoteSelection = [];

    private Animator? animator;

    protected override void OnEnable()
    {
        animator = Get<Animator>();
        CallLater(NextAnimation, Rng.Range(ShortestFirstWait, LongestWait));
    }

    protected override void OnDisable()
    {
        CancelCalls();
        animator.OrNull()?.ResetTrigger(Trigger);
        animator.OrNull()?.SetBool(Looping, false);
    }

    private void NextAnimation()
    {
        if (emoteSelection.Count > 0 && animator.Exists())
        {
            var emote = Utility.Random(emoteSelection);
            animator.SetTrigger(Trigger);
            animator.SetInt(Id, (int)emote);
            animator.SetBool(Looping, emote == EmoteIDs.Dancing);
        }
        // Booked even when nothing could be played, so emotes added to the list later are still
        // picked up.
        CallLater(NextAnimation, Rng.Range(ShortestWait, LongestWait));
    }
}
