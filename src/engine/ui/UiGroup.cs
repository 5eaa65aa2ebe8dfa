namespace Daduvu.Engine;

/// <summary>Fades, or deafens, everything at and below its object.</summary>
public sealed class UiGroup : Component
{
    public float Opacity { get; set; } = 1;

    /// <summary>When false the controls take no input, though they still block the pointer and keep their look.</summary>
    public bool Interactable { get; set; } = true;
}
