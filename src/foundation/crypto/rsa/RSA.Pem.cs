using System.Text;

namespace Utils.Encryption;

public sealed partial class RSA
{
    private const string PemPubHeader = "-----BEGIN PUBLIC KEY-----", PemPubFooter = "-----END PUBLIC KEY-----";
    private const string PemPrivHeader = "-----BEGIN RSA PRIVATE KEY-----", PemPrivFooter = "-----END RSA PRIVATE KEY-----";
    private const string PemP8Header = "-----BEGIN PRIVATE KEY-----", PemP8Footer = "-----END PRIVATE KEY-----";
    private const string PemP8EncHeader = "-----BEGIN ENCRYPTED PRIVATE KEY-----", PemP8EncFooter = "-----END ENCRYPTED PRIVATE KEY-----";
    private const string EncryptedMark = "Proc-Type: 4,ENCRYPTED";
    private const string CipherMark = "DEK-Info: ";

    public static RSA CreateFromPemFile(string pemFile, string? password = null) =>
        CreateFromPemKey(File.ReadAllText(Guard.NotNull(pemFile)), password);

    public static RSA CreateFromPemKey(string pemKey, string? password = null)
    {
        var pem = Guard.NotNull(pemKey).Trim();
        if (BodyOf(pem, PemPubHeader, PemPubFooter) is { } publicKey)
            return CreateFromX509PublicKey(Convert.FromBase64String(publicKey));
        if (BodyOf(pem, PemPrivHeader, PemPrivFooter) is { } body && DecodePemPrivateKey(body, password) is { } privateKey)
            return CreateFromRSAPrivateKey(privateKey);
        if (BodyOf(pem, PemP8Header, PemP8Footer) is { } pkcs8Key)
            return CreateFromPkcs8PrivateKey(Convert.FromBase64String(pkcs8Key));
        if (BodyOf(pem, PemP8EncHeader, PemP8EncFooter) is { } encryptedKey)
            return CreateFromEncPkcs8PrivateKey(Convert.FromBase64String(encryptedKey), password);
        throw new NotSupportedException("The provided PEM encoded key is not supported.");
    }

    private static string? BodyOf(string pem, string header, string footer)
    {
        var isFramed = pem.StartsWith(header, StringComparison.Ordinal) && pem.AsSpan(header.Length).EndsWith(footer);
        return isFramed ? pem[header.Length..^footer.Length].Trim() : null;
    }

    /// <summary>An encrypted body is a mark, a line with the cipher's name and vector, an empty line, and the key.</summary>
    private static byte[]? DecodePemPrivateKey(string body, string? password)
    {
        if (!body.StartsWith(EncryptedMark, StringComparison.Ordinal))
            return Convert.FromBase64String(body);

        if (body.ReplaceLineEndings("\n").Split('\n', 4, StringSplitOptions.TrimEntries) is not [_, var cipherLine, "", var key]
            || !cipherLine.StartsWith(CipherMark, StringComparison.Ordinal)
            || cipherLine[CipherMark.Length..].Split(',', 2, StringSplitOptions.TrimEntries) is not [not "" and var cipherName, var hex])
            return null;

        var (vector, data) = (HexUtils.HexToBytes(hex), Convert.FromBase64String(key));
        if (RSAKeyEncryption.GetKeyDecoder(cipherName) is { } decoder)
            return OrLogged(() => decoder.DecryptKey(data, vector, Encoding.ASCII.GetBytes(password ?? "")));

        Logging.LogWarning($"Key encoding not supported: {cipherName}");
        return null;
    }
}
