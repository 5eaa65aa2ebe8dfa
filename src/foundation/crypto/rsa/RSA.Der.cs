using System.Security.Cryptography;

namespace Utils.Encryption;

public sealed partial class RSA
{
    /// <summary>The algorithm identifier of rsaEncryption, with null parameters.</summary>
    private static ReadOnlySpan<byte> SeqOID => [0x30, 0x0D, 0x06, 0x09, 0x2A, 0x86, 0x48, 0x86, 0xF7, 0x0D, 0x01, 0x01, 0x01, 0x05, 0x00];

    private static ReadOnlySpan<byte> OIDpkcs5PBES2 => [0x06, 0x09, 0x2A, 0x86, 0x48, 0x86, 0xF7, 0x0D, 0x01, 0x05, 0x0D];
    private static ReadOnlySpan<byte> OIDpkcs5PBKDF2 => [0x06, 0x09, 0x2A, 0x86, 0x48, 0x86, 0xF7, 0x0D, 0x01, 0x05, 0x0C];
    private static ReadOnlySpan<byte> OIDdesEDE3CBC => [0x06, 0x08, 0x2A, 0x86, 0x48, 0x86, 0xF7, 0x0D, 0x03, 0x07];
    private static ReadOnlySpan<byte> VersionZero => [0x02, 0x01, 0x00];
    private static ReadOnlySpan<byte> NoUnusedBits => [0x00];

    /// <summary>From a SubjectPublicKeyInfo.</summary>
    public static RSA CreateFromX509PublicKey(byte[] publicKey)
    {
        var der = new DerReader(Guard.NotNull(publicKey));
        der.Enter(DerTag.Sequence, mustBeLong: true);
        der.Expect(SeqOID);
        der.Enter(DerTag.BitString, mustBeLong: true);
        der.Expect(NoUnusedBits);
        der.Enter(DerTag.Sequence, mustBeLong: true);
        return new RSA(new RSAParameters { Modulus = der.ReadInteger(mustBeLong: true), Exponent = der.ReadInteger() });
    }

    /// <summary>From a PKCS#1 RSAPrivateKey.</summary>
    public static RSA CreateFromRSAPrivateKey(byte[] privateKey)
    {
        var der = new DerReader(Guard.NotNull(privateKey));
        der.Enter(DerTag.Sequence, mustBeLong: true);
        der.Expect(VersionZero);
        var modulus = der.ReadInteger();
        var half = (modulus.Length + 1) / 2;
        return new RSA(new RSAParameters
        {
            Modulus = modulus,
            Exponent = der.ReadInteger(),
            D = der.ReadInteger(modulus.Length),
            P = der.ReadInteger(half),
            Q = der.ReadInteger(half),
            DP = der.ReadInteger(half),
            DQ = der.ReadInteger(half),
            InverseQ = der.ReadInteger(half),
        });
    }

    /// <summary>From a PKCS#8 PrivateKeyInfo.</summary>
    public static RSA CreateFromPkcs8PrivateKey(byte[] privateKey)
    {
        var der = new DerReader(Guard.NotNull(privateKey));
        der.Enter(DerTag.Sequence, mustBeLong: true);
        der.Expect(VersionZero);
        der.Expect(SeqOID);
        return CreateFromRSAPrivateKey(der.Read(DerTag.OctetString));
    }

    /// <summary>From a PKCS#8 key under PBES2 with PBKDF2-HMAC-SHA1 and Triple-DES, the one protection that is read.</summary>
    public static RSA CreateFromEncPkcs8PrivateKey(byte[] privateKey, string? password)
    {
        var der = new DerReader(Guard.NotNull(privateKey));
        ArgumentNullException.ThrowIfNull(password);
        der.Enter(DerTag.Sequence, mustBeLong: true);
        der.EnterAlgorithm(OIDpkcs5PBES2);
        der.Enter(DerTag.Sequence);
        der.EnterAlgorithm(OIDpkcs5PBKDF2);
        der.Enter(DerTag.Sequence);
        var salt = der.Read(DerTag.OctetString);
        var iterations = der.ReadSmallInteger();
        der.EnterAlgorithm(OIDdesEDE3CBC);
        var iv = der.Read(DerTag.OctetString);
        var data = der.Read(DerTag.OctetString);
        return CreateFromPkcs8PrivateKey(OrLogged(() => DecryptPBDK2(data, salt, iv, password, iterations))!);
    }

    private static byte[] DecryptPBDK2(byte[] data, byte[] salt, byte[] iv, string password, int iterations)
    {
        using var cipher = TripleDES.Create();
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA1, DES3KeyEncryption.KeyBytes);
        return cipher.DecryptCbc(data, iv);
    }

    private static byte[]? OrLogged(Func<byte[]> decrypt)
    {
        try
        {
            return decrypt();
        }
        catch (Exception exception)
        {
            Logging.LogException(exception);
            return null;
        }
    }
}
