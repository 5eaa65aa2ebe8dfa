/*
 * Resolves the wearer in InitializeAction, then strips it in ExecuteAction through Dressing's
 * Change, which does nothing if there is no character or it has no customize data.
 */
namespace Daduvu.Game;

/// <summary>Takes off all that a character wears, or one item for each type that is listed.</summary>
public sealed class UnequipStoryAction : SimpleStoryAction
{
    public bool playerEquipment;
    public CharacterEquip? equipment;
    public bool unequipAll = true;
    public List<string> unequipSlots = [];

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        if (playerEquipment)
            equipment = CurrentCharacter.Find<CharacterEquip>();
        this.WarnIfMissing(equipment, "UnequipStoryAction requires equipment set up!");
        if (!unequipAll && unequipSlots.Count == 0)
            Log.Warning("UnequipStoryAction doesn't unequip anything right now.", this);
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        // Change reloads the character once, after this callback has gone through the whole list.
        // A type that is listed twice is asked for twice, one item each time.
        equipment.Change(worn =>
        {
            if (unequipAll)
                worn.UnequipAll();
            else
                unequipSlots.ForEach(slot => worn.UnequipItemsWithType(slot, 1));
        });
    }
}
