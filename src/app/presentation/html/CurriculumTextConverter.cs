using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace CTC;

/// <summary>Turns HTML into the engine's rich text. White space is kept as it stands, and an unknown element leaves only its text.</summary>
public sealed class CurriculumTextConverter
{
    private const string LineBreak = "\r\n";
    private const string ListItemBullets = "•◦⁃";

    private readonly IReadOnlyList<int> headingSizes;
    private readonly Stack<ListState> lists = [];
    private readonly StringBuilder output = new();

    private CurriculumTextConverter(IReadOnlyList<int> headingSizes) => this.headingSizes = headingSizes;

    /// <param name="headingSizes">For h1, h2 and h3; a level without one keeps the size of plain text.</param>
    public static string Convert(string htmlText, IReadOnlyList<int>? headingSizes) =>
        new CurriculumTextConverter(headingSizes ?? []).ConvertHTML(htmlText);

    private static string? NameOf(INode? node) => (node as IElement)?.LocalName;

    private string ConvertHTML(string html)
    {
        using var document = new HtmlParser().ParseDocument(html);
        OutputChildNodes(document);
        return output.ToString();
    }

    private void OutputChildNodes(INode node, string before = "", string after = "")
    {
        output.Append(before);
        foreach (var child in node.ChildNodes)
            OutputNode(child);
        output.Append(after);
    }

    private void OutputNode(INode node)
    {
        switch (NameOf(node))
        {
            case null: output.Append((node as IText)?.Data); break;
            case "script" or "style": break;
            case ['h', >= '1' and <= '3' and var level]: OutputHeadingNode(node, headingSizes.ElementAtOrDefault(level - '1')); break;
            case "b" or "strong": OutputChildNodes(node, "<b>", "</b>"); break;
            case "em" or "i": OutputChildNodes(node, "<i>", "</i>"); break;
            case "ul" or "ol": OutputList(node); break;
            case "li": OutputListItem(node); break;
            case "p": OutputChildNodes(node, NameOf(node.Parent) == "li" ? "" : LineBreak); break;
            default: OutputChildNodes(node); break;
        }
    }

    private void OutputHeadingNode(INode node, int size) =>
        OutputChildNodes(node, size > 0 ? $"{LineBreak}<size={size}>" : LineBreak, size > 0 ? $"</size>{LineBreak}" : LineBreak);

    private void OutputList(INode node)
    {
        lists.Push(new ListState(isOrdered: NameOf(node) == "ol"));
        OutputChildNodes(node);
        lists.Pop();
        if (lists.Count == 0 && NameOf(node.NextSibling) is not ("ul" or "ol"))
            output.Append(LineBreak);
    }

    private void OutputListItem(INode node)
    {
        output.Append(LineBreak).Append('\t', lists.Count);
        if (lists.TryPeek(out var list))
            output.Append(list.IsOrdered ? $"{++list.Index}. " : $"{ListItemBullets[Math.Min(lists.Count, ListItemBullets.Length) - 1]} ");
        OutputChildNodes(node);
    }

    private sealed class ListState(bool isOrdered)
    {
        public bool IsOrdered => isOrdered;
        public int Index { get; set; }
    }
}
