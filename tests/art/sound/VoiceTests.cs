/*
 * Checks the table that links spoken lines to recordings, and the lookup of lines through Voice.
 * The constructor fills a temporary asset folder with one real clip and a small table, part of it
 * damaged, and only then starts an engine on that folder. The round-trip test needs none of this
 * and reads random rows straight from text.
 */
using CsCheck;

namespace Daduvu.Art.Tests;

public sealed class VoiceTests : IDisposable
{
    private readonly TempFolder assets = new();
    private readonly TestEngine engine;

    public VoiceTests()
    {
        var setup = new EngineSetup { Assemblies = TestEngine.OwnAssemblies };
        Directory.CreateDirectory(Path.Combine(assets.Path, Recording.Folder));
        File.Copy(Path.Combine(setup.AssetFolder, Sounds.Folder, "Bell.ogg"), Path.Combine(assets.Path, Recording.Folder, "here.ogg"));
        // A row holds a file, a text and one start-end pair for each word, parted by tabs. The
        // repeated row must do no harm, and each of the last three has a different fault.
        File.WriteAllLines(Path.Combine(assets.Path, Recording.Table),
        [
            "here.ogg\tHello, pig!\t0.06-0.50 0.70-1.20",
            "here.ogg\tHello, pig!\t0.06-0.50 0.70-1.20",
            "here.ogg\tToo few timings.\t0.06-0.50",
            "here.ogg\tBad timings.\t0.06-0.50 soon-late",
            "gone.ogg\tNo clip.\t0.06-0.50 0.70-1.20",
        ]);
        engine = new TestEngine(setup with { AssetFolder = assets.Path });
    }

    /// <summary>
    /// The engine goes first, since it works on the folder that is deleted next.
    /// </summary>
    public void Dispose()
    {
        engine.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void Rows_of_any_line_read_back_as_written()
    {
        // White space separates words and columns, so a word may not contain any.
        var word = Gen.String[Gen.Char.Where(c => !char.IsWhiteSpace(c) && !char.IsSurrogate(c)), 1, 12];
        // Whole hundredths, such as 1234 for 12.34, so that two decimals are enough to restore the
        // value.
        var time = Gen.Int[0, 60_000].Select(hundredths => hundredths / 100f);
        var spoken = Gen.Select(word, time, time, (text, start, end) => new SpokenWord(text, start, end));
        var line = Gen.Select(word, spoken.List[1, 30], Gen.OneOf(" ", "  "), (file, words, gap) =>
            new Recording(file + AudioClip.Extension, string.Join(gap, words.Select(each => each.Text)), words));

        line.List[0, 40].Sample(lines =>
        {
            var table = Recording.ReadTable(string.Join('\n', lines.Select(row => row.ToRow())));
            // When texts repeat, the first row counts, and DistinctBy keeps that one too.
            foreach (var row in lines.DistinctBy(row => row.Text))
            {
                var read = table[row.Text];
                Assert.Equal((row.File, row.Text), (read.File, read.Text));
                Assert.Equal(row.Words, read.Words);
            }
        });
    }

    [Fact]
    public void A_line_is_found_however_it_is_spaced()
    {
        // The stray spaces and the line break are evened out before the lookup, so this finds
        // "Hello, pig!".
        var line = Voice.Line(" Hello,\n pig!");

        Assert.Equal([new("Hello,", 0.06f, 0.5f), new("pig!", 0.7f, 1.2f)], line.Words);
        Assert.Equal("here", line.Clip!.Name);
        Assert.Empty(Voice.Missing);
    }

    /// <summary>
    /// The first text has no row at all; the others have a row that cannot be used.
    /// </summary>
    [Theory]
    [InlineData("Never baked.")]
    [InlineData("Too few timings.")]
    [InlineData("Bad timings.")]
    [InlineData("No clip.")]
    public void A_line_without_a_sound_recording_is_silent_but_still_takes_time_and_is_reported(string text)
    {
        var line = Voice.Line(text);

        Assert.False(line.Clip.Exists());
        Assert.Equal(text, string.Join(' ', line.Words.Select(word => word.Text)));
        // The words still get timings without a clip, so whatever waits for the line has a length
        // to go by.
        Assert.True(line.Length > 0);
        Assert.Equal([text], Voice.Missing);
    }
}
