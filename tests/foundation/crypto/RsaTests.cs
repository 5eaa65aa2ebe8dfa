/*
 * Loads RSA keys from stored key files and checks them against a signature and a ciphertext kept
 * beside them. The forms of the private key must all give the same results, and the public key
 * must match them. Keys that cannot be opened are judged by their exception and by the log,
 * damaged ones by the kind of exception alone.
 */
using System.Security.Cryptography;
using Utils.Encryption;
using RSA = Utils.Encryption.RSA;

namespace Daduvu.Foundation.Tests;

public class RsaTests
{
    private const string Password = "pebble";

    private static readonly byte[] Text = "The pig wants to play."u8.ToArray();
    /// <summary>
    /// Belongs to Text under SHA-256. New signatures can be compared with it byte for byte only
    /// because signing is deterministic.
    /// </summary>
    private static readonly byte[] Signature = Convert.FromBase64String(Fixture("signature.txt"));

    [Theory]
    [InlineData("pkcs1")]
    [InlineData("pkcs8")]
    [InlineData("pkcs8-des3")]
    [InlineData("pkcs1-aes-128-cbc")]
    [InlineData("pkcs1-aes-192-cfb")]
    [InlineData("pkcs1-aes-256-cbc")]
    [InlineData("pkcs1-des-ede3-cbc")]
    [InlineData("pkcs1-des-ede3-cfb")]
    [InlineData("pkcs1-rc2-cbc")]
    [InlineData("pkcs1-rc2-40-cbc")]
    [InlineData("pkcs1-rc2-cfb")]
    public void Every_form_of_the_private_key_signs_and_decrypts_as_OpenSSL_does(string form)
    {
        // The leading blank line and the Windows line endings must not disturb the parser. The
        // password is also passed for the forms that are not encrypted and must do no harm there.
        using var key = RSA.CreateFromPemKey($"\r\n{Fixture($"{form}.pem").ReplaceLineEndings("\r\n")}", Password);

        Assert.Equal(Signature, key.SignData(Text, EncryptionHashAlgs.SHA256));
        Assert.Equal(Text, key.Decrypt(Convert.FromBase64String(Fixture("ciphertext.txt"))));
    }

    [Fact]
    public void The_public_key_verifies_and_encrypts_but_cannot_sign()
    {
        using var key = RSA.CreateFromPemKey(Fixture("public.pem"));
        using var privateKey = RSA.CreateFromPemKey(Fixture("pkcs1.pem"));

        Assert.True(key.VerifyHash(SHA256.HashData(Text), Signature, EncryptionHashAlgs.SHA256));
        Assert.False(key.VerifyData(Text[1..], Signature, EncryptionHashAlgs.SHA256));
        Assert.Equal(Text, privateKey.Decrypt(key.Encrypt(Text)));
        Assert.ThrowsAny<CryptographicException>(() => key.SignData(Text, EncryptionHashAlgs.SHA1));
    }

    /// <summary>
    /// What a wrong password throws depends on the container: NotSupportedException for the PKCS#1
    /// file, ArgumentNullException for the PKCS#8 one. The CryptographicException is looked for in
    /// the log.
    /// </summary>
    [Theory]
    [InlineData("pkcs1-bf-cbc", Password, typeof(NotSupportedException), "Key encoding not supported: BF-CBC")]
    [InlineData("pkcs1-aes-256-cbc", "wrong", typeof(NotSupportedException), "CryptographicException")]
    [InlineData("pkcs8-des3", "wrong", typeof(ArgumentNullException), "CryptographicException")]
    [InlineData("pkcs8-sha256", Password, typeof(InvalidDataException), "")]
    public void A_key_that_cannot_be_opened_says_why(string form, string password, Type error, string logged)
    {
        using var engine = new TestEngine();
        if (password != Password)
            engine.ExpectError(logged);

        Assert.Throws(error, () => RSA.CreateFromPemKey(Fixture($"{form}.pem"), password));
        Assert.Contains(logged, string.Concat(engine.Logged));
    }

    [Fact]
    public void A_damaged_key_loads_or_ends_in_a_documented_error()
    {
        var pem = Fixture("pkcs8.pem");
        foreach (var der in Bytes.Damaged(Convert.FromBase64String(pem[PemEncoding.Find(pem).Base64Data]), copies: 100))
        {
            // Changed bytes may leave a key that still loads, so no exception is a pass too, and
            // the key is disposed at once.
            var failure = Record.Exception(() => RSA.CreateFromPkcs8PrivateKey(der).Dispose());
            Assert.True(failure is null or InvalidDataException or CryptographicException, failure?.ToString());
        }
    }

    /// <summary>
    /// The key files have to lie beside the test binaries, under crypto/keys.
    /// </summary>
    private static string Fixture(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "crypto", "keys", name));
}
