namespace Daduvu.Engine;

/// <summary>A sprite stretched over the rectangle, but for its border; without one, a plain colour.</summary>
public sealed class UiImage : UiGraphic
{
    private (Sprite?, Color, float) shown;

    public Sprite? Sprite { get; set; }

    /// <summary>Makes the sprite's border, and so its corners, larger or smaller than the sprite has them.</summary>
    public float BorderScale { get; set; } = 1;

    private protected override Texture? Texture => Sprite.OrNull()?.Texture;

    private protected override Material NewMaterial() => Material.Flat();

    private protected override bool TakeContentChange()
    {
        var before = shown;
        shown = (Sprite, Color, BorderScale);
        return shown != before;
    }

    private protected override void Fill(Mesh target)
    {
        if (Sprite.Exists())
            Sprite.AddTo(target, LocalArea, Color, BorderScale * Sprite.Border / Sprite.PixelsPerUnit);
        else
            target.AddQuad(LocalArea, Rect.Unit, Color);
    }
}
