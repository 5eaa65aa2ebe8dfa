namespace Daduvu.UI;

public abstract partial class ListGUI
{
    /// <summary>One entry of a list. Derive from it to give items an order, or to fill their spots in another way.</summary>
    public class ListItem(string text = "", Sprite? sprite = null, ListItemClickDelegate? onClick = null) : IComparable, IComparable<ListItem>
    {
        public string text = text;
        public Sprite? sprite = sprite, focusedSprite;
        public bool enabled = true;
        public bool isChecked;

        /// <summary>The caller's own.</summary>
        public object? tag;

        public ListItemClickDelegate? onClick = onClick;

        public ListGUI? list { get; internal set; }

        public void SetEnabled(bool state)
        {
            enabled = state;
            list.OrNull()?.OnItemsUpdated();
        }

        public void SetChecked(bool state)
        {
            isChecked = state;
            list.OrNull()?.OnItemsUpdated();
        }

        public void ToggleEnabled() => SetEnabled(!enabled);

        public void ToggleCheck() => SetChecked(!isChecked);

        public virtual int CompareTo(object? obj) => obj is ListItem other ? CompareTo(other) : 0;

        public virtual int CompareTo(ListItem? other) => 0;

        /// <summary>Called whenever the item is put on a spot, after the list has filled it.</summary>
        public virtual void OnItemFill(SceneObject itemSlot) { }
    }
}
