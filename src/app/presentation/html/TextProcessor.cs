/*
 * Hands the three heading sizes of an asset to the HTML converter, which writes them as size tags.
 */
using CTC;

namespace Ulk.Presentation;

/// <summary>The sizes of a document's headings.</summary>
public sealed class FontSizeData : Asset
{
    public int headingFontSize = 27;
    public int headingSizeLevel1 = 27;
    public int headingSizeLevel2 = 25;
    public int headingSizeLevel3 = 23;

    public int HeadingFontSize => headingFontSize;
    public int HeadingFontSizeLevel1 => headingSizeLevel1;
    public int HeadingFontSizeLevel2 => headingSizeLevel2;
    public int HeadingFontSizeLevel3 => headingSizeLevel3;

    /// <summary>
    /// The converter looks a size up at level minus one, so h2 takes the second entry, 25 by
    /// default, and 0 leaves out the tag.
    /// </summary>
    public List<int> HeadingFontSizeLevels => [headingSizeLevel1, headingSizeLevel2, headingSizeLevel3];
}

/// <summary>Makes HTML fit for a <see cref="UiText"/>.</summary>
public static class TextProcessor
{
    public static string ConvertCurriculumText(string text, FontSizeData fontSize) => CurriculumTextConverter.Convert(text, fontSize.HeadingFontSizeLevels);
}
