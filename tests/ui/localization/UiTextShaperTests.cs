namespace Daduvu.UI.Tests;

public class UiTextShaperTests
{
    [Theory]
    [InlineData("plain (text) 12", "plain (text) 12")]
    [InlineData("بيت 72.", ".72 \uFE96\uFEF4\uFE91")]
    [InlineData("و (Daduvu Island)", "(Daduvu Island) و")]
    [InlineData("سلام لا", "\u200B\uFEFB م\u200B\uFEFC\uFEB3")]
    public void Arabic_is_joined_and_mirrored_while_Latin_words_and_numbers_keep_their_order(string written, string drawn)
    {
        using var engine = new TestEngine();
        var line = written.Select(character => new StyledChar(character, default)).ToArray();

        UiText.Shaper!.Join(line);
        UiText.Shaper.Reorder(line);

        Assert.Equal(drawn, string.Concat(line.Select(styled => styled.Character)));
    }
}
