/*
 * Turns each request for a standard dialog or picker into a fresh controller and hands it to
 * Present, which puts it on the reused view. Message dialogs all pass through Display, while the
 * pickers call Present with views of their own. If the template is missing, Present logs an error
 * and the callback is not called.
 */
using Ulk.Presentation.Dialog;
using Ulk.Presentation.Picker;

namespace Ulk.Presentation;

// All message dialogs share one view, so a second one replaces the first, whose callback is then never called.
public sealed partial class ViewPresenter
{
    /// <summary>
    /// Text ids, not words: the controller's constructor localizes them, even for the raw-text
    /// dialogs.
    /// </summary>
    public const string UIClose = "UI_CLOSE", UIOk = "UI_OK", UIYes = "UI_YES", UICancel = "UI_CANCEL";
    /// <summary>
    /// Must match the contract on the FilteredItemPickerView template, since Resolve looks views up
    /// by class and contract.
    /// </summary>
    public const string CountryCodePickerContract = "PICKER_COUNTRY_CODE";

    public void DisplayConfirmationDialog(string messageID, Action<bool>? onResult) => DisplayConfirmationDialog(messageID, UIYes, UICancel, onResult);

    /// <summary>
    /// Both button ids must be non-empty to get two buttons. With an empty cancelID the cancel text
    /// becomes null, and BaseDialog then shows its single close button, labelled with the yesID
    /// text.
    /// </summary>
    public void DisplayConfirmationDialog(string messageID, string yesID, string cancelID, Action<bool>? onResult) =>
        Display(MessageDialogController.FromMessageID(null, messageID, yesID, cancelID, onResult));

    /// <summary>
    /// The message goes to the constructor as it is, for text that is already localized or has no
    /// id.
    /// </summary>
    public void DisplayConfirmationDialogWithRawText(string message, Action<bool>? onResult) => Display(new(null, message, UIYes, UICancel, onResult));

    /// <summary>
    /// Takes no callback, so the caller is not told when the dialog closes.
    /// </summary>
    public void DisplayErrorDialog(string messageID) => Display(MessageDialogController.FromMessageID(null, messageID, UIOk, null, null));

    public void DisplayErrorDialogWithRawText(string message) => Display(new(null, message, UIOk, null, null));

    /// <summary>
    /// The close button reports true, and leaving with the back key reports false.
    /// </summary>
    public void DisplayInfoDialog(string messageID, Action<bool>? onResult) =>
        Display(MessageDialogController.FromMessageID(null, messageID, UIClose, null, onResult));

    public void DisplayInfoDialogWithRawText(string message, Action<bool>? onResult) => Display(new(null, message, UIClose, null, onResult));

    public void DisplayPicker(string titleID, int selectedIndex, Func<int> countSelector, Action<int>? itemPicked, Func<int, string>? itemTextSelector) =>
        Present<PickerController, PickerView>(new(titleID, selectedIndex, countSelector, itemPicked, itemTextSelector));

    /// <summary>The caller keeps the list: <paramref name="applyFilter"/> narrows it, and the other callbacks read it as it then is.</summary>
    public void DisplayCountryCodePicker(string titleID, int selectedIndex, Func<int> countSelector, Action<int> itemPicked,
        Action<int, SceneObject> prepareItem, Func<string, int, int> applyFilter) =>
        Present<PickerController, FilteredItemPickerView>(
            new(titleID, selectedIndex, countSelector, itemPicked, prepareCustomItem: prepareItem, applyFilter: applyFilter), CountryCodePickerContract);

    /// <summary>
    /// Passes no contract, unlike DialogHelper, whose legal documents name one to get a different
    /// layout.
    /// </summary>
    private void Display(MessageDialogController dialog) => Present<MessageDialogController, MessageDialog>(dialog);
}
