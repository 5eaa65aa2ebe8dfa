namespace Daduvu.UI;

/// <summary>A widget whose background changes colour while it has the focus.</summary>
public abstract class TintedWidget : GUIInputObject
{
    public Renderer? background;
    public Color defaultColor = Color.White;
    public Color activeColor = Color.FromBytes(255, 200, 200);

    protected override void OnFocusGained() => background.OrNull()?.Material.Color = activeColor;

    protected override void OnFocusLost() => background.OrNull()?.Material.Color = defaultColor;
}
