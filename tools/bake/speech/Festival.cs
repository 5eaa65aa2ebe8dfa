using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Daduvu.Bake;

/// <summary>Seconds into a sound.</summary>
internal readonly record struct Stretch(float Start, float End);

/// <summary>What the synthesiser said, and when it said each of the parts that were asked about.</summary>
internal sealed record Utterance(Wave Sound, IReadOnlyList<Stretch> Parts);

/// <summary>A script for the Festival speech synthesiser. A pace of 1 is that of a grown-up's talk.</summary>
internal sealed record Festival(string Script)
{
    /// <summary>Words that the dictionary lacks, or has in another sense.</summary>
    private static readonly Dictionary<string, string> Pronunciations = new()
    {
        ["daduvu"] = "((d aa) 0) ((d uw) 1) ((v uw) 0)",
        ["vimo"] = "((v iy) 1) ((m ow) 0)",
        ["ay"] = "((ey) 1)",
        ["baa"] = "((b aa) 1)",
        ["oink"] = "((oy ng k) 1)",
        ["woof"] = "((w uh f) 1)",
        ["ribbit"] = "((r ih) 1) ((b ih t) 0)",
        ["yay"] = "((y ey) 1)",
    };

    /// <summary>The parts are the runs of characters between spaces. One that is not spoken is left at zero.</summary>
    public static Festival Reading(string text, float pace)
    {
        var words = SpokenLine.Split(text).Select(Plain).ToList();
        var entries = Pronunciations.Where(entry => Regex.IsMatch(text, $@"\b{entry.Key}\b", RegexOptions.IgnoreCase));
        return new(Saying(string.Join(' ', words), pace, entries) + """
            (define (edge token feature pick)
              (let ((times nil))
                (mapcar (lambda (word) (if (> (item.feat word feature) 0) (set! times (cons (item.feat word feature) times))))
                  (item.daughters token))
                (if times (car (pick times)) 0)))
            (set! token (utt.relation.first said 'Token))
            (while token
              (format t "%f %f\n" (edge token "word_start" reverse) (edge token "word_end" append))
              (set! token (item.next token)))
            """);
    }

    /// <summary>One syllable. The parts are its phones, and the pause after them.</summary>
    public static Festival Sounding(string phones, float pace) => new(Saying("syllable.", pace, [new("syllable", $"(({phones}) 1)")]) + """
        (mapcar (lambda (phone) (format t "%f %f\n" (item.feat phone "segment_start") (item.feat phone "segment_end")))
          (cdr (utt.relation.items said 'Segment)))
        """);

    public Utterance Speak()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var (script, sound) = (Path.Combine(folder.FullName, "say.scm"), Path.Combine(folder.FullName, "said.raw"));
            File.WriteAllText(script, $"{Script}\n(utt.wave.resample said {Wave.Rate}) (utt.save.wave said \"{sound}\" 'raw)");
            var times = SpokenLine.Split(Encoding.ASCII.GetString(Tool.Run("festival", ["--batch", script], [])))
                .Select(time => float.Parse(time, CultureInfo.InvariantCulture));
            var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(sound)).ToArray();
            return new(new Wave([.. samples.Select(sample => (float)sample / short.MaxValue)]),
                [.. times.Chunk(2).Select(pair => new Stretch(pair[0], pair[1]))]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Saying(string text, float pace, IEnumerable<KeyValuePair<string, string>> entries) =>
        FormattableString.Invariant($"""
        (voice_cmu_us_slt_arctic_hts)
        (set! hts_engine_params (cons '("-r" {pace:0.000}) hts_engine_params))
        {string.Concat(entries.Select(entry => $"(lex.add.entry '(\"{entry.Key}\" nil ({entry.Value})))"))}
        (set! said (utt.synth (Utterance Text "{text}")))

        """);

    /// <summary>Keeps what the synthesiser can read, which also keeps a text inside its quotes. Capitals would be spelled out.</summary>
    private static string Plain(string word)
    {
        var plain = string.Concat(word.Replace('’', '\'')
            .Replace("…", "...").Where(sign => char.IsAsciiLetterOrDigit(sign) || "'-.,!?:;".Contains(sign)));
        return plain is "" ? "-" : plain.Count(char.IsAsciiLetterUpper) > 1 ? plain.ToLowerInvariant() : plain;
    }
}
