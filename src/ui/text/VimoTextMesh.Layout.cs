/*
 * Builds one quad for each visible glyph of the text, with y upwards. LayOut walks the characters
 * with a pen that starts at the origin and moves down line by line, and AddQuad places each glyph.
 * Anchor comes last, since it shifts and shrinks all quads by their joint bounds. Quads are only
 * added, so the mesh must be empty beforehand, as RegenerateMesh leaves it.
 */
namespace Daduvu.UI;

public sealed partial class VimoTextMesh
{
    private void LayOut(VimoFont glyphs)
    {
        var state = new RichTextState(fontSize);
        var lineHeight = (glyphs.LineHeight + lineHeightModifier) / glyphs.FontSize;
        var pen = Vector2.Zero;
        var (largestOnLine, firstOffset) = (0f, 0f);

        // The first letter of a line is not kerned with what ended the line before, nor with the tabs that begin its own.
        var justBroke = false;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n' || (text[i] == ' ' && wordWrapWidth > 0 && pen.X >= wordWrapWidth))
            {
                // The drop follows the largest letter of the line just ended, or the current size
                // if it had none. A space that wraps is used up here.
                pen = new Vector2(0, pen.Y - lineHeight * (largestOnLine > 0 ? largestOnLine : state.Size));
                (largestOnLine, justBroke) = (0, true);
            }
            else if (text[i] == '\t')
            {
                // A pen already on a stop goes to the next: with stops 2 apart, 2 and 3 both
                // become 4. Zero would divide by zero.
                if (tabSize * state.Size / 4 is > 0 and var tab)
                    pen.X = tab * (MathF.Floor(pen.X / tab) + 1);
            }
            else if (!(richText && state.ParseRichText(text, ref i)))
            {
                if (glyphs.GetLetter(text[i]) is { } letter)
                {
                    var scale = state.Size / glyphs.FontSize;
                    largestOnLine = MathF.Max(largestOnLine, state.Size);
                    if (i > 0 && !justBroke)
                        pen.X += scale * glyphs.GetKerningInfo(text[i], text[i - 1]);
                    if (i == 0)
                        firstOffset = scale * letter.offsetX;

                    AddQuad(glyphs, letter, pen, scale, state.Color);
                    pen.X += scale * letter.advance;
                }
                justBroke = false;
            }
        }
        Anchor(lineHeight * (largestOnLine > 0 ? largestOnLine : state.Size) - pen.Y, firstOffset);
    }

    private void AddQuad(VimoFont glyphs, VimoFont.Letter letter, Vector2 pen, float scale, Color color)
    {
        var area = new Rect(
            pen.X + scale * letter.offsetX, pen.Y - scale * (letter.height + letter.offsetY), scale * letter.width, scale * letter.height);
        if (area.Width <= 0 || area.Height <= 0 || letter.charID == ' ')
            return;

        var page = new Vector2(glyphs.TextureWidth, glyphs.TextureHeight);
        // Texture coordinates rise from the bottom: on a page 512 high, a glyph 30 high at 100 has
        // its lower edge at 382.
        var corner = new Vector2(letter.positionX, page.Y - letter.positionY - letter.height);
        generatedMesh.AddQuad(area, Rect.FromCorners(corner / page, (corner + new Vector2(letter.width, letter.height)) / page), color, letter.page);
    }

    private void Anchor(float totalHeight, float firstOffset)
    {
        var (ink, pivot) = (generatedMesh.Bounds, anchor.Pivot());
        // Counts the first glyph's left gap on the right too: ink from 1 to 11, anchored right,
        // moves by -12 and ends at -1.
        var shift = new Vector3(
            -pivot.X * (ink.Size.X + 2 * firstOffset),
            pivot.Y switch { 1 => -ink.Max.Y - firstOffset, 0 => firstOffset - ink.Min.Y, _ => totalHeight / 2 },
            0);
        // Scaling after the shift keeps the anchor point at the origin.
        var fit = textMaxWidth > 0 && ink.Size.X > textMaxWidth ? textMaxWidth / ink.Size.X : 1;
        foreach (ref var vertex in generatedMesh.EditVertices())
            vertex.Position = ((vertex.Position + shift) * fit) with { Z = zOffset };
    }
}
