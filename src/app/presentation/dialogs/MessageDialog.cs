namespace Ulk.Presentation.Dialog;

/// <summary>A notice, a question or a document.</summary>
public sealed class MessageDialog : BaseDialog<MessageDialogController>
{
    public UiText contentText = null!;

    /// <summary>A template without it drops the second part of a message.</summary>
    public UiText? contentText2;

    public override void OnRebindData()
    {
        base.OnRebindData();
        contentText.Text = Controller?.Message;
        contentText2.OrNull()?.Text = Controller?.Message2;
        contentText2.OrNull()?.SceneObject.SetActive(Controller?.Message2 is not null);
    }
}
