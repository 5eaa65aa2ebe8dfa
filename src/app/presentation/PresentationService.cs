using Ulk.Presentation.Dialog;
using Ulk.Presentation.ProgressIndicator;

namespace Ulk.Presentation;

/// <summary>The hub of the account screens: it knows the current page and overlay, and hands them the back key.</summary>
public sealed class PresentationService : Component
{
    public ViewPresenter? viewPresenter;
    public ProgressIndicatorView? progressIndicator;
    public DialogHelper? dialogHelper;

    public ViewPresenter ViewPresenter => viewPresenter = viewPresenter.OrNull() ?? Require<ViewPresenter>();
    public DialogHelper DialogHelper => dialogHelper = dialogHelper.OrNull() ?? Require<DialogHelper>();
    public TransitionController Transition => field ??= new TransitionController(this);
    public IProgressIndicatorController ProgressIndicator { get; } = new LoadingIndicatorController();

    public SceneObject? CurrentView { get; set; }

    /// <summary>The overlay that was shown last, until that one is hidden.</summary>
    public SceneObject? CurrentOverlayView { get; set; }

    /// <summary>Whether the game may act on the back key. It stays false through the frame in which the key closes a view.</summary>
    public bool AllowLegacyBack { get; private set; } = true;

    public static bool BlockLegacyBack(SceneObject? view) => ViewOn(view) is { BlockLegacyBack: true };

    protected override void Wake() => progressIndicator.OrNull()?.Controller = ProgressIndicator;

    protected override void Update()
    {
        AllowLegacyBack = !BlockLegacyBack(CurrentView) && !BlockLegacyBack(CurrentOverlayView);
        if (Input.BackPressed && (ViewOn(CurrentOverlayView) ?? ViewOn(CurrentView)) is { IsBackAllowed: true } view)
            view.BackButton();
    }

    private static View? ViewOn(SceneObject? holder) => holder.OrNull()?.Get<View>();
}
