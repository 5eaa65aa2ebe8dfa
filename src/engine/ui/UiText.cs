using System.Runtime.InteropServices;

namespace Daduvu.Engine;

/// <summary>Prepares a text for scripts that are not simply drawn from left to right.</summary>
public interface ITextShaper
{
    /// <summary>Whether texts that start at the left should start at the right.</summary>
    bool IsRightToLeft { get; }

    /// <summary>Gives letters the forms in which they join. The text is in reading order.</summary>
    void Join(Span<StyledChar> text);

    /// <summary>Puts one line, once it is broken, into the order on the screen.</summary>
    void Reorder(Span<StyledChar> line);

    /// <summary>Whether a character, as it is drawn, belongs to a script that is written from right to left.</summary>
    bool IsWrittenFromRight(char character);
}

/// <summary>Text in reading order that wraps at spaces, with the tags of <see cref="RichText"/>.</summary>
public sealed class UiText : UiGraphic
{
    private const string Tab = "    ";

    /// <summary>An empty line only parts paragraphs, so it need not be as high as the others.</summary>
    private const float EmptyLineShare = 0.5f;

    private readonly List<StyledChar> characters = [];
    private readonly List<Line> lines = [];
    private (string?, TextStyle, float, bool, bool) laidOut;
    private (int Layout, Vector2 Alignment) shown;
    private int layoutVersion;
    private Vector2 extent;

    public static ITextShaper? Shaper { get; set; }

    public string? Text { get; set; } = "";
    public Font Font { get; set; } = Font.Regular;

    /// <summary>The size of an em.</summary>
    public float FontSize { get; set; } = 22;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public bool Wraps { get; set; } = true;

    /// <summary>Draws a line that is too wide smaller.</summary>
    public bool ShrinksToFit { get; set; }

    /// <summary>For what a person typed: no tags are read, and it keeps its anchor in a language that is written from the right.</summary>
    public bool IsLiteral { get; set; }

    public override float PreferredHeight => Extent.Y;

    /// <summary>The room that the text takes, which may be more than the rectangle has.</summary>
    public Vector2 Extent
    {
        get
        {
            LayOut();
            return extent;
        }
    }

    private protected override Texture Texture => Font.Atlas;

    /// <summary>In a language that is written from the right, a text that starts at the left starts at the right; centred and right ones stay.</summary>
    private Vector2 Alignment =>
        !IsLiteral && Shaper is { IsRightToLeft: true } && Anchor.Pivot() is { X: 0 } pivot ? pivot with { X = 1 } : Anchor.Pivot();

    private protected override Material NewMaterial() => Font.NewMaterial();

    private protected override bool TakeContentChange()
    {
        LayOut();
        var before = shown;
        shown = (layoutVersion, Alignment);
        return shown != before;
    }

    private protected override void Fill(Mesh target)
    {
        var (area, alignment) = (LocalArea, Alignment);
        var top = area.Y + extent.Y + (area.Height - extent.Y) * alignment.Y;
        foreach (var line in lines)
        {
            var pen = new Vector2(area.X + float.Lerp(line.Indent, area.Width - line.Width - line.Indent, alignment.X),
                top - Font.Ascent * line.Size);
            foreach (var character in CollectionsMarshal.AsSpan(characters)[line.Range])
                pen = character.AddTo(target, pen);
            top -= Font.LineHeight * line.Size;
        }

        if (!ShrinksToFit || extent.X <= area.Width)
            return;
        var fixedPoint = (area.Min + area.Size * alignment).WithZ(0);
        foreach (ref var vertex in target.EditVertices())
            vertex.Position = Vector3.Lerp(fixedPoint, vertex.Position, area.Width / extent.X);
    }

    private void LayOut()
    {
        var style = new TextStyle(Font, FontSize, Color);
        if (laidOut == (Text, style, Size.X, Wraps, IsLiteral))
            return;

        (laidOut, extent) = ((Text, style, Size.X, Wraps, IsLiteral), Vector2.Zero);
        layoutVersion++;
        RichText.Parse(Text?.Replace("\r", "").Replace("\t", Tab), style, characters, readTags: !IsLiteral);
        var text = CollectionsMarshal.AsSpan(characters);
        var shaper = Shaper;
        shaper?.Join(text);

        lines.Clear();
        var indent = 0f;
        for (var start = 0; start < text.Length;)
        {
            var end = start + LineLength(text[start..], Size.X - indent);
            AddLine(text, start..end, indent);
            indent = end < text.Length && text[end].Character == '\n' ? 0 : MathF.Max(indent, HangingIndent(text[start..end]));
            shaper?.Reorder(text[start..end]);
            start = end < text.Length && text[end].Character is ' ' or '\n' ? end + 1 : end;
        }
    }

    /// <summary>
    /// How far along the first line the caret stands before the character at an index of the text, or after the last one: at the edge where
    /// that character starts, which for one that is written from the right is its right edge.
    /// </summary>
    public float CaretPlace(int index)
    {
        LayOut();
        if (lines.Count == 0)
            return 0;

        var line = CollectionsMarshal.AsSpan(characters)[lines[0].Range];
        var (pen, after) = (0f, 0f);
        for (var i = 0; i < line.Length; i++)
        {
            var (width, fromRight) = (line[i].Advance, IsDrawnFromRight(line, i));
            if (line[i].Source == index)
                return fromRight ? pen + width : pen;
            if (line[i].Source == index - 1)
                after = fromRight ? pen : pen + width;
            pen += width;
        }
        return after;
    }

    /// <summary>
    /// Where the characters of a part of the text stand on the first line, from left to right, as the stretches that they fill. Where
    /// runs of both directions meet, characters that follow each other in the text may stand apart on the screen, and the other way round.
    /// </summary>
    /// <param name="into">Added to.</param>
    public void SpanPlaces(Range part, List<(float From, float To)> into)
    {
        LayOut();
        var (start, end, pen, isInside) = (part.Start.Value, part.End.Value, 0f, false);
        foreach (var character in lines.Count == 0 ? [] : CollectionsMarshal.AsSpan(characters)[lines[0].Range])
        {
            var wasInside = isInside;
            isInside = character.Source >= start && character.Source < end;
            if (isInside)
                into.Add((wasInside ? into[^1].From : pen, pen + character.Advance));
            if (isInside && wasInside)
                into.RemoveAt(into.Count - 2);
            pen += character.Advance;
        }
    }

    /// <summary>A character whose successor in the text is drawn on its left; between two runs, one of a script written from the right.</summary>
    private static bool IsDrawnFromRight(ReadOnlySpan<StyledChar> line, int at)
    {
        var next = line[at].Source + 1;
        if (at > 0 && line[at - 1].Source == next)
            return true;
        if (at + 1 < line.Length && line[at + 1].Source == next)
            return false;
        return Shaper?.IsWrittenFromRight(line[at].Character) == true;
    }

    /// <summary>An indented line is an item of a list, which goes on under the word after its bullet.</summary>
    private static float HangingIndent(ReadOnlySpan<StyledChar> line)
    {
        var width = 0f;
        for (var i = 0; line is [{ Character: ' ' }, ..] && i < line.Length; i++)
        {
            width += line[i].Advance;
            if (i > 0 && line[i].Character == ' ' && line[i - 1].Character != ' ')
                return width;
        }
        return 0;
    }

    /// <summary>Up to a line break or the last space that fits. A word that is wider than the rectangle is cut.</summary>
    private int LineLength(ReadOnlySpan<StyledChar> text, float room)
    {
        var (width, lastSpace) = (0f, 0);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i].Character == '\n')
                return i;
            if (text[i].Character == ' ')
                lastSpace = i;

            width += text[i].Advance;
            if (Wraps && width > room && i > 0)
                return lastSpace > 0 ? lastSpace : i;
        }
        return text.Length;
    }

    private void AddLine(ReadOnlySpan<StyledChar> text, Range range, float indent)
    {
        float width = 0, size = text[range].IsEmpty ? FontSize * EmptyLineShare : 0;
        foreach (var character in text[range])
            (width, size) = (width + character.Advance, MathF.Max(size, character.Style.Size));

        lines.Add(new Line(range, indent, width, size));
        extent = new Vector2(MathF.Max(extent.X, indent + width), extent.Y + Font.LineHeight * size);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Shaper = null;

    private readonly record struct Line(Range Range, float Indent, float Width, float Size);
}
