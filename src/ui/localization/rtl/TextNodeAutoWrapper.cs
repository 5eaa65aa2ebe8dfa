namespace Localization.Internal;

/// <summary>Breaks lines while a text is still in reading order, so that its first words stay on its first line.</summary>
public static class TextNodeAutoWrapper
{
    /// <summary>The font and size that lines are measured in; its colour is not used. Until it is set, every line is as wide as nothing.</summary>
    private static TextStyle? generatorSettings;

    public static void SetMeasurementParameters(Font font, float fontSize) => generatorSettings = new TextStyle(font, fontSize, default);

    /// <summary>For a line in screen order, as it will be once its letters are joined.</summary>
    public static float MeasureLineWidth(string line) =>
        generatorSettings is { } settings ? (settings.Font.OrNull() ?? Font.Regular).Measure(ArabicTextSupport.JoinLetters(line)) * settings.Size : 0;

    /// <summary>Puts line breaks into the list after white space. A line without any stays as wide as it is.</summary>
    public static List<NodeData> AutoWrapNodes(List<NodeData> nodes, float maxWidth)
    {
        for (int i = 0, lineStart = 0; i < nodes.Count; i++)
        {
            if (nodes[i] is not NewLine && i < nodes.Count - 1)
                continue;

            if (FindSuitableWrapLocation(nodes, lineStart, i, maxWidth, out var node, out var character))
                i = Split(nodes, node, character);
            lineStart = i + 1;
        }
        return nodes;
    }

    /// <summary>For a line that is too wide: the last white space before which it still fits.</summary>
    public static bool FindSuitableWrapLocation(List<NodeData> nodes, int nodeBegin, int nodeEnd, float maxWidth, out int nodeIndex, out int characterIndex)
    {
        (nodeIndex, characterIndex) = (-1, -1);
        var width = 0f;
        for (var i = nodeBegin; i <= nodeEnd && width <= maxWidth; i++)
        {
            if (nodes[i] is not Text run)
                continue;

            for (var k = 0; k < run.Data.Length; k++)
            {
                if (!char.IsWhiteSpace(run.Data[k]))
                    continue;
                if (width + MeasureLineWidth(new Text(run.Data[..k], run.RTL).ToString()) > maxWidth)
                    break;
                (nodeIndex, characterIndex) = (i, k);
            }
            width += MeasureLineWidth(run.ToString());
        }
        return width > maxWidth && nodeIndex >= 0;
    }

    /// <returns>The index of the new line break.</returns>
    private static int Split(List<NodeData> nodes, int index, int character)
    {
        var run = (Text)nodes[index];
        nodes[index] = new NewLine();
        if (character + 1 < run.Data.Length)
            nodes.Insert(index + 1, new Text(run.Data[(character + 1)..], run.RTL));
        if (character > 0)
            nodes.Insert(index++, new Text(run.Data[..(character + 1)], run.RTL));
        return index;
    }
}
