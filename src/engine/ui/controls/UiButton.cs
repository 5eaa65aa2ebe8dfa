namespace Daduvu.Engine;

/// <summary>A button of the UI layer.</summary>
public class UiButton : UiControl
{
    public event Action? Clicked;

    /// <summary>Enter presses it, unless another button has the keys.</summary>
    public bool IsDefault { get; set; }

    public void RemoveClickHandlers() => Clicked = null;

    internal override void OnClick() => Clicked?.Invoke();
}
