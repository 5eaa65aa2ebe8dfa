namespace Daduvu.Game;

/// <summary>Swaps one of a renderer's materials until the area is left.</summary>
public sealed class MaterialStoryAction : SimpleStoryAction
{
    public Renderer? renderer;
    public int materialIndex;
    public Material? material;

    private Material? initMaterial;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        this.WarnIfMissing(material, "MaterialStoryAction needs a material set!");
        if (this.WarnIfMissing(renderer, "MaterialStoryAction needs a renderer set!"))
            this.WarnIfMissing(initMaterial = renderer.SharedMaterials.ElementAtOrDefault(materialIndex),
                "MaterialStoryAction has invalid material index set!");
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        Wear(material);
    }

    public override void DeinitializeAction(bool reset)
    {
        Wear(initMaterial);
        base.DeinitializeAction(reset);
    }

    /// <summary>In a new array, since other renderers may share the old one.</summary>
    private void Wear(Material? worn)
    {
        if (renderer.Exists() && worn.Exists())
            renderer.SharedMaterials = [.. renderer.SharedMaterials.Select((old, i) => i == materialIndex ? worn : old)];
    }
}
