/*
 * Shoots the chosen sheets one after another, each with a new studio on the same folder, while one
 * photographer serves them all and is disposed after the last.
 */
using System.CommandLine;

namespace Daduvu.Playtest;

/// <summary>Saves the pictures of every <see cref="Sheet"/>.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--out")
        {
            Description = "Where the pictures go.",
            HelpName = "DIR",
            DefaultValueFactory = _ => "artifacts/shots"
        };
        var only = new Option<string[]>("--only") { Description = "Takes just this sheet; may be repeated." };
        // A name outside Sheet.All is refused in parsing, before Run.
        only.AcceptOnlyFromAmong([.. Sheet.All.Select(sheet => sheet.Name)]);

        var command = new Command("shots", "Saves contact sheets and screenshots as PNG files.") { folder, only };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(only) ?? []));
        return command;
    }

    private static void Run(string folder, string[] only)
    {
        using var photographer = new Photographer();
        // No names means all sheets; the order is that of Sheet.All, whatever order they were
        // named in.
        foreach (var sheet in Sheet.All.Where(sheet => only.Length == 0 || only.Contains(sheet.Name)))
            sheet.Shoot(new Studio(photographer, folder));
    }
}
