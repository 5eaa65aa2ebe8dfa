/*
 * Replaces one slot of a renderer's material array and puts the earlier material back on
 * deinitializing. InitializeAction remembers what the slot holds, and both changes go through
 * Wear, which does nothing if a piece is missing.
 */
namespace Daduvu.Game;

/// <summary>Swaps one of a renderer's materials until the area is left.</summary>
public sealed class MaterialStoryAction : SimpleStoryAction
{
    public Renderer? renderer;
    public int materialIndex;
    public Material? material;

    private Material? initMaterial;

    private bool CanSwap => renderer.Exists() && material.Exists() && HasSlot;
    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects negative indexes as well as
    /// those past the end. It reads the renderer unchecked, so test that it exists first.
    /// </summary>
    private bool HasSlot => (uint)materialIndex < (uint)renderer!.SharedMaterials.Length;

    public override void InitializeAction(bool repeated)
    {
        if (this.WarnIfMissing(renderer, "MaterialStoryAction needs a renderer set!") && !HasSlot)
            Log.Warning("MaterialStoryAction has invalid material index set!", this);
        this.WarnIfMissing(material, "MaterialStoryAction needs a material set!");
        // Has to happen before ExecuteAction overwrites the slot.
        if (CanSwap)
            initMaterial = renderer!.SharedMaterials[materialIndex];
        base.InitializeAction(repeated);
    }

    public override void ExecuteAction()
    {
        Wear(material);
        base.ExecuteAction();
    }

    public override void DeinitializeAction(bool reset)
    {
        Wear(initMaterial);
        base.DeinitializeAction(reset);
    }

    /// <summary>In a new array, since other renderers may share the old one.</summary>
    private void Wear(Material? worn)
    {
        if (CanSwap && worn.Exists())
            renderer!.SharedMaterials = [.. renderer.SharedMaterials.Select((old, i) => i == materialIndex ? worn : old)];
    }
}
