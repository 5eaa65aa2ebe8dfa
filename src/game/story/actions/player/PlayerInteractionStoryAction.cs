/*
 * Adds its conditions to the player's interaction list on execution and takes them out when the
 * area is left, from the same player that was found then.
 */
namespace Daduvu.Game;

/// <summary>Makes a tap on the player activate conditions.</summary>
public sealed class PlayerInteractionStoryAction : SimpleStoryAction
{
    public BoolStoryCondition[] conditions = [];

    private FarmPlayer? farmPlayer;

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        // An empty list skips the search, and with it the warning.
        if (conditions.Length > 0
            && this.WarnIfMissing(farmPlayer = CurrentCharacter.Find<FarmPlayer>(), "Unable to find farm player in PlayerInteractionStoryAction."))
            farmPlayer.interactionActivates.AddRange(conditions);
    }

    public override void DeinitializeAction(bool reset)
    {
        foreach (var condition in conditions)
            farmPlayer.OrNull()?.interactionActivates.Remove(condition);
        base.DeinitializeAction(reset);
    }
}
