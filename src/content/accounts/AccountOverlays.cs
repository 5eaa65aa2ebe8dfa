using Ulk.Presentation;
using Ulk.Presentation.Dialog;
using Ulk.Presentation.ParentsLock;
using Ulk.Presentation.Picker;

namespace Daduvu.Content;

/// <summary>What opens above the account pages, or above the game: dialogs, documents, pickers and the parents lock.</summary>
internal static class AccountOverlays
{
    private const float MessageHeight = 130, MessageSize = 26, DocumentWidth = 1100, DocumentHeight = 510, ButtonRow = 68;
    private const int LockNumbers = 5;
    private const float NumberSize = 92, NumberStep = 108, NumberTextSize = 38;

    public static IEnumerable<Func<BaseView>> All =>
    [
        Message, () => Document(isToAgree: true), () => Document(isToAgree: false), Lock,
        () => Picker(new PickerView(), hasCountries: false),
        () => Picker(new FilteredItemPickerView { contract = ViewPresenter.CountryCodePickerContract }, hasCountries: true),
    ];

    private static MessageDialog Message()
    {
        var (form, dialog) = (Form.Overlay("Message"), new MessageDialog());
        (dialog.contentScroll, dialog.contentText, dialog.contentText2) = form.Passage(MessageHeight, TextAnchor.MiddleCenter, MessageSize);
        (dialog.confirmButton, dialog.cancelButton, dialog.closeButton) = form.DialogButtons();
        return form.Finish(dialog);
    }

    /// <summary>Wider than the parents' window, so that no button of the window behind lies beside its own.</summary>
    private static MessageDialog Document(bool isToAgree)
    {
        var contract = isToAgree ? DialogHelper.HeaderAndPrimaryButtonViewContract : DialogHelper.HeaderAndNoPrimaryButtonViewContract;
        var (form, dialog) = (Form.Overlay("Document", DocumentWidth), new MessageDialog { contract = contract });
        var corner = form.Corner(Icon.Close);
        dialog.titleText = form.Title(null);
        (dialog.contentScroll, dialog.contentText, dialog.contentText2) =
            form.Passage(DocumentHeight - (isToAgree ? ButtonRow : 0), TextAnchor.UpperLeft);

        // A document to agree to is agreed to below, and closed unagreed in the corner; one only to read has the corner's close alone.
        if (isToAgree)
        {
            corner.Leaves(dialog);
            dialog.closeButton = form.Primary(null);
        }
        else
        {
            dialog.closeButton = corner;
        }
        return form.Finish(dialog);
    }

    private static ParentsLockView Lock()
    {
        var form = Form.Overlay("Parents lock");
        var close = form.Corner(Icon.Close);
        form.Title("UI_PARENTS_LOCK_TITLE");
        form.Note("UI_PARENTS_LOCK_INSTRUCTION");

        var row = form.Row("Numbers", NumberStep);
        var numbers = Enumerable.Range(0, LockNumbers)
            .Select(i => Form.Button(Form.Node(row, "Number", (i - (LockNumbers - 1) / 2f) * NumberStep), null, NumberSize, isPrimary: false, NumberSize))
            .ToList();
        foreach (var number in numbers)
            number.Label.FontSize = NumberTextSize;

        // Two digits throughout, since a child of this age may well put single ones in order.
        return form.Finish(new ParentsLockView
        {
            closeButtons = [close],
            numberButtons = [.. numbers],
            numberButtonLabels = [.. numbers.Select(number => number.Label)],
            minimumNumber = 10,
        });
    }

    private static CustomItemPickerView Picker(CustomItemPickerView picker, bool hasCountries)
    {
        var form = Form.Overlay("Picker");
        form.Corner(Icon.Close).Leaves(picker);
        picker.selector = form.Wheel(form.Title(null), hasCountries ? form.Field("UI_SEARCH") : null, hasCountries);
        return form.Finish(picker);
    }

    private static void Leaves(this UiButton button, View view) => button.SceneObject.Add(new BackControl { view = view });
}
