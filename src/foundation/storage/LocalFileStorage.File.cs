using System.Buffers.Binary;
using System.Text;

namespace Utils.IO;

// The file, little-endian: "NYKV", the version, the entry count, a key and a Record for each entry, then each entry's stored bytes.
public sealed partial class LocalFileStorage
{
    public const int DataVersion = 2;

    /// <summary>Times are stored as milliseconds since this moment.</summary>
    public static readonly DateTime UnixStartDate = DateTime.UnixEpoch;

    private const int VersionWithoutTimes = 1;
    private const int ImageCapacity = 65536;
    private const string CorruptMessage = "The local file storage appears to be corrupt.";

    /// <summary>The first four bytes of every store.</summary>
    public static ReadOnlySpan<byte> HeaderID => "NYKV"u8;

    private FileStream OpenFile()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        return fileStream ??= new FileStream(filePath, FileMode.Open, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
    }

    private void CloseFile()
    {
        fileStream?.Dispose();
        fileStream = null;
    }

    private void ReadTable()
    {
        // Not disposed, which would close the file.
        var reader = new BinaryReader(new BufferedStream(OpenFile()), Encoding.UTF8);
        var header = reader.ReadBytes(HeaderID.Length + sizeof(int));
        if (header.Length < HeaderID.Length + sizeof(int) || !header.StartsWith(HeaderID))
            throw new FormatException("Invalid local file storage format.");

        var dataVersion = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(HeaderID.Length));
        if (dataVersion > DataVersion)
            throw new FormatException("The storage is of a newer version than we support.");

        var count = reader.ReadInt32();
        if (count < 0)
            throw new FormatException(CorruptMessage);
        if (count > 0 && dataVersion < VersionWithoutTimes)
            throw new NotSupportedException($"The data version {dataVersion} for entries is not supported.");

        // Our writer gives each value a block of its own, so the blocks together never hold more than the file. Values that shared
        // one would cost its length each time they were read.
        var (length, held) = (OpenFile().Length, 0L);
        for (var i = 0; i < count; i++)
        {
            var key = ReadKey(reader);
            var record = Record.Read(reader, hasTime: dataVersion > VersionWithoutTimes);
            if ((held += BlockLength(record, length)) > length)
                throw new FormatException(CorruptMessage);
            entries.Add(key, new Entry(this, key, record));
        }
    }

    /// <summary>As much of a block as a file of that length really holds: its record may claim any size.</summary>
    private static long BlockLength(Record record, long fileLength) =>
        record.Offset < 0 ? 0 : Math.Max(0, Math.Min(record.SizeOnDisk, fileLength - record.Offset));

    /// <summary>The framework reports a negative length as an I/O error, which callers would take for a file in use.</summary>
    private string ReadKey(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length < 0)
            throw new FormatException(CorruptMessage);

        var bytes = reader.ReadBytes((int)Math.Min(length, OpenFile().Length));
        return bytes.Length == length ? Encoding.UTF8.GetString(bytes) : throw new EndOfStreamException();
    }

    /// <summary>The image is whole before the file is touched, and no entry changes before the file is written.</summary>
    private void WriteFile()
    {
        using var image = new MemoryStream(ImageCapacity);
        using var writer = new BinaryWriter(image, Encoding.UTF8);

        // The table's length depends only on the keys, so a first one keeps the place of the real one.
        var records = new Record[entries.Count];
        WriteTable(writer, records);
        var isCurrent = new bool[entries.Count];
        for (var i = 0; i < entries.Count; i++)
            isCurrent[i] = entries.GetAt(i).Value.WriteBlock(image, out records[i]);
        image.Position = 0;
        WriteTable(writer, records);

        // Windows does not replace a file that is open. If this fails, the next read opens the old one again.
        CloseFile();
        SafeFile.Replace(filePath, image.GetBuffer().AsSpan(0, (int)image.Length));

        for (var i = 0; i < entries.Count; i++)
            entries.GetAt(i).Value.MarkSaved(records[i], isCurrent[i]);
        isModified = entries.Values.Any(entry => entry.HasUnsavedChange);
        OpenFile();
    }

    private void WriteTable(BinaryWriter writer, Record[] records)
    {
        writer.Write(HeaderID);
        writer.Write(DataVersion);
        writer.Write(entries.Count);
        foreach (var (key, record) in entries.Keys.Zip(records))
        {
            writer.Write(key);
            record.Write(writer);
        }
    }

    private byte[] ReadBlock(Record record)
    {
        var file = OpenFile();
        var block = new byte[BlockLength(record, file.Length)];
        if (block.Length > 0)
        {
            file.Position = record.Offset;
            file.ReadExactly(block);
        }
        return block;
    }

    /// <summary>What the file's table says of an entry. The size and the CRC are those of the plain value.</summary>
    internal readonly record struct Record(DateTime Modified, int Size, int SizeOnDisk, uint Crc, long Offset, Entry.Flags Flags)
    {
        private const int Nowhere = -1;

        public static Record Unwritten(bool secure) =>
            new(default, 0, Nowhere, 0, Nowhere, secure ? Entry.Flags.Secured : Entry.Flags.None);

        public static Record Read(BinaryReader reader, bool hasTime) => new(
            hasTime ? UnixStartDate.AddMilliseconds(reader.ReadUInt64()) : new DateTime(0, DateTimeKind.Utc),
            reader.ReadInt32(), reader.ReadInt32(), reader.ReadUInt32(), reader.ReadInt64(), (Entry.Flags)reader.ReadByte());

        public void Write(BinaryWriter writer)
        {
            // The field is unsigned, so an earlier time is stored as the start of 1970.
            writer.Write((ulong)Math.Max(0, (Modified - UnixStartDate).Ticks / TimeSpan.TicksPerMillisecond));
            writer.Write(Size);
            writer.Write(SizeOnDisk);
            writer.Write(Crc);
            writer.Write(Offset);
            writer.Write((byte)Flags);
        }
    }
}
