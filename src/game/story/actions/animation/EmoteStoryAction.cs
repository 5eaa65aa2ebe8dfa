/*
 * Finds the CharacterEmote in the parent each time it is needed, shows or hides its icon on
 * execution, and lets Update count the time until it is hidden and the action is done.
 * Deinitialising destroys the icon, whether or not the time has run out.
 */
namespace Daduvu.Game;

/// <summary>Shows an emote icon over a character. It is done when the icon has gone again, so without a time it never is.</summary>
public sealed class EmoteStoryAction : StoryAction
{
    /// <summary><see cref="MCEmoteIDs.Undefined"/> hides the icon.</summary>
    public MCEmoteIDs emoteID;

    public bool playerIsParent;
    public SceneObject? parent;
    public bool disableAfterTime;
    public float disableTime;

    private float disableTimer;
    private bool doneDisplaying, executedEmote;

    private CharacterEmote? Icon => parent.OrNull()?.GetInChildren<CharacterEmote>();

    public override void InitializeAction(bool repeated)
    {
        doneDisplaying = executedEmote = false;
        // Without a current character the assigned parent is kept.
        if (playerIsParent)
            parent = CurrentCharacter.Object.OrNull() ?? parent;
    }

    public override void ExecuteAction()
    {
        (doneDisplaying, executedEmote, disableTimer) = (false, true, 0);
        // The flags and timer are already set here, so a missing icon does not stop a timed action
        // from finishing.
        var icon = Icon;
        if (!icon.Exists())
            return;

        if (emoteID == MCEmoteIDs.Undefined)
        {
            icon.DeactivateEmoteIcon();
            return;
        }

        icon.ActivateEmoteIcon();
        icon.SetEmote(emoteID);
    }

    public override bool IsActionDone() => doneDisplaying;

    public override void DeinitializeAction(bool reset)
    {
        Icon.OrNull()?.DestroyEmoteIcon();
        doneDisplaying = executedEmote = false;
        base.DeinitializeAction(reset);
    }

    protected override void Update()
    {
        // The timer comes last in the condition, so it advances only after execution and while
        // unfinished. With disableTime 2 and frames of 0.5 seconds, the fourth update hides the
        // icon.
        if (!executedEmote || !disableAfterTime || doneDisplaying || (disableTimer += Time.Delta) < disableTime)
            return;

        Icon.OrNull()?.DeactivateEmoteIcon();
        doneDisplaying = true;
    }
}
