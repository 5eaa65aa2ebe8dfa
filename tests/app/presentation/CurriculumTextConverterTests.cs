/*
 * Converts small HTML fragments and compares the rich text, with each CRLF in the output swapped
 * for | so that an expected value fits on one line.
 */
using CTC;

namespace Daduvu.App.Tests;

public class CurriculumTextConverterTests
{
    /// <summary>
    /// A bare line feed would not be swapped and would fail the comparison.
    /// </summary>
    [Theory]
    [InlineData("<h2>A</h2><h3>B</h3><h4>C</h4>", "|<size=25>A</size>||B|C")]
    [InlineData("<p><strong>A</strong> &amp;lt; <em>B</em><br><a>C</a></p>", "|<b>A</b> &lt; <i>B</i>C")]
    [InlineData("<style>x</style>A<!-- B --><script>C</script></div>", "A")]
    [InlineData("<ol><li><p>A</p><ol><li>B</li></ol></li><li>C</li></ol><ul><li>D</li></ul>", "|\t1. A|\t\t1. B|\t2. C|\t• D|")]
    [InlineData("<ul><li>A<ul><li>B<ul><li>C<ul><li>D", "|\t• A|\t\t◦ B|\t\t\t⁃ C|\t\t\t\t⁃ D|")]
    public void Html_becomes_rich_text(string html, string expected) =>
        Assert.Equal(expected, CurriculumTextConverter.Convert(html, [27, 25]).Replace("\r\n", "|"));
}
