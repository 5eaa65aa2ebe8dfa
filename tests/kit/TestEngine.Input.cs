/*
 * Turns gestures into InputFeed calls, each followed by stepped frames in which the engine can
 * react. Objects become points through PlaceOf, and pointer gestures are put together from Press,
 * MoveTo and Release. The last two start from the current pointer position, so they carry on from
 * wherever the previous call left it.
 */
namespace Daduvu.TestKit;

// The player's hands. Points are screen points.
public partial class TestEngine
{
    /// <summary>Where an object appears on the screen, as seen by the topmost camera that draws its layer.</summary>
    public static Vector2 PlaceOf(SceneObject target)
    {
        // An inactive element falls through to the camera path, which ends in an exception whether
        // or not a camera draws its layer.
        if (target.IsActive && target.Get<UiElement>() is { } element)
            return element.ScreenArea.Center;

        var camera = Camera.All.Where(camera => !camera.Target.Exists() && camera.CullingMask.Contains(target.Layer)).MaxBy(camera => camera.Depth)
            ?? throw new InvalidOperationException($"No camera shows {target.Path}.");
        var point = camera.WorldToScreen(CenterOf(target));
        // The depth test is needed because a point behind the camera can still project inside the
        // screen rectangle.
        if (!target.IsActive || point.Z < camera.Near || !new Rect(0, 0, Screen.Width, Screen.Height).Contains(point.XY))
            throw new InvalidOperationException($"{target.Path} is not on the screen.");
        return point.XY;
    }

    public void Press(Vector2 point, bool rightButton = false)
    {
        InputFeed.PressMouse(point, rightButton);
        Step(2);
    }

    /// <summary>Moves the pointer in a straight line.</summary>
    public void MoveTo(Vector2 point, float seconds = 0.3f)
    {
        var from = Input.PointerPosition;
        // At least one frame, so that a move of 0 seconds still arrives. The last step has a
        // factor of exactly 1 and lands on the point.
        var frames = Math.Max(1, (int)(seconds / FrameTime));
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MoveMouse(Vector2.Lerp(from, point, (float)frame / frames));
            Step();
        }
    }

    public void Release()
    {
        InputFeed.ReleaseMouse(Input.PointerPosition);
        Step(2);
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Tap(SceneObject target) => Tap(PlaceOf(target));

    public void Tap(Component target) => Tap(target.SceneObject);

    /// <param name="rest">Seconds that the pointer stays at the end before it lets go; none makes a fling.</param>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.6f, float rest = 0.2f)
    {
        Press(from);
        MoveTo(to, seconds);
        // With a rest of 0 this steps no frames, so the release follows straight after the last
        // movement.
        Run(rest);
        Release();
    }

    public void Drag(Component from, Component to) => Drag(PlaceOf(from.SceneObject), PlaceOf(to.SceneObject));

    public void PressKey(Key key)
    {
        InputFeed.PressKey(key);
        // Without a frame between them, the press and the release would fall into the same frame.
        Step();
        InputFeed.ReleaseKey(key);
        Step();
    }

    public void PressKey(Key key, Key holding)
    {
        InputFeed.PressKey(holding);
        // The held key is already down here and goes up only after this key's own release has had
        // its frame.
        PressKey(key);
        InputFeed.ReleaseKey(holding);
        Step();
    }

    public void Type(string text)
    {
        InputFeed.Text(text);
        Step(2);
    }

    /// <summary>
    /// Prefers the collider, since the transform's position may lie at an object's edge, such as
    /// its foot.
    /// </summary>
    public static Vector3 CenterOf(SceneObject target) =>
        target.GetInChildren<Collider>()?.Bounds.Center ?? target.GetInChildren<Renderer>()?.Bounds.Center ?? target.Transform.Position;
}
