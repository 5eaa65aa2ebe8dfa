using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Daduvu.Tools;

/// <summary>The codes that this server sends. A code's name on the wire is its name here, as in INVALID_LOGIN.</summary>
internal enum ErrorCode
{
    FunctionNotFound = 2,
    BadRequestMethod = 3,
    BadRequestBody = 4,
    InvalidParameters = 5,
    ExpiredAccessToken = 6,
    ItemNotFound = 9,
    Unauthorized = 11,
    InvalidLogin = 20,
    InvalidPassword = 21,
    EmailNotVerified = 22,
    DeviceNotFound = 24,
    ExpiredRefreshToken = 25,
    PhoneNumberNotVerified = 26,
    InvalidEmailFormat = 40,
    EmailAlreadyUsed = 42,
    PhoneNumberAlreadyUsed = 48,
    InvalidVerificationCode = 60,
    VerificationNotFound = 61,
    AlreadyVerified = 62,
    InvalidInputFormat = 262,
}

/// <summary>Ends a call with an error record.</summary>
internal sealed class Refusal(ErrorCode code, string? fieldName = null) : Exception(code.ToString())
{
    /// <summary>Sent along when the client needs it to go on, as with an account that is yet to be verified.</summary>
    public string? AccountId { get; init; }

    public int Status => code switch
    {
        ErrorCode.FunctionNotFound or ErrorCode.ItemNotFound => StatusCodes.Status404NotFound,
        ErrorCode.BadRequestMethod => StatusCodes.Status405MethodNotAllowed,
        ErrorCode.ExpiredAccessToken or ErrorCode.Unauthorized or (>= ErrorCode.InvalidLogin and <= ErrorCode.PhoneNumberNotVerified) =>
            StatusCodes.Status401Unauthorized,
        _ => StatusCodes.Status400BadRequest,
    };

    public JsonObject ToJson()
    {
        var record = new JsonObject { ["errCode"] = (int)code, ["errName"] = JsonNamingPolicy.SnakeCaseUpper.ConvertName(code.ToString()) };
        if (fieldName is not null)
            record["errField"] = fieldName;
        if (AccountId is not null)
            record["errParams"] = new JsonObject { ["accountId"] = AccountId };
        return record;
    }
}
