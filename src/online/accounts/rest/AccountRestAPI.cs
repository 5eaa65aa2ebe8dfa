using Accounts.RestAPI.Data;
using Accounts.RestAPI.Exceptions;
using NyroAuth;
using NyroWeb;

namespace Accounts.RestAPI;

/// <inheritdoc cref="IAccountRestAPI"/>
public sealed class AccountRestAPI(IWebAPIManager webApi) : IAccountRestAPI
{
    public const string AccessTokenHeaderName = "X-Access-Token";

    public Task<VerifyEmailResponseBody> VerifyEmailAsync(VerifyEmailRequestBody body) =>
        PostAsync<VerifyEmailResponseBody>("verify/email", body);

    public Task<VerifyPhoneResponseBody> VerifyPhoneAsync(VerifyPhoneRequestBody body) =>
        PostAsync<VerifyPhoneResponseBody>("verify/phonenumber", body);

    public Task<ResendEmailVerificationResponseBody> ResendEmailVerificationAsync(ResendEmailVerificationRequestBody body) =>
        PostAsync<ResendEmailVerificationResponseBody>("resend/verification/email", body);

    public Task<ResendPhoneVerificationResponseBody> ResendPhoneVerificationAsync(ResendPhoneVerificationRequestBody body) =>
        PostAsync<ResendPhoneVerificationResponseBody>("resend/verification/phonenumber", body);

    public Task<ForgotPasswordResponseBody> ForgotPasswordAsync(ForgotPasswordRequestBody body) =>
        PostAsync<ForgotPasswordResponseBody>("forgotpassword", body);

    public Task<RestorePasswordResponseBody> RestorePasswordAsync(RestorePasswordRequestBody body) =>
        PostAsync<RestorePasswordResponseBody>("restorepassword", body);

    public Task<SignUpResponseBody> SignUpAsync(SignUpRequestBody body) =>
        PostAsync<SignUpResponseBody>("signup", body);

    public Task<AccountInfoSelfResponseBody> GetSelfAccountInfoAsync(IAccountSession? session) =>
        CallAsync(() => webApi.CreateAuthRequest<AccountInfoSelfResponseBody>(session, AccessTokenHeaderName, "GET", "self/info", body: null));

    private Task<T> PostAsync<T>(string path, object body) where T : struct => CallAsync(() => webApi.CreateNonAuthRequest<T>("POST", path, body));

    /// <summary>The request is made in here, so that a failure to make it fails the task.</summary>
    private static async Task<T> CallAsync<T>(Func<IWebAPIRequest<T>> createRequest) where T : struct
    {
        var response = await createRequest().SendRequestAsync().ConfigureAwait(false);
        if (response.Error is not { } error)
            return response.Body;

        throw new AccountException($"Server sent error: {error.Name} ({(AccountErrorCode)error.Code}){error.MessageLine()}", error);
    }
}
