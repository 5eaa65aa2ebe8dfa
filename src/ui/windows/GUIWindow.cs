namespace Daduvu.UI;

/// <summary>An element that opens and closes with sounds, tells its receivers so, and can be closed by the back key.</summary>
public partial class GUIWindow : GUIObject
{
    /// <summary>The window is on the stack of open windows from the end of its show to the end of its hide.</summary>
    public bool stackableWindow = true;

    public bool backCloseWindow = true;
    public bool closeOnTouch;
    public AudioClip? openingSound, closingSound;

    public enum EventPhase { OpenedWindow, ClosedWindow }

    public bool isOpen => isShown;
    public bool isVisible => SceneObject.IsActive;

    public void SetOpen(bool open, bool showAnimations)
    {
        if (isOpen == open)
            return;

        var sound = open ? openingSound : closingSound;
        if (sound.Exists())
            GameHooks.PlayWindowSound?.Invoke(sound);
        SetShown(open, showAnimations, forced: true);
    }

    protected override void OnShown()
    {
        if (stackableWindow)
            AddWindowToStack(this);
        RaiseEvent(new Event(this, EventPhase.OpenedWindow), requireReceiver: false);
    }

    protected override void OnHidden()
    {
        RaiseEvent(new Event(this, EventPhase.ClosedWindow), requireReceiver: false);
        if (stackableWindow)
            RemoveWindowFromStack(this);
    }

    private void OnTouch(TouchEvent ev)
    {
        if (closeOnTouch && ev.tap && !isTransitioning)
            SetOpen(false, showAnimations: true);
    }

    /// <summary>Sent when an opening or a closing has finished.</summary>
    public readonly record struct Event(GUIWindow window, EventPhase phase);
}
