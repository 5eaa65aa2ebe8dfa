/*
 * Turns exceptions into Error codes, and codes into titles and texts for the user. An exception is
 * first stripped to its root cause, then matched by type; refusals from the authentication and
 * account services go on to a table of their own. The code then selects a message id, from which
 * the localized wording is looked up. TaskHandlerBase relies on the same mapping to choose its
 * error steps, so a change here alters which steps run as well as what is shown.
 */
using System.Text.Json;
using Accounts.RestAPI;
using Accounts.RestAPI.Exceptions;
using NyroAuth;
using NyroWeb;
using Ulk.Presentation.Exceptions;

namespace Ulk.Errors;

/// <summary>Reduces any failure to one error that a parent can be shown. A task's aggregate failure stands for its one cause.</summary>
public static partial class UIError
{
    /// <summary>
    /// Added to a text's id to give the id of its title, as in UI_ERROR_NETWORK_ERROR_SHORT.
    /// </summary>
    private const string ShortSuffix = "_SHORT";

    /// <summary>The service sends it, though its list of codes has no name for it.</summary>
    private const AuthErrorCode PhoneNumberNotVerified = (AuthErrorCode)26;

    /// <summary>
    /// Ids are derived from the enum names: PasswordEmpty becomes UI_ERROR_PASSWORD_EMPTY.
    /// EmailAlreadyUsed has an id that does not follow its name, and PhoneNumberNotVerified has no
    /// entry, so its title and text are the bare enum name.
    /// </summary>
    private static readonly Dictionary<Error, string> ErrorMessageIds = Enum.GetValues<Error>()
        .Where(error => error != Error.PhoneNumberNotVerified)
        .ToDictionary(error => error, error => error == Error.EmailAlreadyUsed
            ? "UI_ERROR_EMAIL_UNAVAILABLE"
            : "UI_ERROR_" + JsonNamingPolicy.SnakeCaseUpper.ConvertName(error.ToString()));

    public static string[] ErrorMessageIDs => [.. ErrorMessageIds.Values];
    public static string[] ShortErrorMessageIDs => [.. ErrorMessageIds.Values.Select(id => id + ShortSuffix)];

    /// <summary>
    /// A WebAPIException with another code than the network one falls through to the later arms,
    /// and a type that none of them knows gives Unknown.
    /// </summary>
    public static Error GetErrorFromException(Exception? failure) => RootCause(failure) switch
    {
        null => Error.None,
        WebAPIException { ErrorCode: WebAPIError.NetworkErrorCode } or WebException => Error.NetworkError,
        NotAuthenticatedException => Error.UserNotAuthenticated,
        AuthException refusal => FromAuthCode(refusal.AuthErrorCode),
        AccountException refusal => FromAccountCode(refusal.AccountErrorCode),
        UIException mistake => mistake.Error,
        _ => Error.Unknown,
    };

    public static string GetErrorTitle(Error error) => ErrorMessageIds.TryGetValue(error, out var id) ? LT(id + ShortSuffix) : error.ToString();

    public static string GetErrorTitle(Exception? failure) => GetErrorTitle(GetErrorFromException(failure));

    public static string GetErrorText(Error error) => ErrorMessageIds.TryGetValue(error, out var id) ? LT(id, isMultiLine: true) : error.ToString();

    public static string GetErrorText(Exception? failure) => GetErrorText(GetErrorFromException(failure));

    /// <summary>A value that a service attached to its refusal.</summary>
    public static T? GetExceptionValue<T>(Exception? failure, string key) =>
        RootCause(failure) is WebAPIException refusal ? refusal.GetErrorParameter<T>(key, default) : default;

    public static void LogException(Exception? failure)
    {
        // Logs the cause without its aggregate wrapping. A null failure, such as the Exception of
        // a cancelled task, logs nothing.
        if (RootCause(failure) is { } cause)
            Log.Exception(cause);
    }

    /// <summary>
    /// Unwraps nested aggregates as long as each holds exactly one exception, so a WebException
    /// inside two of them still gives NetworkError. An aggregate with several inner exceptions is
    /// returned as it is, and maps to Unknown.
    /// </summary>
    private static Exception? RootCause(Exception? failure) => failure is AggregateException { InnerExceptions: [var only] } ? RootCause(only) : failure;

    /// <summary>
    /// The range pattern compares numeric values, both ends included, so any code numbered between
    /// the two also becomes DeveloperError.
    /// </summary>
    private static Error FromAuthCode(AuthErrorCode code) => code switch
    {
        AuthErrorCode.InvalidResponseBody or (>= AuthErrorCode.FunctionNotFound and <= AuthErrorCode.InvalidParameters) => Error.DeveloperError,
        AuthErrorCode.InternalServerError or AuthErrorCode.FunctionTimeout => Error.ServerInternalError,
        AuthErrorCode.ExpiredAccessToken => Error.TokenTryAgain,
        AuthErrorCode.InvalidLogin => Error.CredentialsIncorrect,
        AuthErrorCode.InvalidPassword => Error.PasswordInvalid,
        AuthErrorCode.EmailNotVerified => Error.EmailNotVerified,
        AuthErrorCode.AccountBanned => Error.AccountBanned,
        AuthErrorCode.DeviceNotFound => Error.DeviceNotFound,
        AuthErrorCode.ExpiredRefreshToken => Error.TokenExpired,
        PhoneNumberNotVerified => Error.PhoneNumberNotVerified,
        AuthErrorCode.InvalidEmailFormat => Error.EmailInvalidFormat,
        AuthErrorCode.InvalidEmailHost => Error.EmailInvalidHost,
        AuthErrorCode.EmailAlreadyUsed => Error.EmailAlreadyUsed,
        AuthErrorCode.PasswordTooShort or AuthErrorCode.PasswordTooLong => Error.PasswordPolicy,
        AuthErrorCode.InvalidVerificationCode => Error.VerificationCodeInvalid,
        AuthErrorCode.VerificationNotFound => Error.VerificationCodeNotFound,
        _ => Error.Unknown,
    };

    /// <summary>
    /// AlreadyVerified needs its own result, because VerifyEmailView registers a step for
    /// AccountAlreadyVerified that goes on to sign in; as Unknown it would bring up the error
    /// dialog instead.
    /// </summary>
    private static Error FromAccountCode(AccountErrorCode code) => code switch
    {
        AccountErrorCode.InvalidResponseBody or (>= AccountErrorCode.FunctionNotFound and <= AccountErrorCode.InvalidParameters) =>
            Error.DeveloperError,
        AccountErrorCode.InternalServerError => Error.ServerInternalError,
        AccountErrorCode.ExpiredAccessToken => Error.TokenTryAgain,
        AccountErrorCode.InvalidEmailFormat => Error.EmailInvalidFormat,
        AccountErrorCode.EmailAlreadyUsed => Error.EmailAlreadyUsed,
        AccountErrorCode.PhoneNumberAlreadyUsed => Error.PhoneNumberAlreadyUsed,
        AccountErrorCode.InvalidVerificationCode => Error.VerificationCodeInvalid,
        AccountErrorCode.AlreadyVerified => Error.AccountAlreadyVerified,
        AccountErrorCode.InvalidInputFormat => Error.InvalidInputFormat,
        _ => Error.Unknown,
    };
}
