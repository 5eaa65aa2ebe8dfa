/*
 * Plays the game once to fill a data folder, then harms one file at a time in a fresh copy and
 * starts the game on it. Start returns how many warnings and errors were logged and whether the
 * completed story is still known. Harming the progress file must lose the story, and harming any
 * other file must not.
 */
using Daduvu.Game;
using Daduvu.UI;
using Localization;
using Ulk.Core;
using Ulk.Presentation.AccountStatus;

namespace Daduvu.Content.Tests;

/// <summary>The whole game on a data folder that something has happened to.</summary>
public class DamagedDataTests
{
    private const string ProgressFile = "NyroidStorage.lsf";

    /// <summary>
    /// CutShort keeps the first half of the bytes, Noise replaces them with random ones of the same
    /// length, and Unusable puts a folder where the file was.
    /// </summary>
    public enum Harm { CutShort, Noise, Unusable }

    [Theory]
    [InlineData(Harm.CutShort)]
    [InlineData(Harm.Noise)]
    [InlineData(Harm.Unusable)]
    public void Whichever_file_is_harmed_the_game_starts_says_so_briefly_and_loses_only_what_that_file_held(Harm harm)
    {
        using var sound = new TempFolder();
        PlayOnce(sound.Path);
        var files = Directory.GetFiles(sound.Path, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(sound.Path, file)).ToList();
        // Without these two checks the loop below could pass while leaving out the files that
        // matter most.
        Assert.Contains(ProgressFile, files);
        Assert.Contains(files, file => file.EndsWith("auth.dat"));

        Assert.All(files, harmed =>
        {
            using var data = new TempFolder();
            foreach (var file in files)
                Copy(sound.PathOf(file), data.PathOf(file), file == harmed ? harm : null);
            // Read before the game starts, because it may write a new file in the same place.
            var harmedBytes = harm == Harm.Unusable ? null : File.ReadAllBytes(data.PathOf(harmed));

            var (complaints, hasProgress) = Start(data.Path);

            Assert.Equal(harmed != ProgressFile, hasProgress);
            // At least one complaint, so the harm is not passed over in silence, and at most two.
            Assert.InRange(complaints, 1, 2);
            // The damaged progress must be kept byte for byte under a new name. A folder has no
            // bytes to compare.
            if (harmed == ProgressFile && harmedBytes is not null)
                Assert.Equal(harmedBytes, File.ReadAllBytes(data.PathOf(ProgressFile + ".damaged-1")));
        });
    }

    private static void PlayOnce(string folder)
    {
        using var play = new Playground(GameSetup.Create() with { DataFolder = folder });
        play.ReachTheBeach();
        LanguageLoader.SetLanguage("es");
        Application.Instance!.AccountsService.PrepareSharedSessionForAutoSignIn("s", "a", "d", "mum@example.org", null, "r", DateTime.MaxValue, null);
        PlayerProgression.SetStoryCompleted(Book.Name, Book.Stories[0].Id);
        PlayerProgression.SaveProgression();
        // Waits for the storage to be in step before the game is closed, so that the copies start
        // from complete files.
        play.RunUntil(() => Storage.IsSynchronized);
    }

    /// <summary>A folder in a file's place cannot be read or written even by an administrator, whom permissions would not stop.</summary>
    private static void Copy(string from, string to, Harm? harm)
    {
        // For Unusable the folder is made at the file's own path, and otherwise only its parent
        // is.
        Directory.CreateDirectory(harm == Harm.Unusable ? to : Path.GetDirectoryName(to)!);
        var bytes = File.ReadAllBytes(from);
        // The fixed seed gives the same noise on each run.
        if (harm == Harm.Noise)
            new Random(1).NextBytes(bytes);
        if (harm != Harm.Unusable)
            File.WriteAllBytes(to, harm == Harm.CutShort ? bytes[..(bytes.Length / 2)] : bytes);
    }

    private static (int Complaints, bool HasProgress) Start(string folder)
    {
        using var play = new Playground(GameSetup.Create() with { DataFolder = folder });
        play.ReachTheBeach();
        play.PumpUntil(() => Parent.Front is AccountStatusView);

        var complaints = play.Logged.Where(entry => entry.Level >= LogLevel.Warning).ToList();
        // Errors counted here are declared as expected, so that they are judged by the caller's
        // limit. A null reference is refused whatever the count.
        foreach (var error in complaints.Where(entry => entry.Level >= LogLevel.Error))
            play.ExpectError(error.Message);
        Assert.DoesNotContain(complaints, entry => entry.Message.Contains(nameof(NullReferenceException)));
        return (complaints.Count, PlayerProgression.HasCompletedStory(Book.Name, Book.Stories[0].Id));
    }
}
