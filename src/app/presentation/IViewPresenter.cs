namespace Ulk.Presentation;

/// <summary>Shows views and the standard dialogs. A dialog's callback gets true from its confirm or close button, and else false.</summary>
public interface IViewPresenter
{
    void DisplayConfirmationDialog(string messageID, Action<bool>? onResult);
    void DisplayConfirmationDialog(string messageID, string yesID, string cancelID, Action<bool>? onResult);
    void DisplayErrorDialog(string messageID);
    void DisplayErrorDialogWithRawText(string message);
    void DisplayInfoDialog(string messageID, Action<bool>? onResult);
    void DisplayInfoDialogWithRawText(string message, Action<bool>? onResult);
    void DisplayPicker(string titleID, int selectedIndex, Func<int> countSelector, Action<int>? itemPicked, Func<int, string>? itemTextSelector);

    /// <summary>Goes back to a page, which keeps its controller and so what was typed into it.</summary>
    void PopTo<TView>(string? contract = null) where TView : BaseView;

    /// <summary>A page replaces the current one; an overlay goes on top. Null, with an error in the log, when there is no such template.</summary>
    TView? Present<TController, TView>(TController controller, string? contract = null) where TController : class where TView : BaseView<TController>;
}
