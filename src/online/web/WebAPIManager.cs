using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net.Mime;
using System.Reflection;
using System.Text;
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
    private const int MostVersionParts = 3;

    private readonly Uri baseEndpointUrl;
    private string? userAgent;
    private readonly int requestTimeout;
    private readonly bool autoCompress = true;
    private readonly int autoCompressThreshold = 256;
    private readonly Dictionary<string, string> defaultHeaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly bool debugMode = false;

    // The client and the User-Agent header are made for the first request: a child who plays without an account sends none, and
    // then the HTTP library, its diagnostics and the header's patterns are never loaded.
    private readonly Lock clientLock = new();
    private HttpClient? httpClient;

    public WebAPIManager(string baseEndpointUrl) : this(new Uri(baseEndpointUrl, UriKind.Absolute)) { }

    public WebAPIManager(Uri baseEndpointUrl)
    {
        ArgumentNullException.ThrowIfNull(baseEndpointUrl);
        if (!baseEndpointUrl.IsAbsoluteUri)
            throw new ArgumentException("The URL is not absolute.", nameof(baseEndpointUrl));

        Web.Check(baseEndpointUrl);
        this.baseEndpointUrl = baseEndpointUrl;
    }

    ~WebAPIManager() => Dispose(false);

    /// <summary>Milliseconds that each request may take, from connecting to the last byte of the answer; 0 leaves the request's own.</summary>
    public int RequestTimeout { get => requestTimeout; init => requestTimeout = value; }

    internal HttpClient HttpClient
    {
        get
        {
            lock (clientLock)
                return httpClient ??= Web.NewClient(baseEndpointUrl);
        }
    }

    /// <summary>Requests and answers are never traced, so that no token reaches a log.</summary>
    public virtual bool DebugMode => debugMode;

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

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Dispose(true);
    }

    /// <summary>The HTTP client is left open, so that a sign-out that is under way can finish.</summary>
    protected virtual void Dispose(bool disposing) { }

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
        if (!autoCompress || requestBody is null || requestBody.Length < autoCompressThreshold)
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
        return contentType == JsonMediaType && !IsCutOff(responseBytes)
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
        if (requestTimeout > 0)
            request.Timeout = requestTimeout;
        userAgent ??= GetUserAgent();
        if (!string.IsNullOrEmpty(userAgent))
            request.Headers["User-Agent"] = userAgent;
        foreach (var (name, value) in defaultHeaders)
            request.Headers[name] = value;
        if (!string.IsNullOrEmpty(contentType))
            request.Headers["Content-Type"] = contentType;
        if (!string.IsNullOrEmpty(contentEncoding))
            request.Headers["Content-Encoding"] = contentEncoding;
    }

    /// <summary>
    /// Our own reader closes whatever is open at the end of its input, so it would take a body that was cut off, inside a text or
    /// before its last bracket, for a good one. Whatever else it takes stands, and so does anything after the first whole value.
    /// </summary>
    private static bool IsCutOff(byte[] bytes)
    {
        var (depth, inText, escaped) = (0, false, false);
        foreach (var next in bytes)
        {
            if (inText)
                (inText, escaped) = (escaped || next != '"', !escaped && next == '\\');
            else if (next == '"')
                inText = true;
            else if (next is (byte)'{' or (byte)'[')
                depth++;
            else if (next is (byte)'}' or (byte)']' && --depth == 0)
                return false;
        }
        return inText || depth > 0;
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
