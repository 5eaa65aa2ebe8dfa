using CTC;

namespace Ulk.Presentation;

/// <summary>The sizes of a document's headings.</summary>
public sealed class FontSizeData : Asset
{
    public int HeadingFontSize { get; init; } = 27;
    public int HeadingFontSizeLevel1 { get; init; } = 27;
    public int HeadingFontSizeLevel2 { get; init; } = 25;
    public int HeadingFontSizeLevel3 { get; init; } = 23;

    public List<int> HeadingFontSizeLevels => [HeadingFontSizeLevel1, HeadingFontSizeLevel2, HeadingFontSizeLevel3];
}

/// <summary>Makes HTML fit for a <see cref="UiText"/>.</summary>
public static class TextProcessor
{
    public static string ConvertCurriculumText(string text, FontSizeData fontSize) => CurriculumTextConverter.Convert(text, fontSize.HeadingFontSizeLevels);
}
