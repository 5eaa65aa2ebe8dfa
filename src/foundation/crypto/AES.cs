/*
 * Encrypts and decrypts byte arrays and streams with a password. The overloads narrow down to
 * Transform: array inputs are wrapped as streams, array results are collected from a target
 * stream, and the two directions differ only in the transform they ask for. Each call derives the
 * key and sets up a cipher of its own, so the object holds nothing but the vector and salt given
 * at construction.
 */
using System.Security.Cryptography;

namespace Utils.Encryption;

/// <summary>
/// AES-256 in CBC mode, under a key derived from a password. The output is the bare ciphertext, so the reader needs the same
/// vector, salt and password. Streams are used from where they stand, and stay open.
/// </summary>
public sealed class AES(byte[] iv, byte[] salt)
{
    /// <summary>In bits.</summary>
    public const int KeySize = 256, BlockSize = 128;

    /// <summary>In bytes.</summary>
    public const int IVSize = 16, SaltSize = 8;

    /// <summary>
    /// Part of the key derivation, like the salt and the hash: another count gives another key, and
    /// data encrypted before no longer decrypts.
    /// </summary>
    private const int KeyIterations = 1000;

    /// <summary>
    /// OfLength hands back the caller's own array, not a copy, so a later change to it changes what
    /// this object uses.
    /// </summary>
    private readonly byte[] initialVectorBytes = OfLength(iv, IVSize, "initial vector", nameof(iv));
    private readonly byte[] saltBytes = OfLength(salt, SaltSize, "salt", nameof(salt));

    public byte[] Encrypt(string password, byte[] data) => Streams.Collect(0, target => Encrypt(password, data, target));

    public byte[] Encrypt(string password, byte[] data, int offset, int count) =>
        Streams.Collect(0, target => Encrypt(password, data, offset, count, target));

    public byte[] Encrypt(string password, Stream stream) => Streams.Collect(0, target => Encrypt(password, stream, target));

    /// <summary>
    /// A null array goes on with length 0 so that Wrap can throw the ArgumentNullException; the
    /// password is checked before that.
    /// </summary>
    public void Encrypt(string password, byte[] data, Stream encryptedStream) =>
        Encrypt(password, data, 0, data?.Length ?? 0, encryptedStream);

    public void Encrypt(string password, byte[]? data, int offset, int count, Stream encryptedStream) =>
        Encrypt(Checked(password), Wrap(data, offset, count), encryptedStream);

    public void Encrypt(string password, Stream stream, Stream encryptedStream) =>
        Transform(password, stream, encryptedStream, nameof(encryptedStream), cipher => cipher.CreateEncryptor());

    public byte[] Decrypt(string password, byte[] data) => Streams.Collect(0, target => Decrypt(password, data, target));

    public byte[] Decrypt(string password, byte[] data, int offset, int count) =>
        Streams.Collect(0, target => Decrypt(password, data, offset, count, target));

    public byte[] Decrypt(string password, Stream stream) => Streams.Collect(0, target => Decrypt(password, stream, target));

    public void Decrypt(string password, byte[] data, Stream decryptedStream) =>
        Decrypt(password, data, 0, data?.Length ?? 0, decryptedStream);

    public void Decrypt(string password, byte[]? data, int offset, int count, Stream decryptedStream) =>
        Decrypt(Checked(password), Wrap(data, offset, count), decryptedStream);

    public void Decrypt(string password, Stream stream, Stream decryptedStream) =>
        Transform(password, stream, decryptedStream, nameof(decryptedStream), cipher => cipher.CreateDecryptor());

    private void Transform(string password, Stream source, Stream target, string targetName, Func<Aes, ICryptoTransform> direction)
    {
        Checked(password);
        Guard.Source(source);
        Guard.Target(target, targetName);

        using var cipher = Aes.Create();
        (cipher.Mode, cipher.Padding, cipher.BlockSize) = (CipherMode.CBC, PaddingMode.PKCS7, BlockSize);
        // The size is wanted in bytes here: 256 / 8 gives 32.
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2(password, saltBytes, KeyIterations, HashAlgorithmName.SHA1, KeySize / 8);
        cipher.IV = initialVectorBytes;

        // The delegate runs only now, because the transform takes the mode, padding, key and
        // vector that the cipher holds at this moment.
        using var transform = direction(cipher);
        // The source is read to its end, where the padding is added or removed: 5 bytes encrypt to
        // 16, and 16 to 32. When decrypting, earlier blocks may already be in the target when a
        // bad last block throws.
        using var transformed = new CryptoStream(source, transform, CryptoStreamMode.Read, leaveOpen: true);
        transformed.CopyTo(target);
    }

    private static MemoryStream Wrap(byte[]? data, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(data);
        Guard.Range(data, offset, count);
        return new MemoryStream(data, offset, count, writable: false);
    }

    private static string Checked(string password) =>
        Guard.NotNull(password).Length > 0 ? password : throw new ArgumentException("The password cannot be empty.", nameof(password));

    private static byte[] OfLength(byte[] bytes, int length, string what, string name) =>
        Guard.NotNull(bytes, name).Length == length ? bytes : throw new ArgumentException($"The {what} must be {length} bytes long.", name);
}
