namespace Ulk.Presentation.Picker;

/// <summary>
/// A picker whose rows the caller fills. The back key closes it without a choice, which is the only way out of a search that found
/// nothing to pick.
/// </summary>
public class CustomItemPickerView : BaseView<PickerController>, SelectSingleItem.ISelectionCallback
{
    public SelectSingleItem selector = null!;

    public override bool IsOverlay => true;

    public override void OnRebindData() { }

    public override void OnDataChanged(PickerController? data)
    {
        // The title at each showing, since one view serves every list of its kind; a search stays, and narrows the new list too.
        (selector.Callback, selector.Title) = (this, data?.Title);
        selector.SetSelectedItemIndex(data?.InitialSelectedIndex ?? 0, forceImmediate: false);
        selector.RecycleAllItems();
    }

    public int GetItemCount() => Controller?.Count ?? 0;

    public virtual void PrepareItemAtIndex(int index, SceneObject item) => Controller?.PrepareCustomItem(index, item);

    public void OnItemClicked(int index, SceneObject item) { }

    public void OnDoneClicked(int index, SceneObject? item)
    {
        Controller?.OnItemPicked(index);
        Hide();
    }

    public virtual int OnFilterItems(string filter, int previousSelectedIndex) => previousSelectedIndex;

    protected override void OnBackButton() => Hide();
}

/// <summary>A picker of plain texts.</summary>
public sealed class PickerView : CustomItemPickerView
{
    public override void PrepareItemAtIndex(int index, SceneObject item) => item.GetInChildren<UiText>()?.Text = Controller?.ItemText(index);
}

/// <summary>A picker with a field that narrows its list.</summary>
public sealed class FilteredItemPickerView : CustomItemPickerView
{
    public override int OnFilterItems(string filter, int previousSelectedIndex) => Controller?.OnFilter(filter, previousSelectedIndex) ?? -1;
}
