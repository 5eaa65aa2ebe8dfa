namespace Daduvu.Game;

/// <summary>Gives a character the shadow that the device can afford: its silhouette, a blob, or none.</summary>
public sealed class Shadow : Component
{
    /// <summary>Metres from the camera beyond which no shadow is cast.</summary>
    public const float ShadowDistance = 45;

    /// <summary>Holds the blob's projector.</summary>
    public SceneObject? shadowTemplate;

    public float farClipPlane = 2, height = 0.3f, sizeScale = 1, extraSize;
    public bool highQuality;
    public float highQualityDistance = 1, highQualityLightness = 0.9f;
    public int highQualityTextureSize = 128;

    /// <summary>The layers that neither kind of shadow falls on.</summary>
    public LayerMask highQualityIgnoreMask;

    private const float UnderGroundHeight = 0, DefaultRadius = 0.7f, BoxRadiusShare = 0.4f, VanishingScale = 0.01f;

    private List<Renderer> renderers = [];
    private SceneObject? shadowObj;
    private bool shadowEnabled = true, isRealtime = true;

    /// <summary>
    /// A switch asked for before the silhouette is made, as the start menu asks for still images as it wakes, is kept for it:
    /// otherwise the request would be lost, and every figure on its stand would draw its silhouette anew in every frame.
    /// </summary>
    public void ActivateRealtime() => SetRealtime(true);

    /// <summary>The silhouette keeps its last image, and still follows the character.</summary>
    public void DeactivateRealtime() => SetRealtime(false);

    public void EnableShadow()
    {
        shadowEnabled = true;
        shadowObj.OrNull()?.SetActive(true);
    }

    public void DisableShadow()
    {
        shadowEnabled = false;
        shadowObj.OrNull()?.SetActive(false);
    }

    internal static Bounds BoundsOf(List<Renderer> renderers, Bounds fallback)
    {
        Bounds? union = null;
        foreach (var renderer in renderers)
        {
            if (renderer.IsRunning)
                union = union?.Including(renderer.Bounds) ?? renderer.Bounds;
        }
        return union ?? fallback;
    }

    protected override void Start()
    {
        if (QualityManager.ShadowSettings == QualityManager.ShadowMode.FULL_SHADOW && highQuality)
            shadowObj = MakeSilhouette() ?? MakeBlob();
        else if (QualityManager.ShadowSettings == QualityManager.ShadowMode.SIMPLE_SHADOW)
            shadowObj = MakeBlob();
        else
            Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (!shadowObj.Exists())
            return;

        var eye = Camera.Main.OrNull()?.Transform.Position ?? Vector3.Zero;
        shadowObj.SetActive(shadowEnabled && Vector3.Distance(eye, Transform.Position) <= ShadowDistance
            && Transform.Position.Y >= UnderGroundHeight);
        if (shadowObj.ActiveSelf && !highQuality)
        {
            var middle = Transform.InverseTransformPoint(BoundsOf(renderers, new Bounds(Transform.Position, Vector3.Zero)).Center);
            shadowObj.Transform.LocalPosition = middle with { Y = shadowObj.Transform.LocalPosition.Y };
        }
    }

    protected override void OnDestroy() => shadowObj.OrNull()?.Destroy();

    private void SetRealtime(bool value)
    {
        if (!highQuality)
            return;

        isRealtime = value;
        shadowObj.OrNull()?.Get<CharacterShadow>()?.Realtime = value;
    }

    private SceneObject? MakeSilhouette()
    {
        if (Scenes.Find("Systems/CharacterLight") is not { } light)
        {
            Log.Warning("Unable to find CharacterLight in scene! Unable to use high quality shadows.");
            return null;
        }

        return new SceneObject($"Shadow({Name})", light).Add(new CharacterShadow
        {
            target = SceneObject,
            Realtime = isRealtime,
            castingDistance = highQualityDistance,
            lightness = highQualityLightness,
            textureSize = highQualityTextureSize,
            extraIgnoreMask = highQualityIgnoreMask,
        }).SceneObject;
    }

    private SceneObject? MakeBlob()
    {
        if (!shadowTemplate.Exists())
            return null;

        var scale = Transform.LocalScale is { X: < VanishingScale, Y: < VanishingScale } ? Vector3.One : Transform.LocalScale;
        var radius = Get<Collider>() switch { RoundCollider round => round.Radius, BoxCollider box => box.Size.Length() * BoxRadiusShare, _ => DefaultRadius };
        var blob = shadowTemplate.Copy(Transform);
        // A mirrored character casts a blob of its size, and one squashed flat keeps its blob on it.
        (blob.Transform.LocalPosition, blob.Transform.LocalEulerAngles, blob.Transform.LocalScale) =
            ((Vector3.Up * height).DivideOrZero(scale), new Vector3(90, 0, 0), Vector3.Zero);
        var projector = blob.Require<Projector>();
        (projector.Size, projector.Far) = (extraSize + radius * MathF.Abs(scale.X) * sizeScale, farClipPlane);
        projector.IgnoredLayers |= highQualityIgnoreMask | LayerMask.Of(SceneObject.Layer);
        renderers = GetAllInChildren<Renderer>();
        return blob;
    }
}
