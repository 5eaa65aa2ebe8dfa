/*
 * Runs one showing of a dialog from its controller's texts to its callback. Rebinding labels the
 * buttons and picks which are visible, a click or the back key records the answer and hides the
 * view, and hiding reports that answer. The view is reused with a new controller each time, so the
 * answer is cleared on every show.
 */
using Ulk.Presentation.Button;

namespace Ulk.Presentation.Dialog;

/// <summary>An overlay with a confirm and a cancel button, or else one close button, which confirms. It reports as it begins to fade.</summary>
public abstract class BaseDialog<T> : BaseView<T> where T : BaseDialogController
{
    public UiText? titleText;
    public ButtonWithLabel? confirmButton;
    public ButtonWithLabel? cancelButton;
    public ButtonWithLabel? closeButton;
    public UiScrollView? contentScroll;

    /// <summary>
    /// Written by Close and read by OnHide.
    /// </summary>
    private bool confirmed;

    public UiText? TitleText => titleText;
    public ButtonWithLabel? ConfirmButton => confirmButton;
    public ButtonWithLabel? CancelButton => cancelButton;
    public ButtonWithLabel? CloseButton => closeButton;
    public UiScrollView? ContentScroll => contentScroll;

    public override bool IsOverlay => true;

    public override void OnRebindData()
    {
        // Texts for yes and cancel show two buttons. With only an OK text, both are hidden and the
        // close button carries it.
        var hasBoth = Controller is { ConfirmText: not null, CancelText: not null };
        titleText.OrNull()?.Text = Controller?.Title;
        Label(confirmButton, Controller?.ConfirmText, isShown: hasBoth);
        Label(cancelButton, Controller?.CancelText, isShown: hasBoth);
        Label(closeButton, Controller?.ConfirmText, isShown: !hasBoth);
    }

    /// <summary>
    /// The close button calls this too, so an override handles both buttons.
    /// </summary>
    protected virtual void ConfirmButtonOnClick() => Close(isConfirmed: true);

    protected void CancelButtonOnClick() => Close(isConfirmed: false);

    protected override void Wake()
    {
        confirmButton.OrNull()?.Clicked += ConfirmButtonOnClick;
        closeButton.OrNull()?.Clicked += ConfirmButtonOnClick;
        cancelButton.OrNull()?.Clicked += CancelButtonOnClick;
    }

    /// <summary>
    /// Also applies with a single button, so the back key reports false where the close button
    /// reports true.
    /// </summary>
    protected override void OnBackButton() => CancelButtonOnClick();

    protected override void OnShow()
    {
        // Without this, a dialog hidden by other means than its buttons would repeat the last
        // answer.
        confirmed = false;
        contentScroll.OrNull()?.JumpTo(0);
    }

    /// <summary>
    /// Reporting here rather than in the click handlers means that a hide from elsewhere also
    /// reaches the callback, as false.
    /// </summary>
    protected override void OnHide() => Controller?.OnResult?.Invoke(confirmed);

    private static void Label(ButtonWithLabel? button, string? text, bool isShown)
    {
        button.OrNull()?.Text = text;
        button.OrNull()?.SceneObject.SetActive(isShown);
    }

    private void Close(bool isConfirmed)
    {
        // Must come before Hide, which leads to OnHide and its report.
        confirmed = isConfirmed;
        Hide();
    }
}
