/*
 * Checks how InputUtility judges typed text, e-mail addresses, dates and rude words. The rude-word
 * tests first start a TestEngine, because the word list is read as an engine resource, while the
 * others call the static methods directly. The address check also leaves a static flag behind, so
 * the test of that flag depends on the order of its calls.
 */
using static Daduvu.UI.TextSpec;

namespace Daduvu.UI.Tests;

public sealed class InputUtilityTests
{
    /// <summary>
    /// Both length bounds are inclusive: "abcd12" has six characters and passes. "a b" may hold
    /// everything but needs a number as well as a space, so the space alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("abcd12", Letters | Numbers, Numbers, null)]
    [InlineData("a", Everything, None, "The name needs to be at least 2 characters long.")]
    [InlineData("abcdefg", Everything, None, "The name needs to be less than 6 characters long.")]
    [InlineData("Zoë", Letters, None, "The name can only contain letters between a-z and A-Z")]
    [InlineData("a-b", Letters | UnicodeLetters | Numbers | Space, None, "The name can only contain letters, numbers between 0-9 and spaces")]
    [InlineData("a b", Everything, Numbers | Space, "The name can must contain numbers between 0-9 and spaces")]
    public void A_text_is_told_the_first_rule_that_it_breaks(string text, TextSpec allow, TextSpec needs, string? message)
    {
        // Record.Exception gives null when nothing is thrown, so an accepted text compares null
        // with null.
        Assert.Equal(message, Record.Exception(() => InputUtility.VerifyText("name", text, 2, 6, allow, needs))?.Message);
        Assert.Equal(message is null, InputUtility.TryVerifyText(text, 2, 6, allow, needs));
    }

    [Fact]
    public void Addresses_are_judged_at_once_however_long_they_are()
    {
        string[] valid = ["a@b.se", "First.Last+tag@Mail.Example.org", "\"two words\"@example.org", "a@[10.0.0.1]", "a@bücher.example"];
        // The last address, 5202 characters ending in "!", would keep a backtracking pattern busy.
        // No time is measured here, so a slow match shows only as a slow run.
        string?[] invalid =
        [
            null, "", "a@", "a@b.c", "a@b." + new string('c', 18), "a..b@c.se", "a.@c.se", ".a@c.se", "a@b@c.se", "a@b..se", "a@b.se\n",
            $"{new string('a', 5000)}@{string.Concat(Enumerable.Repeat("aaaaaaaaa.", 20))}!",
        ];

        Assert.All(valid, address => Assert.True(InputUtility.IsValidEmail(address)));
        Assert.All(invalid, address => Assert.False(InputUtility.IsValidEmail(address)));
    }

    [Theory]
    [InlineData("a@b..se", true)]
    [InlineData("a@b.se", false)]
    [InlineData("a@b.c", false)]
    [InlineData("a@", false)]
    public void An_address_whose_domain_has_no_ascii_form_is_marked(string address, bool marked)
    {
        // Raises the flag first, so that a false afterwards proves that the second call has
        // cleared it.
        InputUtility.IsValidEmail("a@b..se");
        InputUtility.IsValidEmail(address);

        Assert.Equal(marked, InputUtility.isInvalidEmail);
    }

    [Fact]
    public void Only_real_dates_from_1900_on_are_read()
    {
        Assert.True(InputUtility.ParseDate("2024-02-29", out var date));
        Assert.Equal(new DateTime(2024, 2, 29), date);
        Assert.True(InputUtility.ParseDate("1900-01-01", out var first));
        Assert.Equal(new DateTime(1900, 1, 1), first);
        Assert.All(
            ["1899-12-31", "2023-02-29", "2024-13-01", "2024-01-00", "2024-1-01", "20x4-01-01"],
            text => Assert.False(InputUtility.ParseDate(text, out _)));
    }

    [Theory]
    [InlineData("A crumble", false, "A crumble", 0)]
    [InlineData("MyBOTHERing cat", true, "Mying cat", 1)]
    [InlineData("rum  cake", false, " cake", 1)]
    [InlineData("drumpoodle", true, "drumdle", 1)]
    [InlineData("botheration", true, "ation", 1)]
    [InlineData("Dung", true, "", 1)]
    public void Rude_words_count_anywhere_and_doubtful_ones_only_alone_or_in_company(string text, bool isRude, string cleaned, int removed)
    {
        // Words with flag 0 count inside other words. Those with flag 1 do so only in company:
        // "drumpoodle" holds both rum and poo and loses poo, while "crumble" keeps its rum. In
        // "botheration" two words overlap, and taking out "bother" breaks up "herat", so the count
        // is 1. The word with flag 7 is reported and stays in the text.
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            MadeResources = new Dictionary<string, Func<object>>
            {
                ["profanityWords"] = () => "\"bother\",0\r\n\"herat\",0\n\"rum\",1\n\"poo\",1\nx\n\"cat\",7\n-dung-,0\n\"\",0",
            },
        });
        engine.ExpectError("Invalid profanity flag: 7");

        Assert.Equal(isRude, InputUtility.ContainsProfanity(text));
        // Tuple elements are evaluated from left to right, so the call sets count before it is
        // read.
        Assert.Equal((cleaned, removed), (InputUtility.RemoveProfanity(text, out var count), count));
    }

    [Fact]
    public void The_shipped_list_is_read_and_spares_harmless_words()
    {
        using var engine = new TestEngine();

        Assert.Equal((true, false), (InputUtility.ContainsProfanity("Damn"), InputUtility.ContainsProfanity("grass")));
    }
}
