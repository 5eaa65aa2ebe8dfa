namespace Ulk.Presentation;

/// <summary>A page, or an overlay above the pages. It fades through the <see cref="UiGroup"/> on its object, and is inactive while hidden.</summary>
public class View : Component
{
    /// <summary>Seconds for a whole fade.</summary>
    public const float TransitionTime = 0.25f;

    /// <summary>The opacity that a running fade is heading for.</summary>
    private float? fadeTarget;

    public virtual bool IsOverlay => false;

    /// <summary>Whether it is handed the back key.</summary>
    public virtual bool IsBackAllowed => true;

    /// <summary>Whether the game leaves the back key alone while this view is current.</summary>
    public virtual bool BlockLegacyBack => true;

    protected static PresentationService PresentationService => Application.Current.PresentationService;
    protected static ViewPresenter Presenter => PresentationService.ViewPresenter;

    public void Show()
    {
        PrepareActivate();
        BeginShowTransition();
        OnShow();
    }

    public void Hide()
    {
        Log.Info($"Hiding view: {Name}");
        PrepareDeactivate();
        BeginHideTransition();
        OnHide();
    }

    /// <summary>Ends a hiding that was begun elsewhere.</summary>
    public void FinalizeDeactivate() => OnHide();

    /// <summary>The back key, or a back control of the view, was pressed.</summary>
    public void BackButton() => OnBackButton();

    protected virtual void BeginShowTransition()
    {
        fadeTarget = 1;
        Get<UiGroup>()?.Interactable = true;
        if (!SceneObject.ActiveSelf)
            Get<UiGroup>()?.Opacity = 0;
        SceneObject.SetActive(true);
    }

    /// <summary>The controls go deaf at once, so that a double click does not count twice.</summary>
    protected virtual void BeginHideTransition()
    {
        fadeTarget = 0;
        Get<UiGroup>()?.Interactable = false;
    }

    protected virtual void OnShow() { }
    protected virtual void OnBecameVisible() { }
    protected virtual void OnHide() { }
    protected virtual void OnBecameHidden() { }
    protected virtual void OnBackButton() { }

    protected override void Update()
    {
        if (fadeTarget is not { } target)
            return;

        if (Get<UiGroup>() is { } group)
        {
            group.Opacity = Maths.MoveTowards(group.Opacity, target, Time.UnscaledDelta / TransitionTime);
            if (group.Opacity != target)
                return;
        }

        fadeTarget = null;
        if (target > 0)
        {
            OnBecameVisible();
            return;
        }
        OnBecameHidden();
        SceneObject.SetActive(false);
    }

    private void PrepareActivate()
    {
        if (IsOverlay)
            PresentationService.CurrentOverlayView = SceneObject;
        else
            PresentationService.CurrentView = SceneObject;
    }

    /// <summary>A slot that another view has taken since is left to it.</summary>
    private void PrepareDeactivate()
    {
        if (IsOverlay && PresentationService.CurrentOverlayView == SceneObject)
            PresentationService.CurrentOverlayView = null;
        else if (!IsOverlay && PresentationService.CurrentView == SceneObject)
            PresentationService.CurrentView = null;
    }
}
