/*
 * Listens on a local port and gives each connection the same prepared bytes, so that a test can
 * send broken, cut-off or endless answers. The constructor starts listening and accepts in the
 * background, and AnswerAsync reads the request's head, records it in Heads and then writes the
 * reply. Disposing it stops the accept loop and the connections that are still waiting.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Daduvu.Online.Tests;

/// <summary>Answers every request with the same bytes, however wrong they are, and then hangs up or stalls.</summary>
internal sealed class RawServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, so several servers can run side by side.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly X509Certificate2? certificate;

    public RawServer(string reply, bool stalls = false, X509Certificate2? certificate = null)
        : this(Encoding.UTF8.GetBytes(reply), stalls, certificate) { }

    public RawServer(byte[] reply, bool stalls = false, X509Certificate2? certificate = null)
    {
        this.certificate = certificate;
        listener.Start();
        // Must come after Start, because the endpoint has its real port only then.
        Address = $"{(certificate is null ? "http" : "https")}://{listener.LocalEndpoint}/v1";
        Task.Run(async () =>
        {
            // The answer is not awaited, so one stalled client does not keep the next from being
            // accepted. Cancelling the token ends the loop.
            while (true)
                _ = AnswerAsync(await listener.AcceptTcpClientAsync(stop.Token), reply, stalls);
        });
    }

    public string Address { get; }

    /// <summary>The request line and headers of each request.</summary>
    public ConcurrentQueue<string> Heads { get; } = [];

    /// <summary>
    /// A claimedLength beyond the body's makes an answer that looks cut off. Without it characters
    /// are counted, so the body has to be ASCII for the length to be right.
    /// </summary>
    public static string Reply(int status, string? contentType, string body, int? claimedLength = null) =>
        $"HTTP/1.1 {status} Status\r\nConnection: close\r\nX-Req-ID: r7\r\n{(contentType is null ? "" : $"Content-Type: {contentType}\r\n")}"
        + $"Content-Length: {claimedLength ?? body.Length}\r\n\r\n{body}";

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private async Task AnswerAsync(TcpClient client, byte[] reply, bool stalls)
    {
        using var connection = client;
        Stream stream = client.GetStream();
        if (certificate is not null)
            await ((SslStream)(stream = new SslStream(stream))).AuthenticateAsServerAsync(certificate);

        using var reader = new StreamReader(stream, Encoding.Latin1);
        var head = new StringBuilder();
        while (await reader.ReadLineAsync(stop.Token) is { Length: > 0 } line)
            head.Append(line).Append('\n');
        // A client that hangs up before sending a line leaves no entry, so an empty queue means
        // that no request was received.
        if (head.Length > 0)
            Heads.Enqueue(head.ToString());

        await stream.WriteAsync(reply);
        // Closes only the sending side: the client sees the end of the answer while the server can
        // still read.
        if (!stalls)
            client.Client.Shutdown(SocketShutdown.Send);
        // Reads on until the client closes. Closing with unread request bytes could reset the
        // connection and lose the reply, and a stalling server needs to stay connected.
        await reader.ReadToEndAsync(stop.Token);
    }
}
