namespace Daduvu.UI;

/// <summary>The way a finger went.</summary>
public enum SwipeType { Left = 0, Right = 1, Up = 2, Down = 3, Unknown = 255 }

internal static class Swipe
{
    /// <summary>The direction of a move and its length along that axis; unknown when it is too short or too slanted.</summary>
    public static (SwipeType Type, float Length) Classify(Vector2 travel, float minLength, float slopeLimit)
    {
        var size = Vector2.Abs(travel);
        var (type, along, across) = size.X < size.Y
            ? (travel.Y > 0 ? SwipeType.Up : SwipeType.Down, size.Y, size.X)
            : (travel.X > 0 ? SwipeType.Right : SwipeType.Left, size.X, size.Y);
        return along >= minLength && across / along < slopeLimit ? (type, along) : (SwipeType.Unknown, 0);
    }
}
