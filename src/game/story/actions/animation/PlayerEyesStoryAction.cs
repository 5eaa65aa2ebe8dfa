namespace Daduvu.Game;

/// <summary>Opens or closes a character's eyes. They open again when the area is left.</summary>
public sealed class PlayerEyesStoryAction : SimpleStoryAction
{
    /// <summary>When empty, the child's own character.</summary>
    public SceneObject? playerObject;

    public bool eyesOpen = true;

    private PlayerAnimationControl? Control => (playerObject.OrNull() ?? CurrentCharacter.Object).OrNull()?.GetInChildren<PlayerAnimationControl>();

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        var control = Control;
        if (!this.WarnIfMissing(control, "Unable to find player animation control on player object!"))
            return;

        if (eyesOpen)
            OpenEyes();
        else
            control.CloseEyes();
    }

    public override void DeinitializeAction(bool reset)
    {
        OpenEyes();
        base.DeinitializeAction(reset);
    }

    private void OpenEyes()
    {
        if (Control.OrNull() is { isEyesOpen: false } control)
            control.OpenEyes();
    }
}
