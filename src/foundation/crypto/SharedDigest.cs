using System.Security.Cryptography;

namespace Utils;

/// <summary>One digest object that every thread takes its turn on, and the HMAC of RFC 2104 over it.</summary>
internal sealed class SharedDigest(HashAlgorithm algorithm, int blockSize)
{
    private const byte InnerPad = 0x36, OuterPad = 0x5C;

    private readonly Lock gate = new();

    public byte[] Hash(byte[] buffer) => Hash(buffer, 0, Guard.NotNull(buffer).Length);

    public byte[] Hash(byte[] buffer, int offset, int count)
    {
        Guard.Range(buffer, offset, count);
        return Use(() => algorithm.ComputeHash(buffer, offset, count));
    }

    public byte[] Hash(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        return Use(() => algorithm.ComputeHash(stream));
    }

    public byte[] Hmac(byte[] key, byte[] data) => Hmac(Guard.NotNull(key), data, 0, Guard.NotNull(data).Length);

    public byte[] Hmac(byte[] key, byte[] data, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(key);
        Guard.Range(data, offset, count);

        // Held over all three digests, so that other callers of this algorithm wait for the whole.
        lock (gate)
        {
            if (key.Length > blockSize)
                key = Hash(key);

            var inner = Use(() => HashBehindKey(key, InnerPad, data, offset, count));
            return Use(() => HashBehindKey(key, OuterPad, inner, 0, inner.Length));
        }
    }

    private byte[] HashBehindKey(byte[] key, byte pad, byte[] data, int offset, int count)
    {
        var block = new byte[blockSize];
        for (var i = 0; i < block.Length; i++)
            block[i] = (byte)(key.ElementAtOrDefault(i) ^ pad);

        algorithm.TransformBlock(block, 0, block.Length, null, 0);
        return algorithm.ComputeHash(data, offset, count);
    }

    private byte[] Use(Func<byte[]> compute)
    {
        lock (gate)
        {
            // A stream that failed half-way has left its bytes in the digest.
            algorithm.Initialize();
            return compute();
        }
    }
}
