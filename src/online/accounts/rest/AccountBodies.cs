namespace Accounts.RestAPI.Data;

/// <summary>Asks for a new account, with either an e-mail address or a phone number.</summary>
[Serializable]
public struct SignUpRequestBody
{
    [SerializedProperty("email")] public string? Email;
    [SerializedProperty("phoneNr")] public string? PhoneNumber;
    [SerializedProperty("pw")] public string? Password;
    [SerializedProperty("lang")] public string? Language;
}

/// <summary>The new account, which is yet to be verified.</summary>
[Serializable]
public struct SignUpResponseBody
{
    [SerializedProperty("accountId")] public string? AccountID;
}

/// <summary>What the service knows of the signed-in parent.</summary>
[Serializable]
public struct AccountInfoSelfResponseBody
{
    [SerializedProperty("fullName")] public string? FullName;
    [SerializedProperty("firstName")] public string? FirstName;
    [SerializedProperty("lastName")] public string? LastName;
    [SerializedProperty("email")] public string? Email;
    [SerializedProperty("country")] public string? Country;
    [SerializedProperty("lang")] public string? Language;
}
