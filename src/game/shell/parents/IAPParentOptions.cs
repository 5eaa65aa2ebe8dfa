using Localization;
using Talewhirl;

namespace Daduvu.Game;

/// <summary>The parents' area. The world is not drawn while it is open.</summary>
public sealed partial class IAPParentOptions : GUIWindow
{
    public GUIWindow? aboutWindow;

    /// <summary>Each has a language code as its data, and children that mark it as the chosen one.</summary>
    public Button[] flagButtons = [];

    private static Camera? WorldCamera => GlobalFarmManagers.instance.OrNull()?.farmCamera.OrNull()?.camera;

    public void DisplayWindow() => Show(showAnimations: true);

    public void CloseButton() => Hide(showAnimations: true);

    public void AboutButton() => aboutWindow.OrNull()?.Show(showAnimations: true);

    public void LanguageButtonPressed(Button.Event ev)
    {
        LanguageLoader.SetLanguage(ev.data);
        UpdateFlagState();
    }

    public void OnTalewhirlIcon() => Scenes.Find<ExitMenu>()?.DisplayDialog(allowLauncher: true, skipQuit: true);

    public void UpdateFlagState()
    {
        foreach (var flag in flagButtons)
        {
            foreach (var mark in flag.Transform)
                mark.SceneObject.SetActive(string.Equals(flag.buttonData, LanguageLoader.CurrentLanguage, StringComparison.OrdinalIgnoreCase));
        }
    }

    protected override void OnShown()
    {
        WorldCamera.OrNull()?.Enabled = false;
        UpdateFlagState();
        base.OnShown();
    }

    protected override void OnHidden()
    {
        WorldCamera.OrNull()?.Enabled = true;
        base.OnHidden();
    }
}
