/*
 * Checks wrapping, cropping and tag closing, with widths given in digits of the regular font so
 * that cases can be counted by hand.
 */
namespace Daduvu.UI.Tests;

public sealed class TextUtilityTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Leading underscores become an indent that wrapped lines repeat. Tags count towards the
    /// width: the last case breaks although "000 111" alone fits into eight digits.
    /// </summary>
    [Theory]
    [InlineData("000 111 222", "000 111\n222")]
    [InlineData("0 0000000000000 1", "0\n0000000000000\n1")]
    [InlineData(" 0\n\n1 ", "0\n\n1")]
    [InlineData("__- 000 111111", "  - 000\n  111111")]
    [InlineData("__ -0", "   -0")]
    [InlineData("<color=red>000</color> 111", "<color=red>000</color>\n111")]
    public void Messages_wrap_at_spaces(string message, string expected) =>
        Assert.Equal(expected, TextUtility.GetSafeMessage(Font.Regular, WidthOfDigits(8), message));

    /// <summary>
    /// A width of 4.5 has room for four digits. The window starts at the caret unless that would
    /// leave room after the last digit.
    /// </summary>
    [Theory]
    [InlineData(0, "0123")]
    [InlineData(5, "5678")]
    [InlineData(8, "6789")]
    public void Cropping_keeps_the_caret_in_view(int caret, string expected) =>
        Assert.Equal(expected, TextUtility.CropText(Font.Regular, "0123456789", caret, WidthOfDigits(4.5f)));

    [Theory]
    [InlineData("<b>a<color=red>b", "</b></color>")]
    [InlineData("<b><i>a</i>", "</b>")]
    [InlineData("<b>a</b> < 3", "")]
    public void Open_tags_are_closed_in_the_order_they_were_opened(string text, string added) => Assert.Equal(text + added, TextUtility.CloseOpenTags(text));

    private static float WidthOfDigits(float count) => count * Font.Regular.MeasureWidth("0");
}
