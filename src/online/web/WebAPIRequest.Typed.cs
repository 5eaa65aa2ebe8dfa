/*
 * Reads the answer to one request and hands the outcome to the Completed listeners. The base class
 * sends the message and then calls HandleResponse when an answer came, or HandleResponseError when
 * the exchange failed; both leave their result in the response field. OnCompleted runs last and
 * passes that field on, so it has to be set before then.
 */
using System.Collections.Specialized;
using Daduvu.Engine;

namespace NyroWeb;

/// <summary>A request that reads its answer as a <typeparamref name="T"/> or as an error record.</summary>
public sealed class WebAPIRequest<T>(WebAPIManager apiManager, string requestMethod, Uri requestUrl, byte[]? requestBody)
    : WebAPIRequest(apiManager, requestMethod, requestUrl, requestBody), IWebAPIRequest<T>
{
    private const int NoStatus = -1;
    private const int FirstSuccessStatus = 200;
    private const int LastSuccessStatus = 399;
    /// <summary>An answer of the services is a few kilobytes of JSON; a longer one is refused as it comes.</summary>
    private const int MostBodyBytes = 128 * 1024;

    private WebAPIResponse<T>? response;

    public event WebAPIResultCallback<T>? Completed;

    protected override void OnCompleted()
    {
        try
        {
            // The field is still null when sending threw before either handler ran, for instance
            // while the message was being built. Listeners then get a client error instead of
            // nothing.
            response ??= new WebAPIResponse<T>(NoStatus, WebAPIError.ClientException("The request could not be sent."), null, default);
            Completed?.Invoke(this, response);
        }
        catch (Exception exception)
        {
            Logging.LogException(exception);
        }
    }

    /// <summary>
    /// The filter on the catch lets an exception through once the time limit has passed, so that
    /// the base class reports it as a timeout. Other failures while reading become a client error
    /// that still has the status and the headers.
    /// </summary>
    protected override async Task HandleResponse(HttpResponseMessage responseMessage, CancellationToken timeLimit)
    {
        var status = (int)responseMessage.StatusCode;
        var headers = new NameValueCollection(StringComparer.OrdinalIgnoreCase);
        var contentType = responseMessage.Content.Headers.ContentType?.MediaType;
        T? body = default;
        byte[]? bytes = null;
        IWebAPIError? error;
        try
        {
            foreach (var (name, values) in responseMessage.Headers)
            {
                foreach (var value in values)
                    headers.Add(name, value);
            }
            bytes = await Web.ReadAtMostAsync(responseMessage.Content, MostBodyBytes, timeLimit);
            error = Interpret(status, contentType, bytes, out body);
        }
        catch (Exception exception) when (!timeLimit.IsCancellationRequested)
        {
            Logging.LogException(exception);
            error = WebAPIError.ClientException(exception.Message);
        }

        // The record was made for this answer alone, so filling it in does not touch the shared
        // patterns in WebAPIError.
        if (error is not null)
            (error.StatusCode, error.ResponseBody) = (status, bytes);
        response = new WebAPIResponse<T>(status, error, headers, body);
    }

    protected override void HandleResponseError(IWebAPIError error) => response = new WebAPIResponse<T>(NoStatus, error, null, default);

    /// <summary>An error that it gives keeps the content type, when there was one.</summary>
    private IWebAPIError? Interpret(int status, string? contentType, byte[] bytes, out T? body)
    {
        body = default;
        // Without a content type the body is not looked at, whatever the status: even a 204 ends
        // as INVALID_RESPONSE_BODY.
        if (contentType is null)
            return WebAPIError.InvalidResponseBody();

        IWebAPIError? error;
        // Redirect codes count as success here, so a 302 has its body read as a T. A 404 whose
        // body holds no error record gets the name HTTP_NOT_FOUND from the manager, while a 418
        // has no such name and becomes INVALID_RESPONSE_BODY.
        if (status is >= FirstSuccessStatus and <= LastSuccessStatus)
            error = ApiManager.TryParseResponse(contentType, bytes, out body) ? null : WebAPIError.InvalidResponseBody();
        else
            error = ApiManager.TryParseError(status, contentType, bytes, out var sent) ? sent : WebAPIError.InvalidResponseBody();
        error?.ContentType = contentType;
        return error;
    }
}
