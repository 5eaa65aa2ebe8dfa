namespace Daduvu.UI;

/// <summary>Opens and closes a group of windows, elements and objects in one call. Enabling it opens it.</summary>
public class GUIScreenNew : Component
{
    public string eventMessage = "";
    public SceneObject[] eventReceivers = [];

    /// <summary>Does not wait for the closing animations.</summary>
    public bool instantDeactivateOnClose;

    public ScreenEvent[] openEvents = [], closeEvents = [];

    public enum EventPhase { OpenedScreen, ClosedScreen }

    public bool isOpen { get; private set; }

    /// <summary>What the entries marked <see cref="ScreenEvent.onlyOnConditional"/> depend on.</summary>
    public bool conditionalValue { get; set; }

    public bool isVisible => SceneObject.IsActive;
    public float animationTime => GetAnimationTime();

    /// <summary>Seconds that the slowest part takes to close.</summary>
    public float GetAnimationTime() => closeEvents.Select(entry => entry.animationTime).DefaultIfEmpty().Max();

    public void SetOpen(bool open, bool showAnimations, bool forced)
    {
        if (isOpen == open)
            return;

        isOpen = open;
        if (open)
            Open(showAnimations, forced);
        else
            Close(showAnimations, forced);
    }

    public void TriggerEvents(ScreenEvent[] events, bool showAnimations, bool forced)
    {
        foreach (var entry in events)
        {
            if (conditionalValue || !entry.onlyOnConditional)
                entry.Trigger(showAnimations && !entry.notAnimated, forced);
        }
    }

    public void RaiseEvent(Event ev)
    {
        foreach (var receiver in eventReceivers)
            receiver.OrNull()?.Send(eventMessage, ev, required: true);
    }

    protected override void OnEnable() => SetOpen(true, showAnimations: true, forced: true);

    protected override void OnDisable()
    {
        isOpen &= SceneObject.ActiveSelf;
        StopAllRoutines();
    }

    private void Open(bool showAnimations, bool forced)
    {
        SceneObject.SetActive(true);
        RaiseEvent(new Event(this, EventPhase.OpenedScreen));
        StopAllRoutines();
        TriggerEvents(openEvents, showAnimations, forced);
    }

    private void Close(bool showAnimations, bool forced)
    {
        RaiseEvent(new Event(this, EventPhase.ClosedScreen));
        var waitTime = GetAnimationTime();
        TriggerEvents(closeEvents, showAnimations, forced);
        if (instantDeactivateOnClose || !isVisible)
            SceneObject.SetActive(false);
        else
            StartRoutine(DeactivateRoutine(waitTime));
    }

    private IEnumerator DeactivateRoutine(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        SceneObject.SetActive(false);
    }

    /// <summary>Sent when an opening or a closing begins.</summary>
    public readonly record struct Event(GUIScreenNew screen, EventPhase phase);

    /// <summary>Some things to show, or to hide, together.</summary>
    public sealed class ScreenEvent
    {
        public GUIWindow? window;
        public GUIScreenNew? screen;
        public GUIObject?[] guiObjects = [];
        public SceneObject?[] sceneObjects = [];
        public bool show = true;
        public bool notAnimated;
        public bool onlyOnConditional;

        public float animationTime => guiObjects.Append(window)
            .Select(element => element.OrNull()?.animationTime ?? 0)
            .Append(screen.OrNull()?.animationTime ?? 0)
            .Max();

        internal void Trigger(bool animated, bool forced)
        {
            window.OrNull()?.SetShown(show, animated, forced);
            screen.OrNull()?.SetOpen(show, animated, forced);
            foreach (var element in guiObjects)
                element.OrNull()?.SetShown(show, animated, forced);
            foreach (var target in sceneObjects)
                target.OrNull()?.SetActive(show);
        }
    }
}
