using System.Security.Cryptography;

namespace Utils.Encryption;

/// <summary>Decrypts a private key of the traditional PEM form, whose header names its cipher. Key sizes are in bits.</summary>
internal abstract class RSAKeyEncryption(CipherMode cipherMode, int keySize)
{
    public static RSAKeyEncryption? GetKeyDecoder(string encType)
    {
        var modeName = encType[(encType.LastIndexOf('-') + 1)..].Trim();
        var mode = Enum.GetValues<CipherMode>()
            .FirstOrDefault(candidate => modeName.Equals(candidate.ToString(), StringComparison.OrdinalIgnoreCase), CipherMode.ECB);

        bool Is(string prefix) => encType.StartsWith(prefix, StringComparison.Ordinal);
        return Is("AES-128") ? new AESKeyEncryption(mode, 128)
            : Is("AES-192") ? new AESKeyEncryption(mode, 192)
            : Is("AES-256") ? new AESKeyEncryption(mode, 256)
            : Is("DES-EDE3") ? new DES3KeyEncryption(mode)
            : Is("RC2-40") ? new RC2KeyEncryption(mode, 40)
            : Is("RC2-64") ? new RC2KeyEncryption(mode, 64)
            : Is("RC2") ? new RC2KeyEncryption(mode, 128)
            : null;
    }

    public byte[] DecryptKey(byte[] data, byte[] vector, byte[] password)
    {
        using var cipher = CreateCipher();
        cipher.Key = GenerateDerivedKey(SaltOf(vector), password, keySize / 8);
        return cipherMode switch
        {
            CipherMode.CBC => cipher.DecryptCbc(data, vector),
            CipherMode.ECB => cipher.DecryptEcb(data, PaddingMode.PKCS7),
            CipherMode.CFB => DecryptFeedback(cipher, data, vector),
            _ => throw new CryptographicException($"The cipher mode is not supported: {cipherMode}"),
        };
    }

    protected abstract SymmetricAlgorithm CreateCipher();

    protected virtual byte[] SaltOf(byte[] vector) => vector;

    /// <summary>Feedback data has any length, but the framework takes only whole blocks: fill the last, and cut it off again.</summary>
    private static byte[] DecryptFeedback(SymmetricAlgorithm cipher, byte[] data, byte[] vector)
    {
        var blockBytes = cipher.BlockSize / 8;
        byte[] filled = [.. data, .. new byte[blockBytes - data.Length % blockBytes]];
        return cipher.DecryptCfb(filled, vector, PaddingMode.None, cipher.BlockSize)[..data.Length];
    }

    /// <summary>A chain of MD5 digests, each over the one before, the password and the salt.</summary>
    private static byte[] GenerateDerivedKey(byte[] salt, byte[] password, int bytesNeeded)
    {
        byte[] key = [], digest = [];
        while (key.Length < bytesNeeded)
        {
            digest = MD5.HashData([.. digest, .. password, .. salt]);
            key = [.. key, .. digest];
        }
        return key[..bytesNeeded];
    }
}

internal sealed class AESKeyEncryption(CipherMode cipherMode, int keySize) : RSAKeyEncryption(cipherMode, keySize)
{
    private const int SaltSize = 8;

    protected override SymmetricAlgorithm CreateCipher() => Aes.Create();

    protected override byte[] SaltOf(byte[] vector) => [.. vector.Take(SaltSize)];
}

internal sealed class DES3KeyEncryption(CipherMode cipherMode) : RSAKeyEncryption(cipherMode, KeySize)
{
    public const int KeySize = 192;

    protected override SymmetricAlgorithm CreateCipher() => TripleDES.Create();
}

internal sealed class RC2KeyEncryption(CipherMode cipherMode, int keySize) : RSAKeyEncryption(cipherMode, keySize)
{
    protected override SymmetricAlgorithm CreateCipher() => RC2.Create();
}
