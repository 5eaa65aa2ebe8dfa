using System.Security.Cryptography;
using PlatformKey = System.Security.Cryptography.RSA;

namespace Utils.Encryption;

/// <summary>The digest of a signature.</summary>
public enum EncryptionHashAlgs { MD5, SHA1, SHA256, SHA384, SHA512 }

/// <summary>One RSA key, public or private, read from PEM or DER. Encryption and signatures use PKCS#1 v1.5 padding.</summary>
public sealed partial class RSA : IDisposable
{
    private readonly PlatformKey crypto;

    private RSA(RSAParameters parameters) => crypto = PlatformKey.Create(parameters);

    public byte[] Encrypt(byte[] rgb) => crypto.Encrypt(Guard.NotNull(rgb), RSAEncryptionPadding.Pkcs1);

    public byte[] Decrypt(byte[] rgb) => crypto.Decrypt(Guard.NotNull(rgb), RSAEncryptionPadding.Pkcs1);

    public byte[] SignData(byte[] buffer, EncryptionHashAlgs hashAlg) => SignData(buffer, 0, Guard.NotNull(buffer).Length, hashAlg);

    public byte[] SignData(byte[] buffer, int offset, int count, EncryptionHashAlgs hashAlg)
    {
        Guard.Range(buffer, offset, count);
        return crypto.SignData(buffer, offset, count, NameOf(hashAlg), RSASignaturePadding.Pkcs1);
    }

    public byte[] SignHash(byte[] rgbHash, EncryptionHashAlgs hashAlg) =>
        crypto.SignHash(Guard.NotNull(rgbHash), NameOf(hashAlg), RSASignaturePadding.Pkcs1);

    public bool VerifyData(byte[] buffer, byte[] signature, EncryptionHashAlgs hashAlg) =>
        crypto.VerifyData(Guard.NotNull(buffer), Guard.NotNull(signature), NameOf(hashAlg), RSASignaturePadding.Pkcs1);

    public bool VerifyHash(byte[] rgbHash, byte[] rgbSignature, EncryptionHashAlgs hashAlg) =>
        crypto.VerifyHash(Guard.NotNull(rgbHash), Guard.NotNull(rgbSignature), NameOf(hashAlg), RSASignaturePadding.Pkcs1);

    public void Dispose() => crypto.Dispose();

    private static HashAlgorithmName NameOf(EncryptionHashAlgs hashAlg) => Enum.IsDefined(hashAlg)
        ? new HashAlgorithmName(hashAlg.ToString())
        : throw new NotSupportedException($"The hash algorithm is not supported: {hashAlg}");
}
