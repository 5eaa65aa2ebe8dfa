namespace Daduvu.Engine;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Another mesh drops <see cref="CoarseMesh"/>, which was made from this one.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            if (value != field)
                CoarseMesh = null;
            field = value;
        }
    }

    /// <summary>The same shape with far fewer triangles, and the same bounds, begun when it is first seen small.</summary>
    public Late<Mesh>? CoarseMesh { get; set; }

    public override Bounds LocalBounds => Mesh.Exists() ? Mesh.Bounds : default;

    public override Mesh? MeshFor(Camera camera) => Mesh.OrNull();

    /// <remarks>A coarse mesh may be shared by many renderers, so one that is made already is no new cost.</remarks>
    public override Mesh? CoarseMeshFor(Camera camera, bool make = true) =>
        Mesh.Exists() ? (make ? CoarseMesh?.Value : CoarseMesh?.Made).OrNull() : null;
}
