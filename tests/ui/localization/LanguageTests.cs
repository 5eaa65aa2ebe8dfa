/*
 * Checks the language tables, the choice and loading of a language, and how its texts reach
 * labels, pictures and fonts. Tests put made tables under Localization/localization-xx or read the
 * real ones, then choose a language through LanguageLoader. The localized components take up a
 * change when the engine steps, so a Step stands between SetLanguage and the assertion on a label.
 * The current language is static state, and a TestEngine is opened before it is used. The tests of
 * mirroring and letter forms are plain string functions and need no engine.
 */
using System.Text.RegularExpressions;
using Localization;
using Localization.Behaviours;
using Localization.Internal;
using static Localization.Localization;

namespace Daduvu.UI.Tests;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("es")]
    [InlineData("ar")]
    public void Every_table_has_every_identifier_once_with_a_text_and_the_same_placeholders(string code)
    {
        using var engine = new TestEngine();
        var (english, other) = (Entries("en"), Entries(code));

        // Except works one way and on sets, so it is asked in both directions, and Entries itself
        // looks for duplicates.
        Assert.Empty(english.Except(other));
        Assert.Empty(other.Except(english));
    }

    [Fact]
    public void A_table_is_read_leniently_and_what_it_lacks_shows_in_braces()
    {
        // A header holds code, name, right-to-left flag and Arabic digits flag; a row holds
        // identifier and text. The rows try a Windows line end, spaces around a text, a blank
        // line, a third field, an empty text and a repeated identifier. The doubled backslash puts
        // the two characters \ and n into the table, not a line break.
        const string table = "xx|Test|True|TRUE\r\nHELLO| Hello {0} \r\n\nTWO|one\\ntwo|ignored\nEMPTY|\nHELLO|again\nBRACES|{{0}}";
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            MadeResources = new Dictionary<string, Func<object>> { ["Localization/localization-xx"] = () => table },
        });
        LanguageLoader.SetLanguage("XX");

        Assert.True(IsRTL() && IsArabicNumbers());
        // The first HELLO wins and is trimmed. An empty text counts as missing, and a missing one
        // shows its identifier without being formatted. Formatting runs only when arguments are
        // passed, be it an empty array: that turns {{0}} into {0}, while the call without
        // arguments leaves it alone.
        Assert.Equal(
            ["Hello Pig", @"one\ntwo", "one\ntwo", "{EMPTY}", "{GONE}", "{{0}}", "{0}"],
            [LT("HELLO", false, "Pig"), LT("TWO"), LT("TWO", isMultiLine: true), LT("EMPTY"), LT("GONE", false, "Pig"), LT("BRACES"), LT("BRACES", false, [])]);
        // Single also proves that the missing identifiers logged nothing.
        Assert.Contains("Duplicate localization entry: 'HELLO'", Assert.Single(engine.Logged).Message);
    }

    [Fact]
    public void A_second_header_without_flags_keeps_the_direction_and_digits_that_the_first_set()
    {
        var table = new LocalizationDatabase();
        // Flags are read in any case and with spaces around them.
        table.LoadLocalizationDefinition("ar|Arabic| true |True\nONE|1");
        table.LoadLocalizationDefinition("ar|Arabic\nTWO|2");
        Assert.Equal((true, true, "2"), (table.RightToLeft, table.ArabicNumbers, table.GetLocalized("TWO", out var two) ? two : null));

        // One flag is given, so only the direction changes and the digits keep their earlier
        // setting.
        table.LoadLocalizationDefinition("ar|Arabic|false");
        Assert.Equal((false, true), (table.RightToLeft, table.ArabicNumbers));
    }

    /// <summary>
    /// A system language without a table gives English, and so does a stored code without one. A
    /// stored code that has a table wins over the system language.
    /// </summary>
    [Theory]
    [InlineData("es", null, "es")]
    [InlineData("fr", null, "en")]
    [InlineData("es", "ar", "ar")]
    [InlineData("en", "gone", "en")]
    [InlineData("en", "x/../localization-es", "en")]
    public void The_stored_choice_comes_before_the_system_language_and_English_is_the_last_resort(string system, string? stored, string loaded)
    {
        // The made resource stands for a file outside the tables, which a code that is a path must not reach.
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            Platform = new Speaking(system),
            MadeResources = new Dictionary<string, Func<object>> { ["Localization/localization-x/../localization-es"] = () => "es|Español" },
        });
        // Stored before CurrentLanguageCode is first read, because that read is where the choice
        // must show.
        if (stored is not null)
            Preferences.Set(LanguageLoader.LanguagePrefKey, stored);

        Assert.Equal(loaded, CurrentLanguageCode);
    }

    [Fact]
    public void A_shown_text_follows_the_language_and_the_choice_outlives_the_game()
    {
        using var engine = new TestEngine();
        var label = new SceneObject("Label").Add<TextRenderer>();
        label.SceneObject.Add(new LocalizedTextMesh { sourceText = "DATE_MARCH" });
        // The new SourceText is not looked up at once: the text stays March until the language
        // changes, and only then comes April's.
        var month = new LocalizedText("DATE_MARCH") { SourceText = "DATE_APRIL" };
        engine.Step();
        Assert.Equal(("March", "March"), (label.Text, month.Text));

        LanguageLoader.SetLanguage("es");
        // The label is written during a step, whereas LocalizedText is asked directly and must
        // answer the same on a second read.
        engine.Step();
        Assert.Equal(("marzo", "abril", "abril"), (label.Text, month.Text, month.Text));

        // The restart drops what is in memory, so Spanish can only come back from the stored
        // preference.
        engine.Restart();
        Assert.Equal("marzo", LT("DATE_MARCH"));
    }

    /// <summary>
    /// An empty code is accepted as well and loads English.
    /// </summary>
    [Theory]
    [InlineData("ES", "es")]
    [InlineData("Ar", "ar")]
    [InlineData("", "en")]
    public void A_language_code_is_taken_in_any_case(string code, string loaded)
    {
        using var engine = new TestEngine();
        Assert.True(LanguageLoader.SetLanguage(code));
        Assert.Equal(loaded, LanguageLoader.CurrentLanguage);
    }

    [Fact]
    public void A_subscriber_hears_every_change_after_it_came_but_not_the_first_load_that_its_coming_made()
    {
        using var engine = new TestEngine();
        var heard = 0;
        LocalizationCallback listener = () => heard++;
        // Added twice, the listener is called twice for a change. Neither the subscribing nor the
        // first lookup may count: if both entries heard a first load, the total would be 3 instead
        // of 1.
        global::Localization.Localization.LanguageLoaded += listener;
        global::Localization.Localization.LanguageLoaded += listener;

        Assert.Equal("March", LT("DATE_MARCH"));
        // Takes off one of the two entries, so the change to Spanish is heard once.
        global::Localization.Localization.LanguageLoaded -= listener;
        LanguageLoader.SetLanguage("es");

        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_shown_text_is_looked_up_again_for_another_language_code_or_when_asked()
    {
        // The table is made anew for each load and numbers itself, so the text on a label tells
        // which load it was looked up in.
        var loads = 0;
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            MadeResources = new Dictionary<string, Func<object>> { ["Localization/localization-xx"] = () => $"xx|Test\nHELLO|load {++loads}" },
        });
        LanguageLoader.SetLanguage("xx");
        var label = new SceneObject("Label").Add<TextRenderer>();
        var localized = label.SceneObject.Add(new LocalizedTextMesh { sourceText = "HELLO" });
        engine.Step();

        // Loads the table a second time, but the code stays the same, so the label keeps "load 1"
        // even after a step.
        LanguageLoader.SetLanguage("xx");
        engine.Step();
        Assert.Equal("load 1", label.Text);

        // Looks the text up right away, without a step.
        localized.Relocalize();
        Assert.Equal("load 2", label.Text);
    }

    [Fact]
    public void A_text_mesh_gets_its_text_in_screen_order_also_in_a_language_that_runs_left_to_right()
    {
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            MadeResources = new Dictionary<string, Func<object>> { ["Localization/localization-xx"] = () => "xx|Test\nMIX|a\\nb د ر" },
        });
        LanguageLoader.SetLanguage("xx");
        var label = new SceneObject("Label").Add<TextRenderer>();
        var localized = label.SceneObject.Add(new LocalizedTextMesh { sourceText = "MIX" });
        engine.Step();

        // The two Arabic letters change places although the language runs left to right, while the
        // line break and the Latin letters stay where they were.
        Assert.Equal(("a\nb ر د", "a\nb ر د"), (label.Text, localized.LocalizedText));
    }

    [Theory]
    [InlineData("xx|Test\nRULE|a\\nb 8 to 72", "a\nb 8 to 72", false)]
    [InlineData("xx|Test|true|true\nRULE|a\\nb 8 to 72", "a\nb ٨ to ٧٢", true)]
    public void A_ui_text_gets_its_line_breaks_in_every_language_and_the_digits_that_the_language_writes(string table, string shown, bool isArabic)
    {
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            MadeResources = new Dictionary<string, Func<object>> { ["Localization/localization-xx"] = () => table },
        });
        LanguageLoader.SetLanguage("xx");
        var label = new SceneObject("Label").Add<UiText>();
        var localized = label.SceneObject.Add(new LocalizedUIText { sourceText = "RULE" });
        engine.Step();

        // The text of a UI label stays in reading order even in a right-to-left language, with
        // only line breaks and digits converted. The component carries both flags along for the
        // later drawing.
        Assert.Equal((shown, isArabic, isArabic), (label.Text, localized.RTL, localized.ArabicNumbers));
    }

    /// <summary>
    /// Each line is mirrored by itself and the order of lines stays. A tag that spans a break is
    /// closed before it and opened again after it, and an unclosed one moves ahead of the words it
    /// covers. A bracket that forms no tag keeps its shape and only changes place.
    /// </summary>
    [Theory]
    [InlineData("abc def", "abc def")]
    [InlineData("دار ورد\nزر", "درو راد\nرز")]
    [InlineData("<b>دار\\nزر</b>", "<b>راد</b>\n<b>رز</b>")]
    [InlineData("دار <b>زر", "<b>رز راد")]
    [InlineData("دار > زر", "رز > راد")]
    [InlineData("دار < زر", "رز < راد")]
    public void Lines_are_mirrored_with_their_tags_and_a_stray_bracket_is_plain_text(string written, string drawn) =>
        Assert.Equal(drawn, ConvertToRTL(written));

    /// <summary>
    /// JoinLetters expects screen order, so the last letter written comes first in the result.
    /// Three times beh gives final, medial and initial form. Alef and dal do not join to the letter
    /// after them, which therefore starts anew. Lam with alef becomes one ligature, and a vowel
    /// mark between two letters does not part them.
    /// </summary>
    [Theory]
    [InlineData("ببب", "\uFE90\uFE92\uFE91")]
    [InlineData("باب", "\u0628\uFE8E\uFE91")]
    [InlineData("دب ب", "\u0628 \u0628\uFEA9")]
    [InlineData("يد", "\uFEAA\uFEF3")]
    [InlineData("سلام لا", "\uFEFB م\uFEFC\uFEB3")]
    [InlineData("بَب", "\uFE90\u064E\uFE91")]
    public void Letters_take_the_forms_that_their_neighbours_call_for(string written, string drawn) =>
        Assert.Equal(drawn, ArabicTextSupport.JoinLetters(ConvertToRTL(written)));

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ar")]
    public void The_fonts_can_draw_every_text_of_a_table(string code)
    {
        using var engine = new TestEngine();
        LanguageLoader.SetLanguage(code);
        // The whole table goes through ForDisplay, so the joined letter forms and converted digits
        // are tested, not only the letters as written. Control characters such as line ends have
        // no glyph and are left out.
        var characters = ForDisplay(Resources.LoadText($"Localization/localization-{code}")!).Distinct().Where(each => !char.IsControl(each));

        Assert.All(characters, each => Assert.True(Font.Regular.Has(each) && Font.Bold.Has(each), $"U+{(int)each:X4}"));
    }

    [Fact]
    public void A_wrapped_Arabic_text_keeps_its_first_words_on_its_first_line()
    {
        using var engine = new TestEngine();
        TextNodeAutoWrapper.SetMeasurementParameters(Font.Regular, 1);
        // The limit is the width of the first two words with a space, so the third must wrap.
        // Wrapping comes before flipping: the other way round the last word would stand on the
        // first line.
        var nodes = TextNodeAutoWrapper.AutoWrapNodes(TextTransformer2.ParseText("دار ورد زر"), TextNodeAutoWrapper.MeasureLineWidth(" درو راد"));

        // The space at the break stays in the text, so the entries are trimmed.
        var lines = TextTransformer2.ReconstructText(TextTransformer2.FlipNodes(nodes)).Split('\n', StringSplitOptions.TrimEntries);
        Assert.Equal(["درو راد", "رز"], lines);
    }

    [Fact]
    public void A_picture_follows_the_language_and_lines_that_start_at_the_left_go_to_the_right_in_Arabic()
    {
        using var engine = new TestEngine();
        // Two separate sprites, since the assertion tells them apart by reference.
        var (usual, arabic) = (new Sprite(new Texture(1, 1)), new Sprite(new Texture(1, 1)));
        var picture = new SceneObject("Title").Add<SpriteRenderer>();
        picture.SceneObject.Add(new LocalizedSprite { defaultSprite = usual, sprites = [new("ar", arabic)] });
        var label = new SceneObject("Label").Add(new TextRenderer { Anchor = TextAnchor.UpperLeft });
        label.SceneObject.Add(new LocalizedTextMesh { sourceText = "DATE_MARCH" });
        // An alignment set by hand must survive every language; only the label without one gets 1,
        // the right side, in Arabic.
        var centred = new SceneObject("Centred").Add(new TextRenderer { Anchor = TextAnchor.UpperLeft, LineAlignment = 0.5f });
        centred.SceneObject.Add(new LocalizedTextMesh { sourceText = "DATE_MARCH" });
        var menu = new SceneObject("Menu").Add(new UiText { Anchor = TextAnchor.LowerLeft });
        menu.SceneObject.Add(new LocalizedUIText { sourceText = "DATE_MARCH" });

        // Arabic stands between two left-to-right languages, so both the change and the way back
        // are tested.
        foreach (var (code, sprite, alignment, anchor) in (ReadOnlySpan<(string, Sprite, float?, TextAnchor)>)[
            ("es", usual, null, TextAnchor.LowerLeft), ("ar", arabic, 1, TextAnchor.LowerRight), ("en", usual, null, TextAnchor.LowerLeft)])
        {
            LanguageLoader.SetLanguage(code);
            engine.Step();
            Assert.Equal((sprite, alignment, 0.5f, anchor), (picture.Sprite, label.LineAlignment, centred.LineAlignment, menu.Anchor));
        }

        // A copy made in Arabic, as a window is made from its template, goes back to its alignment too.
        LanguageLoader.SetLanguage("ar");
        engine.Step();
        // Both originals are aligned to the right at this moment, so a copy that took this for its
        // own setting would stay there in English.
        var (menuCopy, labelCopy) = (menu.SceneObject.Copy().Require<UiText>(), label.SceneObject.Copy().Require<TextRenderer>());
        LanguageLoader.SetLanguage("en");
        engine.Step();
        Assert.Equal(((float?)null, TextAnchor.LowerLeft), (labelCopy.LineAlignment, menuCopy.Anchor));
    }

    /// <summary>
    /// The limit is the width of "a b". The space moves to the next line, so " c d" with its two
    /// spaces is too wide and breaks again. A word longer than the limit keeps a line to itself.
    /// One \r before a \n is dropped and a second one stays. Each line gets a line end, even that
    /// of an empty text.
    /// </summary>
    [Theory]
    [InlineData("", "\n")]
    [InlineData("a b c d\r\ne", "a b\n c\n d\ne\n")]
    [InlineData("ab\r\r\nc", "ab\r\nc\n")]
    [InlineData("unbreakable a", "unbreakable\n a\n")]
    [InlineData("unbreakable", "unbreakable\n")]
    public void A_text_is_wrapped_before_its_spaces(string text, string wrapped)
    {
        using var engine = new TestEngine();
        var label = new SceneObject("Label").Add<UiText>().SceneObject.Add<LocalizedUIText>();

        Assert.Equal(wrapped, label.AutoWrapText(text, 10, label.MeasureLineWidth("a b", 10)));
    }

    [Theory]
    [InlineData("Line Height Measurement")]
    [InlineData("a\n\nbb <b>c</b>")]
    public void A_text_is_measured_as_a_ui_text_lays_it_out_with_its_tags_as_written(string text)
    {
        using var engine = new TestEngine();
        var label = new SceneObject("Label").Add<UiText>().SceneObject.Add<LocalizedUIText>();
        // Literal text shows its tags as characters, so the brackets count towards the width here
        // as they do in the measurement.
        var shown = new UiText { Text = text, FontSize = 30, Wraps = false, IsLiteral = true };

        Assert.Equal(shown.Extent, label.MeasureAutoWrapText(text, 30));
        // The line height is the full height of a text with one line.
        Assert.Equal(new UiText { Text = "x", FontSize = 30 }.Extent.Y, label.GetLineHeight(30));
    }

    /// <summary>Each identifier of a table, followed by the placeholders in its text.</summary>
    private static List<string> Entries(string code)
    {
        // The first line is the header, and a line without a separator holds no entry.
        var lines = Resources.LoadText($"Localization/localization-{code}")!.Split('\n').Skip(1)
            .Where(line => line.Contains('|')).Select(line => line.Split('|')).ToList();

        // The pattern takes exactly two fields, so a text that itself contains a separator fails
        // here although the loader would ignore the rest.
        Assert.All(lines, fields => Assert.True(fields is [_, var text] && text.Trim() != "", $"{code}: {fields[0]} needs exactly one text"));
        Assert.Distinct(lines.Select(fields => fields[0]));
        // The placeholders are sorted, because a translation may name {1} before {0}. One left out
        // or used twice still changes the string and shows up in the comparison.
        return lines.ConvertAll(fields => fields[0] + string.Concat(Regex.Matches(fields[1], @"\{\d\}").Select(match => match.Value).Order()));
    }

    /// <summary>
    /// A platform whose system language the test picks, so that the outcome does not hang on the
    /// machine that runs it.
    /// </summary>
    private sealed class Speaking(string language) : Platform
    {
        public override string SystemLanguage => language;
    }
}
