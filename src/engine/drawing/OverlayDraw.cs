namespace Daduvu.Engine;

/// <summary>One piece of what is drawn above all cameras. Its mesh and its clip are in screen pixels.</summary>
public readonly record struct OverlayDraw(Mesh Mesh, Material Material, Rect Clip);
