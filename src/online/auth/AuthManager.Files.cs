using System.Security.Cryptography;
using Ulk.Storage;

namespace NyroAuth;

// "auth_enc.dat" is three header bytes, then the vector and the salt with which "auth.dat" is encrypted.
public sealed partial class AuthManager
{
    public const string EncryptionDetailsFileName = "auth_enc.dat";

    private const byte DetailsFormat = 1;
    private const byte VectorLength = 16;
    private const byte SaltLength = 8;

    private static ReadOnlySpan<byte> DetailsHeader => [DetailsFormat, VectorLength, SaltLength];

    private static AuthCache OpenCache(string cachePath)
    {
        // The folder is closed to others first, so that the files in it are not exposed even while they are being made.
        Directory.CreateDirectory(cachePath);
        StoreFiles.KeepToOwner(cachePath);
        var sessionsPath = Path.Combine(cachePath, AuthCache.FileName);
        return new AuthCache(sessionsPath, GetEncryptionDetails(Path.Combine(cachePath, EncryptionDetailsFileName), sessionsPath));
    }

    /// <summary>
    /// A malformed file is made anew, which leaves every cached session unreadable. A missing one beside no sessions is made only as the
    /// first session is cached, since there is nothing to read until then, and making it is all that a child's play would ask of the
    /// system's ciphers.
    /// </summary>
    private static Lazy<AuthCache.Encryption> GetEncryptionDetails(string path, string sessionsPath)
    {
        var details = new byte[DetailsHeader.Length + VectorLength + SaltLength];
        if (File.Exists(path) && File.ReadAllBytes(path) is var stored && stored.Length == details.Length && stored.StartsWith(DetailsHeader))
        {
            StoreFiles.KeepToOwner(path);
            return new(Split(stored));
        }
        if (!File.Exists(path) && !File.Exists(sessionsPath))
            return new(() => MakeEncryptionDetails(path, details));

        var made = MakeEncryptionDetails(path, details);
        DropUnreadableSessions(sessionsPath);
        return new(made);
    }

    private static AuthCache.Encryption MakeEncryptionDetails(string path, byte[] details)
    {
        using var random = RandomNumberGenerator.Create();
        random.GetNonZeroBytes(details);
        DetailsHeader.CopyTo(details);
        SafeFile.Replace(path, details);
        StoreFiles.KeepToOwner(path);
        return Split(details);
    }

    private static AuthCache.Encryption Split(byte[] details) => new(details[DetailsHeader.Length..^SaltLength], details[^SaltLength..]);

    /// <summary>Left in place, they would fail to decrypt at every start.</summary>
    private static void DropUnreadableSessions(string sessionsPath)
    {
        if (!File.Exists(sessionsPath))
            return;

        Log.Warning($"{EncryptionDetailsFileName} was missing or damaged, so the remembered sign-ins are dropped.");
        File.Delete(sessionsPath);
    }
}
