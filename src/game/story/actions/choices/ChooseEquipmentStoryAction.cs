/*
 * Offers clothing that suits the wearer's character type and puts the picked item on.
 * ExecuteAction selects the list for that type and stores it in items, in the same order as the
 * buttons. OnChoice uses the button's index to look the item up there, so the list must stay
 * unchanged while the buttons are shown.
 */
namespace Daduvu.Game;

/// <summary>Lets the child pick something for a character to wear.</summary>
public sealed class ChooseEquipmentStoryAction : ChoiceStoryAction
{
    public bool playerTarget;
    public CharacterEquip? equipment;
    public List<EquipmentChoices> equipmentChoices = [];
    public AudioClip? choiceSound;
    public Vector2 PromptScreenSpaceOffset, PromptViewportOffset;

    private List<EquipItem> items = [];

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        if (playerTarget)
            equipment = CurrentCharacter.Find<CharacterEquip>();
    }

    public override void ExecuteAction()
    {
        var wearer = equipment.OrNull();
        // A missing wearer, an empty type or a type without an entry all give an empty list, for
        // which Offer logs a warning and ends the action.
        items = equipmentChoices.Find(entry => wearer.Exists() && wearer.toyType is not "" && entry.characterType == wearer.toyType)?.choices ?? [];
        Offer(items.ConvertAll(item => new Offered(item.itemIcon, item.analyticEventName)),
            wearer.OrNull()?.Transform, PromptScreenSpaceOffset, PromptViewportOffset);
    }

    protected override void OnChoice(int index)
    {
        // An index outside the list equips nothing but still concludes the choice.
        if (items.ElementAtOrDefault(index) is { } item)
            equipment.PutOn([item.itemID]);
        Conclude(choiceSound);
    }

    /// <summary>What one character is offered.</summary>
    public sealed class EquipmentChoices
    {
        /// <summary>The key of the character's equipment.</summary>
        public string characterType = "";

        public List<EquipItem> choices = [];
    }

    /// <summary>An item of the catalogue, with its picture.</summary>
    public sealed class EquipItem
    {
        public int itemID;
        public Sprite? itemIcon;
        public string analyticEventName = "";
    }
}
