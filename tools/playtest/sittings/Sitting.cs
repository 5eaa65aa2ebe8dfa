namespace Daduvu.Playtest;

/// <summary>The shipped game on a stepped clock and an empty data folder, without a window.</summary>
internal sealed class Sitting(TestEngine engine) : IDisposable
{
    /// <summary>With a folder, the playtest is given a studio that saves there, and a failure leaves a picture.</summary>
    public static void Hold(int seed, string? folder, Action<Sitting, Studio?> playtest)
    {
        var setup = GameSetup.Create() with { Seed = seed };
        using var photographer = folder is null ? null : new Photographer();
        var studio = photographer is null ? null : new Studio(photographer, folder!);
        using var sitting = new Sitting(studio?.Start(setup) ?? new TestEngine(setup));
        try
        {
            playtest(sitting, studio);
        }
        catch (PlaytestException) when (studio is not null)
        {
            studio.Save("failure");
            throw;
        }
    }

    /// <summary>Runs a playtest, and turns its failure into a message and an exit code.</summary>
    public static int Judge(Action playtest)
    {
        try
        {
            playtest();
            return 0;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine($"FAILED: {failure.Message}");
            return 1;
        }
    }

    /// <summary>Stores the stories before one as completed, as an earlier day's play would have.</summary>
    public static void CompleteStoriesBefore(int index)
    {
        var rewards = GlobalFarmManagers.instance.unlockables!;
        foreach (var story in Book.Stories.Take(index))
        {
            PlayerProgression.SetStoryCompleted(Book.Name, story.Id);
            rewards.UnlockItem(Book.RewardOf(story.Hero), 1);
        }
        PlayerProgression.SaveProgression();
        rewards.SaveUnlockData();
    }

    /// <exception cref="PlaytestException">The steps stalled, or an error was logged.</exception>
    public void Play(IEnumerable steps, Func<float>? frameTime = null)
    {
        using var errors = new ErrorWatch();
        for (var script = new Script(steps); script.Advance(); errors.ThrowIfAny())
            engine.Step(frameTime: frameTime?.Invoke() ?? TestEngine.FrameTime);
    }

    public void Restart() => engine.Restart();

    public void Dispose()
    {
        try
        {
            engine.Dispose();
        }
        catch (InvalidOperationException logged)
        {
            throw new PlaytestException(logged.Message);
        }
    }
}
