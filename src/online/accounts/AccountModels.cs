namespace Accounts.Model;

/// <summary>A parent's profile as it was last fetched. The field names are the stored keys.</summary>
[Serializable]
public struct AccountInformationModel
{
    public string? ID;
    public string? FullName;
    public string? FirstName;
    public string? LastName;
    public string? Email;
    public string? Country;
    public string? Language;
}

/// <summary>When a parent agreed to each legal document; the minimum time for a refusal. The field names are the stored keys.</summary>
[Serializable]
public struct AccountLegalDocumentsModel
{
    public string? ID;
    public DateTime AgreedToPrivacyPolicy;
    public DateTime AgreedToTermsOfService;
    public DateTime AgreedToDataCollection;
}
