/*
 * Forwards the platform's drawing calls to the painter, which skips a camera without a target.
 */
namespace Daduvu.Desktop;

/// <summary>A machine that can draw.</summary>
internal class DrawingPlatform(Painter painter) : Platform
{
    public override void Render(Camera camera) => painter.PaintTarget(camera);

    public override void ExpectToDraw(SceneObject root) => painter.ExpectToDraw(root);
}
