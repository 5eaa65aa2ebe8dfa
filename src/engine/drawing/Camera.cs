namespace Daduvu.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode { Color, Depth, Nothing }

/// <summary>
/// Looks along its object's +Z. Viewport points run from 0 to 1 and screen points are pixels, both from the bottom left;
/// the Z of either is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];

    /// <summary>Raised around the drawing of this camera.</summary>
    public event Action? Rendering, Rendered;

    /// <summary>The running cameras, in no order.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The running camera that is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.SceneObject.Tag == MainTag);

    public bool Orthographic { get; set; }

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Cameras are drawn from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    public LayerMask CullingMask { get; set; } = LayerMask.All;
    public ClearMode ClearMode { get; set; }
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Drawn into in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// Draws all that has a coarse mesh made with that one, as for a view that something covers nearly whole. What only looks small
    /// has its coarse mesh made.
    /// </summary>
    public bool DrawsCoarsely { get; set; }

    /// <summary>
    /// Part of the viewport, from 0 to 1, that something drawn later hides wholly, such as an open window. What lies all within it is
    /// not drawn, and no pixel within it is painted. Each frame forgets it before the windows report theirs through <see cref="Cover"/>.
    /// </summary>
    public Rect? Covered { get; set; }

    /// <summary>Reports a part of the viewport that something drawn later hides wholly in this frame; of several, the largest counts.</summary>
    public void Cover(Rect part)
    {
        if (Covered is not { } other || other.Width * other.Height < part.Width * part.Height)
            Covered = part;
    }

    /// <summary>A window that has gone hides nothing, so each frame's windows say anew what they hide.</summary>
    internal static void ForgetCovers()
    {
        for (var i = 0; i < All.Count; i++)
            All[i].Covered = null;
    }

    public Vector2 PixelSize => Target.Exists() ? new Vector2(Target.Width, Target.Height) : Screen.Size;
    public float Aspect => Target.Exists() ? (float)Target.Width / Target.Height : Screen.Aspect;
    public Frustum Frustum => new(View * Projection);

    /// <summary>The space that shows within a part of the viewport.</summary>
    public Frustum FrustumWithin(Rect part)
    {
        var (middle, half) = (part.Center * 2 - Vector2.One, part.Size);
        var crop = new Matrix4x4(1 / half.X, 0, 0, 0, 0, 1 / half.Y, 0, 0, 0, 0, 1, 0, -middle.X / half.X, -middle.Y / half.Y, 0, 1);
        return new Frustum(View * Projection * crop);
    }

    /// <summary>From the world to the camera's space, which no scale affects.</summary>
    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Transform.Rotation.Inverted);

    /// <summary>From the camera's space to clip space, whose depth runs from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var half = HalfViewAt(1);
            var range = Far - Near;
            return Orthographic
                ? new Matrix4x4(1 / half.X, 0, 0, 0, 0, 1 / half.Y, 0, 0, 0, 0, 2 / range, 0, 0, 0, -(Far + Near) / range, 1)
                : new Matrix4x4(1 / half.X, 0, 0, 0, 0, 1 / half.Y, 0, 0, 0, 0, (Far + Near) / range, 1, 0, 0, -2 * Far * Near / range, 0);
        }
    }

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Transform.InverseTransformDirection(point - Transform.Position);
        var depth = MathF.Abs(local.Z) < Maths.Tiny ? Maths.Tiny : local.Z;
        return new Vector3((local.XY / HalfViewAt(depth) + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + Transform.TransformDirection(new Vector3((point.XY * 2 - Vector2.One) * HalfViewAt(point.Z), point.Z));

    public Vector3 ViewportToScreen(Vector3 point) => new(point.XY * PixelSize, point.Z);

    public Vector3 ScreenToViewport(Vector3 point) => new(point.XY / PixelSize, point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>Starts on the near plane.</summary>
    public Ray ViewportRay(Vector2 point) => new(
        ViewportToWorld(point.WithZ(Near)),
        Orthographic ? Transform.Forward : Transform.TransformDirection(new Vector3((point * 2 - Vector2.One) * HalfViewAt(1), 1)));

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / PixelSize);

    /// <summary>How many pixels high the ball around a box looks, seen from here.</summary>
    public float PixelsAcross(in Bounds bounds)
    {
        var depth = Vector3.Dot(bounds.Center - Transform.Position, Transform.Forward);
        var radius = bounds.Extents.Length();
        return depth <= radius && !Orthographic ? float.PositiveInfinity : radius * PixelSize.Y / HalfViewAt(depth).Y;
    }

    /// <summary>Draws into <see cref="Target"/> now, even when disabled.</summary>
    public void Render() => Runtime.Platform.Render(this);

    /// <summary>For whoever draws the camera.</summary>
    public void NotifyRendering() => Raise(Rendering);

    public void NotifyRendered() => Raise(Rendered);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private void Raise(Action? hook)
    {
        if (hook is not null)
            Log.Guard(hook, this);
    }

    private Vector2 HalfViewAt(float depth) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * Maths.DegToRad / 2));
}
