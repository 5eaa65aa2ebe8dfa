namespace Daduvu.Engine;

/// <summary>
/// The root of a tree of <see cref="UiElement"/>s, which is drawn above all cameras, parents before their children. Leave it at the
/// world's origin, which is the middle of the screen; the screen is <see cref="Size"/> units large, whatever its pixels.
/// </summary>
public sealed class UiCanvas : Component
{
    private static readonly List<UiCanvas> Running = [];
    private static readonly List<UiTarget> Blockers = [];

    public static Vector2 Size => new(1280, 720);

    /// <summary>A higher one is drawn later. It is read when the canvas is enabled.</summary>
    public int Order { get; set; }

    /// <summary>What stood in the pointer's way in the last picture, from back to front.</summary>
    internal static List<UiTarget> Targets => Blockers;

    internal static float PixelsPerUnit => Screen.Height / Size.Y;

    public static Vector2 ToScreen(Vector3 point) => (point.XY + Size / 2) * PixelsPerUnit;

    public static Vector3 FromScreen(Vector2 point) => (point / PixelsPerUnit - Size / 2).WithZ(0);

    protected override void OnEnable() => Running.Insert(Running.FindLastIndex(canvas => canvas.Order <= Order) + 1, this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>Puts every canvas in front of what the overlay holds already.</summary>
    internal static void ComposeAll()
    {
        Blockers.Clear();
        foreach (var canvas in Running)
            Compose(canvas.SceneObject, opacity: 1, new Rect(0, 0, Screen.Width, Screen.Height));
    }

    private static void Compose(SceneObject node, float opacity, Rect clip)
    {
        if (node.Get<UiGroup>() is { Enabled: true } group)
            opacity *= group.Opacity;

        if (node.Get<UiElement>() is { Enabled: true } element)
        {
            element.Draw(opacity, clip);
            if (element.BlocksPointer)
                Blockers.Add(new UiTarget(element, element.ScreenArea.Intersect(clip)));
            if (element.ClipsChildren)
                clip = clip.Intersect(element.ScreenArea);
        }

        foreach (var child in node.Transform)
        {
            if (child.SceneObject.IsActive)
                Compose(child.SceneObject, opacity, clip);
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Blockers.Clear();
}

internal readonly record struct UiTarget(UiElement Element, Rect Area);
