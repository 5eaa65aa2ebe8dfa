namespace Daduvu.Game;

/// <summary>Takes some items of a type off a character when the area is entered, and is done for as long as that many are on again.</summary>
public sealed class WaitForEquipItemTypeStoryAction : StoryAction
{
    public string equipmentType = "";
    public int equipmentCount = 1;
    public bool checkPlayer;

    /// <summary>Takes them off again when the area is left.</summary>
    public bool resetEquipment;

    public CharacterEquip? equipment;

    public override void InitializeAction(bool repeated)
    {
        if (checkPlayer)
            equipment = CurrentCharacter.Find<CharacterEquip>() ?? equipment;
        equipment.TakeOff(equipmentType, equipmentCount);
    }

    public override void ExecuteAction() { }

    public override bool IsActionDone() => ActionWasExecuted && equipment.OrNull()?.ToyCustomize?.GetItemCountOfType(equipmentType) >= equipmentCount;

    public override void DeinitializeAction(bool reset)
    {
        if (resetEquipment)
            equipment.TakeOff(equipmentType, equipmentCount);
        base.DeinitializeAction(reset);
    }
}
