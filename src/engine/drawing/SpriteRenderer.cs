namespace Daduvu.Engine;

/// <summary>Draws a sprite in its object's XY plane, to be seen looking along +Z.</summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly Material Plain = Material.Flat();

    private readonly Mesh mesh = new();
    private (Sprite?, Color, Rect) built;

    public SpriteRenderer() => (SharedMaterials, CastsShadows, ReceivesShadows) = ([Plain], false, false);

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Stretches the sprite, but for its border. Null gives its own size.</summary>
    public Vector2? Size { get; set; }

    public override Bounds LocalBounds => new(Area.Center.WithZ(0), Area.Size.WithZ(0));
    public override Texture? TextureOverride => Sprite.OrNull()?.Texture;

    private Rect Area
    {
        get
        {
            if (!Sprite.Exists())
                return default;

            var size = Size ?? Sprite.Size;
            return Rect.FromCorners(-Sprite.Pivot * size, (Vector2.One - Sprite.Pivot) * size);
        }
    }

    public override Mesh? MeshFor(Camera camera)
    {
        if (!Sprite.Exists())
            return null;

        if (built != (Sprite, Color, Area))
        {
            built = (Sprite, Color, Area);
            mesh.Clear();
            Sprite.AddTo(mesh, Area, Color, Sprite.Border / Sprite.PixelsPerUnit);
        }
        return mesh;
    }
}
