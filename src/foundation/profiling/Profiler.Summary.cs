using System.Diagnostics;

namespace Utils.Profiling;

public static partial class Profiler
{
    private const char TabCharacter = ' ';
    private const int TabCharsPerLevel = 1;
    private const string NameHeading = "Sample Name";
    private const string FigureBorder = "-+------------+------------+------------+------------------+------------------+------------------+";

    [Conditional(EnableDefineName)]
    public static void Summarize(string filePath) => File.WriteAllLines(Guard.NotNull(filePath), Summary());

    /// <summary>Closes the stream.</summary>
    [Conditional(EnableDefineName)]
    public static void Summarize(Stream stream)
    {
        Guard.Writable(stream);
        using var writer = new StreamWriter(stream);
        Summary().ForEach(writer.WriteLine);
    }

    [Conditional(EnableDefineName)]
    public static void SummarizeToLog() => Logging.LogInfo(string.Concat(Summary().Select(line => line + Environment.NewLine)));

    private static List<string> Summary()
    {
        var samples = root is null ? [] : SamplesUnder(root, indent: "").ToList();
        var width = samples.Select(sample => sample.Label.Length).Append(NameHeading.Length).Max();
        var border = $"+ {new string('-', width)}{FigureBorder}";
        return
        [
            border,
            Row(NameHeading.PadRight(width), "Percentage", "Self Perc", "Run Count", "Total Time", "Avg Time", "Self Time"),
            border,
            .. samples.Select(sample => Row(sample.Label.PadRight(width), sample.Entry)),
            border,
        ];
    }

    private static IEnumerable<(string Label, Entry Entry)> SamplesUnder(Entry parent, string indent) =>
        parent.children.Values.SelectMany(child => SamplesUnder(child, indent + new string(TabCharacter, TabCharsPerLevel)).Prepend((indent + child.name, child)));

    private static string Row(string label, Entry entry)
    {
        var (total, runs) = (entry.totalTicks, entry.runCount);
        var own = total - entry.children.Values.Sum(child => child.totalTicks);
        return Row(label, Share(total), Share(own), runs, new TimeSpan(total), new TimeSpan(runs == 0 ? 0 : total / runs), new TimeSpan(own));
    }

    private static string Row(string label, string share, string ownShare, object runs, object total, object average, object own) =>
        $"| {label} | {share,10} | {ownShare,10} | {runs,10} | {total,16} | {average,16} | {own,16} |";

    private static string Share(long ticks) => $"{100.0 * ticks / root!.totalTicks:00.00000}";
}
