namespace Daduvu.Game;

/// <summary>Opens the parents' area, and shows its own button for that while the area is closed.</summary>
public sealed class GUIParentLayerController : Component
{
    public IAPParentOptions parentOptions = null!;
    public Button? parentOptionsButton;
    public bool buttonAvailable = true, neverShowButton = true;

    public bool IsOpen => parentOptions.isOpen;

    public void Open() => parentOptions.DisplayWindow();

    public void ParentOptionsButton() => Open();

    protected override void Update() => parentOptionsButton.OrNull()?.SetShown(buttonAvailable && !neverShowButton && !IsOpen, showAnimations: true);
}
