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
    public override string ToString() => rtl ? TextTransformer2.MirrorBrackets(StringUtility.FlipString(data)) : data;

    /// <summary>For a mirrored line: a Latin run keeps its order, but the spaces round it must change sides with its neighbours.</summary>
    internal Text Mirrored()
    {
        var (start, end) = (data.Length - data.TrimStart().Length, data.TrimEnd().Length);
        return rtl || start >= end ? this : new Text(data[end..] + data[start..end] + data[..start], rtl: false);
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
