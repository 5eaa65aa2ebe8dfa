namespace Daduvu.Engine;

/// <summary>Draws a mesh, with one material for each sub-mesh, in every camera that sees its layer.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Drawn = [];

    private Material[]? ownMaterials;
    private int drawnIndex;

    /// <summary>The running renderers, in no order.</summary>
    public static IReadOnlyList<Renderer> All => Drawn;

    /// <summary>A change to one of these shows on every renderer that uses it.</summary>
    public Material[] SharedMaterials { get; set; } = [];

    public Material? SharedMaterial
    {
        get => SharedMaterials.Length > 0 ? SharedMaterials[0] : null;
        set => SharedMaterials = value.Exists() ? [value, .. SharedMaterials.Skip(1)] : [];
    }

    /// <summary>This renderer's own materials, cloned from the shared ones when first asked for.</summary>
    public Material[] Materials
    {
        get
        {
            if (ownMaterials != SharedMaterials)
                SharedMaterials = ownMaterials = Array.ConvertAll(SharedMaterials, static material => material.Clone());
            return ownMaterials;
        }
    }

    public Material Material => Materials[0];

    /// <summary>See-through things are drawn by sorting layer, then sorting order, then from far to near.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }
    public bool CastsShadows { get; set; } = true;
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Metres from the camera beyond which a small thing is not worth drawing.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The box around it in the world, right at once after any change.</summary>
    public Bounds Bounds => LocalBounds.Transformed(MeshToWorld);

    public abstract Bounds LocalBounds { get; }
    public virtual Matrix4x4 MeshToWorld => Transform.LocalToWorld;

    /// <summary>Drawn in place of the materials' texture, so that many pictures can share one material.</summary>
    public virtual Texture? TextureOverride => null;

    /// <summary>Pixels. A renderer that looks smaller than this to a camera is drawn coarsely, where it can be.</summary>
    public float CoarseBelow { get; set; } = 200;

    /// <summary>What to draw, which for things that face the viewer depends on the camera.</summary>
    public abstract Mesh? MeshFor(Camera camera);

    /// <summary>A mesh with far fewer triangles, for when it looks small; null if there is none, or not yet.</summary>
    /// <param name="make">Whether to begin making one that is not there yet for this renderer; if not, such a one is null.</param>
    public virtual Mesh? CoarseMeshFor(Camera camera, bool make = true) => null;

    protected override void OnEnable()
    {
        drawnIndex = Drawn.Count;
        Drawn.Add(this);
    }

    protected override void OnDisable()
    {
        Drawn[drawnIndex] = Drawn[^1];
        Drawn[drawnIndex].drawnIndex = drawnIndex;
        Drawn.RemoveAt(Drawn.Count - 1);
    }
}
