namespace Accounts.RestAPI.Data;

/// <summary>Asks for a recovery code, by e-mail or by text message.</summary>
[Serializable]
public struct ForgotPasswordRequestBody
{
    [SerializedProperty("email", SerializeWhenEmpty = false)] public string? Email;
    [SerializedProperty("phoneNr", SerializeWhenEmpty = false)] public string? PhoneNumber;
    [SerializedProperty("lang")] public string? Language;
}

/// <summary>The code is on its way.</summary>
[Serializable]
public struct ForgotPasswordResponseBody;

/// <summary>Trades a recovery code for a new password.</summary>
[Serializable]
public struct RestorePasswordRequestBody
{
    [SerializedProperty("accountId", SerializeWhenEmpty = false)] public string? AccountID;
    [SerializedProperty("accountEmail", SerializeWhenEmpty = false)] public string? AccountEmail;
    [SerializedProperty("accountPhoneNr", SerializeWhenEmpty = false)] public string? AccountPhoneNumber;
    [SerializedProperty("verificationCode")] public string? VerificationCode;
    [SerializedProperty("pw")] public string? Password;
}

/// <summary>The new password is in force.</summary>
[Serializable]
public struct RestorePasswordResponseBody;
