/*
 * Resolves the wearer in InitializeAction, then hands it with the ids and the character to copy to
 * Dressing's PutOn, which equips and reloads.
 */
namespace Daduvu.Game;

/// <summary>Dresses a character: first in all that another wears, then in items of the catalogue.</summary>
public sealed class EquipStoryAction : SimpleStoryAction
{
    public bool playerEquipment;
    public CharacterEquip? equipment;
    public List<int> equipItemIDs = [];
    public CharacterEquip? copyEquipment;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        // The lookup replaces whatever was set in the field.
        if (playerEquipment)
            equipment = CurrentCharacter.Find<CharacterEquip>();
        this.WarnIfMissing(equipment, "EquipStoryAction requires equipment set up!");
        // An empty id list is fine as long as there is somebody to copy.
        if (equipItemIDs.Count == 0)
            this.WarnIfMissing(copyEquipment, "EquipStoryAction doesn't equip anything right now.");
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        equipment.PutOn(equipItemIDs, copyEquipment);
    }
}
