/*
 * Compares the narration the game speaks with its table of recordings. One test looks for spoken
 * lines without a clip, the other holds each table entry against its file name, its word timings
 * and its clip's length.
 */
using Daduvu.Art;

namespace Daduvu.Content.Tests;

/// <summary>What fails here is mended by <c>tools/bake/run narration</c>.</summary>
public sealed class NarrationTests
{
    [Fact]
    public void Every_line_in_the_game_has_a_clip() => Assert.Empty(SpokenLines.All().Where(line => !line.Clip.Exists()).Select(line => line.Text));

    [Fact]
    public void Every_clip_was_made_from_its_text_and_is_filled_by_its_timings()
    {
        const float LongestSilence = 0.25f;
        using var engine = new TestEngine();
        var recordings = Recording.ReadTable(Resources.LoadText(Recording.Table)!).Values;

        Assert.NotEmpty(recordings);
        Assert.All(recordings, recording =>
        {
            var times = recording.Words.SelectMany(word => new[] { word.Start, word.End }).ToList();

            Assert.Equal(RecordingFile.For(recording.Text), recording.File);
            // Flattened to start, end, start, end, the times must already be in order, so no word
            // may begin before the last one ended.
            Assert.Equal(times.Order(), times);
            Assert.All(recording.Words.Where(word => word.Text.Any(char.IsLetterOrDigit)), word => Assert.True(word.End > word.Start));
            // The last word's end may not lie past the clip's end either, as the range starts at
            // 0.
            Assert.InRange(Resources.Load<AudioClip>(recording.ClipPath)!.Length - times[^1], 0, LongestSilence);
        });
    }
}
