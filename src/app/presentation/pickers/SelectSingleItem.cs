namespace Ulk.Presentation;

/// <summary>
/// A wheel of rows that comes to rest with one in the middle, which is the selection. A row's position counts from 0 downwards, and on
/// an endless wheel runs past both ends of the list; the entry that it shows is then its position wrapped into the list.
/// </summary>
public sealed partial class SelectSingleItem : Component
{
    /// <summary>A button whose element gives the height of a row.</summary>
    public SceneObject itemTemplate = null!;

    public UiText titleText = null!;
    public UiButton doneButton = null!;

    /// <summary>Unclamped, with its pivot in its middle.</summary>
    public ScrollViewWithEvents contentScroll = null!;

    /// <summary>Units a second: the speed below which the wheel starts to settle, that of settling, and that of a glide to a chosen row.</summary>
    public float snapScrollVelocityTreshold = 500, autoSnapVelocity = 100, snapVelocity = 500;

    public float itemSpacing = 11;
    public AudioClip? selectItemAudio;
    public bool endlessScrolling;
    public UiInput? filterInput;

    private int itemCount;
    private int absoluteSelectedIndex;

    /// <summary>The rows in or next to the window, which are all that exist.</summary>
    private int absoluteMinimumIndex, absoluteMaximumIndex;

    /// <summary>The row that a glide is heading for.</summary>
    private int? snapToIndex;

    /// <summary>Whoever owns the entries.</summary>
    public interface ISelectionCallback
    {
        int GetItemCount();
        void PrepareItemAtIndex(int index, SceneObject item);
        void OnItemClicked(int index, SceneObject item);
        void OnDoneClicked(int index, SceneObject? item);

        /// <returns>The entry to select, or -1 to leave the wheel where it is.</returns>
        int OnFilterItems(string filter, int previousSelectedIndex);
    }

    public ISelectionCallback? Callback { get; set; }
    public string? Title { get => titleText.Text; set => titleText.Text = value; }
    public string Filter { get => filterInput.OrNull()?.Text ?? ""; set => filterInput.OrNull()?.Text = value; }
    public float ContentOffset { get => contentScroll.Offset; set => contentScroll.Offset = value; }
    public float ViewportHeight => contentScroll.Viewport.Size.Y;
    public float ItemHeight => itemTemplate.Require<UiElement>().Size.Y;
    public float ItemHeightWithSpacing => ItemHeight + itemSpacing;

    /// <summary>Glides there while the wheel is in sight, and else jumps.</summary>
    public void SetSelectedItemIndex(int selectedItemIndex, bool forceImmediate)
    {
        var glides = SceneObject.IsActive && !forceImmediate;
        (absoluteSelectedIndex, snapToIndex) = (selectedItemIndex, glides ? selectedItemIndex : null);
        contentScroll.JumpTo(glides ? ContentOffset : selectedItemIndex * ItemHeightWithSpacing);
    }

    public void ApplyFilter(string filter)
    {
        if (Callback is null)
            return;

        var selected = Callback.OnFilterItems(filter, WrapIndex(absoluteSelectedIndex));
        itemCount = Callback.GetItemCount();
        RecycleAllItems();
        if (selected != -1)
            SetSelectedItemIndex(WrapIndex(selected), forceImmediate: true);
    }

    protected override void Wake()
    {
        contentScroll.WheelStep = ItemHeightWithSpacing;
        doneButton.Clicked += () => Callback?.OnDoneClicked(WrapIndex(absoluteSelectedIndex), items.GetValueOrDefault(absoluteSelectedIndex));
        filterInput.OrNull()?.Changed += ApplyFilter;
    }

    protected override void OnEnable()
    {
        itemCount = Callback?.GetItemCount() ?? 0;
        ApplyFilter(Filter);
    }

    protected override void Update()
    {
        itemCount = Callback?.GetItemCount() ?? 0;
        doneButton.Interactable = itemCount > 0;
        if (contentScroll.IsBeingDragged)
            snapToIndex = null;
        if (!endlessScrolling)
            ClampContentScrolling();

        CalculateVisibleIndices();
        RecycleItems(absoluteMinimumIndex, absoluteMaximumIndex);
        PrepareItems();
    }

    protected override void LateUpdate()
    {
        if (snapToIndex is { } row)
            SnapToIndex(row);
        else
            SnapToSelectedItem();
    }

    private int WrapIndex(int row) => itemCount == 0 ? 0 : (row % itemCount + itemCount) % itemCount;

    private void ClampContentScrolling()
    {
        var lastRow = Math.Max(0, itemCount - 1);
        var held = Maths.Clamp(ContentOffset, 0, lastRow * ItemHeightWithSpacing);
        if (held != ContentOffset)
            contentScroll.JumpTo(held);
        if (snapToIndex > lastRow)
            snapToIndex = lastRow;
    }

    private void CalculateVisibleIndices()
    {
        var middle = (int)MathF.Round(ContentOffset / ItemHeightWithSpacing);
        if (middle != absoluteSelectedIndex && snapToIndex is null)
            PlaySelectSound();
        absoluteSelectedIndex = middle;

        absoluteMinimumIndex = (int)MathF.Floor((ContentOffset - ViewportHeight / 2) / ItemHeightWithSpacing);
        absoluteMaximumIndex = (int)MathF.Ceiling((ContentOffset + ViewportHeight / 2) / ItemHeightWithSpacing);
        if (!endlessScrolling || itemCount == 0)
            (absoluteMinimumIndex, absoluteMaximumIndex) = (Math.Max(absoluteMinimumIndex, 0), Math.Min(absoluteMaximumIndex, itemCount - 1));
    }

    private void SnapToSelectedItem()
    {
        if (!contentScroll.IsBeingDragged && MathF.Abs(contentScroll.Velocity) < snapScrollVelocityTreshold)
            MoveTowards(absoluteSelectedIndex, autoSnapVelocity);
    }

    private void SnapToIndex(int row)
    {
        if (!MoveTowards(row, snapVelocity))
            return;

        (absoluteSelectedIndex, snapToIndex) = (row, null);
        PlaySelectSound();
    }

    /// <returns>Whether the row is now in the middle.</returns>
    private bool MoveTowards(int row, float speed)
    {
        var target = row * ItemHeightWithSpacing;
        contentScroll.JumpTo(Maths.MoveTowards(ContentOffset, target, speed * Time.UnscaledDelta));
        return ContentOffset == target;
    }

    private void PlaySelectSound()
    {
        if (selectItemAudio.Exists())
            SceneObject.GetOrAdd<AudioSource>().PlayOneShot(selectItemAudio);
    }
}
