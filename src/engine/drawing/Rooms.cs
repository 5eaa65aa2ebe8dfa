using System.Buffers;

namespace Daduvu.Engine;

/// <summary>
/// Room lent for a moment, on any thread: to paint a picture in, and to send pictures and meshes to the graphics card. Unlike the
/// framework's shared pool, which keeps what it is given on each thread and lets it go only after a minute unused, this forgets all
/// that it keeps at each compaction of the scenes, so that the one after a place is built gathers the large rooms of building. A
/// figure that moves lends its rooms again in the next frame, and those are kept from then on.
/// </summary>
public static class Rooms
{
    /// <summary>
    /// Bytes of the largest room that is kept: a picture of 512 by 512 pixels in four floats each. The pictures that come and go are
    /// this small; a larger one, such as the title, is painted once, and the pool would only keep its room.
    /// </summary>
    private const int MostKeptBytes = 512 * 512 * 4 * sizeof(float);

    /// <summary>
    /// Rooms of one size that are kept: as many as may be lent at once, by the main thread and by one that paints ahead. Any more given
    /// back are left to the collector.
    /// </summary>
    private const int KeptOfOneSize = 4;

    private static ArrayPool<byte> pool = NewPool();

    /// <summary>At least <paramref name="bytes"/> long, and holding whatever was written in it last. A larger room than is kept is new.</summary>
    public static byte[] Lend(int bytes) => Volatile.Read(ref pool).Rent(bytes);

    public static void GiveBack(byte[] room) => Volatile.Read(ref pool).Return(room);

    /// <summary>A room lent at the time is kept again when it is given back.</summary>
    internal static void Forget() => Volatile.Write(ref pool, NewPool());

    private static ArrayPool<byte> NewPool() => ArrayPool<byte>.Create(MostKeptBytes, KeptOfOneSize);
}
