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
        GetEncryptionDetails(cachePath, out var encryptionIV, out var encryptionSalt);
        return new AuthCache(Path.Combine(cachePath, AuthCache.FileName), encryptionIV, encryptionSalt);
    }

    /// <summary>A missing or malformed file is made anew, which leaves every cached session unreadable.</summary>
    private static void GetEncryptionDetails(string cachePath, out byte[] encryptionIV, out byte[] encryptionSalt)
    {
        var path = Path.Combine(cachePath, EncryptionDetailsFileName);
        var details = new byte[DetailsHeader.Length + VectorLength + SaltLength];
        if (File.Exists(path) && File.ReadAllBytes(path) is var stored && stored.Length == details.Length && stored.StartsWith(DetailsHeader))
        {
            details = stored;
        }
        else
        {
            using var random = RandomNumberGenerator.Create();
            random.GetNonZeroBytes(details);
            DetailsHeader.CopyTo(details);
            SafeFile.Replace(path, details);
            DropUnreadableSessions(Path.Combine(cachePath, AuthCache.FileName));
        }

        StoreFiles.KeepToOwner(path);
        (encryptionIV, encryptionSalt) = (details[DetailsHeader.Length..^SaltLength], details[^SaltLength..]);
    }

    /// <summary>Left in place, they would fail to decrypt at every start.</summary>
    private static void DropUnreadableSessions(string sessionsPath)
    {
        if (!File.Exists(sessionsPath))
            return;

        Log.Warning($"{EncryptionDetailsFileName} was missing or damaged, so the remembered sign-ins are dropped.");
        File.Delete(sessionsPath);
    }
}
