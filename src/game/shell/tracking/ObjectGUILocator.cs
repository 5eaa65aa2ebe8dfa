namespace Daduvu.Game;

/// <summary>Keeps a marker of the interface over a tracked object, or at the edge of the screen when that is out of view.</summary>
public sealed class ObjectGUILocator : Component
{
    /// <summary>A tracker's name, or "player".</summary>
    public string objectName = "";

    public Vector3 objectOffset, guiOffset;
    public float depth = 10;
    public bool keepOnScreen;

    /// <summary>Else the margin is a share of the screen.</summary>
    public bool marginInPixels = true;

    public Vector2 keepInsideMargin;
    public OutsideScreenFixed outsideScreenFixedX = new(), outsideScreenFixedY = new();

    /// <summary>The share of the screen over which the marker slides to its fixed spot.</summary>
    public float maximumOutsideScreenDist = 0.1f;

    // Shown and hidden with the tracked object.
    public Renderer? disableRenderer;
    public SceneObject? disableObject;
    public GUIObject? disableGUIObject;

    private const string PlayerName = "player";

    private ObjectTracker? trackedObject;
    private Transform? trackedTransform;
    private Camera? guiCamera, mainCamera;
    private bool wasVisible;

    public void UpdateTracked()
    {
        var isPlayer = objectName == PlayerName;
        trackedObject = isPlayer ? null : ObjectTracker.Find(objectName);
        trackedTransform = isPlayer ? PlayerOwner.currentActivePlayer.OrNull()?.Transform : trackedObject.OrNull()?.Transform;
        if (objectName.Length > 0 && !trackedTransform.Exists())
            Log.Warning(isPlayer ? "Unable to find the current active player!" : "Unable to find ObjectTracker with name: " + objectName, this);
    }

    /// <summary>Hides the marker of a tracked object, and destroys it when it has gone. One over the player stays until then.</summary>
    public void DestroyObject()
    {
        if (objectName != PlayerName)
            (trackedObject, trackedTransform) = (null, null);
        BeforeRender();
        SceneObject.Destroy(disableGUIObject.OrNull()?.animationTime ?? 0);
    }

    public void MoveWithTransform(Transform followTransform)
    {
        if (!guiCamera.Exists() || mainCamera.OrNull() is not { } worldCamera)
            return;

        var seen = worldCamera.WorldToViewport(followTransform.Position + objectOffset);
        var (place, offset) = keepOnScreen
            ? KeepOnScreen(seen, new Vector2(guiCamera.Aspect, 1) * 2 * guiCamera.OrthographicSize)
            : (seen.XY, guiOffset);
        Transform.Position = guiCamera.ViewportToWorld(place.WithZ(depth)) + offset;
    }

    protected override void OnEnable()
    {
        UpdateTracked();
        guiCamera = GUICamera.Find("Overlay")?.camera;
        mainCamera = GlobalFarmManagers.instance.OrNull()?.farmCamera.OrNull()?.camera;
        SetVisible(false, animated: false);
    }

    protected override void OnDisable() => (trackedObject, trackedTransform, guiCamera, mainCamera) = (null, null, null, null);

    /// <summary>After the late step, in which the camera moves.</summary>
    protected override void BeforeRender()
    {
        var isVisible = trackedTransform.Exists() && (!trackedObject.Exists() || trackedObject.isVisible);
        if (isVisible != wasVisible)
            SetVisible(isVisible, animated: true);
        if (trackedTransform.Exists() && (isVisible || (disableGUIObject.Exists() && disableGUIObject.SceneObject.IsActive)))
            MoveWithTransform(trackedTransform);
    }

    private (Vector2 Place, Vector3 Offset) KeepOnScreen(Vector3 seen, Vector2 guiSize)
    {
        var margin = marginInPixels ? keepInsideMargin / guiSize : keepInsideMargin;
        var place = Vector2.Min(Vector2.Max(seen.XY, margin), Vector2.One - margin);
        if (!outsideScreenFixedX.isFixed && !outsideScreenFixedY.isFixed)
            return (place, guiOffset);

        var outside = Maths.Clamp01((Vector2.Sum(Vector2.Abs(place - seen.XY)) + MathF.Max(-seen.Z, 0)) / maximumOutsideScreenDist);
        return (new Vector2(outsideScreenFixedX.Pull(place.X, guiSize.X, outside), outsideScreenFixedY.Pull(place.Y, guiSize.Y, outside)),
            guiOffset * (1 - outside));
    }

    private void SetVisible(bool visible, bool animated)
    {
        wasVisible = visible;
        disableRenderer.OrNull()?.Enabled = visible;
        disableObject.OrNull()?.SetActive(visible);
        if (visible)
            disableGUIObject.OrNull()?.Show(animated, forced: true);
        else
            disableGUIObject.OrNull()?.Hide(animated);
    }

    /// <summary>Where, along one axis, the marker goes while its object is out of view.</summary>
    public sealed record OutsideScreenFixed(bool isFixed = false, float viewportPos = 0, float pixelOffset = 0)
    {
        internal float Pull(float place, float guiLength, float share) =>
            isFixed ? float.Lerp(place, viewportPos + pixelOffset / guiLength, share) : place;
    }
}
