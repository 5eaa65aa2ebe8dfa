namespace Daduvu.Art;

/// <summary>One letter creature on paper: in centimetres, as it is read, from the middle of its baseline stroke up to 76.</summary>
/// <param name="Strokes">The middle lines of its strokes.</param>
/// <param name="Top">Where a hat sits.</param>
/// <param name="Feet">How far across each foot is.</param>
internal sealed record LetterDesign(
    Color Color, Vector2[][] Strokes, Vector2 Face, Vector2 Top, Vector2 Feet, Action<Clay, LetterTraits.Places> Trait)
{
    private const float Centimetre = 0.01f, Baseline = 0.21f;

    /// <summary>A reader who looks at the +Z side has +X to the left.</summary>
    public static Vector3 Place(Vector2 onPaper) => new(-onPaper.X * Centimetre, Baseline + onPaper.Y * Centimetre, 0);
}
