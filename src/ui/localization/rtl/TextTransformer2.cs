namespace Localization.Internal;

/// <summary>Turns a right-to-left text into the order in which a left-to-right renderer must draw it. Latin words and tags stay whole.</summary>
public static class TextTransformer2
{
    public const char TagStartCharacter = '<', TagEndCharacter = '>', TagTerminatorCharacter =
        '/', LineEndCharacter = '\n', CarriageReturnCharacter = '\r';

    /// <summary>Pairs of brackets, each opening one before its closing one.</summary>
    internal const string Brackets = "()[]«»";

    public static bool IsLatinCharacter(char character) => char.IsAsciiLetterOrDigit(character) || character is >= '\u00C0' and <= '\u00FF';

    public static bool IsSpaceCharacter(char character) => char.IsWhiteSpace(character);

    public static bool IsTextCharacter(char character) => character is not (TagStartCharacter or TagEndCharacter or LineEndCharacter);

    /// <summary>The nodes in reading order. A bracket that belongs to no tag is plain text.</summary>
    public static List<NodeData> ParseText(string input) => Parse(StringUtility.Unescape(input));

    /// <summary>
    /// Where each character of one line is drawn, from the left: the index in the line of the character drawn there, or its complement
    /// when it is drawn in a turned stretch and so must face the other way. Renderers that break their own lines order each one with this.
    /// </summary>
    /// <param name="line">Without line breaks; a written-out one stays as it is.</param>
    internal static int[] ScreenOrder(string line, bool rightToLeft)
    {
        var order = new int[line.Length];
        var (place, start) = (rightToLeft ? line.Length : 0, 0);
        foreach (var node in Parse(line))
        {
            var length = node is Text run ? run.Data.Length : node.ToString()!.Length;
            place -= rightToLeft ? length : 0;
            if (node is Text text)
                text.Arrange(rightToLeft, order.AsSpan(place, length), start);
            else
                for (var i = 0; i < length; i++)
                    order[place + i] = start + i;
            (place, start) = (place + (rightToLeft ? 0 : length), start + length);
        }
        return order;
    }

    /// <summary>A letter of a script that is written from the right. Digits, Arabic-Indic ones too, are written from the left.</summary>
    internal static bool IsWrittenFromRight(char character) => ArabicTextSupport.IsArabicCharacter(character) && !ArabicTextSupport.IsNumber(character);

    internal static bool IsWrittenFromLeft(char character) => IsLatinCharacter(character) || ArabicTextSupport.IsNumber(character);

    private static List<NodeData> Parse(string input)
    {
        List<NodeData> nodes = [];
        var tokenizer = new Tokenizer(input);
        while (!tokenizer.HasReachedEnd())
        {
            var start = tokenizer.ScanLocation;
            if (tokenizer.GetNextCharacter() == LineEndCharacter)
            {
                if (!tokenizer.HasReachedEnd() && tokenizer.CurrentCharacter == CarriageReturnCharacter)
                    tokenizer.GetNextCharacter();
                nodes.Add(new NewLine(tokenizer.GetSubstring(start, tokenizer.ScanLocation)));
                continue;
            }

            tokenizer.RevertToPosition(start);
            if (TagLength(tokenizer.Text.AsSpan(start)) > 0 && tokenizer.MoveToNextOccurence(TagEndCharacter))
                nodes.Add(new Tag(tokenizer.GetSubstring(start, tokenizer.ScanLocation)));
            else
                nodes.Add(ParseText(tokenizer));
        }
        return nodes;
    }

    /// <summary>Mirrors each line. Tags that span lines are repeated on every one.</summary>
    public static List<NodeData> FlipNodes(List<NodeData> nodes)
    {
        var root = new NodeHierarchy(null, []);
        var open = new Stack<NodeHierarchy>([root]);
        foreach (var node in nodes)
        {
            if (node is Tag { IsEnd: true } end && open.Count > 1)
            {
                open.Pop().Right = end;
                continue;
            }

            var group = node is Tag { IsEnd: false } start ? new NodeHierarchy(start, []) : null;
            open.Peek().AddChild(group ?? node);
            if (group is not null)
                open.Push(group);
        }
        return [.. root.RegroupNestedNewLine().SelectMany(node => node is NodeHierarchy line ? line.ReverseChildren().Flatten() : [node])];
    }

    public static string ReconstructText(IEnumerable<NodeData> nodes) => string.Concat(nodes);

    /// <summary>Each bracket of a text turned to face the other way.</summary>
    public static string MirrorBrackets(string text) =>
        text.AsSpan().IndexOfAny(Brackets) < 0 ? text : string.Create(text.Length, text, static (mirrored, text) =>
        {
            for (var i = 0; i < text.Length; i++)
                mirrored[i] = MirrorBracket(text[i]);
        });

    /// <summary>The bracket that faces the other way; any other character as it is.</summary>
    public static char MirrorBracket(char character) => Brackets.IndexOf(character) is >= 0 and var bracket ? Brackets[bracket ^ 1] : character;

    private static int TagLength(ReadOnlySpan<char> text) => text[0] == TagStartCharacter ? text.IndexOf(TagEndCharacter) + 1 : 0;

    /// <summary>By the first character that has a direction; the letters of a tag's name have none.</summary>
    private static bool StartsRightToLeft(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i += Math.Max(TagLength(text[i..]), 1))
        {
            if (IsWrittenFromRight(text[i]) || IsWrittenFromLeft(text[i]))
                return IsWrittenFromRight(text[i]);
        }
        return false;
    }

    /// <summary>A run ends at a tag, a line break, or the space before a word of the other direction; that space goes with the Latin side.</summary>
    private static Text ParseText(Tokenizer tokenizer)
    {
        var start = tokenizer.ScanLocation;
        var rtl = StartsRightToLeft(tokenizer.Text.AsSpan(start));
        var (space, sawOpposite) = (-1, false);
        while (!tokenizer.HasReachedEnd())
        {
            var at = tokenizer.ScanLocation;
            if (at > start && (tokenizer.CurrentCharacter == LineEndCharacter || TagLength(tokenizer.Text.AsSpan(at)) > 0))
                break;

            var character = tokenizer.GetNextCharacter();
            if (IsSpaceCharacter(character))
                space = at;
            else if (rtl ? IsWrittenFromLeft(character) : IsWrittenFromRight(character))
                sawOpposite = true;
            else if (IsWrittenFromLeft(character) || IsWrittenFromRight(character))
                (space, sawOpposite) = (-1, false);

            if (space >= 0 && sawOpposite)
            {
                tokenizer.RevertToPosition(rtl ? space : space + 1);
                break;
            }
        }
        return new Text(tokenizer.GetSubstring(start, tokenizer.ScanLocation), rtl);
    }

    /// <summary>Reads a text one character at a time, and can go back.</summary>
    public sealed class Tokenizer(string text)
    {
        private int scanLocation;

        public string Text => text;

        /// <summary>The index of the next character.</summary>
        public int ScanLocation => scanLocation;

        public char CurrentCharacter => text[scanLocation];

        public char GetNextCharacter() => text[scanLocation++];

        public bool HasReachedEnd() => scanLocation >= text.Length;

        /// <param name="end">Not included.</param>
        public string GetSubstring(int start, int end) => text[start..end];

        /// <summary>Stops just after the character, or at the end when it does not come.</summary>
        public bool MoveToNextOccurence(char character)
        {
            while (!HasReachedEnd())
            {
                if (GetNextCharacter() == character)
                    return true;
            }
            return false;
        }

        public void RevertToPosition(int position) => scanLocation = position;

        public void RevertRelativePosition(int offset) => scanLocation += offset;
    }
}
