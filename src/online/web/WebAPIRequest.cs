/*
 * Sends one HTTP message under a time limit and reports its end once. SendRequest starts
 * SendRequestAsync, which builds the message from the method, address, headers and body, sends it
 * through the manager's client and gives the answer to HandleResponse; failures go to
 * HandleResponseError. When that task ends, in whatever way, OnCompleted runs. Headers and Timeout
 * must be set before SendRequest, since they are read while it starts.
 */
using System.Collections.Specialized;
using System.Net.Http.Headers;

namespace NyroWeb;

/// <summary>Sends one message and turns every way in which that can fail into an error record; nothing is thrown at the caller.</summary>
public abstract class WebAPIRequest(WebAPIManager apiManager, string requestMethod, Uri requestUrl, byte[]? requestBody) : IWebAPIRequest
{
    internal const int DefaultTimeout = 100_000;

    /// <summary>Nothing adds to it: the final address is the function's own.</summary>
    private readonly NameValueCollection queryParameters = [];

    /// <summary>The body is always sent with its length.</summary>
    private readonly bool chunkedTransfer = false;

    private int requestTimeout = DefaultTimeout;
    private bool hasSent;
    private bool isRequestDone;

    /// <summary>
    /// Names ignore case, so setting "content-type" replaces an earlier "Content-Type" instead of
    /// sending both.
    /// </summary>
    public NameValueCollection Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Zero and negative values fall back to the default of 100000 ms, so a request cannot be left
    /// without a limit.
    /// </summary>
    public int Timeout { set => requestTimeout = value > 0 ? value : DefaultTimeout; }

    /// <summary>The exchange has ended, and its completion callbacks run or have run.</summary>
    public bool IsRequestDone => isRequestDone;

    protected WebAPIManager ApiManager => apiManager;

    /// <summary>The completion runs on the scheduler of the caller's task, which outside a task is the worker pool.</summary>
    public void SendRequest()
    {
        if (hasSent)
            return;

        hasSent = true;
        // The continuation also runs when the task has failed, so completion is reported even
        // then. The flag is set first, so that a callback that asks IsRequestDone sees true.
        SendRequestAsync().ContinueWith(_ =>
        {
            isRequestDone = true;
            OnCompleted();
        }, TaskScheduler.Current);
    }

    protected abstract void OnCompleted();

    /// <summary>
    /// An implementation should let exceptions out once timeLimit is cancelled, as the caller turns
    /// them into the timeout error.
    /// </summary>
    protected abstract Task HandleResponse(HttpResponseMessage responseMessage, CancellationToken timeLimit);

    protected abstract void HandleResponseError(IWebAPIError error);

    private async Task SendRequestAsync()
    {
        // Null means that the error has already been recorded, so there is nothing to send and the
        // completion follows at once.
        using var message = BuildMessageOrFail();
        if (message is null)
            return;

        // One clock covers both the sending and the reading of the body, because the same token
        // goes to each.
        using var timeLimit = new CancellationTokenSource(requestTimeout);
        try
        {
            // Returning as soon as the headers are in leaves the body to HandleResponse, which can
            // stop reading at its own size limit. Otherwise the client would first buffer it
            // whole.
            using var response = await apiManager.HttpClient.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeLimit.Token);
            await HandleResponse(response, timeLimit.Token);
        }
        catch (HttpRequestException failure)
        {
            HandleResponseError(WebAPIError.Network((failure.InnerException as WebException)?.Message ?? failure.Message));
        }
        catch (Exception exception)
        {
            // A cancelled task's own message says nothing of the time, so the limit is named
            // instead, with the first exception kept inside.
            var failure = timeLimit.IsCancellationRequested ? new TimeoutException($"No answer within {requestTimeout} ms.", exception) : exception;
            Logging.LogException(failure);
            HandleResponseError(WebAPIError.Network(failure.Message));
        }
    }

    private HttpRequestMessage? BuildMessageOrFail()
    {
        if (GetHttpMethod(requestMethod) is not { } method)
        {
            HandleResponseError(WebAPIError.ClientException($"Unsupported HTTP Method: {requestMethod.ToUpperInvariant()}"));
            return null;
        }

        var message = new HttpRequestMessage(method, GetFinalURL()) { Content = requestBody is null ? null : new ByteArrayContent(requestBody) };
        message.Headers.TransferEncodingChunked = chunkedTransfer;
        // A header that is refused is logged and left out, and the loop goes on, so the request is
        // still sent with the others.
        foreach (var name in Headers.AllKeys.OfType<string>().Where(name => !SkipHeader(name)))
        {
            try
            {
                CopyHeader(name, message);
            }
            catch (Exception refusal) when (refusal is FormatException or InvalidOperationException or ArgumentException)
            {
                // The refusal's own text may quote the value.
                var isSecret = name.Equals(NyroAuth.RestAPI.AuthRestAPI.AccessTokenHeaderName, StringComparison.OrdinalIgnoreCase);
                Logging.LogError("Unable to set WebAPIRequest header [{0}] with value: {1} (reason: {2})",
                    name, isSecret ? "(hidden)" : $"{Headers[name]}", isSecret ? refusal.GetType().Name : refusal.Message);
            }
        }
        return message;
    }

    private Uri GetFinalURL()
    {
        if (queryParameters.Count == 0)
            return requestUrl;

        // A name with several values is repeated: "a b" with "1" and "2&3" gives
        // a%20b=1&a%20b=2%263.
        var query = string.Join('&', queryParameters.AllKeys.OfType<string>().SelectMany(name =>
            (queryParameters.GetValues(name) ?? []).Select(value => $"{Uri.EscapeDataString(name)}={Uri.EscapeDataString(value)}")));
        return new UriBuilder(requestUrl) { Query = query }.Uri;
    }

    private void CopyHeader(string name, HttpRequestMessage message)
    {
        // The HTTP library keeps these two with the content and throws if they are added to the
        // message's own headers. With no body there is no content, and they are dropped without an
        // error.
        if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            message.Content?.Headers.ContentType = new MediaTypeHeaderValue(Headers[name]!);
        else if (name.Equals("Content-Encoding", StringComparison.OrdinalIgnoreCase))
            message.Content?.Headers.ContentEncoding.Add(Headers[name]!);
        else
            message.Headers.Add(name, Headers.GetValues(name) ?? []);
    }

    /// <summary>These are the HTTP client's to write.</summary>
    private static bool SkipHeader(string name) => name.ToUpperInvariant() is "CONTENT-LENGTH" or "DATE" or "EXPECT" or "HOST";

    /// <summary>
    /// The list is the gate, since HttpMethod.Parse would also take unlisted names. "post" becomes
    /// POST, while "PATCH" gives null and so the unsupported-method error.
    /// </summary>
    private static HttpMethod? GetHttpMethod(string name) => name.ToUpperInvariant() is "GET" or "POST" or "PUT" or "DELETE" or "HEAD" or "OPTIONS" or "TRACE"
        ? HttpMethod.Parse(name.ToUpperInvariant())
        : null;
}
