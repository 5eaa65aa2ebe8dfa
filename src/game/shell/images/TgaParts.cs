using System.Globalization;
using System.Text;

namespace Daduvu.Game;

/// <summary>The start of a TGA file, with its colour map.</summary>
public sealed record TgaHeader(
    byte ImageIDLength, byte ColorMapType, byte ImageType, short ColorMapFirstEntryIndex, short ColorMapLength, byte ColorMapEntrySize,
    short XOrigin, short YOrigin, short Width, short Height, byte PixelDepth, byte ImageDescriptor)
{
    private const int Size = 18;

    public string ImageIDValue { get; private init; } = "";
    public IReadOnlyList<Color> ColorMap { get; private init; } = [];
    public int AttributeBits => ImageDescriptor & 0x0F;
    public bool StartsAtRight => (ImageDescriptor & 0x10) != 0;
    public bool StartsAtTop => (ImageDescriptor & 0x20) != 0;
    public bool IsRunLengthEncoded => ImageType is 9 or 10 or 11;
    public int BytesPerPixel => PixelDepth / 8;
    public int ImageDataOffset => Size + ImageIDLength + BytesPerEntry * ColorMapLength;

    private int BytesPerEntry => ColorMapEntrySize is 15 or 16 or 24 or 32 ? (ColorMapEntrySize + 1) / 8 : 0;

    internal static TgaHeader Read(BinaryReader reader)
    {
        var header = new TgaHeader(
            reader.At(0).ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadByte(),
            reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadByte(), reader.ReadByte());
        var isMapped = header.ImageType is 1 or 9;
        var fault = header.PixelDepth is not (8 or 16 or 24 or 32) ? "TGA image only supports 8, 16, 24, or 32 bit pixel depths."
            : isMapped && header.ColorMapType != 1 ? "Image Type requires a Color Map and there was not a Color Map included in the file."
            : isMapped && header.ColorMapLength <= 0 ? "Image Type requires a Color Map and Color Map Length is zero."
            : isMapped && header.BytesPerEntry == 0 ? "TGA image only supports ColorMap Entry Sizes of 15, 16, 24 or 32 bits."
            : null;
        return fault is not null ? throw new InvalidDataException(fault) : header with
        {
            ImageIDValue = reader.Text(header.ImageIDLength),
            ColorMap = [.. Enumerable.Range(0,
                isMapped ? header.ColorMapLength : 0).Select(_ => TgaReading.ColorOf(reader.Take(header.BytesPerEntry)))],
        };
    }
}

/// <summary>The end of a TGA file of version 2.</summary>
public sealed record TgaFooter(int ExtensionAreaOffset, int DeveloperDirectoryOffset, string Signature, string ReservedCharacter)
{
    private const int Size = 26, SignatureLength = 16;

    /// <summary>Null for a file without one.</summary>
    internal static TgaFooter? Read(BinaryReader reader)
    {
        var start = reader.BaseStream.Length - Size;
        var footer = start < 0 ? null : new TgaFooter(reader.At(start).ReadInt32(), reader.ReadInt32(), reader.Text(SignatureLength), reader.Text(1));
        return footer?.Signature == "TRUEVISION-XFILE" ? footer : null;
    }
}

/// <summary>What a TGA file of version 2 may tell about itself.</summary>
public sealed record TgaExtensionArea(
    short ExtensionSize, string AuthorName, string AuthorComments, DateTime DateTimeStamp, string JobName, TimeSpan JobTime, string SoftwareID,
    string SoftwareVersion, Color KeyColor, short PixelAspectRatioNumerator, short PixelAspectRatioDenominator, short GammaNumerator,
    short GammaDenominator, int ColorCorrectionOffset, int PostageStampOffset, int ScanLineOffset, byte AttributesType)
{
    private const int NameLength = 41, CommentsLength = 324, CorrectionEntries = 256;

    public IReadOnlyList<int> ScanLineTable { get; private init; } = [];
    public IReadOnlyList<Color> ColorCorrectionTable { get; private init; } = [];
    public float PixelAspectRatio => PixelAspectRatioDenominator > 0 ? (float)PixelAspectRatioNumerator / PixelAspectRatioDenominator : 0;
    public float GammaRatio => GammaDenominator > 0 ? MathF.Round((float)GammaNumerator / GammaDenominator, 1) : 1;

    internal static TgaExtensionArea Read(BinaryReader reader, int rows)
    {
        var area = new TgaExtensionArea(
            reader.ReadInt16(), reader.Text(NameLength), reader.Text(CommentsLength), ReadStamp(reader), reader.Text(NameLength),
            new TimeSpan(reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16()), reader.Text(NameLength),
            (reader.ReadInt16() / 100f).ToString("F2", CultureInfo.InvariantCulture) + reader.Text(1), TgaReading.ColorOf(reader.Take(4)),
            reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(),
                reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadByte());

        List<T> Table<T>(int offset, int count, Func<T> entry)
        {
            reader.At(Math.Max(offset, 0));
            return [.. Enumerable.Range(0, offset > 0 ? Math.Max(count, 0) : 0).Select(_ => entry())];
        }

        return area with
        {
            ScanLineTable = Table(area.ScanLineOffset, rows, reader.ReadInt32),
            ColorCorrectionTable = Table(area.ColorCorrectionOffset, CorrectionEntries,
                () => TgaReading.ColorOf([.. Enumerable.Range(0, 4).Select(_ => checked((byte)reader.ReadInt16()))])),
        };
    }

    /// <summary>The present, when the file's is no date.</summary>
    private static DateTime ReadStamp(BinaryReader reader)
    {
        var text = $"{reader.ReadInt16()}/{reader.ReadInt16()}/{reader.ReadInt16():D4} {reader.ReadInt16()}:{reader.ReadInt16()}:{reader.ReadInt16()}";
        return DateTime.TryParseExact(text, "M/d/yyyy H:m:s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamp)
            ? stamp
            : DateTime.Now;
    }
}

/// <summary>Reads that stay inside the file.</summary>
internal static class TgaReading
{
    public static BinaryReader At(this BinaryReader reader, long offset)
    {
        reader.BaseStream.Position = offset >= 0 && offset <= reader.BaseStream.Length ? offset : throw new EndOfStreamException();
        return reader;
    }

    public static byte[] Take(this BinaryReader reader, int count) =>
        reader.ReadBytes(count) is var bytes && bytes.Length == count ? bytes : throw new EndOfStreamException();

    public static string Text(this BinaryReader reader, int length) => Encoding.ASCII.GetString(reader.Take(length)).TrimEnd('\0');

    /// <summary>Blue, green, red and perhaps alpha: a byte for each, or five bits for each and one for alpha.</summary>
    public static Color ColorOf(ReadOnlySpan<byte> pixel) => pixel is [var low, var high]
        ? Color.FromBytes((byte)(high << 1 & 0xF8), (byte)((high << 6 | low >> 2) & 0xF8), (byte)(low << 3), (byte)(high >= 0x80 ? 255 : 0))
        : Color.FromBytes(pixel[2], pixel[1], pixel[0], pixel.Length > 3 ? pixel[3] : byte.MaxValue);
}
