namespace Daduvu.UI;

/// <summary>The phase of a touch. An event has exactly one; a receiver may hold a set.</summary>
[Flags]
public enum TouchFlag { Tap = 1, BeginTouch = 2, BeginDrag = 4, Drag = 8, EndDrag = 16, Cancel = 32 }

/// <summary>
/// The argument of the "OnTouch" message. A touched object hears <see cref="TouchFlag.BeginTouch"/>,
/// and then either a drag from its beginning to its end, or one tap, or one cancel.
/// </summary>
public sealed class TouchEvent(TouchFlag flag, Vector3 pos, Vector3 prevPos)
{
    public const string Message = "OnTouch";

    public TouchEvent(TouchFlag phase, Vector3 pos) : this(phase, pos, pos) { }

    public TouchFlag flag { get; set; } = flag;

    /// <summary>In the world.</summary>
    public Vector3 position { get; set; } = pos;

    /// <summary>In a drag, where the touch began; otherwise the same as <see cref="position"/>.</summary>
    public Vector3 previousPosition { get; set; } = prevPos;

    public bool tap => flag == TouchFlag.Tap;
    public bool beginTouch => flag == TouchFlag.BeginTouch;
    public bool beginDrag => flag == TouchFlag.BeginDrag;
    public bool drag => flag == TouchFlag.Drag;
    public bool endDrag => flag == TouchFlag.EndDrag;
    public bool cancel => flag == TouchFlag.Cancel;
    public bool endTouch => tap || endDrag || cancel;

    internal void SendTo(Component target) => target.SceneObject.Send(Message, this);
}
