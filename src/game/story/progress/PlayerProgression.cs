/*
 * Keeps completed stories in memory by storybook and turns them into text for storage and back.
 * SetStoryCompleted changes only memory, so SaveProgression must follow for the change to last.
 * LoadProgression replaces everything in memory with what is stored. Book and story names are
 * lowered on the way in and in lookups, so letter case doesn't separate entries.
 */
using System.Text;

namespace Daduvu.Game;

/// <summary>Which stories the child has completed. Stored as a line for each storybook, such as <c>book1:[story-a,story-b]</c>.</summary>
public static class PlayerProgression
{
    public const string StorageCellKey = "player_progress";

    /// <summary>
    /// Keys equal the Name of their storybook, which is already in lower case; a lookup must lower
    /// its argument to match. The order of insertion is the order of the saved lines.
    /// </summary>
    private static readonly OrderedDictionary<string, Storybook> storybooks = [];

    /// <summary>The start and the party have nothing to complete, so they always count.</summary>
    public static bool HasCompletedStory(string storybookName, string storyName) =>
        storyName.EndsWith("-start", StringComparison.Ordinal)
        || storyName.EndsWith("_party", StringComparison.Ordinal)
        || GetStorybookProgression(storybookName)?.HasCompletedStory(storyName) == true;

    /// <summary>Does not save.</summary>
    public static void SetStoryCompleted(string storybookName, string storyName) =>
        GetOrCreateStorybookProgression(storybookName).SetStoryCompleted(storyName);

    public static Storybook? GetStorybookProgression(string storybookName) => storybooks.GetValueOrDefault(storybookName.ToLowerInvariant());

    public static Storybook GetOrCreateStorybookProgression(string storybookName)
    {
        if (GetStorybookProgression(storybookName) is { } known)
            return known;

        var storybook = new Storybook(storybookName);
        return storybooks[storybook.Name] = storybook;
    }

    public static void SaveProgression()
    {
        var text = new StringBuilder();
        // The newline goes before each book but the first, so no empty line trails. A book without
        // stories is written as book1:[] and reads back as an empty book.
        foreach (var (name, storybook) in storybooks)
            storybook.Serialize(text.Append(text.Length > 0 ? "\n" : "").Append(name).Append(':'));
        // Synchronising is queued only after a successful upload, and only if storage isn't
        // synchronised already.
        if (Storage.Upload(StorageCellKey, text) && !Storage.IsSynchronized)
            Storage.QueueSynchronize();
    }

    /// <summary>Lines that make no sense are skipped.</summary>
    public static void LoadProgression()
    {
        // Cleared before the cell is looked up, so a missing cell leaves no progress at all, and
        // completions that weren't saved are lost.
        storybooks.Clear();
        if (!Storage.TryGetCellDataString(StorageCellKey, out var text))
            return;

        foreach (var line in text.Split('\n'))
        {
            // Splits at the first colon only, leaving later ones in the story part. If a book has
            // two lines, the later replaces the earlier, as Parse clears first.
            if (line.Split(':', 2) is [{ Length: > 0 } name, var stories])
                GetOrCreateStorybookProgression(name.Trim()).Parse(stories);
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => storybooks.Clear();

    /// <summary>The completed stories of one book. All names are kept in lower case.</summary>
    public sealed class Storybook(string name)
    {
        private readonly List<string> completedStories = [];

        public string Name { get; } = name.ToLowerInvariant();

        public bool HasCompletedStory(string storyName) => completedStories.Contains(storyName.ToLowerInvariant());

        public void SetStoryCompleted(string storyName)
        {
            if (!HasCompletedStory(storyName))
                completedStories.Add(storyName.ToLowerInvariant());
        }

        public void Parse(string progression)
        {
            completedStories.Clear();
            var (open, close) = (progression.IndexOf('['), progression.IndexOf(']'));
            // Missing or reversed brackets leave the book empty.
            if (open < 0 || close < open)
                return;

            // For [story-a,,story-b] the slice between the brackets is story-a,,story-b; the empty
            // entry is dropped and two stories are added. Going through SetStoryCompleted also
            // removes duplicates.
            foreach (var story in progression[(open + 1)..close].Split(',', StringSplitOptions.RemoveEmptyEntries))
                SetStoryCompleted(story);
        }

        public void Serialize(StringBuilder builder) => builder.Append('[').AppendJoin(',', completedStories).Append(']');
    }
}
