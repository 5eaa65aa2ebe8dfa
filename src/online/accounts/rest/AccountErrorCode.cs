namespace Accounts.RestAPI;

/// <summary>The account service's codes; those up to 0 come from the client. Numbers without a name occur too.</summary>
public enum AccountErrorCode
{
    InvalidResponseBody = -2,
    NetworkError = -1,
    Unknown = 0,
    InternalServerError = 1,
    FunctionNotFound = 2,
    BadRequestMethod = 3,
    BadRequestBody = 4,
    InvalidParameters = 5,
    ExpiredAccessToken = 6,
    InvalidEmailFormat = 40,
    EmailAlreadyUsed = 42,
    PhoneNumberAlreadyUsed = 48,
    InvalidVerificationCode = 60,
    AlreadyVerified = 62,
    InvalidInputFormat = 262,
}
