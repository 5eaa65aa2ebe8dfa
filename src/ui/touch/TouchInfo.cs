namespace Daduvu.UI;

/// <summary>The state of the one pointer that the game tracks.</summary>
public sealed class TouchInfo
{
    /// <summary>For callers that are to see no pointer.</summary>
    public static readonly TouchInfo Empty = new();

    /// <summary>Held in this frame.</summary>
    public bool down;

    /// <summary>Pressed in this frame.</summary>
    public bool first;

    /// <summary>Released in this frame.</summary>
    public bool last;

    /// <summary>Screen points, with a Z of zero.</summary>
    public Vector3 position, firstPosition;

    public float firstTime;

    public TouchInfo() { }

    public TouchInfo(bool down, bool first, bool last, Vector3 pos)
    {
        (this.down, this.first, this.last, position) = (down, first, last, pos);
        ResetTouch();
    }

    /// <summary>Measures the touch from here and now.</summary>
    public void ResetTouch() => (firstPosition, firstTime) = (position, Time.Now);

    /// <param name="minLength">In screen heights, whichever way the swipe goes.</param>
    public SwipeType GetSwipeType(float minLength = 0.3f, float slopeLimit = 0.3f, float timeLimit = 0.5f) => Time.Now - firstTime > timeLimit
        ? SwipeType.Unknown
        : Swipe.Classify((position - firstPosition).XY, minLength * Screen.Height, slopeLimit).Type;
}
