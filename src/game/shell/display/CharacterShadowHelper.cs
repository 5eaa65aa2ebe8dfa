namespace Daduvu.Game;

/// <summary>Sits beside a silhouette's camera, and tells the silhouette when that camera is about to draw and when it has drawn.</summary>
public sealed class CharacterShadowHelper : Component
{
    public CharacterShadow? parentShadow;

    private Camera? watched;

    /// <summary>From the moment it is added, since the camera may draw before the first frame of this helper.</summary>
    protected override void Wake()
    {
        watched = Require<Camera>();
        watched.Rendering += OnPreCull;
        watched.Rendered += OnPostRender;
    }

    protected override void Start() => FindParentShadow();

    protected override void OnDestroy()
    {
        if (watched.OrNull() is not { } camera)
            return;
        camera.Rendering -= OnPreCull;
        camera.Rendered -= OnPostRender;
    }

    private void OnPreCull() => FindParentShadow()?.PreCull();

    private void OnPostRender() => FindParentShadow()?.PostRender();

    private CharacterShadow? FindParentShadow() =>
        parentShadow.Exists() ? parentShadow : parentShadow = SceneObject.Parent.OrNull()?.Get<CharacterShadow>();
}
