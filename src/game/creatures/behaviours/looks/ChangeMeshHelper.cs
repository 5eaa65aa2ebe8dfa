namespace Daduvu.Game;

/// <summary>Swaps a mesh and its materials, or one object for another, and perhaps back after a time.</summary>
public sealed class ChangeMeshHelper : Component
{
    /// <summary>For the limb of a jointed figure that <see cref="limb"/> numbers, or else for the plain mesh on this object.</summary>
    public Mesh? replaceMesh;

    public int limb;
    public Material[] replaceMaterials = [];
    public AudioClip? changeSound;
    public bool autoReset;
    public float autoResetTime = 3;
    public bool objectDrivenChange;
    public SceneObject? changedObject, standardObject;

    private Mesh? originalMesh;
    private Material[] originalMaterials = [];
    private float resetTimer;

    public bool changed { get; private set; }

    public void ChangeMesh()
    {
        if (changed || !Show(true, replaceMesh, replaceMaterials))
            return;

        resetTimer = 0;
        changeSound.PlayAt(Transform.Position);
    }

    public void ResetMesh()
    {
        if (changed)
            Show(false, originalMesh, originalMaterials);
    }

    protected override void Update()
    {
        if (autoReset && changed && (resetTimer += Time.Delta) >= autoResetTime)
            ResetMesh();
    }

    /// <returns>False if there is nothing to change.</returns>
    private bool Show(bool change, Mesh? mesh, Material[] materials)
    {
        if (objectDrivenChange)
        {
            standardObject.OrNull()?.SetActive(!change);
            changedObject.OrNull()?.SetActive(change);
        }
        else if (GetInChildren<SkinnedRenderer>() is { } figure)
        {
            Mesh[] limbs = [.. figure.Limbs];
            (originalMesh, limbs[limb]) = (limbs[limb], mesh.OrNull() ?? new Mesh());
            (figure.Limbs, originalMaterials, figure.SharedMaterials) = (limbs, figure.SharedMaterials, materials);
        }
        else if (Get<MeshRenderer>() is { } plain)
        {
            (originalMesh, plain.Mesh, originalMaterials, plain.SharedMaterials) = (plain.Mesh, mesh, plain.SharedMaterials, materials);
        }
        else
        {
            return false;
        }

        changed = change;
        return true;
    }
}
