namespace Ulk.Presentation.Button;

/// <summary>A button whose words are set at run time.</summary>
public sealed class ButtonWithLabel : UiButton
{
    public UiText Label { get; set; } = null!;
    public string? Text { get => Label.Text; set => Label.Text = value; }
}
