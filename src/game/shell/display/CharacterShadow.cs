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
    private Material? shade;
    private RenderTexture? shadowmap;
    private int targetLayer;
    private bool hasImage;

    /// <summary>Casts the silhouette in the shade of the ground, as light as <see cref="lightness"/> says. Made once, when first asked for.</summary>
    public Material projectorMaterial => shade.Exists() ? shade : shade = new Material(Shader.Unlit, Blend.Alpha)
    {
        TwoSided = true,
        Color = (Lighting.Current.GroundAmbient * Lighting.Current.GroundAmbient) with { A = 1 - lightness },
    };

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
        child.Add(new CharacterShadowHelper { parentShadow = this });

        childProjector = child.Add(new Projector { Material = projectorMaterial, IgnoredLayers = extraIgnoreMask | LayerMask.Of(target.Layer, privateLayer) });
    }

    protected override void BeforeRender()
    {
        if (!shadowmap.Exists())
        {
            // The projector smooths the silhouette's stair steps as it reads it, at a small part of the cost of drawing it smoothly.
            shadowmap = new RenderTexture(textureSize, textureSize) { HasMipmaps = false, HasDepth = false, HasSmoothEdges = false };
            childCamera.Target = shadowmap;
            projectorMaterial.Texture = shadowmap;
            hasImage = false;
        }
        if (!target.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        var eye = Camera.Main.OrNull()?.Transform.Position ?? Vector3.Zero;
        var isShown = target.IsActive && Vector3.Distance(eye, target.Transform.Position) <= Shadow.ShadowDistance;
        childCamera.SceneObject.SetActive(isShown);
        if (!isShown)
            return;

        childCamera.Enabled = Realtime || !hasImage;
        hasImage = true;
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

    /// <summary>Before the silhouette's camera culls: only the character is on the layer that it draws.</summary>
    internal void PreCull()
    {
        if (target.Exists())
            MoveRenderers(targetLayer = target.Layer, privateLayer);
    }

    /// <summary>After the silhouette's camera has drawn: the character goes back to its own layer.</summary>
    internal void PostRender() => MoveRenderers(privateLayer, targetLayer);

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
