using System.IO.Compression;
using System.Text;

namespace NyroStore;

/// <summary>An entry of the file's table: what the file knows of a cell without reading its block.</summary>
internal readonly record struct CellEntry(string Name, uint Crc, DateTime Date, int StoredSize, int RawSize);

/// <summary>A cell as the file holds it, with its data when that was asked for. The CRC tells versions apart; it does not check the data.</summary>
internal sealed record StoredCell(CellEntry Entry, byte[]? Data);

/// <summary>The file's format: a header, a table of entries, then a block for each entry, deflated when that is shorter.</summary>
internal static class CellFile
{
    public const uint FileVersion = 0;
    private const int SmallestEntry = 21;

    /// <summary>Deflate cannot shrink anything by more than this.</summary>
    private const long BestRatio = 1032;

    public static ReadOnlySpan<byte> HeaderID => "LSF\0"u8;

    public static byte[] Write(IReadOnlyList<StoredCell> cells)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(HeaderID);
        writer.Write(FileVersion);
        writer.Write(cells.Count);
        var blocks = cells.Select(cell => Pack(cell.Data!)).ToList();
        foreach (var (cell, block) in cells.Zip(blocks))
        {
            writer.Write(cell.Entry.Name);
            writer.Write(cell.Entry.Crc);
            writer.Write(cell.Entry.Date.Ticks);
            writer.Write(block.Length);
            writer.Write(cell.Data!.Length);
        }
        blocks.ForEach(writer.Write);
        return file.ToArray();
    }

    /// <summary>Reads the table, then only the blocks that <paramref name="wanted"/> asks for, and passes over the rest.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole file of a version that we can read.</exception>
    public static List<StoredCell> Read(byte[] file, Func<CellEntry, bool> wanted)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        try
        {
            var count = ReadHeader(reader);
            // Our writer never gives a negative count, so one is damage, and the cells behind it are worth keeping aside.
            if (count < 0 || count > file.Length / SmallestEntry)
                throw new EndOfStreamException();

            var entries = Enumerable.Range(0, count).Select(_ => ReadEntry(reader)).ToList();
            if (entries.Sum(entry => (long)entry.RawSize) > StorageBase.MaxStoreSize)
                throw new EndOfStreamException();

            // A name that comes twice is read both times, as which of the two wins depends on the first.
            var named = new HashSet<string>();
            var reading = entries.ConvertAll(entry => !named.Add(entry.Name.ToLowerInvariant()) || wanted(entry));
            return [.. entries.Zip(reading, (entry, read) => new StoredCell(entry, ReadBlock(reader, entry, read)))];
        }
        catch (Exception exception) when (exception is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException("Stream ended before file reading was finished.", exception);
        }
    }

    private static int ReadHeader(BinaryReader reader)
    {
        var id = reader.ReadBytes(HeaderID.Length);
        if (!HeaderID.SequenceEqual(id))
            throw new InvalidDataException("Invalid header ID in local storage file. Found: " + Encoding.UTF8.GetString(id));

        var version = reader.ReadUInt32();
        return version <= FileVersion
            ? reader.ReadInt32()
            : throw new InvalidDataException($"Unsupported file version for local storage file. Found: {version} Expected: {FileVersion}");
    }

    private static CellEntry ReadEntry(BinaryReader reader)
    {
        var (name, crc, ticks, stored, raw) = (reader.ReadString(), reader.ReadUInt32(), reader.ReadInt64(), reader.ReadInt32(), reader.ReadInt32());
        if (stored < 0 || raw < 0 || raw > StorageBase.MaxCellSize || raw > stored * BestRatio)
            throw new EndOfStreamException();
        return new CellEntry(name, crc, new DateTime(ticks, DateTimeKind.Utc), stored, raw);
    }

    private static byte[]? ReadBlock(BinaryReader reader, CellEntry entry, bool read)
    {
        var stream = reader.BaseStream;
        if (entry.StoredSize > stream.Length - stream.Position)
            throw new EndOfStreamException();
        if (!read)
        {
            stream.Seek(entry.StoredSize, SeekOrigin.Current);
            return null;
        }

        var block = reader.ReadBytes(entry.StoredSize);
        return entry.StoredSize < entry.RawSize ? Inflate(block, entry.RawSize) : block;
    }

    /// <summary>
    /// The claimed size is never more than a cell can hold, nor than its block can give, so it may be allocated before the data proves
    /// it. The inflater reads into it directly: a buffer of its own for each block would cost more than a small block can give.
    /// </summary>
    private static byte[] Inflate(byte[] block, int rawSize)
    {
        using var inflater = new DeflateStream(new MemoryStream(block), CompressionMode.Decompress);
        var data = new byte[rawSize];
        inflater.ReadExactly(data);
        return inflater.ReadByte() < 0 ? data : throw new EndOfStreamException();
    }

    private static byte[] Pack(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var deflater = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflater.Write(data);
        return packed.Length < data.Length ? packed.ToArray() : data;
    }
}
