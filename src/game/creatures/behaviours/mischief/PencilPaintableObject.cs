/*
 * Swaps a renderer's materials for painted ones and keeps the old ones until ResetObject puts them
 * back.
 */
namespace Daduvu.Game;

/// <summary>A thing that the pencil creature can colour in, once.</summary>
public sealed class PencilPaintableObject : Component
{
    public Renderer? renderer;
    public Material[] paintedMaterials = [];

    private Material[] originalMaterials = [];

    public bool AlreadyPainted { get; private set; }

    private bool CanChange => renderer.Exists() && paintedMaterials.Length > 0;

    public void OnPencilPaint()
    {
        if (!AlreadyPainted && CanChange)
            (originalMaterials, renderer!.SharedMaterials) = (renderer.SharedMaterials, paintedMaterials);
        // Set even if there was nothing to swap, so that ZedidPencilBehavior does not choose the
        // thing again.
        AlreadyPainted = true;
    }

    public void ResetObject()
    {
        if (AlreadyPainted && CanChange)
            renderer!.SharedMaterials = originalMaterials;
        AlreadyPainted = false;
    }
}
