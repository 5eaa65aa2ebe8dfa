namespace Ulk.SessionSharing;

/// <summary>The message with which a sibling app starts this one. It holds tokens, so it is never logged.</summary>
[Serializable]
public struct SessionMessageData
{
    public AccountData Account;
    public string? ProfileID;
}

/// <summary>A session that a sibling app opened.</summary>
[Serializable]
public struct AccountData
{
    [SerializedProperty("sessionId")] public string? SessionId;
    [SerializedProperty("accountId")] public string? AccountId;
    [SerializedProperty("email")] public string? Email;
    [SerializedProperty("phoneNr")] public string? PhoneNr;
    [SerializedProperty("accessToken")] public string? AccessToken;
    [SerializedProperty("refreshToken")] public string? RefreshToken;
    [SerializedProperty("appId")] public string? AppId;
    [SerializedProperty("deviceId")] public string? DeviceId;
}
