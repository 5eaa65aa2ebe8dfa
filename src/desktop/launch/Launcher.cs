/*
 * Turns the command line into a running game and its end into an exit code. Run parses the
 * arguments and hands the data folder and window options to Play, which opens the folder, the
 * window and the log in that order and then stays in the window's loop until the game ends.
 * Settings from the environment are laid over the game's own just before the loop starts. A usage
 * error, or a CannotStartException from inside Play, ends in Refuse as one line on the error
 * stream.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Runtime.InteropServices;

namespace Daduvu.Desktop;

/// <summary>Takes a game from the command line to its window, and back to an exit code.</summary>
public static class Launcher
{
    private const int Success = 0, CannotStart = 1, WrongUsage = 2;
    private const int LargestSide = 8192;
    private const string SettingPrefix = "DADUVU_";

    public static int Run(string[] args, EngineSetup game)
    {
        // The default factory gives the option a value even when it is not typed, which
        // GetRequiredValue below relies on.
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where progress, preferences and the log are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.UsualPlace(game.ProductName),
        };
        var size = new Option<WindowOptions>("--size") { Description = "The window's size, such as 1280x720.", HelpName = "WxH", CustomParser = ParseSize };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fills the screen." };

        var command = new RootCommand($"Plays {game.ProductName}.") { dataFolder, size, fullscreen };
        // Without --size the value is null and the defaults of WindowOptions apply, 1280x720.
        // ParseSize fills in the sides only, so fullscreen is added here in both cases.
        command.SetAction(given =>
            Play(game, given.GetRequiredValue(dataFolder), (given.GetValue(size) ?? new()) with { Fullscreen = given.GetValue(fullscreen) }));

        var parsed = command.Parse(args);
        // Only the first parse error is told. Without errors, Invoke runs the action above and
        // passes on the exit code from Play.
        return parsed.Errors is [var error, ..] ? Refuse($"{error.Message} Try --help.", WrongUsage) : parsed.Invoke();
    }

    /// <summary>Each environment variable DADUVU_NAME, as the setting NAME.</summary>
    public static Dictionary<string, string> SettingsFromEnvironment() => Environment.GetEnvironmentVariables()
        .Cast<DictionaryEntry>()
        .Where(variable => ((string)variable.Key).StartsWith(SettingPrefix, StringComparison.Ordinal))
        .ToDictionary(variable => ((string)variable.Key)[SettingPrefix.Length..], variable => (string?)variable.Value ?? "");

    private static int Play(EngineSetup game, string dataPath, WindowOptions options)
    {
        // Declared before the two registrations, so it is disposed after them and outlives their
        // handlers.
        using var quit = new CancellationTokenSource();
        using var interrupt = QuitOn(PosixSignal.SIGINT, quit);
        using var terminate = QuitOn(PosixSignal.SIGTERM, quit);
        try
        {
            // The folder comes first, so a second copy of the game is turned away before it opens
            // a window. Disposal runs in reverse: the log file is closed while the folder is still
            // held.
            using var data = new DataFolder(dataPath);
            using var window = new GameWindow(options, game.ProductName);
            using var log = new LogWriter(data.Path, Console.Error);
            window.Run(WithSettings(game) with { DataFolder = data.Path }, quit: quit.Token);
            return Success;
        }
        catch (CannotStartException problem)
        {
            return Refuse(problem.Message, CannotStart);
        }
    }

    private static EngineSetup WithSettings(EngineSetup game)
    {
        // A copy, so the caller's settings stay as they were. On a shared name the environment
        // wins.
        var settings = game.Settings.ToDictionary();
        foreach (var (name, value) in SettingsFromEnvironment())
            settings[name] = value;
        // DADUVU_DEVELOPMENT=1 can switch development on, but no value switches it off for a game
        // that asks for it.
        return game with { Settings = settings, IsDevelopment = game.IsDevelopment || settings.GetValueOrDefault("DEVELOPMENT") == "1" };
    }

    /// <summary>
    /// The handler only sets the token. The window's loop checks it once a frame and returns, so
    /// the engine stops and everything in Play is disposed in order.
    /// </summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, CancellationTokenSource quit) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal takes its usual course, in case the game hangs.
        context.Cancel = !quit.IsCancellationRequested;
        // This must follow the test above, or the first signal would already see itself as the
        // second and end the process at once.
        quit.Cancel();
    });

    private static WindowOptions? ParseSize(ArgumentResult argument)
    {
        static bool IsSide(string text, out int side) => int.TryParse(text, out side) && side is >= Window.SmallestSide and <= LargestSide;

        // "1280x720" splits into two sides that pass. "1280x" leaves an empty side, "1x2x3" has
        // three parts and "100x720" has a side below the smallest, so all of these are refused.
        if (argument.Tokens[0].Value.Split('x', 'X') is [var across, var down] && IsSide(across, out var width) && IsSide(down, out var height))
            return new WindowOptions { Width = width, Height = height };

        // The error is what makes Run refuse. A null alone would be taken for a missing --size and
        // open the default window.
        argument.AddError($"--size takes a width and a height from {Window.SmallestSide} to {LargestSide}, such as 1280x720.");
        return null;
    }

    private static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine(reason.ReplaceLineEndings(" "));
        return exitCode;
    }
}
