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

    private bool checkConditions, conditionsMet;

    public override void InitializeAction(bool repeated)
    {
        if (checkPlayer)
            equipment = CurrentCharacter.Find<CharacterEquip>() ?? equipment;
        (checkConditions, conditionsMet) = (false, false);
        equipment.TakeOff(equipmentType, equipmentCount);
    }

    public override void ExecuteAction() => checkConditions = true;

    public override bool IsActionDone() => conditionsMet;

    public override void DeinitializeAction(bool reset)
    {
        if (resetEquipment)
            equipment.TakeOff(equipmentType, equipmentCount);
        (checkConditions, conditionsMet) = (false, false);
        base.DeinitializeAction(reset);
    }

    /// <summary>Counted anew in each frame, so that an item taken off again before the stage moves on holds it back.</summary>
    protected override void Update()
    {
        if (checkConditions && equipment.OrNull()?.ToyCustomize is { } worn)
            conditionsMet = worn.GetItemCountOfType(equipmentType) >= equipmentCount;
    }
}
