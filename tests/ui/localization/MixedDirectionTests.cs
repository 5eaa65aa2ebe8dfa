/*
 * Checks texts that mix Arabic, Latin, digits and tags, from the conversion of digits up to the
 * glyphs drawn. The digit tests call ArabicTextSupport directly, with fixed rows and with random
 * texts compared against a regular expression. The display tests choose a language first, because
 * its flags decide whether a line is turned and which digits it gets. The last test sends one text
 * through ForDisplay, a text mesh and a UI text, which must agree.
 */
using System.Text.RegularExpressions;
using CsCheck;
using Localization;
using Localization.Behaviours;
using Localization.Internal;

namespace Daduvu.UI.Tests;

public sealed class MixedDirectionTests
{
    /// <summary>
    /// The Latin words move as one block and keep their inner order. The digits 26 are translated,
    /// but those in the colour tag are not, or the tag would no longer be readable. A full stop at
    /// the end goes to the left end.
    /// </summary>
    [Theory]
    [InlineData("د Daduvu", "Daduvu د")]
    [InlineData("Daduvu Island د", "د Daduvu Island")]
    [InlineData("<color=#C2372B>د</color> 26", "٢٦ <color=#C2372B>د</color>")]
    [InlineData("بيت ٧٢.", ".٧٢ \uFE96\uFEF4\uFE91")]
    public void Latin_words_keep_their_spaces_and_tags_their_digits_in_an_Arabic_line(string written, string drawn)
    {
        using var engine = new TestEngine();
        LanguageLoader.SetLanguage("ar");

        Assert.Equal(drawn, Localization.Localization.ForDisplay(written));
    }

    /// <summary>
    /// Each run of digits is flipped by itself, so "12 and 345" does not swap its numbers. A run
    /// may mix both kinds of digits. &lt;1&gt; and &lt;/ 3&gt; are no tags, as no letter from a to
    /// z follows the bracket. In "&lt;a &lt;b&gt;9&gt;" the first bracket is not closed before the
    /// next one opens, so only &lt;b&gt; is a tag, and the unclosed &lt;a9 has its digit converted.
    /// </summary>
    [Theory]
    [InlineData("<color=#C2372B>26</color> 7", false, true, "<color=#C2372B>٢٦</color> ٧")]
    [InlineData("</b>12 and 345", true, false, "</b>21 and 543")]
    [InlineData("١٢3", true, true, "٣٢١")]
    [InlineData("<1>2 </ 3> <B>5", false, true, "<١>٢ </ ٣> <B>٥")]
    [InlineData("<a <b>9> <a9", false, true, "<a <b>٩> <a٩")]
    [InlineData("<b>10</b>", false, false, "<b>10</b>")]
    public void Digits_outside_tags_are_turned_and_written_as_asked(string written, bool flip, bool translate, string converted) =>
        Assert.Equal(converted, ArabicTextSupport.ConvertNumbers(written, flip, translate));

    /// <summary>
    /// Against the pattern that the scan replaced, over texts of the characters that tags and digits are made of: a tag is '&lt;', perhaps
    /// '/', a letter from a to z, and anything but angle brackets up to '&gt;'.
    /// </summary>
    [Fact]
    public void Digits_are_found_outside_tags_as_the_pattern_found_them() =>
        Gen.Select(Gen.String[Gen.Char["<>/ab B#=19٠٣"], 0, 24], Gen.Bool, Gen.Bool).Sample((written, flip, translate) =>
            ArabicTextSupport.ConvertNumbers(written, flip, translate) == Regex.Replace(written, "</?[a-z][^<>]*>|[0-9٠-٩]+", run => run.Value[0] == '<'
                ? run.Value
                : string.Concat((flip ? run.Value.Reverse() : run.Value).Select(digit => translate ? ArabicTextSupport.ConvertNumberCharacter(digit) : digit))),
            iter: 20_000);

    /// <summary>The text mesh is handed the text in screen order, while the UI text orders it itself once it has broken its lines.</summary>
    [Theory]
    [InlineData(false, "ab دار cd", "ab \u0631\uFE8D\uFEA9 cd")]
    [InlineData(false, "ab بيت 12 دار cd", "ab \uFE96\uFEF4\uFE91 12 \u0631\uFE8D\uFEA9 cd")]
    [InlineData(false, "x (بيت) y", "x (\uFE96\uFEF4\uFE91) y")]
    [InlineData(true, "دار ab 12 دار", "\u0631\uFE8D\uFEA9 ab 12 \u0631\uFE8D\uFEA9")]
    [InlineData(true, "بيت Daduvu Island", "Daduvu Island \uFE96\uFEF4\uFE91")]
    [InlineData(false, "ab (دار 12) cd", "ab (\u0631\uFE8D\uFEA9 12) cd")]
    [InlineData(false, "ab دار (بيت) cd", "ab (\uFE96\uFEF4\uFE91) \u0631\uFE8D\uFEA9 cd")]
    [InlineData(true, "ab@cd.com دار 12 (x)", "12 (x) \u0631\uFE8D\uFEA9 ab@cd.com")]
    [InlineData(true, "دار (بيت) 12.", ".12 (\uFE96\uFEF4\uFE91) \u0631\uFE8D\uFEA9")]
    [InlineData(true, "بيت Daduvu (2)", "Daduvu (2) \uFE96\uFEF4\uFE91")]
    public void Every_text_turns_a_right_to_left_run_alone_and_only_a_right_to_left_language_turns_the_line(bool isRtl, string written, string drawn)
    {
        // The header takes the direction from the row and switches Arabic digits off, so 12 stays
        // 12 and only the order is tested.
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            MadeResources = new Dictionary<string, Func<object>> { ["Localization/localization-xx"] = () => $"xx|Test|{isRtl}|false\nMIX|{written}" },
        });
        LanguageLoader.SetLanguage("xx");
        var mesh = new SceneObject("Mesh").Add<TextRenderer>();
        mesh.SceneObject.Add(new LocalizedTextMesh { sourceText = "MIX" });
        var canvas = new SceneObject("Canvas").Add<UiCanvas>().SceneObject;
        // The label is wide and does not wrap, so the whole text is ordered as a single line.
        new SceneObject("Menu", canvas).Add(new UiText { Wraps = false, Size = new Vector2(800, 40) }).SceneObject.Add(new LocalizedUIText { sourceText = "MIX" });
        // Draws the expected string as it stands, to serve as the reference for the glyphs of the
        // menu.
        var shown = new SceneObject("Drawn").Add(new TextRenderer { Text = drawn });
        engine.Step();

        Assert.Equal((drawn, drawn), (Localization.Localization.ForDisplay(written), mesh.Text));
        // The UI text orders its letters only while drawing, so its Text cannot show the result.
        // Its mesh is found by the font's texture, and Single demands that one draw alone uses it.
        var menu = Overlay.Draws.Single(draw => draw.Material.Texture == Font.Regular.Atlas).Mesh;
        // Both meshes must name the same glyphs in the same order; where they stand on the screen
        // does not matter.
        Assert.Equal(Glyphs(shown.MeshFor(null!)), Glyphs(menu));
    }

    /// <summary>
    /// A vertex's texture coordinates tell which glyph of the atlas it shows, whatever the size or
    /// place of the text.
    /// </summary>
    private static List<Vector2> Glyphs(Mesh mesh) => [.. mesh.Vertices.ToArray().Select(vertex => vertex.Uv)];
}
