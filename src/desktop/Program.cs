/*
 * Starts the game and returns the launcher's result as exit code.
 */
using Daduvu.Content;
using Daduvu.Desktop;

return Launcher.Run(args, GameSetup.Create());
