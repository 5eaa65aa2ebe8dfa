using System.IO.Compression;
using System.Text;

namespace NyroStore;

/// <summary>A cell as the file holds it. The CRC tells versions apart; it does not check the data.</summary>
internal sealed record StoredCell(string Name, uint Crc, DateTime Date, byte[] Data);

/// <summary>The file's format: a header, a table of entries, then a block for each entry, deflated when that is shorter.</summary>
internal static class CellFile
{
    private const uint FileVersion = 0;
    private const int SmallestEntry = 21;

    /// <summary>Deflate cannot shrink anything by more than this.</summary>
    private const long BestRatio = 1032;

    private static ReadOnlySpan<byte> HeaderID => "LSF\0"u8;

    public static byte[] Write(IReadOnlyList<StoredCell> cells)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(HeaderID);
        writer.Write(FileVersion);
        writer.Write(cells.Count);
        var blocks = cells.Select(cell => Pack(cell.Data)).ToList();
        foreach (var (cell, block) in cells.Zip(blocks))
        {
            writer.Write(cell.Name);
            writer.Write(cell.Crc);
            writer.Write(cell.Date.Ticks);
            writer.Write(block.Length);
            writer.Write(cell.Data.Length);
        }
        blocks.ForEach(writer.Write);
        return file.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole file of a version that we can read.</exception>
    public static List<StoredCell> Read(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        try
        {
            var count = ReadHeader(reader);
            if (count < 0 || count > file.Length / SmallestEntry)
                throw new EndOfStreamException();

            var entries = Enumerable.Range(0, count)
                .Select(_ => (Name: reader.ReadString(), Crc: reader.ReadUInt32(),
                    Ticks: reader.ReadInt64(), Stored: reader.ReadInt32(), Raw: reader.ReadInt32()))
                .ToList();
            return entries.ConvertAll(entry =>
                new StoredCell(entry.Name, entry.Crc, new DateTime(entry.Ticks, DateTimeKind.Utc), ReadBlock(reader, entry.Stored, entry.Raw)));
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
            throw new InvalidDataException("Invalid header ID in local storage file. Found: "
                + string.Concat(Encoding.UTF8.GetString(id).Where(c => !char.IsControl(c))));

        var version = reader.ReadUInt32();
        return version <= FileVersion
            ? reader.ReadInt32()
            : throw new InvalidDataException($"Unsupported file version for local storage file. Found: {version} Expected: {FileVersion}");
    }

    private static byte[] ReadBlock(BinaryReader reader, int storedSize, int rawSize)
    {
        if (storedSize > reader.BaseStream.Length - reader.BaseStream.Position || rawSize < 0 || rawSize > storedSize * BestRatio)
            throw new EndOfStreamException();

        var block = reader.ReadBytes(storedSize);
        if (storedSize >= rawSize)
            return block;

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
