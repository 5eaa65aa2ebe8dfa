/*
 * Runs the account server from the command line until it is interrupted. Main parses the port and
 * passes it to ServeAsync, which starts the server, prints each code sent and waits; its result
 * becomes the exit code.
 */
using System.CommandLine;

namespace Daduvu.Tools;

internal static class Program
{
    private const int DefaultPort = 5710;

    private static Task<int> Main(string[] arguments)
    {
        // As a ushort, a port outside 0 to 65535 is already refused by the parser.
        var port = new Option<ushort>("--port") { Description = "On 127.0.0.1; 0 takes a free one.", DefaultValueFactory = _ => DefaultPort };
        var command = new RootCommand("Stands in for the account services during development. It forgets everything when it ends.") { port };
        command.SetAction((parsed, interrupted) => ServeAsync(parsed.GetValue(port), interrupted));
        return command.Parse(arguments).InvokeAsync();
    }

    private static async Task<int> ServeAsync(int port, CancellationToken interrupted)
    {
        try
        {
            using var server = AccountServer.Start(port);
            server.CodeSent += (recipient, code) => Console.WriteLine($"Code for {recipient}: {code}");
            Console.WriteLine($"Serving accounts at {server.Address}. Ctrl+C stops.");
            // Cancellation ends the wait without an exception, so the method returns 0 and
            // disposes the server on the way out.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (IOException exception)
        {
            // Reached, for instance, when the port is already in use.
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
