namespace Daduvu.Engine;

/// <summary>One HTTP GET. It is started on the main thread and ends there, in a later frame; a routine can yield it.</summary>
[NotWarmed]
public sealed class WebGet : Operation
{
    public const int Megabyte = 1024 * 1024;

    private const int FirstErrorStatus = 400;

    /// <summary>Null when the body is not read at all.</summary>
    private readonly int? mostBytes;

    private WebGet(int? mostBytes) => this.mostBytes = mostBytes;

    public event Action<WebGet>? Completed;

    /// <summary>Null after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>0 while no answer has come.</summary>
    public int Status { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>From 0 to 1. It stays at 0 until the end when the server tells no length.</summary>
    public float Progress { get; private set; }

    /// <param name="timeoutSeconds">For the whole exchange, in real time; 0 is no limit.</param>
    /// <param name="mostBytes">A longer answer is an error, so that no server can fill the memory.</param>
    public static WebGet Send(string address, int timeoutSeconds = 0, int mostBytes = Megabyte) => Start(address, timeoutSeconds, mostBytes);

    /// <summary>Asks only for the status: the body is never read, so that it may be as long as it likes. <see cref="Bytes"/> stay empty.</summary>
    public static WebGet Ping(string address, int timeoutSeconds = 0) => Start(address, timeoutSeconds, mostBytes: null);

    private static WebGet Start(string address, int timeoutSeconds, int? mostBytes)
    {
        var get = new WebGet(mostBytes);
        _ = get.RunAsync(address, timeoutSeconds);
        return get;
    }

    private async Task RunAsync(string address, int timeoutSeconds)
    {
        using var limit = timeoutSeconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds)) : new();
        var download = Task.Run(() => DownloadAsync(new Uri(address), limit.Token));
        await Task.Yield();
        try
        {
            Bytes = await download;
        }
        catch (Exception exception)
        {
            Error = limit.IsCancellationRequested ? "Request timeout" : exception.Message;
        }

        (Progress, IsDone) = (1, true);
        Log.Guard(() => Completed?.Invoke(this));
    }

    private async Task<byte[]> DownloadAsync(Uri address, CancellationToken limit)
    {
        using var client = Web.NewClient(address);
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, limit);
        Status = (int)response.StatusCode;
        if (Status >= FirstErrorStatus)
            throw new HttpRequestException($"HTTP {Status} {response.ReasonPhrase}");
        if (mostBytes is null)
            return [];

        var length = response.Content.Headers.ContentLength;
        return await Web.ReadAtMostAsync(response.Content, mostBytes.Value, limit,
            read => Progress = length > 0 ? (float)read / length.Value : Progress);
    }
}
