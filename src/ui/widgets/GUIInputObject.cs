namespace Daduvu.UI;

/// <summary>An element that takes touches and can hold the one input focus.</summary>
public class GUIInputObject : GUIObject
{
    private static readonly List<GUIInputObject> inputList = [];

    public bool tabStop;
    public int tabIndex;

    /// <summary>Takes touches even while <see cref="TouchHelper.AllowTouch"/> is false.</summary>
    public bool allowTouchOnStandalone = true;

    private bool ignoreFirstUpdate;

    public static GUIInputObject? currentInput { get; private set; }

    public bool isFocused { get; private set; }

    public static void DeactivateFocusOnAll()
    {
        foreach (var widget in inputList.ToArray())
            widget.SetFocusInternal(false);
    }

    /// <summary>Moves the focus to the next tab stop, and from the last one round to the first.</summary>
    public static void TabToNextInputObject()
    {
        var next = 0;
        if (currentInput.Exists())
        {
            var current = inputList.IndexOf(currentInput);
            currentInput.SetFocusInternal(false);
            if (current < 0)
                return;
            next = current + 1;
        }

        if (next >= inputList.Count || !inputList[next].tabStop)
            next = 0;
        if (next < inputList.Count && inputList[next].tabStop)
            inputList[next].SetFocusInternal(true);
    }

    public static void SortByTabIndex() => inputList.Sort(static (a, b) => (!a.tabStop, a.tabIndex).CompareTo((!b.tabStop, b.tabIndex)));

    /// <summary>Gaining the focus takes it from whoever has it.</summary>
    public void SetFocus(bool focused)
    {
        if (focused && !isFocused)
            currentInput.OrNull()?.SetFocusInternal(false);
        SetFocusInternal(focused);
    }

    /// <summary>Hears every touch that the widget accepts, after the focus has moved to it.</summary>
    protected virtual void OnPressed(TouchEvent ev) { }

    protected virtual void OnFocusGained() { }
    protected virtual void OnFocusLost() { }

    /// <summary>Runs in each frame with the focus but the first.</summary>
    protected virtual void UpdateInput() { }

    protected override void OnEnable()
    {
        isFocused = false;
        inputList.Add(this);
        SortByTabIndex();
    }

    protected override void Update()
    {
        if (ignoreFirstUpdate)
            ignoreFirstUpdate = false;
        else if (isFocused)
            UpdateInput();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        inputList.Remove(this);

        // Also when it goes with its window, or it would come back looking pressed.
        SetFocus(false);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void ResetFocus()
    {
        inputList.Clear();
        currentInput = null;
    }

    private void SetFocusInternal(bool focused)
    {
        if (isFocused == focused)
            return;

        isFocused = focused;
        if (focused)
        {
            (currentInput, ignoreFirstUpdate) = (this, true);
            OnFocusGained();
            return;
        }

        if (currentInput == this)
            currentInput = null;
        OnFocusLost();
    }

    private void OnTouch(TouchEvent ev)
    {
        if (isTransitioning || !(allowTouchOnStandalone || TouchHelper.AllowTouch))
            return;

        if (ev.tap || ev.beginTouch || ev.beginDrag)
            SetFocus(true);
        OnPressed(ev);
    }
}
