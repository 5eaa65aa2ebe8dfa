/*
 * Checks the checksum, cipher, digest and hex helpers against results from elsewhere: published
 * values, output of other tools and the framework's own classes. The comparisons with the
 * framework use lengths around the block sizes, where padding and the handling of keys change. A
 * last test sends random bytes through hex and through the cipher and expects them back.
 */
using System.Security.Cryptography;
using CsCheck;
using Utils.Encryption;
using Utils.Internal;

namespace Daduvu.Foundation.Tests;

public class CipherAndDigestTests
{
    [Fact]
    public void Crc32_gives_the_published_check_value_in_every_form()
    {
        var digits = "123456789"u8.ToArray();
        var running = new CRC32();
        // The instance carries its state from one call to the next, so the second result covers
        // all nine digits. Its bytes are those of 0xCBF43926 with the lowest first.
        running.ComputeHash("1234");

        Assert.Equal(Bytes.Hex("26 39 F4 CB"), running.ComputeHash("56789"));
        Assert.Equal(0xCBF43926, CRC.ComputeCRC32("123456789"));
        Assert.Equal(0xCBF43926, CRC.ComputeCRC32([0, .. digits, 0], 1, 9));
        // The stream stands at its end, yet the whole of it counts; decryption, by contrast,
        // begins at the current position of its stream.
        Assert.Equal(0xCBF43926, CRC.ComputeCRC32(new MemoryStream(digits) { Position = 9 }));
        Assert.Equal((0u, 0u), (CRC.ComputeCRC32((byte[]?)null), CRC.ComputeFileCRC32("no such file")));
    }

    [Fact]
    public void Aes_agrees_with_OpenSSL_under_a_key_that_Python_derived()
    {
        var aes = new AES(Bytes.Counting(16), Bytes.Counting(8));
        // Twenty-two bytes of text are padded to two blocks of sixteen, hence thirty-two bytes of
        // secret. The ä in the password makes the result depend on how the password is turned into
        // bytes.
        var (plain, secret) =
            ("The pig wants to play."u8.ToArray(), Bytes.Hex("fc60efd5bd5bd1b30587c22d0d969d5d9597f4e66f4e3392eb5a2879ffc4d055"));

        Assert.Equal(secret, aes.Encrypt("pässword", plain));
        Assert.Equal(plain, aes.Decrypt("pässword", new MemoryStream([9, .. secret]) { Position = 1 }));
        Assert.ThrowsAny<CryptographicException>(() => aes.Decrypt("password", secret));
        Assert.ThrowsAny<CryptographicException>(() => aes.Decrypt("pässword", secret[..^1]));
        Assert.Throws<ArgumentException>("password", () => aes.Encrypt("", plain));
        Assert.Throws<ArgumentException>("iv", () => new AES(new byte[15], new byte[8]));
    }

    [Fact]
    public void Digests_and_hmacs_begin_as_FIPS_180_and_RFCs_2202_and_4231_say()
    {
        const string question = "what do ya want for nothing?";
        var key = "Jefe"u8.ToArray();
        (byte[] Computed, string Published)[] cases =
        [
            (HashUtils.ComputeSHA1("abc"), "a9993e364706816aba3e25717850c26c"),
            (HashUtils.ComputeSHA256("-abc-"u8.ToArray(), 1, 3), "ba7816bf8f01cfea414140de5dae2223"),
            (HashUtils.ComputeSHA384(new MemoryStream("abc"u8.ToArray())), "cb00753f45a35e8bb5a03d699ac65007"),
            (HashUtils.ComputeSHA512("abc"u8.ToArray()), "ddaf35a193617abacc417349ae204131"),
            (HashUtils.ComputeHmacSHA1(key, question), "effcdf6ae5eb2fa2d27416d5f184df9c"),
            (HashUtils.ComputeHmacSHA256(key, question), "5bdcc146bf60754e6a042426089575c7"),
            (HashUtils.ComputeHmacSHA384(key, question), "af45d2e376484031617f78d2b58a6b1b"),
            (HashUtils.ComputeHmacSHA512(key, question), "164b7a7bfcf819e2e395fbe73b56e0a3"),
        ];
        // The published strings hold the first sixteen bytes as thirty-two lowercase digits, so
        // the digests are compared only by their beginning.
        Assert.All(cases, pair => Assert.StartsWith(pair.Published, HexUtils.BytesToHex(pair.Computed)));
    }

    [Fact]
    public void Md5_agrees_with_the_framework_at_the_lengths_where_the_padding_changes()
    {
        Assert.Equal("9e107d9d372bb6826bd81d3542a419d6", HexUtils.BytesToHex(Md5.HashData("The quick brown fox jumps over the lazy dog"u8)));
        // Padding adds at least one marker byte and eight length bytes, in blocks of 64: 55 bytes
        // just fit (55 + 1 + 8 = 64), 56 need a second block, and 119 and 120 repeat this one
        // block later.
        Assert.All([0, 1, 3, 55, 56, 57, 63, 64, 65, 119, 120, 128, 1000], length =>
        {
            var data = Bytes.Noise(length);
            // MD5 is the framework's class and Md5 the one under test; they differ only in case.
            Assert.Equal(MD5.HashData(data), Md5.HashData(data));
        });
    }

    [Fact]
    public void Hmacs_agree_with_the_framework_for_keys_around_the_block_size_on_many_threads() => Parallel.For(0, 140, length =>
    {
        // Keys longer than the block, 64 bytes for SHA-256 and 128 for SHA-512, are hashed first,
        // and the lengths 0 to 139 cross both limits. Running in parallel can expose hash state
        // shared between calls.
        var (key, data) = (Bytes.Noise(length), Bytes.Counting(length));
        Assert.Equal(HMACSHA256.HashData(key, data), HashUtils.ComputeHmacSHA256(key, data));
        Assert.Equal(HMACSHA512.HashData(key, data), HashUtils.ComputeHmacSHA512(key, data));
    });

    [Fact]
    public void Hex_is_read_in_either_case_and_names_its_first_bad_digit()
    {
        Assert.Equal([0x00, 0xAB, 0xFF], HexUtils.HexToBytes("00ABff"));
        Assert.Equal("Invalid hex character: g", Assert.Throws<FormatException>(() => HexUtils.HexToBytes("0gz2")).Message);
        Assert.Throws<ArgumentException>("hex", () => HexUtils.HexToBytes("abc"));
    }

    /// <summary>
    /// Empty passwords are filtered out because Encrypt refuses them, while empty data has to pass.
    /// </summary>
    [Fact]
    public void Hex_and_ciphers_give_back_any_bytes() => Gen.Select(
        Gen.Byte.Array[0, 5000], Gen.Byte.Array[AES.IVSize], Gen.Byte.Array[AES.SaltSize], Growth.Text.Where(word => word.Length > 0), Gen.Bool)
        .Sample((bytes, iv, salt, password, upper) =>
        {
            var hex = HexUtils.BytesToHex(bytes);
            var aes = new AES(iv, salt);

            Assert.Equal(bytes, HexUtils.HexToBytes(upper ? hex.ToUpperInvariant() : hex));
            Assert.Equal(bytes, aes.Decrypt(password, aes.Encrypt(password, bytes)));
        });
}
