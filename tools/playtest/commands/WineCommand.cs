using System.CommandLine;
using System.Diagnostics;

namespace Daduvu.Playtest;

/// <summary>Starts the Windows build under Wine on a virtual screen, waits for the beach, keeps a picture of it, and closes the window.</summary>
internal static class WineCommand
{
    /// <summary>What the game logs when the child stands on the beach.</summary>
    private const string OnTheBeach = "Entering action area: island-start";

    /// <summary>
    /// Wine does not give the runtime memory that is writable and executable by turns, and the runtime then fails at once in a finaliser.
    /// This setting has it use memory that is both at the same time. It is for this run alone: the game needs it only under Wine.
    /// </summary>
    private const string WithoutWriteXorExecute = "DOTNET_EnableWriteXorExecute=0";

    public static Command Create()
    {
        var game = new Option<string>("--game") { Description = "The Windows build's program.", HelpName = "EXE", Required = true };
        var picture = new Option<string>("--picture")
        {
            Description = "Where the picture of the beach goes.",
            HelpName = "PNG",
            DefaultValueFactory = _ => "artifacts/wine/beach.png",
        };
        var prefix = new Option<string>("--prefix")
        {
            Description = "Wine's folder for the Windows that it shows the game, which the first start makes.",
            HelpName = "DIR",
            DefaultValueFactory = _ => "artifacts/wine/prefix",
        };

        var command = new Command("wine", "Plays the Windows build under Wine until the beach shows, and closes its window.") { game, picture, prefix };
        command.SetAction(given => Sitting.Judge(() =>
            Run(given.GetRequiredValue(game), given.GetRequiredValue(picture), Path.GetFullPath(given.GetRequiredValue(prefix)))));
        return command;
    }

    private static void Run(string game, string picture, string prefix)
    {
        // Without Gecko Wine asks for no installer, which nobody is there to answer. Its .NET loader stays: it loads the game's libraries.
        string[] wine = [$"WINEPREFIX={prefix}", "WINEDEBUG=-all", "WINEDLLOVERRIDES=mshtml="];
        using var screen = new VirtualScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(prefix)!);
        try
        {
            MakeFolder(screen, prefix, wine);

            using var data = new TempFolder();
            string[] command = ["wine", Path.GetFullPath(game), "--data-dir", $"Z:{data.Path.Replace('/', '\\')}", "--size", "1280x720"];
            using var running = new RunningProgram(screen, command, [.. wine, WithoutWriteXorExecute]);
            running.WaitForLine(OnTheBeach);
            running.WaitUntil(() => Beach.IsShown(screen.Screenshot()));
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(picture))!);
            Photographer.SavePng(screen.Screenshot(), picture);

            running.CloseWindow();
            if (running.WaitForExit() is not 0 and var code)
                throw new PlaytestException($"The game ended with {code}:\n{string.Join('\n', running.Lines.TakeLast(20))}");
            if (running.Lines.FirstOrDefault(line => line.Contains("[Error]") || line.Contains("[Exception]")) is { } error)
                throw new PlaytestException($"The game logged: {error}");
            Console.WriteLine($"Under Wine the game showed the beach ({picture}) and quit in order.");
        }
        finally
        {
            // Whatever Wine has left running for this folder.
            Wine(prefix, "wineserver -k");
        }
    }

    /// <summary>
    /// A first start that makes the folder now and then fails to start one of Wine's own programs (a 64-bit Wine without its 32-bit
    /// half), so a folder that could not be made is made afresh once more.
    /// </summary>
    private static void MakeFolder(VirtualScreen screen, string prefix, string[] wine)
    {
        for (var attempt = 1; ; attempt++)
        {
            // Started here, Wine's server does not hold on to the output of the programs below, so their ends can be seen.
            Wine(prefix, "exec wineserver --persistent=10 </dev/null >/dev/null 2>&1");
            using var boot = new RunningProgram(screen, ["wineboot", "--init"], wine);
            if (boot.WaitForExit() == 0)
                return;
            if (attempt == 2)
                throw new PlaytestException($"Wine could not make its folder:\n{string.Join('\n', boot.Lines)}");

            Wine(prefix, "wineserver -k");
            if (Directory.Exists(prefix))
                Directory.Delete(prefix, recursive: true);
        }
    }

    private static void Wine(string prefix, string command)
    {
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", command]) { Environment = { ["WINEPREFIX"] = prefix } })!;
        shell.WaitForExit();
    }
}

/// <summary>How the beach looks at the start: sky above the sea, and grass in front. A blank or a black window has none of them.</summary>
internal static class Beach
{
    private const float Clear = 0.1f, Strong = 0.3f;

    private static readonly Vector2 Sky = new(0.1f, 0.92f), Sea = new(0.05f, 0.64f), Grass = new(0.25f, 0.15f);

    public static bool IsShown(Texture picture) =>
        At(picture, Sky) is var sky && sky.B > 1 - Clear && sky.B > sky.R + Clear
        && At(picture, Sea) is var sea && sea.B > sea.R + Strong && sea.G > sea.R + Clear
        && At(picture, Grass) is var grass && grass.G > grass.R + Clear && grass.G > grass.B + Strong;

    /// <summary>The colour at a point from 0 to 1 across the picture, from the bottom left.</summary>
    private static Color At(Texture picture, Vector2 place) =>
        picture.GetPixel((int)(place.X * picture.Width), (int)(place.Y * picture.Height));
}
