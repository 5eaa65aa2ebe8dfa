/*
 * Keeps scene objects for the rows in the visible range, keyed by unwrapped row. Each update
 * recycles the rows outside it into a pool, then makes or reuses objects for the gaps. A row is
 * filled only at that moment, so changed entries show after RecycleAllItems.
 */
namespace Ulk.Presentation;

// Only the rows in sight exist, so a long list costs a screenful of objects.
public sealed partial class SelectSingleItem
{
    private const float EdgeOpacity = 0.3f;

    private readonly Queue<SceneObject> itemPool = [];
    private readonly Dictionary<int, SceneObject> items = [];

    /// <summary>The rows are filled anew in the next update.</summary>
    public void RecycleAllItems() => RecycleItems(firstKept: 0, lastKept: -1);

    private void PrepareItems()
    {
        for (var row = absoluteMinimumIndex; row <= absoluteMaximumIndex; row++)
        {
            if (!items.TryGetValue(row, out var item))
                items[row] = item = PrepareItem(row);

            var distance = MathF.Abs(row * ItemHeightWithSpacing - ContentOffset);
            // Full in the middle, 0.3 from half a viewport away; halfway there it is 0.65.
            item.GetOrAdd<UiGroup>().Opacity = Maths.LerpClamped(1, EdgeOpacity, distance / (ViewportHeight / 2));
        }
    }

    private void RecycleItems(int firstKept, int lastKept)
    {
        foreach (var (row, item) in items)
        {
            if (row >= firstKept && row <= lastKept)
                continue;

            // Dictionary permits removal during its own enumeration.
            items.Remove(row);
            item.SetActive(false);
            itemPool.Enqueue(item);
        }
    }

    private SceneObject PrepareItem(int row)
    {
        var item = itemPool.Count > 0 ? itemPool.Dequeue() : itemTemplate.Copy(contentScroll.Content.Transform);
        item.SetActive(true);
        item.Transform.LocalPosition = new Vector3(0, -row * ItemHeightWithSpacing, 0);

        var button = item.Require<UiButton>();
        // A pooled row still carries the handler of its former position, which would glide to the
        // wrong row.
        button.RemoveClickHandlers();
        button.Clicked += () => OnClickItem(row, item);
        Callback?.PrepareItemAtIndex(WrapIndex(row), item);
        return item;
    }

    private void OnClickItem(int row, SceneObject item)
    {
        // Left unwrapped, so that LateUpdate glides to the very row that was clicked.
        snapToIndex = row;
        Callback?.OnItemClicked(WrapIndex(row), item);
    }
}
