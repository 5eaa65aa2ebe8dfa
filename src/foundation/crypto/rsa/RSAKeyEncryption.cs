using System.Security.Cryptography;

namespace Utils.Encryption;

/// <summary>Decrypts a private key of the traditional PEM form, whose header names its cipher. Key sizes are in bits.</summary>
internal abstract class RSAKeyEncryption(CipherMode cipherMode, int keySize)
{
    protected readonly CipherMode cipherMode = cipherMode;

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

    public byte[] DecryptKey(byte[] data, byte[] salt, byte[] password)
    {
        using var alg = CreateCipher();
        Setup(alg);
        alg.Key = GenerateDerivedKey(SaltOf(salt), password, keySize / 8);
        alg.IV = salt;
        using var decryptor = CreateDecryptor(alg);
        return DecryptKey(decryptor, data);
    }

    protected abstract SymmetricAlgorithm CreateCipher();

    protected virtual byte[] SaltOf(byte[] vector) => vector;

    /// <summary>Feedback data has any length, which the platform's decryptor refuses in its last block.</summary>
    protected virtual ICryptoTransform CreateDecryptor(SymmetricAlgorithm alg) =>
        cipherMode == CipherMode.CFB ? new NoPaddingCryptoTransform(alg.CreateDecryptor()) : alg.CreateDecryptor();

    /// <summary>The feedback of a key file is a whole block, where the platform's ciphers default to one byte.</summary>
    private void Setup(SymmetricAlgorithm alg)
    {
        alg.Mode = cipherMode;
        alg.Padding = cipherMode is CipherMode.OFB or CipherMode.CFB ? PaddingMode.None : PaddingMode.PKCS7;
        alg.FeedbackSize = alg.BlockSize;
    }

    private static byte[] DecryptKey(ICryptoTransform decryptor, byte[] data)
    {
        using var plain = new MemoryStream();
        using (var stream = new CryptoStream(plain, decryptor, CryptoStreamMode.Write, leaveOpen: true))
            stream.Write(data);
        return plain.ToArray();
    }

    /// <summary>A chain of MD5 digests, each over the one before, the password and the salt.</summary>
    private static byte[] GenerateDerivedKey(byte[] salt, byte[] password, int bytesNeeded)
    {
        using var md5 = MD5.Create();
        var key = new byte[bytesNeeded];
        byte[] digest = [];
        for (var filled = 0; filled < bytesNeeded; filled += digest.Length)
        {
            TransformBlock(md5, digest);
            TransformBlock(md5, password);
            TransformBlock(md5, salt);
            md5.TransformFinalBlock([], 0, 0);
            digest = md5.Hash!;
            digest.AsSpan(0, Math.Min(digest.Length, bytesNeeded - filled)).CopyTo(key.AsSpan(filled));
        }
        return key;
    }

    private static void TransformBlock(HashAlgorithm alg, byte[] buffer) => alg.TransformBlock(buffer, 0, buffer.Length, null, 0);
}

internal sealed class AESKeyEncryption(CipherMode cipherMode, int keySize) : RSAKeyEncryption(cipherMode, keySize)
{
    public const int BlockSize = 128;
    private const int SaltSize = 8;

    protected override SymmetricAlgorithm CreateCipher()
    {
        var aes = Aes.Create();
        aes.BlockSize = BlockSize;
        return aes;
    }

    protected override byte[] SaltOf(byte[] vector) => [.. vector.Take(SaltSize)];
}

internal sealed class DES3KeyEncryption(CipherMode cipherMode) : RSAKeyEncryption(cipherMode, KeySize)
{
    public const int KeySize = 192;
    public const int KeyBytes = 24;

    protected override SymmetricAlgorithm CreateCipher() => TripleDES.Create();
}

internal sealed class RC2KeyEncryption(CipherMode cipherMode, int keySize) : RSAKeyEncryption(cipherMode, keySize)
{
    protected override SymmetricAlgorithm CreateCipher() => RC2.Create();

    /// <summary>The platform has no feedback mode for RC2, so it is made here from the cipher's encryption of single blocks.</summary>
    protected override ICryptoTransform CreateDecryptor(SymmetricAlgorithm alg) =>
        cipherMode == CipherMode.CFB ? new FeedbackDecryptor(alg) : base.CreateDecryptor(alg);
}
