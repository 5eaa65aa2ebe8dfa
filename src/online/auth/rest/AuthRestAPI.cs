using NyroAuth.RestAPI.Models;
using NyroWeb;

namespace NyroAuth.RestAPI;

/// <summary>Marks the client of the authentication service.</summary>
internal interface IAuthRestAPI;

/// <summary>The calls of the authentication service. They end in their caller's context, and fail with an <see cref="AuthException"/>.</summary>
internal class AuthRestAPI(IWebAPIManager apiManager) : IAuthRestAPI
{
    public const string AccessTokenHeaderName = "X-Access-Token";

    public virtual Task<LoginResponseBody> LoginAsync(LoginRequestBody body) =>
        CallAsync(() => apiManager.CreateNonAuthRequest<LoginResponseBody>("POST", "login", body));

    public virtual Task<TokenResponseBody> TokenAsync(TokenRequestBody body) =>
        CallAsync(() => apiManager.CreateNonAuthRequest<TokenResponseBody>("POST", "token", body));

    public virtual Task<SignOutResponseBody> SignOutAsync(IAccountSession session, SignOutRequestBody body) =>
        CallAsync(() => apiManager.CreateAuthRequest<SignOutResponseBody>(session, AccessTokenHeaderName, "POST", "signout", body));

    /// <summary>The request is made in here, so that a failure to make it fails the task.</summary>
    private static async Task<T> CallAsync<T>(Func<IWebAPIRequest<T>> createRequest) where T : struct
    {
        var response = await createRequest().SendRequestAsync();
        if (response.Error is not { } error)
            return response.Body;

        var requestID = response.RequestID ?? "";
        var text = $"Server sent error: {error.Name} ({(AuthErrorCode)error.Code})\nRequest ID: {requestID}{error.MessageLine()}";
        throw new AuthException(text, error, requestID);
    }
}
