/*
 * Holds the items, the page and the selection, and redraws when they change. Changes to the items
 * go through Refresh, which sorts if asked and ends in OnItemsUpdated; that clamps the page,
 * updates the page bar and refills the spots. A new selection only refills the spots. Items may be
 * added before Wake, since Refresh waits until the spots exist.
 */
namespace Daduvu.UI;

/// <summary>Told of a click on its item.</summary>
public delegate void ListItemClickDelegate();

/// <summary>Told of a click on any item of a list.</summary>
public delegate void ListItemIndexClickDelegate(int itemIndex, ListGUI.ListItem item);

/// <summary>A grid of spots that shows one page of a longer list of items at a time.</summary>
public abstract partial class ListGUI : SwipeControl
{
    public ListItem[] initialItems = [];

    /// <summary>Keeps the items in the order of their own comparison.</summary>
    public bool sorted;

    public bool sortAscending = true;
    public TextRenderer? pageNumberText;
    public SceneObject? nextPageButton, previousPageButton;

    /// <summary>
    /// An entry may be null; it still counts and takes up an index.
    /// </summary>
    private List<ListItem?> items = [];
    private int currentPage = 1, selectedIndex = -1;
    private bool isInitialized;

    public int ItemCount => items.Count;
    public int ItemsPerPage { get; set; }
    /// <summary>
    /// Rounds up: at 16 per page, 16 items make 1 page and 17 make 2. The test for 0 avoids a
    /// division by zero before set-up.
    /// </summary>
    public int PageCount => ItemsPerPage == 0 ? 0 : (ItemCount - 1) / ItemsPerPage + 1;
    /// <summary>
    /// Null for -1 and for an index past the end.
    /// </summary>
    public ListItem? SelectedItem => items.ElementAtOrDefault(selectedIndex);

    /// <summary>Counted from 1.</summary>
    public int CurrentPage
    {
        get => currentPage;
        set
        {
            // May be out of range for a moment; OnItemsUpdated clamps it before anything is drawn.
            currentPage = value;
            OnItemsUpdated();
        }
    }

    /// <summary>-1 for none.</summary>
    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            if (value == selectedIndex)
                return;

            // With 5 items, 99 selects index 4; in an empty list every value ends at -1.
            selectedIndex = Maths.Clamp(value, -1, ItemCount - 1);
            OnSelectionChanged();
        }
    }

    private int FirstOnPage => ItemsPerPage * (currentPage - 1);

    public ListItem? GetItem(int index) => items[Checked(index)];

    public void AddItem(ListItem? item)
    {
        items.Add(Adopt(item));
        Refresh();
    }

    public void SetItem(int index, ListItem? item)
    {
        items[Checked(index)] = Adopt(item);
        Refresh();
    }

    public void RemoveItemAt(int index) => RemoveItemRange(index, 1);

    public void RemoveItemRange(int index, int count)
    {
        // Checked runs first, so a bad index is reported before a bad count. With 10 items and
        // index 8, a count of 3 exceeds the 2 left and throws.
        if (count > ItemCount - Checked(index) || count < 0)
            throw new ArgumentOutOfRangeException(nameof(count), count, "There is less elements left in this list than you tried to remove.");
        if (count == 0)
            return;

        items.RemoveRange(index, count);
        Refresh();
    }

    /// <summary>
    /// Removes the first match only; null removes the first null entry.
    /// </summary>
    public bool RemoveItem(ListItem? item) => RemoveFound(items.IndexOf(item));

    /// <summary>
    /// Equals compares boxed values by content, so a number used as a tag is found by an equal
    /// number.
    /// </summary>
    public bool RemoveItemWithTag(object? tag) => tag is not null && RemoveFound(items.FindIndex(item => tag.Equals(item?.tag)));

    public void ClearItems()
    {
        items.Clear();
        currentPage = 1;
        Refresh();
    }

    /// <summary>Items that compare equal keep their order.</summary>
    public void Sort()
    {
        // The order comes from ListItem.CompareTo, whose base version returns 0 and so changes
        // nothing unless a derived item overrides it. Null entries come first when ascending, last
        // when descending.
        items = [.. sortAscending ? items.Order() : items.OrderDescending()];
        OnItemsUpdated();
    }

    public void NextPage()
    {
        if (currentPage < PageCount)
            CurrentPage++;
    }

    public void PreviousPage()
    {
        if (currentPage > 1)
            CurrentPage--;
    }

    /// <summary>Redraws the page bar and the spots.</summary>
    public void OnItemsUpdated()
    {
        var pages = Math.Max(PageCount, 1);
        // Removing items can leave the page past the end, so it is clamped before FirstOnPage is
        // used to fill the spots.
        currentPage = Maths.Clamp(currentPage, 1, pages);
        pageNumberText.OrNull()?.Text = $"{currentPage} / {pages}";
        previousPageButton.OrNull()?.SetActive(currentPage > 1);
        nextPageButton.OrNull()?.SetActive(currentPage < pages);
        UpdateItemSpots();
    }

    protected virtual void OnSelectionChanged() => UpdateItemSpots();

    protected override void OnSwipeMotion(SwipeData swipe)
    {
        if (swipe.swipeType == SwipeType.Right)
            PreviousPage();
        else if (swipe.swipeType == SwipeType.Left)
            NextPage();
    }

    private int Checked(int index) => index >= 0 && index < ItemCount
        ? index
        : throw new ArgumentOutOfRangeException(nameof(index), index, "The index is out of range of this list.");

    /// <summary>
    /// The back reference lets SetEnabled and SetChecked on the item redraw this list.
    /// </summary>
    private ListItem? Adopt(ListItem? item)
    {
        item?.list = this;
        return item;
    }

    private bool RemoveFound(int index)
    {
        if (index >= 0)
            RemoveItemAt(index);
        return index >= 0;
    }

    private void Refresh()
    {
        if (!isInitialized)
            return;

        // Sort redraws by itself, so each branch draws once.
        if (sorted)
            Sort();
        else
            OnItemsUpdated();
    }
}
