using Accounts.RestAPI.Data;
using NyroAuth;

namespace Accounts.RestAPI;

/// <summary>The calls of the account service. They end on a worker thread, and fail with an <see cref="Exceptions.AccountException"/>.</summary>
public interface IAccountRestAPI
{
    Task<VerifyEmailResponseBody> VerifyEmailAsync(VerifyEmailRequestBody body);
    Task<VerifyPhoneResponseBody> VerifyPhoneAsync(VerifyPhoneRequestBody body);
    Task<ResendEmailVerificationResponseBody> ResendEmailVerificationAsync(ResendEmailVerificationRequestBody body);
    Task<ResendPhoneVerificationResponseBody> ResendPhoneVerificationAsync(ResendPhoneVerificationRequestBody body);
    Task<ForgotPasswordResponseBody> ForgotPasswordAsync(ForgotPasswordRequestBody body);
    Task<RestorePasswordResponseBody> RestorePasswordAsync(RestorePasswordRequestBody body);
    Task<SignUpResponseBody> SignUpAsync(SignUpRequestBody body);
    Task<AccountInfoSelfResponseBody> GetSelfAccountInfoAsync(IAccountSession? session);
}
