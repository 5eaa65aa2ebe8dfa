/*
 * Holds what one character wears, with its size and texture, and keeps these within limits. Worn
 * items sit in one list in the order they were put on, and making room removes from its front. The
 * most of each type comes from CustomizeItems, whose catalogue the holder loads on waking, before
 * it starts an empty record. Changing a record shows nothing by itself; CharacterEquip puts the
 * items on when it reloads.
 */
namespace Daduvu.Game;

/// <summary>What one character wears, and how it is sized and painted.</summary>
public sealed class CustomizeData
{
    public const float MinScale = 0.75f, MaxScale = 1.15f;

    /// <summary>The oldest first.</summary>
    private readonly List<CustomizeItems.Item> equippedItems = [];

    public float Scale { get; set => field = Maths.Clamp(value, MinScale, MaxScale); } = 1;
    public int TextureIndex { get; set; }
    public bool IsCustomized => MathF.Abs(1 - Scale) > 0.01f || TextureIndex != 0 || equippedItems.Count > 0;

    /// <summary>
    /// Hands out a copy, so a caller can go through it while items are put on or taken off.
    /// </summary>
    public CustomizeItems.Item[] GetEquippedItems() => [.. equippedItems];

    public int[] GetEquippedItemIDs() => [.. equippedItems.Select(item => item.id)];

    public bool HasItemEquipped(CustomizeItems.Item item) => equippedItems.Contains(item);

    public int GetItemEquippedCount() => equippedItems.Count;

    public int GetItemCountOfType(string? type) => equippedItems.Count(item => item.type == type);

    /// <summary>Makes room by taking off the oldest of the same type.</summary>
    public void EquipItem(CustomizeItems.Item item)
    {
        // The added one leaves a place for the newcomer: with two of type "orlima" worn, 2 - 2 + 1
        // takes off one. An unlisted type has a most of 0, so all its items go.
        UnequipItemsWithType(item.type, GetItemCountOfType(item.type) - CustomizeItems.GetTypeMaxCount(item.type) + 1);
        if (!HasItemEquipped(item))
            equippedItems.Add(item);
    }

    public void ToggleEquipItem(CustomizeItems.Item item)
    {
        if (!equippedItems.Remove(item))
            EquipItem(item);
    }

    public void UnequipItem(CustomizeItems.Item item) => equippedItems.Remove(item);

    public void UnequipAll() => equippedItems.Clear();

    /// <summary>
    /// The type is tested first, so the count falls only on a match; zero or less removes nothing.
    /// </summary>
    public void UnequipItemsWithType(string? type, int count) => equippedItems.RemoveAll(item => item.type == type && count-- > 0);

    public void UnequipUneligibleItems(string toyType) => equippedItems.RemoveAll(item => !item.CanToyUseItem(toyType));

    public void Validate(string toyType)
    {
        TextureIndex = Maths.Clamp(TextureIndex, 0, byte.MaxValue);
        for (var index = 0; index < CustomizeItems.itemTypes.Count; index++)
        {
            var type = CustomizeItems.itemTypes[index];
            UnequipItemsWithType(type, GetItemCountOfType(type) - CustomizeItems.itemTypeMaxCount[index]);
        }
        UnequipUneligibleItems(toyType);
    }
}

/// <summary>Gives a character its record of what it wears.</summary>
public sealed class CustomizeDataHolder : Component
{
    public CustomizeData customizeData = new();

    public CustomizeData Data
    {
        get => customizeData;
        set => customizeData = value;
    }

    protected override void Wake()
    {
        CustomizeItems.Load();
        customizeData = new CustomizeData();
    }
}
