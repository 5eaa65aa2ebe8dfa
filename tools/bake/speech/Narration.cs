/*
 * Reads the table of known recordings, takes the given texts, plus the known ones unless pruning,
 * and handles them in parallel. It then rewrites the table and, when pruning, deletes clips that
 * no row names. Record starts from a text's known word timings, which stand unless its Speak
 * callback runs.
 */
using System.Collections.Concurrent;

namespace Daduvu.Bake;

/// <summary>Keeps the narrator's clips and their table in step.</summary>
internal static class Narration
{
    /// <param name="prune">Whether to drop the lines that are not among <paramref name="texts"/>.</param>
    public static void Bake(Oven oven, IEnumerable<string> texts, bool prune)
    {
        var table = oven.FileAt(Recording.Table);
        var known = Recording.ReadTable(File.Exists(table) ? File.ReadAllText(table) : "");
        var rows = new ConcurrentBag<Recording>();
        // Union drops duplicates, so texts that tidy to the same line share one row.
        Parallel.ForEach(texts.Select(Voice.Tidy).Union(prune ? [] : known.Keys), text =>
            rows.Add(Record(oven, text, known.GetValueOrDefault(text))));

        // Threads finish in any order; sorting keeps the table stable between runs.
        File.WriteAllText(table, string.Concat(rows.Select(row => row.ToRow() + '\n').Order(StringComparer.Ordinal)));
        foreach (var file in Directory.GetFiles(oven.FileAt(Recording.Folder), "*" + AudioClip.Extension))
        {
            if (prune && rows.All(row => row.File != Path.GetFileName(file)))
                File.Delete(file);
        }
    }

    private static Recording Record(Oven oven, string text, Recording? known)
    {
        var words = SpokenLine.Split(text);
        var speaker = words.Length == 1 ? Speaker.Teacher : Speaker.Storyteller;
        var row = new Recording(RecordingFile.For(text), text, known?.Words ?? []);

        Wave Speak()
        {
            var (sound, times) = speaker.Say(text);
            row = row with { Words = [.. words.Zip(times, (word, time) => new SpokenWord(word, time.Start, time.End))] };
            return sound;
        }

        // Without a known row there are no timings to keep, hence the forced bake. Return the row
        // only afterwards, since Speak replaces it.
        oven.Bake(new Recipe(row.ClipPath, Speak, speaker.IngredientsOf(text)), evenIfFresh: known is null);
        return row;
    }
}
