/*
 * Builds the grid of spots and fills it with the items of the current page. Wake checks the grid's
 * size and calls SetupList, which copies the template once per cell, takes in the initial items
 * and draws the first time. After that the spots are reused: a change of page, items or selection
 * ends in UpdateItemSpots, which puts other items on the same objects. A changed grid size needs
 * RebuildList.
 */
namespace Daduvu.UI;

public abstract partial class ListGUI
{
    public int itemsPerRow = 4, itemsPerColumn = 4;

    /// <summary>Its descendants named "selected" and "checked" show those states.</summary>
    public SceneObject itemSpotTemplate = null!;

    public Transform? placeItemsUnder;

    /// <summary>To the right, and downwards.</summary>
    public Vector2 offsetBetweenItem = new(10, 10);

    public Vector3 itemSpotScale = Vector3.One;

    /// <summary>Leaves the spots' contents to <see cref="ListItem.OnItemFill"/>.</summary>
    public bool customItemFilling;

    public Sprite? notFoundSprite;
    public Color selectedItemColor = Color.FromBytes(255, 235, 4);
    public Color defaultItemColor = Color.White;
    public Color disabledItemColor = Color.Gray with { A = 0.2f };

    /// <summary>
    /// A spot's position here is also the number in its button's data.
    /// </summary>
    private readonly List<ItemSpot> itemSpots = [];

    /// <summary>Makes the spots anew, after the grid has changed.</summary>
    public void RebuildList()
    {
        foreach (var spot in itemSpots)
            spot.Root.Destroy();
        itemSpots.Clear();
        SetupList();
    }

    /// <summary>
    /// Fills row by row: with 4 per row, index 6 gives y = 1 and x = 2.
    /// </summary>
    protected virtual void CalculateRowCol(int index, out int x, out int y) => (y, x) = Math.DivRem(index, itemsPerRow);

    protected virtual Vector3 CalculateItemPosition(int x, int y) => new(offsetBetweenItem.X * x, -offsetBetweenItem.Y * y, 0);

    protected virtual void OnSlotCreated(SceneObject slot) { }

    protected override void Wake()
    {
        base.Wake();
        if (itemsPerRow <= 0 || itemsPerColumn <= 0)
            throw new ArgumentOutOfRangeException(nameof(itemsPerRow), "Items per row cannot be zero or negative.");
        SetupList();
    }

    private void SetupList()
    {
        ItemsPerPage = itemsPerRow * itemsPerColumn;
        for (var i = 0; i < ItemsPerPage; i++)
        {
            itemSpots.Add(new ItemSpot(MakeSpot(i)));
            OnSlotCreated(itemSpots[i].Root);
        }

        items.AddRange(initialItems.Select(Adopt));
        // RebuildList comes through here too, and would add the initial items a second time if
        // they were kept.
        initialItems = [];
        // Must precede Refresh, which does nothing until this is set.
        isInitialized = true;
        Refresh();
    }

    private SceneObject MakeSpot(int index)
    {
        CalculateRowCol(index, out var x, out var y);
        var spot = itemSpotTemplate.Copy(placeItemsUnder);
        var place = spot.Transform;
        (place.LocalPosition, place.LocalRotation, place.LocalScale) = (CalculateItemPosition(x, y), Quaternion.Identity, itemSpotScale);
        // The data holds the spot's number, not the item's, so it stays right when the page turns;
        // ItemIndexOf adds FirstOnPage at the press.
        if (spot.Get<Button>() is { } button)
        {
            (button.eventReceivers, button.eventMessage, button.buttonData) = ([SceneObject], nameof(OnButtonPress), $"{index}");

            // The button woke before it was placed, and its effects would return it to the template's pose.
            (button.awakePosition, button.awakeScale) = (place.GetPosition(button.localAnimations), itemSpotScale);
        }
        return spot;
    }

    private void UpdateItemSpots()
    {
        for (var i = 0; i < itemSpots.Count; i++)
        {
            var (spot, index) = (itemSpots[i], FirstOnPage + i);
            // ItemsPerPage can be set from outside, so spots beyond it are hidden too. With 16 per
            // page and 18 items, page 2 keeps only spots 0 and 1.
            var isUsed = i < ItemsPerPage && index < ItemCount;
            spot.Root.SetActive(isUsed);
            if (!isUsed || items[index] is not { } item)
                continue;

            if (!customItemFilling)
            {
                var isSelected = index == selectedIndex;
                // Disabled outranks selected in the choice of colour.
                spot.Fill(item, isSelected, !item.enabled ? disabledItemColor : isSelected ? selectedItemColor : defaultItemColor, notFoundSprite);
            }
            item.OnItemFill(spot.Root);
        }
    }
}
