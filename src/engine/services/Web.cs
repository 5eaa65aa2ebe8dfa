using System.Net;

namespace Daduvu.Engine;

/// <summary>The rules that every connection of the game keeps.</summary>
[NotWarmed]
public static class Web
{
    /// <summary>HTTPS goes anywhere; plain HTTP never leaves this machine.</summary>
    public static bool IsAllowed(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    /// <summary>A host under ".invalid" stands for a service that has not been set up. Not even its name is looked up.</summary>
    public static bool IsPlaceholder(Uri address) => address.Host.EndsWith(".invalid", StringComparison.Ordinal);

    /// <exception cref="ArgumentException">For an address that <see cref="IsAllowed"/> refuses.</exception>
    public static void Check(Uri address)
    {
        if (!IsAllowed(address))
            throw new ArgumentException("The address must use HTTPS, unless it is on this machine.", nameof(address));
    }

    /// <summary>A client for an allowed address. It has no time-out: the client's own would not cover the reading of a body.</summary>
    public static HttpClient NewClient(Uri address)
    {
        Check(address);
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,

            // A proxy or a redirect would carry plain HTTP off the machine.
            UseProxy = !address.IsLoopback && !IsPlaceholder(address),
            AllowAutoRedirect = address.Scheme == Uri.UriSchemeHttps,
        };
        if (IsPlaceholder(address))
            handler.ConnectCallback = (_, _) => throw new IOException("No address has been set for this service.");
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>
    /// Reads a body as it comes, refusing it once it passes <paramref name="mostBytes"/>, before it fills the memory: no length that
    /// the server claims is taken in advance, and a compressed body gives up to a thousand times its length.
    /// </summary>
    /// <param name="received">Told the length read so far after each chunk, where the caller shows progress.</param>
    /// <exception cref="InvalidDataException">The body is longer than <paramref name="mostBytes"/>.</exception>
    public static async Task<byte[]> ReadAtMostAsync(HttpContent content, int mostBytes, CancellationToken limit, Action<long>? received = null)
    {
        const int ChunkBytes = 16 * 1024;
        using var body = await content.ReadAsStreamAsync(limit);
        using var kept = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await body.ReadAsync(chunk, limit) is > 0 and var count)
        {
            if (kept.Length + count > mostBytes)
                throw new InvalidDataException($"The answer is longer than {mostBytes} bytes.");
            kept.Write(chunk, 0, count);
            received?.Invoke(kept.Length);
        }
        return kept.ToArray();
    }
}
