/*
 * Shows and hides the parents' area, and turns the farm camera off and on with it. DisplayWindow
 * empties the account presenter before the window appears, and OnHidden presents the account
 * status again. The camera is switched in OnShown and OnHidden, not in the buttons, so other
 * callers of Show and Hide get it too.
 */
using Talewhirl;
using Ulk.Core;

namespace Daduvu.Game;

/// <summary>The parents' area. The world is not drawn while it is open.</summary>
public sealed partial class IAPParentOptions : LanguageWindow
{
    public GUIWindow? aboutWindow;

    private static Camera? WorldCamera => GlobalFarmManagers.instance.OrNull()?.farmCamera.OrNull()?.camera;

    public void DisplayWindow()
    {
        Presentation.OrNull()?.ViewPresenter.PresentEmpty();
        Show(showAnimations: true);
    }

    public void CloseButton() => Hide(showAnimations: true);

    public void AboutButton() => aboutWindow.OrNull()?.Show(showAnimations: true);

    public void OnTalewhirlIcon() => Scenes.Find<ExitMenu>()?.DisplayDialog(allowLauncher: true, skipQuit: true);

    protected override void OnShown()
    {
        WorldCamera.OrNull()?.Enabled = false;
        FollowAccount();
        base.OnShown();
    }

    protected override void OnHidden()
    {
        Application.Instance.OrNull()?.PresentAccountStatus();
        WorldCamera.OrNull()?.Enabled = true;
        base.OnHidden();
    }
}
