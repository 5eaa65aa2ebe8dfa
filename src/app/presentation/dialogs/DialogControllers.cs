namespace Ulk.Presentation.Dialog;

/// <summary>The words and the callback of one showing of a dialog. An id that is missing leaves its text out.</summary>
public class BaseDialogController
{
    public BaseDialogController(string? titleID, string? confirmTextID, string? cancelTextID, Action<bool>? onResult)
    {
        (Title, ConfirmText, CancelText, OnResult) = (Localize(titleID), Localize(confirmTextID), Localize(cancelTextID), onResult);
    }

    /// <summary>A dialog with one button.</summary>
    public BaseDialogController(string? titleID, string? confirmTextID, Action<bool>? onResult) : this(titleID, confirmTextID, null, onResult)
    {
    }

    public string? Title { get; }
    public string? ConfirmText { get; }
    public string? CancelText { get; }
    public Action<bool>? OnResult { get; }

    protected static string? Localize(string? id, bool isMultiLine = false) => string.IsNullOrEmpty(id) ? null : LT(id, isMultiLine);
}

/// <summary>A dialog with a message in one or two parts.</summary>
public sealed class MessageDialogController : BaseDialogController
{
    public MessageDialogController(string? titleID, string? message, string? confirmTextID, string? cancelTextID, Action<bool>? onResult)
        : base(titleID, confirmTextID, cancelTextID, onResult) => Message = message;

    /// <summary>A message with one button.</summary>
    public MessageDialogController(string? titleID, string? message, string? confirmTextID, Action<bool>? onResult)
        : base(titleID, confirmTextID, onResult) => Message = message;

    public string? Message { get; }
    public string? Message2 { get; set; }

    public static MessageDialogController FromMessageID(
        string? titleID, string? messageID, string? confirmTextID, string? cancelTextID, Action<bool>? onResult) =>
        new(titleID, Localize(messageID, isMultiLine: true), confirmTextID, cancelTextID, onResult);

    public static MessageDialogController FromTwoMessages(
        string? titleID, string message, string? message2, string? confirmTextID, Action<bool>? onResult) =>
        new(titleID, message, confirmTextID, onResult) { Message2 = message2 };
}
