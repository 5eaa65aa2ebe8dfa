using Ulk.Storage;

namespace NyroAuth;

// "auth_enc.dat" is three header bytes, then the vector and the salt with which "auth.dat" is encrypted.
public partial class AuthManager
{
    public const string EncryptionDetailsFileName = "auth_enc.dat";

    private const byte DetailsFormat = 1;
    private const byte VectorLength = 16;
    private const byte SaltLength = 8;
    private const int DetailsLength = 3 + VectorLength + SaltLength;

    /// <summary>Where a version 4 identifier keeps its version and its variant, which are not random.</summary>
    private const int GuidVersionByte = 7, GuidVariantByte = 8;

    private static ReadOnlySpan<byte> DetailsHeader => [DetailsFormat, VectorLength, SaltLength];

    private static AuthCache OpenCache(string cachePath)
    {
        // The folder is closed to others first, so that the files in it are not exposed even while they are being made.
        Directory.CreateDirectory(cachePath);
        StoreFiles.KeepToOwner(cachePath);
        GetEncryptionDetails(cachePath, out var encryptionIV, out var encryptionSalt);
        return new AuthCache(Path.Combine(cachePath, AuthCache.FileName), encryptionIV, encryptionSalt);
    }

    /// <summary>Missing or malformed details are made anew, which leaves every session cached with the old ones unreadable.</summary>
    private static void GetEncryptionDetails(string cachePath, out byte[] encryptionIV, out byte[] encryptionSalt)
    {
        var path = Path.Combine(cachePath, EncryptionDetailsFileName);
        var details = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (details.Length != DetailsLength || !details.AsSpan().StartsWith(DetailsHeader))
        {
            details = new byte[DetailsLength];
            DetailsHeader.CopyTo(details);
            FillWithNonZeroRandomBytes(details.AsSpan(DetailsHeader.Length));
            SafeFile.Replace(path, details);
        }
        StoreFiles.KeepToOwner(path);
        (encryptionIV, encryptionSalt) = (details[DetailsHeader.Length..^SaltLength], details[^SaltLength..]);
    }

    /// <summary>
    /// The bytes come from new unique identifiers, which the framework draws from the system's strong random source itself, so that
    /// the first start does not load the system's ciphers, which a child's play never needs.
    /// </summary>
    private static void FillWithNonZeroRandomBytes(Span<byte> buffer)
    {
        Span<byte> drawn = stackalloc byte[16];
        var filled = 0;
        while (filled < buffer.Length)
        {
            Guid.NewGuid().TryWriteBytes(drawn);
            for (var index = 0; index < drawn.Length && filled < buffer.Length; index++)
            {
                if (index is not (GuidVersionByte or GuidVariantByte) && drawn[index] != 0)
                    buffer[filled++] = drawn[index];
            }
        }
    }
}
