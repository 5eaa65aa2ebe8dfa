namespace Daduvu.UI;

/// <summary>Shows whether a check has passed, has failed or is still running.</summary>
public sealed class PassCheck : Component
{
    public SceneObject okayState = null!, failedState = null!, loadingState = null!;

    public bool IsOkay => okayState.ActiveSelf;
    public bool IsFailed => failedState.ActiveSelf;
    public bool IsLoading => loadingState.ActiveSelf;
    public bool IsNone => !IsOkay && !IsFailed && !IsLoading;

    public void SetNone() => ShowOnly(null);

    public void SetOkay() => ShowOnly(okayState);

    public void SetFailed() => ShowOnly(failedState);

    public void SetLoading() => ShowOnly(loadingState);

    private void ShowOnly(SceneObject? shown)
    {
        foreach (var state in (ReadOnlySpan<SceneObject>)[okayState, failedState, loadingState])
            state.SetActive(state == shown);
    }
}
