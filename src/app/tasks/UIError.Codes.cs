/*
 * Lists the errors that UIError reduces exceptions to, that UIException carries and that
 * TaskHandlerBase picks its steps by. The numbers are explicit and leave a gap after 32.
 */
namespace Ulk.Errors;

public static partial class UIError
{
    /// <summary>All that a parent can be told. A name also gives the id of its text, so renaming one means renaming that.</summary>
    public enum Error
    {
        /// <summary>
        /// Stands for no failure: a null exception maps to it, and UIException.Unless sends its
        /// request only for this value.
        /// </summary>
        None = 0,
        EmailEmpty = 1,
        EmailInvalidFormat = 2,
        EmailInvalidHost = 3,
        EmailAlreadyUsed = 4,
        EmailNotVerified = 5,
        PasswordEmpty = 6,
        PasswordMismatch = 7,
        /// <summary>
        /// The authentication service's too-short and too-long refusals both become this general
        /// code, not one of the finer ones below.
        /// </summary>
        PasswordPolicy = 8,
        PasswordPolicyTooFewCharacters = 9,
        PasswordPolicyTooManyCharacters = 10,
        PasswordPolicyTooFewUpperCase = 11,
        PasswordPolicyTooFewLowerCase = 12,
        PasswordPolicyTooFewNumeric = 13,
        PasswordInvalid = 14,
        PasswordNotChanged = 15,
        CredentialsIncorrect = 16,
        VerificationCodeEmpty = 17,
        VerificationCodeInvalid = 18,
        VerificationCodeNotFound = 19,
        DeviceNotFound = 20,
        AccountDontExist = 21,
        AccountNotVerified = 22,
        AccountAlreadyVerified = 23,
        AccountBanned = 24,
        TokenTryAgain = 25,
        TokenExpired = 26,
        UserNotAuthenticated = 27,
        NetworkError = 28,
        ServerInternalError = 29,
        DeveloperError = 30,
        Unauthorized = 31,
        Unknown = 32,
        PhoneNumberAlreadyUsed = 46,
        PhoneNumberInvalidFormat = 47,
        PhoneNumberNotVerified = 48,
        InvalidInputFormat = 49,
    }
}
