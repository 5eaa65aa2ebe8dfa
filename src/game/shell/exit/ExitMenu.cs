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

    private GUIWindow? openDialog;
    private UiControl? previousSelectable;
    private int openedInFrame;

    public static string LauncherUrlScheme => Runtime.Setup.Settings.GetValueOrDefault("LAUNCHER_ID", "");
    public static bool AllowUserQuit => !OperatingSystem.IsIOS();

    public static bool IsLauncherInstalled() => UrlScheme.HasInstalled(LauncherUrlScheme);

    public void DisplayDialog(bool allowLauncher, bool skipQuit)
    {
        var dialog = allowLauncher && IsLauncherInstalled() ? launcherDialog : AllowUserQuit && !skipQuit ? exitDialog : null;
        if (!dialog.Exists())
            return;

        (openDialog, openedInFrame, previousSelectable) = (dialog, Time.Frame, UiControl.Focused);
        dialog.Show(showAnimations: true);
        (dialog == exitDialog ? defaultExitSelectable : defaultLauncherSelectable).OrNull()?.Focus();
    }

    public void HomeButtonOnClick() => DisplayDialog(allowLauncher: true, skipQuit: false);

    public void CloseDialog()
    {
        openDialog.OrNull()?.Hide(showAnimations: true);
        previousSelectable.OrNull()?.Focus();
        (openDialog, previousSelectable) = (null, null);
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
        openDialog = Array.Find([exitDialog, launcherDialog], dialog => dialog.Exists() && dialog.isOpen);
        if (!homeButton.Exists())
            return;

        homeButton.Interactable = AllowUserQuit || IsLauncherInstalled();
        homeButton.Clicked += HomeButtonOnClick;
    }

    protected override void Update()
    {
        if (Input.BackPressed && openDialog.Exists() && openDialog == exitDialog && openDialog.isOpen && openedInFrame != Time.Frame)
            ExitApplication();
    }
}
