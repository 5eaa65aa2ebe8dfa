/*
 * Holds three components that work independently of each other: a pointer drawn in place of the
 * system's, a ring of leaves, and a source of the pose for tagged lights. The pointer follows the
 * input, and the lights their current source, in Update. The ring is built once in Start, and
 * SetVisibleLeaves then only switches its leaves on or off.
 */
namespace Daduvu.Game;

/// <summary>A drawn pointer in place of the system's.</summary>
public sealed class FarmCursor : Component
{
    public Camera? guiCamera;
    public SceneObject cursorObject = null!;

    public void EnableCursor() => SetDrawn(true);

    public void DisableCursor() => SetDrawn(false);

    protected override void Start() => DisableCursor();

    protected override void Update() => cursorObject.Transform.Position = guiCamera.Exists()
        ? guiCamera.ScreenToWorld(Input.PointerPosition.WithZ(0)) with { Z = cursorObject.Transform.Position.Z }
        : Input.PointerPosition.WithZ(0);

    private void SetDrawn(bool isDrawn)
    {
        cursorObject.SetActive(isDrawn);
        Runtime.Platform.CursorVisible = !isDrawn;
    }
}

/// <summary>A ring of leaves, of which a run can be shown.</summary>
public sealed class GUIFlower : Component
{
    public Sprite? leafSprite;
    public int leafCount = 10;
    public float distance = 10, extraAngle;

    private readonly List<SceneObject> leaves = [];

    /// <summary>
    /// The distance from the start wraps round the ring: with 10 leaves, start 8 and count 3,
    /// leaves 8, 9 and 0 show counting forward, and 8, 7 and 6 counting backward. Before Start the
    /// list is empty and nothing happens.
    /// </summary>
    public void SetVisibleLeaves(int startIndex, int count, bool countForward)
    {
        for (var i = 0; i < leaves.Count; i++)
            leaves[i].SetActive(Maths.Repeat(countForward ? i - startIndex : startIndex - i, leaves.Count) < count);
    }

    protected override void Start()
    {
        for (var i = 0; i < leafCount; i++)
        {
            var angle = 360f * i / leafCount;
            var leaf = new SceneObject("flowerLeaf" + i, SceneObject);
            (leaf.Transform.LocalPosition, leaf.Transform.LocalEulerAngles) =
                (Quaternion.Euler(0, 0, angle) * Vector3.Right * distance, new Vector3(0, 0, angle + extraAngle));
            leaf.Add(new SpriteRenderer { Sprite = leafSprite });
            leaves.Add(leaf);
        }
    }
}

/// <summary>Holds the objects tagged "RealtimeLight" in its own pose, for as long as it is the last such light to have been enabled.</summary>
public sealed class SunLightSource : Component
{
    private static readonly List<SunLightSource> Lights = [];

    private List<SceneObject> realtimeLights = [];

    /// <summary>
    /// Disabling the last source hands the lights back to the one enabled before it.
    /// </summary>
    public static SunLightSource? currentLight => Lights.Count > 0 ? Lights[^1] : null;

    protected override void OnEnable()
    {
        Lights.Add(this);
        // Gathered once per enabling, so an object tagged later is not moved until this is enabled
        // again.
        realtimeLights = Scenes.FindAllByTag("RealtimeLight");
    }

    protected override void OnDisable() => Lights.Remove(this);

    protected override void Update()
    {
        for (var i = 0; currentLight == this && i < realtimeLights.Count; i++)
            (realtimeLights[i].Transform.Position, realtimeLights[i].Transform.Rotation) = (Transform.Position, Transform.Rotation);
    }
}
