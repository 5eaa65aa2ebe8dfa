namespace Daduvu.Engine;

/// <summary>A button of the UI layer.</summary>
public class UiButton : UiControl
{
    public event Action? Clicked;

    /// <summary>Enter presses it, unless another button has the keys.</summary>
    public bool IsDefault { get; set; }

    /// <summary>A form judges a field only when its editing ends, so until then its button must not look dead.</summary>
    private protected override bool LooksInteractable => Interactable || (IsDefault && UiKeys.Focused is UiInput { Text: not "" });

    public void RemoveClickHandlers() => Clicked = null;

    internal override void OnClick() => Clicked?.Invoke();
}
