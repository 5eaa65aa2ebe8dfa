namespace Daduvu.Engine.Tests;

public sealed class TextTests
{
    [Fact]
    public void A_texts_bounds_are_right_at_once()
    {
        using var engine = new TestEngine();
        var text = new SceneObject("text").Add(new TextRenderer { Text = "cat", Anchor = TextAnchor.UpperLeft });
        var one = text.Bounds;

        text.Text = "catcat\ncat";

        Assert.Equal(one.Size * 2, text.Bounds.Size);
        Assert.Equal((0, 0), (text.Bounds.Min.X, text.Bounds.Max.Y));
    }

    [Theory]
    [InlineData('I', true)]
    [InlineData('O', false)]
    [InlineData('\uFE8D', true)]
    public void A_glyphs_field_has_ink_where_the_letter_has(char letter, bool inkInTheMiddle)
    {
        // The face is read from the asset folder of the running set-up, which the test before may have pointed elsewhere.
        using var engine = new TestEngine();
        var atlas = Font.Bold.Atlas;
        var middle = Font.Bold.GlyphOf(letter).Uv.Center * new Vector2(atlas.Width, atlas.Height);
        Assert.Equal(inkInTheMiddle, atlas.GetPixel((int)middle.X, (int)middle.Y).A > 0.5f);
    }
}
