namespace Ulk.Presentation.ProgressIndicator;

/// <summary>The one loading indicator, which shows from the first request to the end of the last.</summary>
public interface IProgressIndicatorController
{
    bool ShouldDisplay { get; }

    void BeginDisplay();

    /// <param name="onFinalizeFinished">Called when the indicator has really gone, which other requests may put off.</param>
    void EndDisplay(Action? onFinalizeFinished = null);
}

/// <inheritdoc cref="IProgressIndicatorController"/>
public sealed class LoadingIndicatorController : Controller, IProgressIndicatorController
{
    private List<Action> onFinalizedCallbacks = [];
    private int requestDisplayCount;

    public bool ShouldDisplay { get; private set => Set(ref field, value); }

    public void BeginDisplay()
    {
        requestDisplayCount++;
        ShouldDisplay = true;
    }

    public void EndDisplay(Action? onFinalizeFinished = null)
    {
        if (onFinalizeFinished is not null)
            onFinalizedCallbacks.Add(onFinalizeFinished);
        requestDisplayCount = Math.Max(0, requestDisplayCount - 1);
        if (ShouldDisplay && requestDisplayCount == 0)
            FinalizePendingState();
    }

    private void FinalizePendingState()
    {
        // A callback may make a request of its own, whose callback then starts a new list.
        ShouldDisplay = false;
        (var due, onFinalizedCallbacks) = (onFinalizedCallbacks, []);
        foreach (var callback in due)
            Log.Guard(callback);
    }
}
