namespace Daduvu.UI;

/// <summary>A box that a tap ticks or clears. It tells nobody: others read <see cref="isChecked"/>.</summary>
public class CheckBox : TintedWidget
{
    /// <summary>The tick. Until the first change it shows as the scene has it.</summary>
    public SceneObject icon = null!;

    private bool ticked;

    public bool isChecked
    {
        get => ticked;
        set
        {
            if (ticked == value)
                return;

            ticked = value;
            icon.SetActive(value);
        }
    }

    public void Toggle() => isChecked = !isChecked;

    protected override void OnPressed(TouchEvent ev)
    {
        if (ev.tap)
            Toggle();
    }
}
