/*
 * Derives a hash from a password and a random salt of its own, and checks a later attempt by
 * deriving again with the same salt.
 */
using System.Security.Cryptography;

namespace Daduvu.Tools;

/// <summary>A salted, slow hash that can confirm a password but not tell it.</summary>
internal sealed class PasswordHash
{
    private const int SaltBytes = 16;
    private const int Iterations = 100_000;

    private readonly byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
    private readonly byte[] hash;

    /// <summary>
    /// Field initializers run before this body, so Derive already finds the salt filled.
    /// </summary>
    public PasswordHash(string password) => hash = Derive(password);

    public bool Matches(string password) => CryptographicOperations.FixedTimeEquals(hash, Derive(password));

    private byte[] Derive(string password) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}
