using System.Security.Cryptography;
using Utils.IO.Compression;

namespace Utils.IO;

// From a value to its stored bytes, and back.
public sealed partial class LocalFileStorage
{
    /// <summary>The smallest value, in bytes, that is worth trying to compress.</summary>
    public const int MinDataCompress = 100;

    /// <summary>The setting whose word begins every entry's password. Files written under one word cannot be read under another.</summary>
    public const string PasswordWordSetting = "STORAGE_PASSWORD_WORD";

    private const string DefaultPasswordWord = "daduvu";

    private readonly string passwordWord = Runtime.Setup.Settings.GetValueOrDefault(PasswordWordSetting, DefaultPasswordWord);

    public sealed partial class Entry
    {
        private string EncryptionKey => FormattableString.Invariant($"{storage.passwordWord}:{Key}:{CRC}:{Size}");

        /// <summary>Appends the value to the image and gives true; where that fails, it appends what the file held before.</summary>
        internal bool WriteBlock(Stream image, out Record record)
        {
            var block = Encode(out var flags);
            if (block is not null)
            {
                record = new Record(LastModifiedUtc, Size, block.Length, CRC, image.Position, flags);
                image.Write(block);
                return true;
            }

            record = stored with { Modified = LastModifiedUtc, Size = Size, Crc = CRC };
            if (IsOnDisk)
            {
                block = storage.ReadBlock(stored);
                record = stored with { Offset = image.Position, SizeOnDisk = block.Length };
                image.Write(block);
            }
            return false;
        }

        private byte[]? Encode(out Flags flags)
        {
            flags = IsLocalSecured ? Flags.Secured : Flags.None;
            var bytes = Data ?? Load(storage.ValidateDuringLoad, logFailure: true);
            if (bytes is null)
            {
                Fail("read during writing. No data stored in memory.");
                return Fail("write. No data stored in memory.");
            }

            if (bytes.Length >= MinDataCompress && Pack(bytes) is { } packed)
                (bytes, flags) = (packed, flags | Flags.Compressed);
            if (bytes.Length == 0 || !IsLocalSecured)
                return bytes;
            return storage.encryption?.Encrypt(EncryptionKey, bytes) ?? Fail("secure. The encryption has not yet been set up.");
        }

        /// <summary>
        /// The deflated value when that is shorter. Its bytes are not presized to the value's length: a long value that packs well
        /// gives a small fraction of it, and every save packs every value again.
        /// </summary>
        private static byte[]? Pack(byte[] bytes)
        {
            using var packed = new MemoryStream();
            Deflate.Compress(bytes, packed);
            return packed.Length < bytes.Length ? packed.ToArray() : null;
        }

        private byte[]? Load(bool validate, bool logFailure)
        {
            try
            {
                return Decode(validate);
            }
            catch (InvalidDataException failure)
            {
                return logFailure ? Fail(failure.Message) : null;
            }
            catch (CryptographicException failure)
            {
                if (logFailure)
                    Logging.LogException(failure);
                return null;
            }
        }

        /// <summary>The message of an <see cref="InvalidDataException"/> completes the words "failed to".</summary>
        private byte[] Decode(bool validate)
        {
            if (!IsOnDisk)
                throw new InvalidDataException("read. The offset is invalid.");

            var bytes = storage.ReadBlock(stored);
            if (bytes.Length != SizeOnDisk)
                throw new InvalidDataException($"read. Not enough bytes. Read {bytes.Length} bytes, but expected {SizeOnDisk}.");

            if (bytes.Length > 0 && IsSecured)
                bytes = Decrypt(bytes);
            if (bytes.Length > 0 && IsCompressed)
                bytes = Inflate(bytes) ?? throw new InvalidDataException("decompress.");

            if (validate && Utils.CRC.ComputeCRC32(bytes) is var crc && crc != CRC)
                throw new InvalidDataException($"read. CRC mismatch. Calculated CRC was {crc}, but expected CRC is {CRC}.");
            if (bytes.Length != Size)
                throw new InvalidDataException($"read. Size mismatch. Read size was {bytes.Length}, but expected size is {Size}.");
            return bytes;
        }

        private byte[] Decrypt(byte[] secured) => storage.encryption?.Decrypt(EncryptionKey, secured)
            ?? throw new InvalidDataException("unsecure. The encryption has not yet been set up.");

        /// <summary>
        /// The recorded size is a limit, and is allocated only as far as the packed bytes could ever fill it, so that a short block
        /// that claims much costs no more than the most that it could give.
        /// </summary>
        private byte[]? Inflate(byte[] packed)
        {
            try
            {
                using var inflater = Deflate.CreateDecompressionStream(new MemoryStream(packed));
                var bytes = new byte[Math.Max(0, Math.Min(Size, (long)packed.Length * Deflate.BestRatio))];
                var count = inflater.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
                if (count == bytes.Length && inflater.ReadByte() >= 0)
                    return null;
                return count == bytes.Length ? bytes : bytes[..count];
            }
            catch (InvalidDataException)
            {
                return null;
            }
        }

        private byte[]? Fail(string what)
        {
            Logging.LogError($"[LocalFileStorage] Entry [{Key}] failed to {what}");
            return null;
        }
    }
}
