/*
 * Offers one of two dialogs, to quit or to go to the launcher, and carries out the answer.
 * DisplayDialog picks the dialog and Show opens it and moves the key focus into it; CloseDialog
 * hides it and gives the focus back. Update reads the back key as the confirmation of an open quit
 * dialog. The two open flags are the menu's own record, which Update checks against the window
 * itself before it quits.
 */
using UrlSchemePlugin;

namespace Talewhirl;

/// <summary>Asks whether to quit, or to go to the launcher. A second press of the back key confirms quitting.</summary>
public sealed class ExitMenu : Component
{
    public const string LauncherMessage = "Fernfete?";

    public GUIWindow? exitDialog, launcherDialog;
    public UiButton? homeButton;

    /// <summary>What takes the keys while each dialog is open.</summary>
    public UiControl? defaultExitSelectable, defaultLauncherSelectable;

    private UiControl? previousSelectable;
    /// <summary>
    /// The last flag keeps the press that opened a dialog from also confirming it in the same
    /// frame.
    /// </summary>
    private bool exitDialogOpen, launcherDialogOpen, dialogOpenThisFrame;

    public static string LauncherUrlScheme => Runtime.Setup.Settings.GetValueOrDefault("LAUNCHER_ID", "");
    public static bool AllowUserQuit => !OperatingSystem.IsIOS();

    public static bool IsLauncherInstalled() => UrlScheme.HasInstalled(LauncherUrlScheme);

    /// <summary>
    /// The launcher takes precedence, and skipQuit counts only without it: with no launcher
    /// installed, skipQuit true shows nothing and false shows the quit dialog, except on iOS.
    /// </summary>
    public void DisplayDialog(bool allowLauncher, bool skipQuit)
    {
        var showsLauncher = allowLauncher && IsLauncherInstalled();
        if (!showsLauncher && (!AllowUserQuit || skipQuit))
            return;

        if (showsLauncher ? Show(launcherDialog, defaultLauncherSelectable) : Show(exitDialog, defaultExitSelectable))
            (launcherDialogOpen, exitDialogOpen, dialogOpenThisFrame) = (launcherDialogOpen || showsLauncher, exitDialogOpen || !showsLauncher, true);
    }

    public void HomeButtonOnClick() => DisplayDialog(allowLauncher: true, skipQuit: false);

    public void CloseDialog()
    {
        if (exitDialogOpen)
            exitDialog.OrNull()?.Hide(showAnimations: true);
        if (launcherDialogOpen)
            launcherDialog.OrNull()?.Hide(showAnimations: true);
        previousSelectable.OrNull()?.Focus();
        (exitDialogOpen, launcherDialogOpen, previousSelectable) = (false, false, null);
    }

    public void RunLauncherApplication()
    {
        CloseDialog();
        UrlScheme.OpenLauncher(LauncherUrlScheme, LauncherMessage);
    }

    public void ExitApplication()
    {
        Log.Info("ExitMenu: ExitApplication", this);
        Runtime.Quit();
    }

    protected override void Wake()
    {
        UrlScheme.Initialize();
        (exitDialogOpen, launcherDialogOpen) = (exitDialog.Exists() && exitDialog.isOpen, launcherDialog.Exists() && launcherDialog.isOpen);
        if (!homeButton.Exists())
            return;

        // Only where neither dialog could be offered, on iOS without the launcher, is the button
        // dead. This is decided once, on waking.
        homeButton.Interactable = AllowUserQuit || IsLauncherInstalled();
        homeButton.Clicked += HomeButtonOnClick;
    }

    protected override void Update()
    {
        // The window stack may have closed the dialog without it: then the press asks again rather than quits.
        if (exitDialogOpen && exitDialog.Exists() && exitDialog.isOpen && AllowUserQuit && !dialogOpenThisFrame && Input.BackPressed)
            ExitApplication();
        dialogOpenThisFrame = false;
    }

    /// <summary>Whether the dialog is there to be shown.</summary>
    private bool Show(GUIWindow? dialog, UiControl? defaultSelectable)
    {
        if (!dialog.Exists())
            return false;

        // The focus has to be noted before the dialog's default control takes it.
        previousSelectable = UiControl.Focused;
        dialog.Show(showAnimations: true);
        defaultSelectable.OrNull()?.Focus();
        return true;
    }
}
