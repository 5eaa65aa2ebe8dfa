using Accounts.Model;
using Accounts.RestAPI.Exceptions;
using NyroWeb;

namespace Accounts;

// Making an account and getting back into one. None of these calls signs in.
public sealed partial class AccountsService
{
    /// <summary>Gives the id of the new account, which is yet to be verified.</summary>
    public Task<string> SignUpEmail(string email, string password) => SignUp(email, phoneNumber: null, password);

    /// <inheritdoc cref="SignUpEmail"/>
    public Task<string> SignUpPhone(string phoneNumber, string password) => SignUp(email: null, phoneNumber, password);

    public Task VerifyEmail(string accountId, string verificationCode) =>
        accountApi.VerifyEmailAsync(new() { AccountID = accountId, VerificationCode = verificationCode });

    public Task VerifyPhone(string accountId, string verificationCode) =>
        accountApi.VerifyPhoneAsync(new() { AccountID = accountId, VerificationCode = verificationCode });

    public Task ResendEmailVerification(string accountId) => accountApi.ResendEmailVerificationAsync(new() { AccountID = accountId });

    public Task ResendPhoneVerification(string accountId) => accountApi.ResendPhoneVerificationAsync(new() { AccountID = accountId });

    public Task RequestForgotPasswordEmail(string email) =>
        accountApi.ForgotPasswordAsync(new() { Email = email, Language = AppInfo.DisplayLanguage });

    public Task RequestForgotPasswordPhone(string phoneNumber) =>
        accountApi.ForgotPasswordAsync(new() { PhoneNumber = phoneNumber, Language = AppInfo.DisplayLanguage });

    public Task RestorePasswordEmail(string email, string password, string verificationCode) =>
        accountApi.RestorePasswordAsync(new() { AccountID = "", AccountEmail = email, VerificationCode = verificationCode, Password = password });

    public Task RestorePasswordPhone(string phoneNumber, string password, string verificationCode) => accountApi.RestorePasswordAsync(
        new() { AccountID = "", AccountPhoneNumber = phoneNumber, VerificationCode = verificationCode, Password = password });

    public void SaveAccountLegalAgreementDate(string accountId, bool agreed) =>
        accountLegalRepository.CreateOrUpdateFromData(agreed ? DateTime.Now : DateTime.MinValue, time => new AccountLegalDocumentsModel
        {
            ID = accountId,
            AgreedToPrivacyPolicy = time,
            AgreedToTermsOfService = time,
            AgreedToDataCollection = time,
        });

    private async Task<string> SignUp(string? email, string? phoneNumber, string password)
    {
        var response = await accountApi.SignUpAsync(
            new() { Email = email, PhoneNumber = phoneNumber, Password = password, Language = AppInfo.DisplayLanguage });
        if (string.IsNullOrEmpty(response.AccountID))
            throw new AccountException("The sign-up answer names no account.", WebAPIError.InvalidResponseBody());

        return response.AccountID;
    }
}
