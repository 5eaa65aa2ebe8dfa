namespace Daduvu.Game;

/// <summary>Changes what a character wears, and shows it at once. Without a character these do nothing.</summary>
internal static class Dressing
{
    /// <summary>An id that the catalogue lacks is passed over.</summary>
    public static void PutOn(this CharacterEquip? wearer, IEnumerable<int> itemIds, CharacterEquip? copyFrom = null)
    {
        if (!wearer.Exists())
            return;

        if (wearer.ToyCustomize is null)
            wearer.Reload();
        foreach (var item in (copyFrom.OrNull()?.ToyCustomize?.GetEquippedItems().ToArray() ?? []).Concat(itemIds.Select(CustomizeItems.GetItem)))
        {
            if (item is not null)
                wearer.ToyCustomize?.EquipItem(item);
        }
        wearer.Reload();
    }

    public static void TakeOff(this CharacterEquip? wearer, string itemType, int count) =>
        wearer.Change(worn => worn.UnequipItemsWithType(itemType, count));

    public static void Change(this CharacterEquip? wearer, Action<CustomizeData> change)
    {
        if (!wearer.Exists() || wearer.ToyCustomize is not { } worn)
            return;

        change(worn);
        wearer.Reload();
    }
}
