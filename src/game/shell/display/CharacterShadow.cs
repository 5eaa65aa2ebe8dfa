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
    private RenderTexture? shadowmap, lastShadowmap;
    private int drawnInFrame = int.MinValue;
    private RenderTexture? drawn;
    private Aiming aimNow, drawnAim;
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

        // Of its own, since it may cast a silhouette that the camera drew in the frame before, from where it was then.
        childProjector = new SceneObject("Cast", SceneObject).Add(
            new Projector { Material = projectorMaterial, IgnoredLayers = extraIgnoreMask | LayerMask.Of(target.Layer, privateLayer) });
    }

    protected override void BeforeRender()
    {
        if (!shadowmap.Exists())
        {
            shadowmap = NewShadowmap();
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
        var inSight = target.IsActive && Vector3.Distance(eye, target.Transform.Position) <= Shadow.ShadowDistance;
        childCamera.SceneObject.SetActive(inSight);
        childProjector.SceneObject.SetActive(inSight);
        if (!inSight)
            return;

        childCamera.Enabled = Realtime || !hasImage;
        hasImage = true;
        targetRenderers.Clear();
        target.CollectInChildren(targetRenderers);
        aimNow = Aim(Shadow.BoundsOf(targetRenderers, new Bounds(target.Transform.Position, Vector3.Up * 2 * DefaultRadius / Margin)));
        CastLastImage();
    }

    /// <summary>A hidden silhouette holds no image: the next frame that shows it draws a new one.</summary>
    protected override void OnDisable()
    {
        if (childCamera.OrNull() is { } camera)
            (camera.Target, camera.Enabled) = (null, false);
        shadowmap.OrNull()?.Destroy();
        lastShadowmap.OrNull()?.Destroy();
        (shadowmap, lastShadowmap, drawn, drawnInFrame) = (null, null, null, int.MinValue);
    }

    protected override void OnDestroy()
    {
        shadowmap.OrNull()?.Destroy();
        lastShadowmap.OrNull()?.Destroy();
    }

    /// <summary>Before the silhouette's camera culls: only the character is on the layer that it draws.</summary>
    internal void PreCull()
    {
        if (target.Exists())
            MoveRenderers(targetLayer = target.Layer, privateLayer);
    }

    /// <summary>After the silhouette's camera has drawn: the character goes back to its own layer.</summary>
    internal void PostRender()
    {
        MoveRenderers(privateLayer, targetLayer);
        (drawn, drawnAim, drawnInFrame) = (childCamera.Target as RenderTexture, aimNow, Time.Frame);
    }

    /// <summary>The projector smooths the silhouette's stair steps as it reads it, at a small part of the cost of drawing it smoothly.</summary>
    private RenderTexture NewShadowmap() =>
        new(textureSize, textureSize) { HasMipmaps = false, HasDepth = false, HasSmoothEdges = false };

    /// <summary>
    /// Casts the silhouette drawn in the frame before, while the camera draws the next one into the other picture. A software renderer
    /// that reads a picture in the frame that draws it first paints everything handed to it until then, which held the frame back by
    /// a tenth. Where none was drawn in the frame just before, as after frames that were stepped but not drawn, it casts the one that
    /// it draws now.
    /// </summary>
    private void CastLastImage()
    {
        var newest = drawn.Exists() ? drawn : shadowmap!;
        if (childCamera.Enabled && Time.Frame == drawnInFrame + 1)
        {
            if (newest != shadowmap)
                childCamera.Target = shadowmap;
            else
                childCamera.Target = lastShadowmap.Exists() ? lastShadowmap : lastShadowmap = NewShadowmap();
            Cast(newest, drawnAim);
        }
        else if (childCamera.Enabled)
        {
            childCamera.Target = shadowmap;
            Cast(shadowmap!, aimNow);
        }
        else
        {
            // A still silhouette follows its character.
            Cast(newest, aimNow);
        }
    }

    /// <summary>Points the camera at the character, and says how.</summary>
    private Aiming Aim(Bounds subject)
    {
        var (radius, distance) = (subject.Extents.Length() * Margin, Vector3.Distance(Transform.Position, subject.Center));
        childCamera.Transform.LookAt(subject.Center);
        (childCamera.OrthographicSize, childCamera.Near, childCamera.Far) = (radius, distance - radius, distance + radius);
        return new Aiming(childCamera.Transform.Position, childCamera.Transform.Rotation, radius, distance);
    }

    private void Cast(RenderTexture silhouette, Aiming aim)
    {
        projectorMaterial.Texture = silhouette;
        (childProjector.Transform.Position, childProjector.Transform.Rotation) = (aim.From, aim.Rotation);
        (childProjector.Size, childProjector.Near, childProjector.Far) = (aim.Radius, aim.Distance, aim.Distance + castingDistance);
    }

    /// <summary>Where the camera stood and looked, and how far its picture reached, when it drew a silhouette.</summary>
    private readonly record struct Aiming(Vector3 From, Quaternion Rotation, float Radius, float Distance);

    private void MoveRenderers(int fromLayer, int toLayer)
    {
        foreach (var renderer in targetRenderers)
        {
            if (renderer.SceneObject.Layer == fromLayer)
                renderer.SceneObject.Layer = toLayer;
        }
    }
}
