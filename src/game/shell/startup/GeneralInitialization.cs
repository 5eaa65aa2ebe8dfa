using NyroStore;
using Talewhirl;
using Ulk.Core;

namespace Daduvu.Game;

/// <summary>Loads the interface, the settings and the saved progress, and routes the back key.</summary>
public sealed class GeneralInitialization : Component
{
    public string[] GUILevels = [];
    public LayerMask GroundMask = LayerMask.All;
    public ExitMenu? exitMenu;

    private static int backTakenInFrame;

    /// <summary>For an update step that has answered the back key itself.</summary>
    public static void TakeBackKey() => backTakenInFrame = Time.Frame;

    protected override void Wake()
    {
        foreach (var level in GUILevels)
            Scenes.Load(level, LoadMode.Additive);

        backTakenInFrame = 0;
        GameSettings.GroundMask = GroundMask;
        GameSettings.Reload();
        StorageHelper.CreateHelper();
        StartRoutine(LoadProgress());
    }

    /// <summary>Late, so that everyone else has had the key first.</summary>
    protected override void LateUpdate()
    {
        if (!Input.BackPressed || backTakenInFrame == Time.Frame || Application.Instance.OrNull() is { PresentationService.AllowLegacyBack: false })
            return;

        if (GUIWindow.OpenWindowCount() <= 0)
            exitMenu.OrNull()?.DisplayDialog(allowLauncher: false, skipQuit: false);
        else if (GUIWindow.TopWindowClosedByBack())
            GUIWindow.CloseTopWindow();
    }

    private static IEnumerator LoadProgress()
    {
        Storage.Synchronize();
        yield return Wait.Until(() => !Storage.IsSynchronizing);
        PlayerProgression.LoadProgression();
    }
}
