using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace CTC;

/// <summary>The kind of a list being written.</summary>
public enum ListType
{
    None = 0,
    Unordered = 1,
    Ordered = 2,
}

/// <summary>A list being written, with the number of the items of an ordered one so far.</summary>
public sealed class ListState(ListType type)
{
    public ListType Type => type;
    public int Index { get; set; }
}

/// <summary>Turns HTML into the engine's rich text. White space is kept as it stands, and an unknown element leaves only its text.</summary>
public sealed class CurriculumTextConverter
{
    private const string LineBreak = "\r\n";
    private const string ListItemBullets = "•◦⁃";

    private readonly IReadOnlyList<int> headingSizes;
    private readonly Stack<ListState> list = [];
    private readonly StringBuilder output = new();

    private CurriculumTextConverter(IReadOnlyList<int> headingSizes) => this.headingSizes = headingSizes;

    /// <param name="headingSizes">For h1, h2 and h3; a level without one keeps the size of plain text.</param>
    public static string Convert(string htmlText, IReadOnlyList<int>? headingSizes) =>
        new CurriculumTextConverter(headingSizes ?? []).ConvertHTML(htmlText);

    private static string? NameOf(INode? node) => (node as IElement)?.LocalName;

    private static bool IsUnsupportedNode(INode? node) => NameOf(node) is "script" or "style";

    private string ConvertHTML(string html)
    {
        using var document = new HtmlParser().ParseDocument(html);
        OutputChildNodes(document);
        return output.ToString();
    }

    private void OutputChildNodes(INode node)
    {
        foreach (var child in node.ChildNodes)
            OutputNode(child);
    }

    private void OutputNode(INode node)
    {
        switch (NameOf(node))
        {
            case null when node is IText text && !IsUnsupportedNode(node.Parent): output.Append(text.Data); break;
            case null: break;
            case "h1" or "h2" or "h3": OutputHeadingNode(node); break;
            case "b" or "strong": OutputBoldNode(node); break;
            case "em" or "i": OutputItalicNode(node); break;
            case "ul" or "ol": OutputList(node); break;
            case "li": OutputListItem(node); break;
            case "p": OutputParagraph(node); break;
            default: OutputChildNodes(node); break;
        }
    }

    private void OutputHeadingNode(INode node)
    {
        var size = GetHeadingSize(node);
        output.Append(LineBreak);
        if (size > 0)
            output.Append("<size=").Append(size).Append('>');
        OutputChildNodes(node);
        if (size > 0)
            output.Append("</size>");
        output.Append(LineBreak);
    }

    /// <returns>0, the size of plain text, for a level that was given no size.</returns>
    private int GetHeadingSize(INode node) =>
        int.TryParse(NameOf(node).AsSpan(1), out var level) ? headingSizes.ElementAtOrDefault(level - 1) : 0;

    private void OutputBoldNode(INode node)
    {
        output.Append("<b>");
        OutputChildNodes(node);
        output.Append("</b>");
    }

    private void OutputItalicNode(INode node)
    {
        output.Append("<i>");
        OutputChildNodes(node);
        output.Append("</i>");
    }

    /// <summary>A line break follows an outermost list, unless another list follows it at once.</summary>
    private void OutputList(INode node)
    {
        BeginList(node);
        OutputChildNodes(node);
        EndList();
        if (list.Count == 0 && NameOf(node.NextSibling) is not ("ul" or "ol"))
            output.Append(LineBreak);
    }

    private void BeginList(INode node) => list.Push(new ListState(NameOf(node) == "ol" ? ListType.Ordered : ListType.Unordered));

    private void EndList() => list.Pop();

    private void OutputListItem(INode node)
    {
        output.Append(LineBreak).Append('\t', list.Count);
        if (list.TryPeek(out var innermost))
        {
            if (innermost.Type == ListType.Ordered)
                output.Append(++innermost.Index).Append(". ");
            else
                output.Append(ListItemBullets[Math.Min(list.Count, ListItemBullets.Length) - 1]).Append(' ');
        }
        OutputChildNodes(node);
    }

    /// <summary>A paragraph within a list item stays on the item's line.</summary>
    private void OutputParagraph(INode node)
    {
        if (NameOf(node.Parent) != "li")
            output.Append(LineBreak);
        OutputChildNodes(node);
    }
}
