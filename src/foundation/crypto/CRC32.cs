/*
 * Computes CRC-32 one byte at a time through a table of 256 entries, which instances with the same
 * polynomial share. The static Compute forms borrow an instance from a locked pool, reset it, hash
 * with it and give it back. An instance can also be fed in pieces with HashData and read with
 * HashFinalize. The register carries over between calls, so Initialize must come before an
 * unrelated checksum.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Utils.Internal;

/// <summary>CRC-32 as a hash object. Its own <c>ComputeHash</c> forms carry on one checksum until <see cref="Initialize"/>.</summary>
public sealed class CRC32 : HashAlgorithm
{
    /// <summary>The generator of ISO 3309, bit-reversed.</summary>
    public static readonly uint DefaultPolynomial = 0xEDB88320;

    private const int FirstPoolSize = 10;
    private const int StreamBufferSize = 4096;

    /// <summary>The start of the register, and what it is finished with.</summary>
    private static readonly uint _allOnes = uint.MaxValue;

    /// <summary>
    /// Static fields are set in the order of the text, so this one, the polynomial and the
    /// register's start must stand above the pool, whose filling already runs the constructor.
    /// </summary>
    private static readonly ConcurrentDictionary<uint, uint[]> _crc32TablesCache = new();
    private static readonly Lock _syncObj = new();

    /// <summary>Idle instances of the default polynomial. It grows to the most checksums that ever ran at once.</summary>
    private static readonly Queue<CRC32> _defaultCRC = new(Enumerable.Range(0, FirstPoolSize).Select(_ => new CRC32()));

    private readonly uint[] _crc32Table;
    private uint _crc;

    public CRC32() : this(DefaultPolynomial) { }

    public CRC32(uint polynomial)
    {
        HashSizeValue = 32;
        _crc32Table = _crc32TablesCache.GetOrAdd(polynomial, _buildCRC32Table);
        Initialize();
    }

    public static uint Compute(string asciiString) => Compute(Encoding.ASCII.GetBytes(asciiString));

    public static uint Compute(byte[] buffer) => Compute(buffer, 0, buffer.Length);

    public static uint Compute(byte[] buffer, int offset, int count) => WithPooled(crc => crc.ComputeHash(buffer, offset, count));

    public static uint Compute(Stream inputStream) => WithPooled(crc => crc.ComputeHash(inputStream));

    /// <summary>
    /// The instance may still hold an earlier checksum, so the borrower has to call Initialize
    /// first, as WithPooled does.
    /// </summary>
    public static CRC32 GetDefaultCRC()
    {
        lock (_syncObj)
        {
            if (_defaultCRC.TryDequeue(out var crc))
                return crc;
        }
        return new CRC32();
    }

    public static void ReleaseDefaultCRC(CRC32 crc)
    {
        lock (_syncObj)
            _defaultCRC.Enqueue(crc);
    }

    public static uint ToUInt32(byte[] buffer) => BinaryPrimitives.ReadUInt32LittleEndian(buffer);

    public override void Initialize() => _crc = _allOnes;

    public byte[] ComputeHash(string asciiString) => ComputeHash(Encoding.ASCII.GetBytes(asciiString));

    /// <summary>
    /// Hides the base form, which resets after each hash. Here, hashing "a" and then "b" gives the
    /// checksum of "ab" the second time.
    /// </summary>
    public new byte[] ComputeHash(byte[] buffer) => ComputeHash(buffer, 0, buffer.Length);

    public new byte[] ComputeHash(byte[] buffer, int offset, int count)
    {
        HashCore(buffer, offset, count);
        return HashFinal();
    }

    public new byte[] ComputeHash(Stream inputStream)
    {
        var buffer = new byte[StreamBufferSize];
        while (inputStream.Read(buffer) is > 0 and var count)
            HashCore(buffer, 0, count);
        return HashFinal();
    }

    public void HashData(byte[] buffer, int offset, int count) => HashCore(buffer, offset, count);

    /// <summary>
    /// Leaves the register as it is, so a running checksum can be read and then continued. With no
    /// input, all ones cancel out to 0.
    /// </summary>
    public uint HashFinalize() => _crc ^ _allOnes;

    protected override void HashCore(byte[] buffer, int offset, int count)
    {
        // The register's low byte, mixed with the input byte, picks the entry: for a first byte of
        // 0 that is entry 255, mixed with 0x00FFFFFF.
        for (var i = 0; i < count; i++)
            _crc = _crc32Table[(byte)(_crc ^ buffer[offset + i])] ^ (_crc >> 8);
    }

    protected override byte[] HashFinal()
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, HashFinalize());
        return bytes;
    }

    private static uint WithPooled(Func<CRC32, byte[]> compute)
    {
        var crc = GetDefaultCRC();
        try
        {
            crc.Initialize();
            return ToUInt32(compute(crc));
        }
        finally
        {
            // Runs even when reading a stream throws; the half-used register does not matter,
            // since WithPooled resets it before the next use.
            ReleaseDefaultCRC(crc);
        }
    }

    private static uint[] _buildCRC32Table(uint polynomial)
    {
        var table = new uint[256];
        for (var index = 0u; index < table.Length; index++)
        {
            // Takes the byte low bit first: 128 is halved seven times to 1, and the eighth step
            // turns that into the polynomial itself.
            var entry = index;
            for (var bit = 0; bit < 8; bit++)
                entry = (entry >> 1) ^ ((entry & 1) == 1 ? polynomial : 0);
            table[index] = entry;
        }
        return table;
    }
}
