namespace Localization.Internal;

/// <summary>A piece of a text that is being laid out right to left. Its <c>ToString</c> is what goes to the renderer.</summary>
public abstract class NodeData
{
    /// <summary>The group that holds it, once it has been put into one.</summary>
    public NodeHierarchy? Parent { get; internal set; }
}

/// <summary>A rich-text tag, brackets included.</summary>
public sealed class Tag(string data) : NodeData
{
    private readonly bool isEnd = data is [_, TextTransformer2.TagTerminatorCharacter, ..];

    public string Data => data;
    public bool IsEnd => isEnd;

    public override string ToString() => data;
}

/// <summary>A run of one direction, held in reading order.</summary>
public sealed class Text(string data, bool rtl) : NodeData
{
    public string Data => data;
    public bool RTL => rtl;

    /// <summary>A turned run has its brackets face the other way, so that they still enclose their words.</summary>
    public override string ToString() => Drawn(rtl);

    /// <summary>The run as it is drawn on a line of the given direction.</summary>
    internal string Drawn(bool inRightToLeftLine)
    {
        Span<int> order = stackalloc int[data.Length];
        Arrange(inRightToLeftLine, order, 0);
        return string.Create(data.Length, (data, order.ToArray()), static (drawn, run) =>
        {
            for (var i = 0; i < drawn.Length; i++)
                drawn[i] = run.Item2[i] >= 0 ? run.data[run.Item2[i]] : TextTransformer2.MirrorBracket(run.data[~run.Item2[i]]);
        });
    }

    /// <summary>For a mirrored line: a Latin run keeps its order, but what stands round it changes sides with its neighbours.</summary>
    internal Text Mirrored() => rtl ? this : new Text(Drawn(inRightToLeftLine: true), rtl: false);

    /// <summary>
    /// Fills in where each character of the run is drawn, as its index plus <paramref name="offset"/>, or the complement of that where the
    /// run is turned. A run of the line's own direction is drawn whole in that direction. In a run of the other direction only the stretch
    /// from its first to its last letter of that direction keeps it, with the brackets that pair with one inside; what stands round that
    /// stretch, spaces, brackets and stops, goes with the line.
    /// </summary>
    internal void Arrange(bool inRightToLeftLine, Span<int> order, int offset)
    {
        var (start, end) = rtl == inRightToLeftLine ? (0, data.Length) : Stretch();
        var (turnsOwn, turnsRest) = (rtl, inRightToLeftLine);
        var at = 0;
        if (!inRightToLeftLine)
        {
            Place(order, ref at, 0, start, turnsRest, offset);
            Place(order, ref at, start, end, turnsOwn, offset);
            Place(order, ref at, end, data.Length, turnsRest, offset);
            return;
        }

        Place(order, ref at, end, data.Length, turnsRest, offset);
        Place(order, ref at, start, end, turnsOwn, offset);
        Place(order, ref at, 0, start, turnsRest, offset);
    }

    private static void Place(Span<int> order, ref int at, int from, int to, bool turned, int offset)
    {
        for (var i = from; i < to; i++)
            order[at++] = turned ? ~(offset + to - 1 - (i - from)) : offset + i;
    }

    /// <summary>From the run's first to its last letter of its own direction, widened over the brackets that pair with one inside.</summary>
    private (int Start, int End) Stretch()
    {
        var (start, end) = (-1, 0);
        for (var i = 0; i < data.Length; i++)
        {
            if (rtl ? TextTransformer2.IsWrittenFromRight(data[i]) : TextTransformer2.IsWrittenFromLeft(data[i]))
                (start, end) = (start < 0 ? i : start, i + 1);
        }
        if (start < 0)
            return (0, 0);

        var (open, unopened) = (0, 0);
        foreach (var character in data.AsSpan(start, end - start))
        {
            if (TextTransformer2.Brackets.IndexOf(character) is >= 0 and var bracket)
                (open, unopened) = bracket % 2 == 0 ? (open + 1, unopened) : open > 0 ? (open - 1, unopened) : (open, unopened + 1);
        }
        for (var i = end; i < data.Length && open > 0; i++)
        {
            if (TextTransformer2.Brackets.IndexOf(data[i]) % 2 == 1)
                (open, end) = (open - 1, i + 1);
        }
        for (var i = start - 1; i >= 0 && unopened > 0; i--)
        {
            if (TextTransformer2.Brackets.IndexOf(data[i]) is >= 0 and var bracket && bracket % 2 == 0)
                (unopened, start) = (unopened - 1, i);
        }
        return (start, end);
    }
}

/// <summary>The end of a line: a line feed, perhaps with a carriage return after it.</summary>
public sealed class NewLine(string data = "\n") : NodeData
{
    public string Data => data;

    public override string ToString() => data;
}

/// <summary>What a pair of tags encloses; without tags, the whole text.</summary>
public sealed class NodeHierarchy(Tag? left, List<NodeData> children) : NodeData
{
    public Tag? Left => left;
    public Tag? Right { get; set; }

    public void AddChild(NodeData node)
    {
        node.Parent = this;
        children.Add(node);
    }

    /// <summary>One copy of the group for each line that it spans, with the line breaks between them.</summary>
    public IEnumerable<NodeData> RegroupNestedNewLine()
    {
        List<NodeData> line = [];
        foreach (var node in children.SelectMany(child => child is NodeHierarchy group ? group.RegroupNestedNewLine() : [child]))
        {
            if (node is not NewLine)
            {
                line.Add(node);
                continue;
            }

            if (line.Count > 0)
                yield return new NodeHierarchy(left, line) { Right = Right };
            yield return node;
            line = [];
        }

        if (line.Count > 0)
            yield return new NodeHierarchy(left, line) { Right = Right };
    }

    /// <summary>For a group on one line: puts its nodes, and those of the groups in it, from last to first.</summary>
    public NodeHierarchy ReverseChildren()
    {
        children.Reverse();
        for (var i = 0; i < children.Count; i++)
            children[i] = children[i] switch { NodeHierarchy group => group.ReverseChildren(), Text run => run.Mirrored(), var node => node };
        return this;
    }

    /// <summary>The nodes in order, with the tags round them.</summary>
    public IEnumerable<NodeData> Flatten() =>
        children.SelectMany(child => child is NodeHierarchy group ? group.Flatten() : [child]).Prepend(left).Append(Right).OfType<NodeData>();
}

/// <summary>Plain reversal, blind to tags and direction.</summary>
public static class StringUtility
{
    public static string FlipString(string input) => string.Concat(input.Reverse());

    /// <summary>Reverses each line, and drops the empty ones.</summary>
    public static string FlipText(string input)
    {
        var lines = Unescape(input).Split('\n');
        return string.Concat(lines.Select((line, i) => FlipString(line) + (line.Length > 0 && i < lines.Length - 1 ? "\n" : "")));
    }

    internal static string Unescape(string input) => input.Replace("\\n", "\n").Replace("\\r", "\r");
}
