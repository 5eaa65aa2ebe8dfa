namespace Daduvu.Tools;

/// <summary>What the server knows of one parent. There is an e-mail address, a phone number or both.</summary>
internal sealed class StoredAccount(string? email, string? phoneNumber, PasswordHash password)
{
    public string Id { get; } = Guid.NewGuid().ToString();
    public string? Email => email;
    public string? PhoneNumber => phoneNumber;
    public string Login => email ?? phoneNumber!;
    public string? FullName { get; init; }
    public string? Language { get; init; }

    public PasswordHash Password { get; set; } = password;
    public bool IsVerified { get; set; }
    public string? VerificationCode { get; set; }
    public string? RecoveryCode { get; set; }
}
