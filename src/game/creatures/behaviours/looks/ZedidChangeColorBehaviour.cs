/*
 * Tints the creature's figure towards a random colour, and may swap its material and start
 * particles as well. OnStart draws the colour and remembers the figure's own look, UpdateBehaviour
 * works out the blend from the elapsed time, and OnEnd puts back a swapped material.
 */
namespace Daduvu.Game;

/// <summary>Fades to a random colour, and back at the end.</summary>
public sealed class ZedidChangeColorBehaviour : ZedidBehaviour
{
    public Material[] changeMaterials = [];
    public Color[] changeColors = [];
    public Particles[] particleSystems = [];
    public bool changeParticleColor, changeBackToOriginal = true;
    public float changeColorTime = 3, changeBackTime = 1;

    private SkinnedRenderer? meshRenderer;
    private Material? originalMaterial;
    private Color originalColor, destinationColor;
    private float elapsedTime;

    public override bool RequireOtherZedid => false;
    public override bool UsePhysics => false;

    protected override void OnStart()
    {
        (destinationColor, elapsedTime) = (Utility.Random(changeColors), 0);
        foreach (var particles in particleSystems)
        {
            if (changeParticleColor)
                particles.StartColor = destinationColor;
            particles.Play();
        }

        meshRenderer = me.GetInChildren<SkinnedRenderer>();
        // The particles above play even for a creature without a figure; the rest needs one.
        if (!meshRenderer.Exists())
            return;

        (originalMaterial, originalColor) = (meshRenderer.Material, meshRenderer.Material.Color);
        // The original material and colour are read before this swap, since afterwards they would
        // be those of the new material.
        if (Utility.Random(changeMaterials) is { } material)
            meshRenderer.SharedMaterial = material;
    }

    protected override void UpdateBehaviour(float dt)
    {
        elapsedTime += dt;
        // This passes 1 once the fade is complete, and the clamped blend then holds the final
        // colour. For the way back the remaining time sets the blend: with a changeBackTime of 1,
        // a remainder of 0.25 leaves a quarter of the new colour.
        var reached = elapsedTime / changeColorTime;
        if (!meshRenderer.Exists() || (destinationColor == originalColor && originalColor == Color.White))
            return;

        // A colour that is drawn again fades away, so that the tap still shows.
        if (destinationColor == originalColor)
            meshRenderer.Material.Color = Color.LerpClamped(originalColor, Color.White with { A = 0 }, reached);
        else if (reached > 1 && changeBackToOriginal)
            meshRenderer.Material.Color = Color.LerpClamped(originalColor, destinationColor, (activeTimer - dt) / changeBackTime);
        else
            meshRenderer.Material.Color = Color.LerpClamped(originalColor, destinationColor, reached);
    }

    protected override void OnEnd()
    {
        if (changeMaterials.Length > 0)
            meshRenderer.OrNull()?.SharedMaterial = originalMaterial;
    }
}
