using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net.Mime;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Utils.IO.Compression;
using CompressionLevel = Utils.IO.Compression.CompressionLevel;

namespace NyroWeb;

/// <summary>Makes the requests of one service.</summary>
public interface IWebAPIManager : IDisposable
{
    /// <summary>The request comes back unsent, so that the caller can add headers.</summary>
    IWebAPIRequest<T> CreateRequest<T>(string requestMethod, string functionPath, object? requestBody, WebAPIResultCallback<T>? resultCallback);
}

/// <summary>The client of one JSON service at one base address. It never changes, so any thread may use it.</summary>
public class WebAPIManager : IWebAPIManager
{
    private const string JsonMediaType = MediaTypeNames.Application.Json;
    private const int AutoCompressThreshold = 256;
    private const int MostVersionParts = 3;

    private readonly Uri baseEndpointUrl;
    private readonly string userAgent;

    /// <summary>
    /// Made at the first request, since a child's play makes none, and making it loads and touches much of the web library; so does
    /// naming its type in a wrapper made at start.
    /// </summary>
    private HttpClient? client;

    private readonly Lock clientLock = new();

    public WebAPIManager(string baseEndpointUrl) : this(new Uri(baseEndpointUrl, UriKind.Absolute)) { }

    public WebAPIManager(Uri baseEndpointUrl)
    {
        ArgumentNullException.ThrowIfNull(baseEndpointUrl);
        if (!baseEndpointUrl.IsAbsoluteUri)
            throw new ArgumentException("The URL is not absolute.", nameof(baseEndpointUrl));

        Web.Check(baseEndpointUrl);
        this.baseEndpointUrl = baseEndpointUrl;
        userAgent = GetUserAgent();
    }

    /// <summary>Milliseconds that each request may take, from connecting to the last byte of the answer.</summary>
    public int RequestTimeout { get; init; } = WebAPIRequest.DefaultTimeout;

    internal HttpClient HttpClient
    {
        get
        {
            lock (clientLock)
                return client ??= Web.NewClient(baseEndpointUrl);
        }
    }

    /// <summary>Requests and answers are never traced, so that no token reaches a log.</summary>
    public virtual bool DebugMode => false;

    public static bool CanRequestMethodHaveBody(string requestMethod) =>
        requestMethod.ToUpperInvariant() is not ("GET" or "HEAD" or "OPTIONS" or "DELETE" or "TRACE");

    public virtual IWebAPIRequest<T> CreateRequest<T>(
        string requestMethod, string functionPath, object? requestBody, WebAPIResultCallback<T>? resultCallback)
    {
        ArgumentNullException.ThrowIfNull(requestMethod);
        ArgumentNullException.ThrowIfNull(functionPath);
        var method = requestMethod.ToUpperInvariant();
        if (requestBody is not null && !CanRequestMethodHaveBody(method))
            throw new InvalidOperationException($"HTTP {method} requests can not have a request body.");

        var bytes = CompressRequest(SerializeRequest(requestBody, out var contentType), out var contentEncoding);
        var request = new WebAPIRequest<T>(this, method, GetFunctionRequestUrl(functionPath), bytes);
        request.Completed += resultCallback;
        InitializeRequest(request, contentType, contentEncoding);
        return request;
    }

    /// <summary>The HTTP client is left open, so that a sign-out that is under way can finish.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);

    protected internal virtual Uri GetFunctionRequestUrl(string functionPath)
    {
        var url = new UriBuilder(baseEndpointUrl);
        url.Path += (url.Path.EndsWith('/') ? "" : "/") + functionPath.TrimStart('/');
        return url.Uri;
    }

    protected virtual byte[]? SerializeRequest(object? requestBody, out string? contentType)
    {
        contentType = requestBody is null ? null : JsonMediaType;
        return requestBody is null ? null : Encoding.UTF8.GetBytes(Json.Serialize(requestBody, optimized: true));
    }

    protected virtual byte[]? CompressRequest(byte[]? requestBody, out string? contentEncoding)
    {
        contentEncoding = null;
        if (requestBody is not { Length: >= AutoCompressThreshold })
            return requestBody;

        try
        {
            var compressed = GZip.Compress(requestBody, CompressionLevel.Level6);
            contentEncoding = "gzip";
            return compressed;
        }
        catch (Exception exception)
        {
            Logging.LogException(exception);
            return requestBody;
        }
    }

    protected internal virtual bool TryParseResponse<T>(string contentType, byte[] responseBytes, out T? response)
    {
        response = default;
        return contentType == JsonMediaType && IsWholeJson(responseBytes)
            && Json.TryDeserialize(Encoding.UTF8.GetString(responseBytes), optimized: false, out response);
    }

    protected internal virtual bool TryParseError(
        int statusCode, string contentType, byte[] responseBytes, [NotNullWhen(true)] out IWebAPIError? error)
    {
        if (TryParseResponse(contentType, responseBytes, out WebAPIError? sent) && sent is { Code: > 0 } or { Name.Length: > 0 })
            error = sent;
        else
            error = StatusName(statusCode) is { } name ? new WebAPIError(WebAPIError.ClientCode, name) : null;
        return error is not null;
    }

    protected virtual string GetUserAgent() => new UserAgentBuilder()
        .AddProduct(GetUserAgentSafeProductName(), GetUserAgentSafeProductVersion())
        .AddProduct("NyroWeb", "2.3.0")
        .ToString();

    protected virtual string GetUserAgentSafeProductName() => string.Concat(GetProductName().Where(char.IsAsciiLetter));

    protected virtual string GetUserAgentSafeProductVersion()
    {
        var digitsAndPoints = string.Concat(GetProductVersion().Where(character => char.IsAsciiDigit(character) || character == '.'));
        return string.Join('.', digitsAndPoints.Split('.').Take(MostVersionParts));
    }

    protected virtual string GetProductName() =>
        Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? Process.GetCurrentProcess().ProcessName;

    protected virtual string GetProductVersion()
    {
        var program = Assembly.GetEntryAssembly();
        return program?.GetCustomAttribute<AssemblyFileVersionAttribute>()?.Version ?? program?.GetName().Version?.ToString() ?? "1.0.0";
    }

    private void InitializeRequest(IWebAPIRequest request, string? contentType, string? contentEncoding)
    {
        request.Timeout = RequestTimeout;
        request.Headers["User-Agent"] = userAgent;
        if (contentType is not null)
            request.Headers["Content-Type"] = contentType;
        if (contentEncoding is not null)
            request.Headers["Content-Encoding"] = contentEncoding;
    }

    /// <summary>Our own reader is lenient enough to take a body that was cut off for a good one.</summary>
    private static bool IsWholeJson(byte[] bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = true });
            return reader.Read() && reader.TrySkip();
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string? StatusName(int statusCode) => statusCode switch
    {
        400 => "HTTP_BAD_REQUEST",
        401 => "HTTP_UNAUTHORIZED",
        403 => "HTTP_FORBIDDEN",
        404 => "HTTP_NOT_FOUND",
        429 => "HTTP_TOO_MANY_REQUESTS",
        500 => "HTTP_INTERNAL_SERVER_ERROR",
        502 => "HTTP_BAD_GATEWAY",
        504 => "HTTP_GATEWAY_TIMEOUT",
        _ => null,
    };
}
