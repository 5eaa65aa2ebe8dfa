namespace Ulk.Presentation;

/// <summary>One showing of a picker, over a list that stays the caller's and may change meanwhile.</summary>
/// <param name="applyFilter">Narrows the list. From the filter and the index selected so far it gives the new one, or -1 to keep it.</param>
public sealed class PickerController(
    string titleID, int initialSelectedIndex, Func<int> countSelector, Action<int>? itemPicked,
    Func<int, string>? itemTextSelector = null, Action<int, SceneObject>? prepareCustomItem = null, Func<string, int, int>? applyFilter = null)
{
    public string Title { get; } = LT(titleID);
    public int Count => countSelector();
    public int InitialSelectedIndex => initialSelectedIndex;

    public string? ItemText(int index) => IsInRange(index) ? itemTextSelector?.Invoke(index) : "";

    public void PrepareCustomItem(int index, SceneObject itemObject)
    {
        if (IsInRange(index))
            prepareCustomItem?.Invoke(index, itemObject);
    }

    public void OnItemPicked(int index)
    {
        if (IsInRange(index))
            itemPicked?.Invoke(index);
    }

    public int OnFilter(string filter, int previousSelectedIndex) => applyFilter?.Invoke(filter, previousSelectedIndex) ?? -1;

    private bool IsInRange(int index)
    {
        if (index >= 0 && index < Count)
            return true;

        Log.Error("Index out of range.");
        return false;
    }
}
