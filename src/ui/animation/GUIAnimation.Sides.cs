namespace Daduvu.UI;

/// <summary>The sides and corners of the screen, and its middle.</summary>
public enum GUIAnimSide { Left, Right, Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

// The interface's space has its origin in the middle of the screen.
public sealed partial class GUIAnimation
{
    /// <summary>How much of a slide's width is behind it at the first bend, and left at the second.</summary>
    private const float BendShare = 0.1f;

    public static Vector2 GetScreenSize() => new Vector2(CameraRatioSelector.ratio, 1) * 2 * CameraRatioSelector.orthoSize;

    public static Vector3 GetSideOffset(GUIAnimSide side) => side switch
    {
        GUIAnimSide.Left => new(-1, 0, 0),
        GUIAnimSide.Right => new(1, 0, 0),
        GUIAnimSide.Top => new(0, 1, 0),
        GUIAnimSide.Bottom => new(0, -1, 0),
        GUIAnimSide.TopLeft => new(-1, 1, 0),
        GUIAnimSide.TopRight => new(1, 1, 0),
        GUIAnimSide.BottomLeft => new(-1, -1, 0),
        GUIAnimSide.BottomRight => new(1, -1, 0),
        _ => Vector3.Zero,
    };

    /// <summary>A point on the very edge of the screen.</summary>
    public static Vector3 GetSidePosition(GUIAnimSide side) => GetSideOffset(side) * (GetScreenSize() / 2).WithZ(0);

    /// <summary>The four points of a slide that swings across and settles level.</summary>
    public static Vector3[] GetAnimPath(Vector3 src, Vector3 dst) =>
    [
        src,
        new(float.Lerp(src.X, dst.X, BendShare), (src.Y + dst.Y) / 2, 0),
        new(float.Lerp(dst.X, src.X, BendShare), dst.Y, 0),
        dst,
    ];

    public static Vector3[] GetAnimPath(GUIAnimSide srcSide, Vector3 dst) => GetAnimPath(GetSidePosition(srcSide), dst);

    public static Vector3[] GetAnimPath(Vector3 src, GUIAnimSide dstSide) => GetAnimPath(src, GetSidePosition(dstSide));
}
