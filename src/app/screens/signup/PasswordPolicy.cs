namespace Ulk.Policy;

/// <summary>What a new account's password must be like.</summary>
public static class PasswordPolicy
{
    public const int MinimumLength = 8, MaximumLength = 72;
    public const int MinimumNumeric = 1, MinimumLowerCase = 1, MinimumUpperCase = 1;

    public static UIError.Error ValidatePassword(string? password) => password switch
    {
        null or "" => UIError.Error.PasswordEmpty,
        { Length: < MinimumLength } => UIError.Error.PasswordPolicyTooFewCharacters,
        { Length: > MaximumLength } => UIError.Error.PasswordPolicyTooManyCharacters,
        _ when password.Count(char.IsNumber) < MinimumNumeric => UIError.Error.PasswordPolicyTooFewNumeric,
        _ when password.Count(char.IsUpper) < MinimumUpperCase => UIError.Error.PasswordPolicyTooFewUpperCase,
        _ when password.Count(char.IsLower) < MinimumLowerCase => UIError.Error.PasswordPolicyTooFewLowerCase,
        _ => UIError.Error.None,
    };
}
