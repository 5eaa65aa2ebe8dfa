/*
 * Checks how Arabic text is shaped, mirrored and edited while a TestEngine runs the UI. The first
 * test calls the shaper directly on one line of characters; the other two build a canvas, step the
 * engine and read the draws or caret positions that result. The draws that belong to text are
 * picked out by the atlas texture of the regular font.
 */
using Localization;

namespace Daduvu.UI.Tests;

public class UiTextShaperTests
{
    /// <summary>
    /// Each result is as long as its input, because the line is changed inside one array. Where lam
    /// and alef join into one glyph, U+200B fills the freed slot: the seven characters of the fifth
    /// case stay seven. The language sets the base direction, so the full stop after 72 moves to
    /// the left end in Arabic and stays last in English.
    /// </summary>
    [Theory]
    [InlineData("ar", "plain (text) 12", "plain (text) 12")]
    [InlineData("ar", "بيت 72.", ".72 \uFE96\uFEF4\uFE91")]
    [InlineData("ar", "بيت ٧٢.", ".٧٢ \uFE96\uFEF4\uFE91")]
    [InlineData("ar", "و (Daduvu Island)", "(Daduvu Island) و")]
    [InlineData("ar", "سلام لا", "\u200B\uFEFB م\u200B\uFEFC\uFEB3")]
    [InlineData("en", "بيت 72.", "\uFE96\uFEF4\uFE91 72.")]
    [InlineData("en", "ab (بيت لا) cd", "ab (\uFEFB \uFE96\uFEF4\uFE91\u200B) cd")]
    public void Arabic_is_joined_and_turned_while_Latin_words_and_numbers_keep_their_order(string language, string written, string drawn)
    {
        using var engine = new TestEngine();
        LanguageLoader.SetLanguage(language);
        var line = written.Select(character => new StyledChar(character, default)).ToArray();

        // Join comes first, while the letters still stand in written order, as the form of an
        // Arabic letter depends on its neighbours.
        UiText.Shaper!.Join(line);
        UiText.Shaper.Reorder(line);

        Assert.Equal(drawn, string.Concat(line.Select(styled => styled.Character)));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, TextAnchor.UpperRight)]
    [InlineData(TextAnchor.MiddleLeft, TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.LowerLeft, TextAnchor.LowerRight)]
    [InlineData(TextAnchor.MiddleRight, TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.LowerCenter, TextAnchor.LowerCenter)]
    public void In_Arabic_a_text_that_starts_at_the_left_starts_at_the_right_and_the_others_stay(TextAnchor anchor, TextAnchor drawnAs)
    {
        using var engine = new TestEngine();
        LanguageLoader.SetLanguage("ar");
        var canvas = new SceneObject("Canvas").Add<UiCanvas>().SceneObject;
        // The literal text is the yardstick: it keeps the anchor it is given, so it gets the
        // expected one, and the lowest corners of both must agree.
        foreach (var (name, isLiteral, at) in (ReadOnlySpan<(string, bool, TextAnchor)>)[("Mirrored", false, anchor), ("Kept", true, drawnAs)])
            new SceneObject(name, canvas).Add(new UiText { Text = "بيت", IsLiteral = isLiteral, Anchor = at, Size = new Vector2(400, 200) });
        engine.Step();

        var corners = Overlay.Draws.Where(draw => draw.Material.Texture == Font.Regular.Atlas)
            .Select(draw => draw.Mesh.Vertices.ToArray().Select(vertex => vertex.Position).Aggregate(Vector3.Min)).ToList();
        Assert.Equal(corners[1], corners[0]);
    }

    [Fact]
    public void Arabic_typed_into_a_field_is_drawn_as_a_menu_draws_it_and_the_caret_and_selection_keep_to_their_letters()
    {
        const string Words = "سلام بيت";
        using var engine = new TestEngine();
        var canvas = new SceneObject("Canvas").Add<UiCanvas>().SceneObject;
        new SceneObject("Menu", canvas).Add(new UiText { Text = Words, Wraps = false, Size = new Vector2(400, 40) });
        var box = new SceneObject("Field", canvas);
        box.Transform.LocalPosition = Vector3.Up * 100;
        box.Add(new UiImage { Size = new Vector2(400, 50), BlocksPointer = true });
        var field = box.Add(new UiInput
        {
            Label = new SceneObject("Label", box).Add(new UiText
            {
                IsLiteral = true,
                Wraps = false,
                Size = new Vector2(400, 40),
                Pivot = new Vector2(0, 0.5f),
                Anchor = TextAnchor.MiddleLeft,
            }),
            Caret = new SceneObject("Caret", box).Add(new UiImage { Size = new Vector2(2, 40), Pivot = new Vector2(0, 0.5f) }),
        });
        engine.Step();

        engine.Tap(field);
        engine.Type(Words);
        // Right-to-left text ends at its left edge. Label and caret both have their pivot at the
        // left, so x is 0 here and the full width after Home.
        var atEnd = field.Caret.Transform.LocalPosition.X;
        engine.PressKey(Key.Home);
        var atStart = field.Caret.Transform.LocalPosition.X;
        // Right steps onward through the written text, which is leftward on screen. The caret
        // image widens over the selected letter, so its right edge stays at the label's width.
        engine.PressKey(Key.Right, holding: Key.Shift);
        var (selected, width) = (field.Caret.Transform.LocalPosition.X + field.Caret.Size.X, field.Label.Extent.X);

        var glyphs = Overlay.Draws.Where(draw => draw.Material.Texture == Font.Regular.Atlas)
            .Select(draw => string.Join(' ', draw.Mesh.Vertices.ToArray().Select(vertex => vertex.Uv))).ToList();
        Assert.Equal(glyphs[0], glyphs[1]);
        static float Round(float x) => MathF.Round(x, 1);
        Assert.Equal(new[] { 0, width, width }.Select(Round), new[] { atEnd, atStart, selected }.Select(Round));
        Assert.True(field.Caret.Size.X is > 2 and < 40);
    }
}
