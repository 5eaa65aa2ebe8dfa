using System.Security.Cryptography;
using System.Text;

namespace Utils;

/// <summary>Digests and HMACs in one call, from any thread. Texts are hashed as UTF-8 unless an encoding is given.</summary>
public static class HashUtils
{
    private static readonly SharedDigest sha1 = new(SHA1.Create(), blockSize: 64);
    private static readonly SharedDigest sha256 = new(SHA256.Create(), blockSize: 64);
    private static readonly SharedDigest sha384 = new(SHA384.Create(), blockSize: 128);
    private static readonly SharedDigest sha512 = new(SHA512.Create(), blockSize: 128);

    public static byte[] ComputeSHA1(string text, Encoding encoding) => sha1.Hash(Encode(text, encoding));
    public static byte[] ComputeSHA1(string text) => ComputeSHA1(text, Encoding.UTF8);
    public static byte[] ComputeSHA1(byte[] buffer) => sha1.Hash(buffer);
    public static byte[] ComputeSHA1(byte[] buffer, int offset, int count) => sha1.Hash(buffer, offset, count);
    public static byte[] ComputeSHA1(Stream stream) => sha1.Hash(stream);

    public static byte[] ComputeSHA256(string text, Encoding encoding) => sha256.Hash(Encode(text, encoding));
    public static byte[] ComputeSHA256(string text) => ComputeSHA256(text, Encoding.UTF8);
    public static byte[] ComputeSHA256(byte[] buffer) => sha256.Hash(buffer);
    public static byte[] ComputeSHA256(byte[] buffer, int offset, int count) => sha256.Hash(buffer, offset, count);
    public static byte[] ComputeSHA256(Stream stream) => sha256.Hash(stream);

    public static byte[] ComputeSHA384(string text, Encoding encoding) => sha384.Hash(Encode(text, encoding));
    public static byte[] ComputeSHA384(string text) => ComputeSHA384(text, Encoding.UTF8);
    public static byte[] ComputeSHA384(byte[] buffer) => sha384.Hash(buffer);
    public static byte[] ComputeSHA384(byte[] buffer, int offset, int count) => sha384.Hash(buffer, offset, count);
    public static byte[] ComputeSHA384(Stream stream) => sha384.Hash(stream);

    public static byte[] ComputeSHA512(string text, Encoding encoding) => sha512.Hash(Encode(text, encoding));
    public static byte[] ComputeSHA512(string text) => ComputeSHA512(text, Encoding.UTF8);
    public static byte[] ComputeSHA512(byte[] buffer) => sha512.Hash(buffer);
    public static byte[] ComputeSHA512(byte[] buffer, int offset, int count) => sha512.Hash(buffer, offset, count);
    public static byte[] ComputeSHA512(Stream stream) => sha512.Hash(stream);

    public static byte[] ComputeHmacSHA1(byte[] key, string text, Encoding encoding) => sha1.Hmac(Guard.NotNull(key), Encode(text, encoding));
    public static byte[] ComputeHmacSHA1(byte[] key, string text) => ComputeHmacSHA1(key, text, Encoding.UTF8);
    public static byte[] ComputeHmacSHA1(byte[] key, byte[] data) => sha1.Hmac(key, data);
    public static byte[] ComputeHmacSHA1(byte[] key, byte[] data, int offset, int count) => sha1.Hmac(key, data, offset, count);

    public static byte[] ComputeHmacSHA256(byte[] key, string text, Encoding encoding) =>
        sha256.Hmac(Guard.NotNull(key), Encode(text, encoding));
    public static byte[] ComputeHmacSHA256(byte[] key, string text) => ComputeHmacSHA256(key, text, Encoding.UTF8);
    public static byte[] ComputeHmacSHA256(byte[] key, byte[] data) => sha256.Hmac(key, data);
    public static byte[] ComputeHmacSHA256(byte[] key, byte[] data, int offset, int count) => sha256.Hmac(key, data, offset, count);

    public static byte[] ComputeHmacSHA384(byte[] key, string text, Encoding encoding) =>
        sha384.Hmac(Guard.NotNull(key), Encode(text, encoding));
    public static byte[] ComputeHmacSHA384(byte[] key, string text) => ComputeHmacSHA384(key, text, Encoding.UTF8);
    public static byte[] ComputeHmacSHA384(byte[] key, byte[] data) => sha384.Hmac(key, data);
    public static byte[] ComputeHmacSHA384(byte[] key, byte[] data, int offset, int count) => sha384.Hmac(key, data, offset, count);

    public static byte[] ComputeHmacSHA512(byte[] key, string text, Encoding encoding) =>
        sha512.Hmac(Guard.NotNull(key), Encode(text, encoding));
    public static byte[] ComputeHmacSHA512(byte[] key, string text) => ComputeHmacSHA512(key, text, Encoding.UTF8);
    public static byte[] ComputeHmacSHA512(byte[] key, byte[] data) => sha512.Hmac(key, data);
    public static byte[] ComputeHmacSHA512(byte[] key, byte[] data, int offset, int count) => sha512.Hmac(key, data, offset, count);

    private static byte[] Encode(string text, Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Guard.NotNull(encoding).GetBytes(text);
    }
}
