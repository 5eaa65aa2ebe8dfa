namespace Daduvu.Engine;

/// <summary>An element that shows something. Its mesh is rebuilt only when it moves or its content changes.</summary>
public abstract class UiGraphic : UiElement
{
    private readonly Mesh mesh = new();
    private (int Pose, Rect Area, int ScreenHeight)? built;
    private Material? material;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies all else, for a fade or a control's feedback.</summary>
    public Color Tint { get; set; } = Color.White;

    internal sealed override void Draw(float opacity, Rect clip)
    {
        var placement = (Transform.Version, LocalArea, Screen.Height);
        if (TakeContentChange() | built != placement)
        {
            built = placement;
            mesh.Clear();
            Fill(mesh);
            foreach (ref var vertex in mesh.EditVertices())
                vertex.Position = ToScreen(vertex.Position.XY).WithZ(0);
        }

        if (mesh.Vertices.IsEmpty || opacity * Tint.A * Color.A <= 0)
            return;

        material = material.OrNull() ?? NewMaterial();
        (material.Color, material.Texture) = (Tint with { A = Tint.A * opacity }, Texture);
        Overlay.Draws.Add(new OverlayDraw(mesh, material, clip));
    }

    private protected abstract Texture? Texture { get; }

    private protected abstract Material NewMaterial();

    /// <summary>Whether the content is other than at the last call.</summary>
    private protected abstract bool TakeContentChange();

    /// <summary>In the object's own space.</summary>
    private protected abstract void Fill(Mesh target);
}
