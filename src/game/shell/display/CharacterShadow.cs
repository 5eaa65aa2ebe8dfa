namespace Daduvu.Game;

/// <summary>Draws a character as seen from this object, and casts that silhouette onto what lies behind it.</summary>
public sealed class CharacterShadow : Component
{
    public SceneObject? target;
    public float castingDistance = 10;

    /// <summary>From 0, the shade's full colour, to 1, no shadow at all.</summary>
    public float lightness = 0.3f;

    public int textureSize = 256;
    public LayerMask extraIgnoreMask;

    /// <summary>The character is moved to this layer while it is drawn, so that nothing else is.</summary>
    private const int privateLayer = 31;

    private const float DefaultRadius = 5.25f, Margin = 1.05f;

    private readonly List<Renderer> targetRenderers = [];
    private Camera childCamera = null!;
    private Projector childProjector = null!;
    private Material shade = null!;
    private RenderTexture? shadowmap;
    private int targetLayer;
    private bool hasImage;

    /// <summary>Whether the silhouette is drawn anew in every frame.</summary>
    public bool Realtime { get; set; } = true;

    protected override void Start()
    {
        if (!target.Exists())
        {
            Log.Info("No target assigned! Disabling CharacterShadow script", this);
            Enabled = false;
            return;
        }
        if (target.Layer == Layers.Default)
            Log.Info("Warning: target object should use a separate layer", this);

        var child = new SceneObject("ChildCamProjector", SceneObject);
        childCamera = child.Add(new Camera
        {
            Orthographic = true,
            BackgroundColor = Color.Clear,
            CullingMask = LayerMask.Of(privateLayer),
            Depth = -1,
        });
        childCamera.Rendering += () => MoveRenderers(targetLayer = target.Layer, privateLayer);
        childCamera.Rendered += () => MoveRenderers(privateLayer, targetLayer);

        shade = Material.Flat();
        shade.Color = (Lighting.Current.GroundAmbient * Lighting.Current.GroundAmbient) with { A = 1 - lightness };
        childProjector = child.Add(new Projector { Material = shade, IgnoredLayers = extraIgnoreMask | LayerMask.Of(target.Layer, privateLayer) });
    }

    protected override void BeforeRender()
    {
        if (!shadowmap.Exists())
        {
            // The projector smooths the silhouette's stair steps as it reads it, at a small part of the cost of drawing it smoothly.
            shadowmap = new RenderTexture(textureSize, textureSize) { HasMipmaps = false, HasDepth = false, HasSmoothEdges = false };
            childCamera.Target = shadowmap;
            shade.Texture = shadowmap;
            hasImage = false;
        }
        if (!target.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        childCamera.SceneObject.SetActive(target.IsActive);
        childCamera.Enabled = Realtime || !hasImage;
        hasImage |= target.IsActive;
        targetRenderers.Clear();
        target.CollectInChildren(targetRenderers);
        Aim(Shadow.BoundsOf(targetRenderers, new Bounds(target.Transform.Position, Vector3.Up * 2 * DefaultRadius / Margin)));
    }

    /// <summary>A hidden silhouette holds no image: the next frame that shows it draws a new one.</summary>
    protected override void OnDisable()
    {
        if (childCamera.OrNull() is { } camera)
            (camera.Target, camera.Enabled) = (null, false);
        shadowmap.OrNull()?.Destroy();
        shadowmap = null;
    }

    protected override void OnDestroy() => shadowmap.OrNull()?.Destroy();

    private void Aim(Bounds subject)
    {
        var (radius, distance) = (subject.Extents.Length() * Margin, Vector3.Distance(Transform.Position, subject.Center));
        childCamera.Transform.LookAt(subject.Center);
        (childCamera.OrthographicSize, childCamera.Near, childCamera.Far) = (radius, distance - radius, distance + radius);
        (childProjector.Size, childProjector.Near, childProjector.Far) = (radius, distance, distance + castingDistance);
    }

    private void MoveRenderers(int fromLayer, int toLayer)
    {
        foreach (var renderer in targetRenderers)
        {
            if (renderer.SceneObject.Layer == fromLayer)
                renderer.SceneObject.Layer = toLayer;
        }
    }
}
