using Localization;

namespace Daduvu.UI.Tests;

public sealed class MixedDirectionTests
{
    [Theory]
    [InlineData("د Daduvu", "Daduvu د")]
    [InlineData("Daduvu Island د", "د Daduvu Island")]
    [InlineData("<color=#C2372B>د</color> 26", "٢٦ <color=#C2372B>د</color>")]
    public void Latin_words_keep_their_spaces_and_tags_their_digits_in_an_Arabic_line(string written, string drawn)
    {
        using var engine = new TestEngine();
        LanguageLoader.SetLanguage("ar");

        Assert.Equal(drawn, Localization.Localization.ForDisplay(written));
    }
}
