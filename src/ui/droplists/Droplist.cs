namespace Daduvu.UI;

/// <summary>
/// A drop-down choice, open while it has the focus. It tells nobody: others read the choice.
/// Changing the items neither redraws nor moves the choice; write <see cref="selectedIndex"/> afterwards.
/// </summary>
public partial class Droplist : GUIInputObject
{
    /// <summary>How far a drag goes for each item.</summary>
    private const float DragStep = 30;

    public int itemsShown = 4;
    public int initialSelectedIndex = -1;
    public List<string> initialItems = [];

    protected readonly List<ListItem> items = [];

    private int chosen = -1;
    private bool isEnabled = true;

    /// <summary>The tap that ends the opening touch must not choose.</summary>
    private bool ignoreFirstTouch;

    private int swipeStartIndex = -1;

    public int count => items.Count;
    public string? selectedText => items.ElementAtOrDefault(chosen)?.text;
    public object? selectedTag => items.ElementAtOrDefault(chosen)?.tag;

    /// <summary>The item on the open list's top line.</summary>
    public int listStartIndex => Math.Max(0, Math.Min(chosen, count - itemsShown));

    /// <summary>-1 for none.</summary>
    public int selectedIndex
    {
        get => chosen;
        set
        {
            chosen = Maths.Clamp(value, -1, count - 1);
            StateChanged();
        }
    }

    /// <summary>Changes only the look: a disabled list still takes touches. Setting what it already is draws nothing.</summary>
    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled != value)
                SetEnabled(value);
        }
    }

    /// <summary>Redraws even when the list already was.</summary>
    public void Enable() => SetEnabled(true);

    public void Disable() => SetEnabled(false);

    public void ClearList() => items.Clear();

    /// <summary>Keeps the choice within the items after they changed, without a redraw.</summary>
    protected void ClampChoice() => chosen = Maths.Clamp(chosen, -1, count - 1);

    public void AddItem(string text, object? tag = null) => items.Add(new ListItem(text, tag));

    public void AddItem(string text, Sprite? sprite, object? tag) => items.Add(new ListItem(text, sprite, tag));

    public void RemoveItemAt(int index)
    {
        if (index < 0 || index >= count)
            throw new ArgumentOutOfRangeException(nameof(index), "The index is out of range.");
        items.RemoveAt(index);
    }

    public void Sort() => items.Sort(static (a, b) => string.Compare(a.text, b.text, StringComparison.CurrentCulture));

    public bool SelectByText(string text) => Select(items.FindIndex(item => item.text == text));

    public bool SelectByTag(object? tag) => Select(items.FindIndex(item => item.tag is not null && item.tag.Equals(tag)));

    /// <summary>Asked again, goes round the items that begin with that letter.</summary>
    public bool SelectByFirstChar(char c)
    {
        var matches = Enumerable.Range(0, count).Where(i => items[i].text is [var first, ..] && char.ToLower(first) == char.ToLower(c)).ToList();
        return matches.Count > 0 && Select(matches[(matches.IndexOf(chosen) + 1) % matches.Count]);
    }

    /// <summary>Chooses the top line and closes.</summary>
    public void SelectCurrent() => OnItemTouch(0);

    /// <param name="itemIndex">The line of the open list, from the top.</param>
    public void OnItemTouch(int itemIndex)
    {
        selectedIndex = itemIndex + listStartIndex;
        SetFocus(false);
    }

    /// <summary>Turns a page up (index 0) or down; with nowhere to go, chooses the top line.</summary>
    public void OnArrowTouch(int index)
    {
        if (index == 0 && chosen > 0)
            selectedIndex = Math.Max(0, chosen - itemsShown);
        else if (index != 0 && chosen < count - 1)
            selectedIndex += itemsShown;
        else
            SelectCurrent();
    }

    protected override void Wake()
    {
        base.Wake();
        listZ ??= stateList.Transform.LocalPosition.Z;
        foreach (var text in initialItems)
            AddItem(text);
        if (chosen == -1 && initialSelectedIndex != -1)
            selectedIndex = initialSelectedIndex;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StateChanged();
    }

    protected override void OnFocusGained()
    {
        StateChanged();
        ignoreFirstTouch = true;
    }

    protected override void OnFocusLost()
    {
        StateChanged();
        ignoreFirstTouch = false;
    }

    protected override void OnPressed(TouchEvent ev)
    {
        switch (ev.flag)
        {
            case TouchFlag.Tap when ignoreFirstTouch:
                ignoreFirstTouch = false;
                break;
            case TouchFlag.Tap:
                SelectCurrent();
                break;
            case TouchFlag.BeginDrag:
                swipeStartIndex = chosen;
                break;
            case TouchFlag.Drag:
                var steps = (int)MathF.Floor((ev.position.Y - ev.previousPosition.Y) / DragStep);
                if (Maths.Clamp(swipeStartIndex + steps, 0, count - 1) is var reached && reached != chosen)
                    selectedIndex = reached;
                break;
        }
    }

    private void SetEnabled(bool value)
    {
        isEnabled = value;
        StateChanged();
    }

    private bool Select(int index)
    {
        if (index >= 0)
            selectedIndex = index;
        return index >= 0;
    }

    /// <summary>One thing to choose; the tag is the caller's own.</summary>
    public sealed class ListItem(string text, Sprite? sprite, object? tag)
    {
        public string text = text;
        public Sprite? sprite = sprite;
        public object? tag = tag;

        public ListItem(string text, object? tag = null) : this(text, null, tag) { }
    }
}
