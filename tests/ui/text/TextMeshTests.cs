/*
 * Checks the meshes, materials and font choice of VimoTextMesh, along with the parsing of colours.
 * Show puts a text into a scene at one unit per em and steps a frame, after which its renderer
 * holds the mesh; Letters and TopLeft take that mesh apart. BlockFont supplies square letters with
 * known kerning, so that expected positions can be worked out by hand.
 */
namespace Daduvu.UI.Tests;

public sealed class TextMeshTests : IDisposable
{
    private const int Em = 32;

    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Three digits are repeated as a group, not doubled one by one: #f80 is read as f80f80, hence
    /// f8, 0f, 80. A text that is refused leaves all channels at zero, alpha included.
    /// </summary>
    [Theory]
    [InlineData("#f80", true, 0xf8, 0x0f, 0x80, 0xff)]
    [InlineData("#C2372B", true, 0xc2, 0x37, 0x2b, 0xff)]
    [InlineData("#c2372b80", true, 0xc2, 0x37, 0x2b, 0x80)]
    [InlineData("#12", false, 0, 0, 0, 0)]
    [InlineData("#12345", false, 0, 0, 0, 0)]
    [InlineData("f80f80", false, 0, 0, 0, 0)]
    [InlineData("#f8g", false, 0, 0, 0, 0)]
    public void A_colour_is_read_from_three_six_or_eight_digits(string text, bool isColour, byte r, byte g, byte b, byte a)
    {
        Assert.Equal(isColour, RichTextState.TryParseColor(text, out var colour));
        Assert.Equal(Color.FromBytes(r, g, b, a), colour);
    }

    /// <summary>
    /// Offsets run from the first letter to the last, in ems. A tab takes the pen from 1 to 2, and
    /// from 2 on to 4. A letter that the font lacks takes no room but still kerns the next one,
    /// hence the -0.25 after the question mark. "AAA A" ends exactly at the wrap width of 5 and
    /// stays on its line; a word of six letters overruns the width unbroken, and the next word
    /// wraps.
    /// </summary>
    [Theory]
    [InlineData("AB", 0.75f, 0)]
    [InlineData("BA", 1, 0)]
    [InlineData("A\nB", 0, -1)]
    [InlineData("A\tA", 2, 0)]
    [InlineData("AA\tA", 4, 0)]
    [InlineData("<size=2>A</size>\nA", 0, -2)]
    [InlineData("AAA A", 4, 0)]
    [InlineData("AAAAAA A", 0, -1)]
    [InlineData("A?A", 1, 0)]
    [InlineData("A\tB", 1.75f, 0)]
    [InlineData("A\n\tB", 2, -1)]
    [InlineData("A\n?B", -0.25f, -1)]
    [InlineData("BB", 0.75f, 0)]
    public void The_pen_follows_kerning_tabs_sizes_and_line_breaks(string text, float x, float y)
    {
        var letters = Letters(Show(new VimoTextMesh { text = text, font = BlockFont(), tabSize = 8, wordWrapWidth = 5 }));

        Assert.Equal(new Vector2(x, y), TopLeft(letters[^1]) - TopLeft(letters[0]));
    }

    /// <summary>The letters keep their tags' colours, and the clear white of none, for the text's own colour to show through.</summary>
    [Fact]
    public void A_colour_tag_colours_its_letters_and_a_broken_tag_is_drawn()
    {
        var textColor = Color.Blue with { A = 0.5f };
        // The font lacks the other signs of the broken tag, so the third letter drawn is the A
        // inside it.
        var mesh = Show(new VimoTextMesh { text = "<color=red>A</color>B<size=A>", font = BlockFont(), textColor = textColor });
        engine.Step();

        Assert.Equal([Color.Red, Color.White with { A = 0 }, Color.White with { A = 0 }], Letters(mesh).Select(letter => letter[0].Color));
        Assert.Equal(textColor, mesh.Renderer.SharedMaterial!.Values.GetColor("_MainColor"));
        Assert.Equal("<color=red>A</color>B<size=A>", mesh.Renderer.Mesh!.Name);
    }

    [Fact]
    public void A_text_that_is_too_wide_shrinks_about_its_anchor()
    {
        // Ten ems squeezed into 5 halve the scale, so the height drops from 1 to 0.5 as well.
        var mesh = Show(new VimoTextMesh { text = "AAAAAAAAAA", font = BlockFont(), textMaxWidth = 5, anchor = TextAnchor.MiddleCenter });

        Assert.Equal((Vector3.Zero, new Vector3(5, 0.5f, 0)), (mesh.Renderer.Mesh!.Bounds.Center, mesh.Renderer.Mesh.Bounds.Size));
    }

    [Fact]
    public void Missing_fonts_are_passed_over_for_one_that_has_every_letter()
    {
        var fonts = new VimoFontManager { availableFonts = [null, BlockFont(), VimoFont.Regular] };

        Assert.Same(VimoFont.Regular, Show(new VimoTextMesh { text = "Ñandú", fontLookup = fonts }).font);
        // With no font to be found there is still a mesh, only without letters.
        Assert.Empty(Letters(Show(new VimoTextMesh { text = "A", fontLookup = new VimoFontManager { availableFonts = [null] } })));
    }

    [Fact]
    public void Only_line_breaks_tabs_and_spaces_around_a_text_are_passed_over_when_a_font_is_chosen()
    {
        var fonts = new VimoFontManager { availableFonts = [BlockFont(), VimoFont.Regular] };

        Assert.Same(fonts.availableFonts[0], fonts.GetFontForText(" \t\r\nA\nB\n ", richText: false));
        // A no-break space is not passed over: the block font lacks it, so the second font is
        // chosen.
        Assert.Same(VimoFont.Regular, fonts.GetFontForText("\u00A0A", richText: false));
    }

    [Fact]
    public void A_material_that_the_text_is_given_is_copied_for_its_page()
    {
        var font = BlockFont();
        var given = new Material(Shader.Text, Blend.Additive) { Name = "Sign", Color = Color.Red };
        var text = Show(new VimoTextMesh { text = "A", font = font }, given);

        var material = Assert.Single(text.Renderer.SharedMaterials);
        Assert.NotSame(given, material);
        Assert.Equal(("Sign", Blend.Additive, Color.Red), (material!.Name, material.Blend, material.Color));
        Assert.Same(font.pages[0], material.Values.GetTexture("_DistanceFieldTex"));
    }

    [Fact]
    public void Materials_beyond_the_pages_of_the_font_are_left_out()
    {
        var mesh = Show(new VimoTextMesh { text = "A", font = BlockFont() });
        // The block font has one page, so one of these three materials remains.
        mesh.Renderer.SharedMaterials = [Material.Flat(), Material.Flat(), Material.Flat()];

        mesh.UpdateFont(mesh.font);
        engine.Step();

        Assert.Single(mesh.Renderer.SharedMaterials);
    }

    /// <summary>
    /// A, B and the space, each one em square. B stands a quarter closer after an A, a question mark (which the font lacks) or a tab. A
    /// second B, which is never drawn, adds to the first's kerning only what that lacks: a quarter closer after a B.
    /// </summary>
    private static VimoFont BlockFont()
    {
        VimoFont.Letter Block(char character) => new(character, 0, 0, 0, 0, Em, Em, Em);

        var font = new VimoFont { material = Material.Flat(), pages = [new Texture(Em, Em)] };
        VimoFont.Letter[] letters =
        [
            Block('A'), Block('B') with { kerning = [new('A', -Em / 4), new('?', -Em / 4), new('\t', -Em / 4)] }, Block(' '),
            Block('B') with { kerning = [new('A', Em), new('B', -Em / 4)] },
        ];
        font.Initialize(letters, Em, Em, Em, Em, 1);
        font.InitializeDictionary();
        return font;
    }

    /// <param name="given">The materials that its renderer holds before it starts.</param>
    private VimoTextMesh Show(VimoTextMesh mesh, params Material[] given)
    {
        (mesh.fontSize, mesh.lineHeightModifier, mesh.richText) = (1, 0, true);
        // The settings above and the materials below must be in place before the step, which
        // builds the mesh.
        new SceneObject("Text").Add(mesh);
        if (given.Length > 0)
            mesh.Renderer.SharedMaterials = given;
        engine.Step();
        return mesh;
    }

    /// <summary>
    /// Each letter is a quad of four vertices in a row.
    /// </summary>
    private static List<Vertex[]> Letters(VimoTextMesh mesh) => [.. mesh.Renderer.Mesh!.Vertices.ToArray().Chunk(4)];

    /// <summary>
    /// Takes the extremes of the four corners, so their order does not matter; y points up.
    /// </summary>
    private static Vector2 TopLeft(Vertex[] letter) => new(letter.Min(corner => corner.Position.X), letter.Max(corner => corner.Position.Y));
}
