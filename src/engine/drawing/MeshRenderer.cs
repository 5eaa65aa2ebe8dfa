namespace Daduvu.Engine;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds LocalBounds => Mesh.Exists() ? Mesh.Bounds : default;

    public override Mesh? MeshFor(Camera camera) => Mesh.OrNull();
}
