namespace Daduvu.Engine;

/// <summary>Something that the pointer and the keys can work. It needs an element that blocks the pointer, on its object or below.</summary>
public abstract class UiControl : Component
{
    private static readonly Color PressedTint = new(0.82f, 0.8f, 0.9f), HoveredTint = new(0.94f, 0.93f, 0.98f), DisabledTint = new(1, 1, 1, 0.4f);

    public bool Interactable { get; set; } = true;

    /// <summary>Darkens under the pointer, and pales when the control is not interactable.</summary>
    public UiGraphic? Face { get; set; }

    /// <summary>Shown while the control has the keys. Tab visits only the controls that have one.</summary>
    public SceneObject? FocusRing { get; set; }

    /// <summary>The control that the keys go to.</summary>
    public static UiControl? Focused => UiKeys.Focused.OrNull();

    public bool HasFocus => UiKeys.Focused == this;

    /// <summary>Running, interactable, and in no group that is deaf.</summary>
    public bool TakesInput => IsRunning && Interactable && !IsInDeafGroup(SceneObject);

    public void Focus() => UiKeys.Focus(this);

    internal static bool IsInDeafGroup(SceneObject? node) =>
        node.Exists() && (node.Get<UiGroup>() is { Interactable: false } || IsInDeafGroup(node.Parent));

    /// <summary>The pointer has gone down on the control.</summary>
    internal virtual void OnPress(Vector2 point) { }

    /// <summary>The pointer has gone down and up on the control.</summary>
    internal virtual void OnClick() { }

    internal virtual void OnFocusChanged(bool hasFocus) { }

    internal virtual void OnKeystroke(Keystroke stroke)
    {
        if (stroke.Key is Key.Enter or Key.Space)
            OnClick();
    }

    protected override void BeforeRender()
    {
        FocusRing.OrNull()?.SetActive(HasFocus);
        Face.OrNull()?.Tint = !Interactable ? DisabledTint
            : UiPointer.Pressed == this ? PressedTint
            : UiPointer.Hovered == this ? HoveredTint
            : Color.White;
    }
}
