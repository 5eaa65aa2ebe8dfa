namespace Daduvu.UI;

public abstract partial class ListGUI
{
    public bool canClickOnDisabledItems;

    /// <summary>Needs <see cref="draggingCamera"/>, and spots whose buttons report every phase of a touch.</summary>
    public bool allowItemDragging;

    public Camera? draggingCamera;
    public ListItemIndexClickDelegate? onClickItem;

    private bool draggingItem;

    /// <summary>Its Z stays that of the press.</summary>
    private Vector3 lastDragPos;

    /// <summary>The event of every spot's button. A tap ends the drag first, since the drag's end may change the item or the list.</summary>
    public void OnButtonPress(Button.Event ev)
    {
        if (ev.touch is not { tap: false } touch)
        {
            EndDrag();
            if (ItemIndexOf(ev.data) is >= 0 and var index)
                Click(index);
        }
        else if (touch.endTouch)
        {
            EndDrag();
        }
        else if (allowItemDragging && touch.beginTouch && ItemIndexOf(ev.data) is >= 0 and var index)
        {
            (draggingItem, lastDragPos) = (true, touch.position);
            OnItemDragStart(index, touch.position);
        }
    }

    protected virtual void OnItemPressed(int itemIndex) => SelectedIndex = itemIndex;

    protected virtual void OnItemDragStart(int itemIndex, Vector3 position) { }
    protected virtual void OnItemDragUpdate(Vector3 position) { }
    protected virtual void OnItemDragEnd() { }

    protected override void Update()
    {
        base.Update();
        if (!draggingItem || Input.Touches.Count == 0 || !draggingCamera.Exists())
            return;

        var position = draggingCamera.ScreenToWorld(Input.Touches[0].Position.WithZ(0)) with { Z = lastDragPos.Z };
        if (position == lastDragPos)
            return;

        lastDragPos = position;
        OnItemDragUpdate(position);
    }

    /// <summary>The item on a spot, or -1 if there is none that may be touched.</summary>
    private int ItemIndexOf(string spotNumber) =>
        int.TryParse(spotNumber, out var spot) && spot >= 0 && spot < ItemsPerPage
        && items.ElementAtOrDefault(FirstOnPage + spot) is { } item && (item.enabled || canClickOnDisabledItems)
            ? FirstOnPage + spot
            : -1;

    private void Click(int index)
    {
        var item = items[index]!;
        OnItemPressed(index);
        item.onClick?.Invoke();
        onClickItem?.Invoke(index, item);
    }

    private void EndDrag()
    {
        if (!draggingItem)
            return;

        draggingItem = false;
        OnItemDragEnd();
    }
}
