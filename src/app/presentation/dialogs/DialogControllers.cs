namespace Ulk.Presentation.Dialog;

/// <summary>The words and the callback of one showing of a dialog. An id that is missing leaves its text out.</summary>
public class BaseDialogController(string? titleID, string? confirmTextID, string? cancelTextID, Action<bool>? onResult)
{
    public string? Title { get; } = Localize(titleID);
    public string? ConfirmText { get; } = Localize(confirmTextID);
    public string? CancelText { get; } = Localize(cancelTextID);
    public Action<bool>? OnResult => onResult;

    protected static string? Localize(string? id, bool isMultiLine = false) => string.IsNullOrEmpty(id) ? null : LT(id, isMultiLine);
}

/// <summary>A dialog with a message in one or two parts.</summary>
public sealed class MessageDialogController(string? titleID, string? message, string? confirmTextID, string? cancelTextID, Action<bool>? onResult)
    : BaseDialogController(titleID, confirmTextID, cancelTextID, onResult)
{
    public string? Message => message;
    public string? Message2 { get; init; }

    public static MessageDialogController FromMessageID(
        string? titleID, string? messageID, string? confirmTextID, string? cancelTextID, Action<bool>? onResult) =>
        new(titleID, Localize(messageID, isMultiLine: true), confirmTextID, cancelTextID, onResult);

    public static MessageDialogController FromTwoMessages(
        string? titleID, string message, string? message2, string? confirmTextID, Action<bool>? onResult) =>
        new(titleID, message, confirmTextID, null, onResult) { Message2 = message2 };
}
