// The JSON reader fills these fields, which the compiler cannot see.
#pragma warning disable CS0649

namespace NyroAuth.RestAPI.Models;

/// <summary>Signs in with either an e-mail address or a phone number.</summary>
[Serializable]
internal struct LoginRequestBody
{
    [SerializedProperty("email", SerializeWhenEmpty = false)] public string? email;
    [SerializedProperty("phoneNr", SerializeWhenEmpty = false)] public string? phoneNumber;
    [SerializedProperty("pw")] public string? password;
    [SerializedProperty("deviceId")] public string? deviceID;
    [SerializedProperty("deviceName")] public string? deviceName;
    [SerializedProperty("deviceModel", SerializeWhenEmpty = false)] public string? deviceModel;
    [SerializedProperty("appId", SerializeWhenEmpty = false)] public string? applicationID;
    [SerializedProperty("admin", SerializeWhenEmpty = false)] public bool adminLogin;
}

/// <summary>A new session.</summary>
[Serializable]
internal struct LoginResponseBody
{
    [SerializedProperty("sessionId")] public string? sessionID;
    [SerializedProperty("accountId")] public string? accountID;
    [SerializedProperty("email")] public string? email;
    [SerializedProperty("refreshToken")] public string? refreshToken;
    [SerializedProperty("refreshTokenExpire")] public DateTime refreshTokenExpire;
    [SerializedProperty("accessToken")] public string? accessToken;
    [SerializedProperty("accessTokenExpire")] public DateTime accessTokenExpire;
    [SerializedProperty("needsNewPassword")] public bool needsNewPassword;
}

/// <summary>Asks for a new access token.</summary>
[Serializable]
internal struct TokenRequestBody
{
    [SerializedProperty("sessionId")] public string? sessionID;
    [SerializedProperty("accountId")] public string? accountID;
    [SerializedProperty("deviceId")] public string? deviceID;
    [SerializedProperty("appId")] public string? applicationID;
    [SerializedProperty("refreshToken")] public string? refreshToken;
}

/// <summary>A new access token.</summary>
[Serializable]
internal struct TokenResponseBody
{
    [SerializedProperty("accessToken")] public string? accessToken;
    [SerializedProperty("accessTokenExpire")] public DateTime accessTokenExpire;
}

/// <summary>Ends the session whose access token comes with it.</summary>
[Serializable]
internal struct SignOutRequestBody
{
    [SerializedProperty("deviceId")] public string? deviceID;
    [SerializedProperty("appId")] public string? applicationID;
}

/// <summary>The session has ended.</summary>
[Serializable]
internal struct SignOutResponseBody;
