namespace Ulk.Presentation;

/// <summary>A scroll view that tells when a drag begins and ends.</summary>
public sealed class ScrollViewWithEvents : UiScrollView
{
    public event Action? BeginDragEvent;
    public event Action? EndDragEvent;

    protected override void OnBeginDrag()
    {
        base.OnBeginDrag();
        BeginDragEvent?.Invoke();
    }

    protected override void OnEndDrag()
    {
        base.OnEndDrag();
        EndDragEvent?.Invoke();
    }
}
