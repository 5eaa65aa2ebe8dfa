/*
 * Checks the characters and styles that RichText.Parse appends to a list. An engine is up around
 * each test, since the styles name fonts.
 */
namespace Daduvu.Engine.Tests;

public sealed class RichTextTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Tags_nest_and_each_closes_its_own_kind()
    {
        var plain = new TextStyle(Font.Regular, 10, Color.White);

        var styles = Parse("<color=#ff0000>a<b><size=20>b</color>c</size></b><i>d").Select(each => each.Style);

        // One style each for a, b, c and d. The colour is closed while bold and size are still
        // open, so c turns white again but stays bold at 20.
        Assert.Equal(
            [plain with { Color = Color.Red }, new(Font.Bold, 20, Color.Red), new(Font.Bold, 20, Color.White), plain with { Italic = true }],
            styles);
    }

    /// <summary>
    /// The characters joined must equal the input, so a bad value, an unknown name or an unclosed
    /// bracket loses nothing.
    /// </summary>
    [Theory]
    [InlineData("1 < 2 > 0")]
    [InlineData("<size=big><color=#12></x><>")]
    [InlineData("a<b")]
    public void What_is_no_tag_is_text(string text) => Assert.Equal(text, string.Concat(Parse(text).Select(each => each.Character)));

    private static List<StyledChar> Parse(string text)
    {
        List<StyledChar> characters = [];
        RichText.Parse(text, new TextStyle(Font.Regular, 10, Color.White), characters);
        return characters;
    }
}
