/*
 * Turns a component into the screen point where a pointer would reach it, or null where none
 * would. Find picks the deepest camera that draws the thing, OnScreen projects its middle, and
 * IsCovered looks for something lying over that point. Hand waits on this answer before it taps a
 * component, and Toddler picks targets by it.
 */
using Daduvu.UI;

namespace Daduvu.Playtest;

/// <summary>Tells where on the screen a thing can be touched.</summary>
internal static class Sight
{
    /// <summary>Null if it is hidden, off the screen, or under some part of the interface.</summary>
    public static Vector2? Find(Component? target)
    {
        if (!target.Exists() || !target.SceneObject.IsActive || target is Button { isShown: false } || Splash.IsActive || ScreenFade.IsFaded)
            return null;

        // The collider's own object, where there is one, decides both the layer and which hits
        // count as the target itself.
        var collider = target.GetInChildren<Collider>() ?? target.GetInParents<Collider>();
        var seen = collider.Exists() ? collider.SceneObject : target.SceneObject;
        var middle = collider.Exists() ? collider.Bounds.Center : target.Transform.Position;
        return Camera.All.Where(camera => Draws(camera, seen.Layer)).MaxBy(camera => camera.Depth) is { } viewer
            && OnScreen(viewer, middle) is { } point
            && !IsCovered(point, viewer, seen)
                ? point
                : null;
    }

    public static Vector2? OnScreen(Camera camera, Vector3 place) =>
        camera.WorldToScreen(place) is var point && point.Z > camera.Near && new Rect(0, 0, Screen.Width, Screen.Height).Contains(point.XY)
            ? point.XY
            : null;

    private static bool Draws(Camera camera, int layer) => !camera.Target.Exists() && camera.CullingMask.Contains(layer);

    /// <summary>
    /// A GUICamera at the viewer's own depth counts too, so a neighbour drawn by the same camera
    /// can cover the target.
    /// </summary>
    private static bool IsCovered(Vector2 point, Camera viewer, SceneObject target) => UiPointer.ElementAt(point).Exists() || Camera.All
        .Where(camera => camera.Get<GUICamera>() is not null && camera.Depth >= viewer.Depth)
        .Any(camera => Physics.Raycast(camera.ScreenRay(point), out var hit, camera.Far, camera.CullingMask)
            && !hit.SceneObject.Transform.IsWithin(target.Transform));
}
