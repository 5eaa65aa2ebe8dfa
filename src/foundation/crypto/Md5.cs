using System.Buffers.Binary;
using System.Numerics;

namespace Utils;

/// <summary>
/// MD5 in managed code, from any thread. The framework's loads the system's cipher library at its first call, which holds up its frame
/// for several milliseconds; a game that only needs the digests of a few short names need not load it at all.
/// </summary>
public static class Md5
{
    public const int HashSizeInBytes = 16;

    private const int BlockSize = 64, LengthSize = 8;

    /// <summary>The left rotations of each round, four to a round.</summary>
    private static readonly int[] Shifts = [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    /// <summary>The integer part of 2³² |sin(i + 1)|, as the standard defines them.</summary>
    private static readonly uint[] Constants = MakeConstants();

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        // The message, a one bit, zeros to 8 bytes short of a whole block, and the message's length in bits.
        var padded = new byte[(data.Length + LengthSize) / BlockSize * BlockSize + BlockSize];
        data.CopyTo(padded);
        padded[data.Length] = 0x80;
        BinaryPrimitives.WriteUInt64LittleEndian(padded.AsSpan(padded.Length - LengthSize), (ulong)data.Length * 8);

        Span<uint> state = [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476];
        Span<uint> words = stackalloc uint[BlockSize / 4];
        for (var block = 0; block < padded.Length; block += BlockSize)
        {
            for (var i = 0; i < words.Length; i++)
                words[i] = BinaryPrimitives.ReadUInt32LittleEndian(padded.AsSpan(block + 4 * i));

            uint a = state[0], b = state[1], c = state[2], d = state[3];
            for (var i = 0; i < BlockSize; i++)
            {
                var round = i / 16;
                var mixed = round switch
                {
                    0 => (b & c) | (~b & d),
                    1 => (d & b) | (~d & c),
                    2 => b ^ c ^ d,
                    _ => c ^ (b | ~d),
                };
                var word = round switch
                {
                    0 => i,
                    1 => (5 * i + 1) % 16,
                    2 => (3 * i + 5) % 16,
                    _ => 7 * i % 16,
                };
                var sum = mixed + a + Constants[i] + words[word];
                (a, d, c) = (d, c, b);
                b += BitOperations.RotateLeft(sum, Shifts[round * 4 + i % 4]);
            }
            (state[0], state[1], state[2], state[3]) = (state[0] + a, state[1] + b, state[2] + c, state[3] + d);
        }

        var digest = new byte[HashSizeInBytes];
        for (var i = 0; i < state.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4 * i), state[i]);
        return digest;
    }

    private static uint[] MakeConstants()
    {
        var constants = new uint[BlockSize];
        for (var i = 0; i < constants.Length; i++)
            constants[i] = (uint)(Math.Abs(Math.Sin(i + 1)) * 4294967296.0);
        return constants;
    }
}
