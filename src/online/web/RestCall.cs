using NyroAuth;

namespace NyroWeb;

/// <summary>What the wrappers of the two services have in common: a request as a task.</summary>
internal static class RestCall
{
    public static IWebAPIRequest<T> CreateNonAuthRequest<T>(this IWebAPIManager api, string method, string path, object? body) =>
        api.CreateRequest<T>(method, path, body, resultCallback: null);

    public static IWebAPIRequest<T> CreateAuthRequest<T>(
        this IWebAPIManager api, IAccountSession? session, string accessTokenHeaderName, string method, string path, object? body)
    {
        ArgumentNullException.ThrowIfNull(session);
        var accessToken = session.AccessToken ?? throw new ArgumentException("The session does not have an access token.", nameof(session));
        var request = api.CreateNonAuthRequest<T>(method, path, body);
        request.Headers[accessTokenHeaderName] = accessToken;
        return request;
    }

    /// <summary>The task succeeds whatever the outcome, which is in the response.</summary>
    public static Task<IWebAPIResponse<T>> SendRequestAsync<T>(this IWebAPIRequest<T> request)
    {
        var completion = new TaskCompletionSource<IWebAPIResponse<T>>();
        request.Completed += (_, response) => completion.SetResult(response);
        request.SendRequest();
        return completion.Task;
    }

    /// <summary>The end of an exception's text: the service's own words, when it had any.</summary>
    public static string MessageLine(this IWebAPIError error) => string.IsNullOrEmpty(error.Message) ? "" : $"\nMessage: {error.Message}";
}
