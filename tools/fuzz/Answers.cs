using System.Net;
using System.Net.Sockets;
using System.Text;
using Accounts.Model;
using NyroWeb;
using Utils.IO.Compression;

namespace Daduvu.Fuzz;

/// <summary>
/// Sends the input as the whole answer of a service on this machine, to the game's own client. The client promises to end every
/// request with one response, and to meet a broken answer with an error record; only the network may fail it.
/// </summary>
internal static class Answers
{
    private const int Patience = 10_000;

    private static readonly TcpListener Listener = Listen();

    private static readonly WebAPIManager Client = new($"http://127.0.0.1:{((IPEndPoint)Listener.LocalEndpoint).Port}/")
    {
        RequestTimeout = Patience,
    };

    private static readonly Logged Exceptions = new();

    public static void Read(byte[] input)
    {
        Exceptions.Clear();
        Logging.Logger = Exceptions;
        using var done = new ManualResetEventSlim();
        var responses = 0;
        IWebAPIResponse<AccountInformationModel>? response = null;
        var request = Client.CreateRequest<AccountInformationModel>("GET", "account", null, (_, given) =>
        {
            response = given;
            Interlocked.Increment(ref responses);
            done.Set();
        });

        // Each answer has a connection of its own, so that no answer can be taken for the rest of another.
        request.Headers["Connection"] = "close";
        request.SendRequest();
        using (var connection = Listener.AcceptSocket())
        {
            SkipRequest(connection);
            connection.Send(input);
            connection.Shutdown(SocketShutdown.Send);
            Target.Require(done.Wait(Patience), "The request ends once its answer has ended.");
        }

        Target.Require(responses == 1 && response is not null, "A request ends with one response.");
        foreach (var exception in Exceptions.Taken)
            Target.Require(IsNetwork(exception), $"Only the network fails a request: {exception}");
    }

    public static IEnumerable<(string, byte[])> Seeds()
    {
        var profile = Json.Serialize(Records.Profile, optimized: true);
        yield return ("profile", Answer("200 OK", "application/json", Encoding.UTF8.GetBytes(profile)));
        yield return ("gzipped", Answer("200 OK", "application/json", GZip.Compress(Encoding.UTF8.GetBytes(profile)), "Content-Encoding: gzip\r\n"));
        yield return ("chunked", Encoding.ASCII.GetBytes(
            $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nTransfer-Encoding: chunked\r\nX-Req-ID: r-7\r\n\r\n{profile.Length:X}\r\n{profile}\r\n0\r\n\r\n"));
        yield return ("refused", Answer("401 Unauthorized", "application/json", "{\"errCode\":7,\"errName\":\"TOKEN_EXPIRED\"}"u8.ToArray()));
        yield return ("broken", Answer("502 Bad Gateway", "text/html", "<h1>Bad gateway</h1>"u8.ToArray()));
    }

    private static byte[] Answer(string status, string type, byte[] body, string extra = "") =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Type: {type}\r\nContent-Length: {body.Length}\r\n{extra}\r\n"), .. body];

    /// <summary>A GET has no body, so its request ends with the first empty line.</summary>
    private static void SkipRequest(Socket connection)
    {
        var (seen, one) = (new StringBuilder(), new byte[1]);
        while (!seen.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && connection.Receive(one) == 1)
            seen.Append((char)one[0]);
    }

    private static bool IsNetwork(Exception exception) =>
        exception is HttpRequestException or IOException or InvalidDataException or OperationCanceledException or SocketException;

    private static TcpListener Listen()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return listener;
    }

    /// <summary>Keeps the exceptions that the client logs, and drops its words.</summary>
    private sealed class Logged : ILogger
    {
        private readonly List<Exception> taken = [];

        public Exception[] Taken
        {
            get
            {
                lock (taken)
                    return [.. taken];
            }
        }

        public void Clear()
        {
            lock (taken)
                taken.Clear();
        }

        public void LogInfo(string text) { }

        public void LogWarning(string text) { }

        public void LogError(string text) { }

        public void LogException(Exception exception)
        {
            lock (taken)
                taken.Add(exception);
        }

        public void Dispose() { }
    }
}
