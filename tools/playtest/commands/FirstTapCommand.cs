using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Daduvu.Playtest;

/// <summary>
/// Starts the game in its real window, taps a figure on the beach until one answers, and prints the seconds since the process
/// began to its first picture, to a ready game and to the answer. The bench runs it in processes of their own, so that the whole
/// start-up is measured.
/// </summary>
internal static class FirstTapCommand
{
    private const string Name = "first-tap";

    public static Command Create()
    {
        var folder = new Option<string>("--data-dir") { Description = "The data folder to start from.", HelpName = "DIR", Required = true };
        var command = new Command(Name, "Prints how soon after its start the game shows, is ready and answers a tap on a figure on the beach.")
        {
            folder
        };
        command.SetAction(given => Sitting.Judge(() =>
        {
            var (sitting, firstPicture, ready, answered) = (new WindowSitting(framesPerPicture: 1), (double?)null, (double?)null, (double?)null);
            sitting.Drawn += _ =>
            {
                firstPicture ??= SinceStart;
                ready ??= GlobalFarmManagers.IsGameReady ? SinceStart : null;
            };
            sitting.Play(TapAFigure(() => answered = SinceStart), given.GetRequiredValue(folder));
            Console.WriteLine(FormattableString.Invariant($"{firstPicture:0.###} {ready:0.###} {answered:0.###}"));
        }));
        return command;
    }

    /// <summary>Seconds since the start of its process to the first picture, to a ready game and to the first answered tap.</summary>
    public readonly record struct Start(double FirstPicture, double Ready, double FirstTap);

    /// <summary>A start from an empty data folder, and then one from the folder that the first start saved.</summary>
    public static (Start Fresh, Start Returning) Measure()
    {
        using var data = new TempFolder();
        return (Launch(data.Path), Launch(data.Path));
    }

    private static double SinceStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    private static Start Launch(string dataFolder)
    {
        var start = OwnProgram.Start(Name, "--data-dir", dataFolder);
        start.RedirectStandardOutput = true;

        using var game = Process.Start(start)!;
        var printed = game.StandardOutput.ReadToEnd().Trim();
        game.WaitForExit();
        var seconds = printed.Split(' ').Select(figure => double.TryParse(figure, CultureInfo.InvariantCulture, out var value) ? value : double.NaN).ToArray();
        return game.ExitCode == 0 && seconds is [var firstPicture, var ready, var firstTap] && !seconds.Any(double.IsNaN)
            ? new Start(firstPicture, ready, firstTap)
            : throw new PlaytestException($"The timed start ended with {game.ExitCode}: {printed}");
    }

    /// <summary>
    /// Taps a figure that is not playing in every other frame, as soon as one can be seen, until the one tapped steps forward. The
    /// menu picks a figure itself as the flight ends, so a tap counts only once that has happened.
    /// </summary>
    private static IEnumerable TapAFigure(Action onAnswer)
    {
        for (SceneObject? tapped = null; tapped.OrNull() is not { } answered || !Child.IsPlaying(answered);)
        {
            var figures = Scenes.Find<MenuEventReceiver>()?.toys ?? [];
            if (Array.Find(figures, figure => figure.Exists() && !Child.IsPlaying(figure) && Sight.Find(figure.Transform) is not null) is { } figure)
            {
                var (place, counts) = (Sight.Find(figure.Transform)!.Value, PlayerManager.ActivePlayer.Exists());
                InputFeed.PressMouse(place);
                yield return null;
                InputFeed.ReleaseMouse(place);
                tapped = counts ? figure : null;
            }
            yield return null;
        }
        onAnswer();
    }
}
