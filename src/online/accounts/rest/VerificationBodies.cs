namespace Accounts.RestAPI.Data;

/// <summary>Hands in the code from the e-mail.</summary>
[Serializable]
public struct VerifyEmailRequestBody
{
    [SerializedProperty("accountId")] public string? AccountID;
    [SerializedProperty("verificationCode")] public string? VerificationCode;
}

/// <summary>The address is verified.</summary>
[Serializable]
public struct VerifyEmailResponseBody;

/// <summary>Hands in the code from the text message.</summary>
[Serializable]
public struct VerifyPhoneRequestBody
{
    [SerializedProperty("accountId")] public string? AccountID;
    [SerializedProperty("verificationCode")] public string? VerificationCode;
}

/// <summary>The number that is now verified.</summary>
[Serializable]
public struct VerifyPhoneResponseBody
{
    [SerializedProperty("phoneNr")] public string? PhoneNumber;
}

/// <summary>Asks for another e-mail with a code.</summary>
[Serializable]
public struct ResendEmailVerificationRequestBody
{
    [SerializedProperty("accountId")] public string? AccountID;
}

/// <summary>The e-mail is on its way.</summary>
[Serializable]
public struct ResendEmailVerificationResponseBody;

/// <summary>Asks for another text message with a code.</summary>
[Serializable]
public struct ResendPhoneVerificationRequestBody
{
    [SerializedProperty("accountId")] public string? AccountID;
}

/// <summary>The text message is on its way.</summary>
[Serializable]
public struct ResendPhoneVerificationResponseBody;
