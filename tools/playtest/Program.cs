/*
 * Parses the command line, runs the subcommand that it names, and returns the result as the exit
 * code.
 */
using System.CommandLine;
using Daduvu.Playtest;

var playtest = new RootCommand("Plays the game and looks at it.")
{
    WalkCommand.Create(),
    MonkeyCommand.Create(),
    CrashCommand.Create(),
    BenchCommand.Create(),
    ShotsCommand.Create(),
    FirstTapCommand.Create(),
    WineCommand.Create(),
};
return playtest.Parse(args).Invoke();
