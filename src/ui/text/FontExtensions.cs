namespace Daduvu.UI;

/// <summary>Measures texts.</summary>
public static class FontExtensions
{
    /// <summary>In ems: the sum of the advances of the characters that the font has.</summary>
    public static float MeasureWidth(this Font font, ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text)
            width += font.Has(character) ? font.GlyphOf(character).Advance : 0;
        return width;
    }
}
