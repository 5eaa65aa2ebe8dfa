/*
 * Parses the header, footer and extension area of a TGA file into records, from which TgaImage
 * learns where the pixels lie and how to decode them. TgaImage reads the footer first, as its
 * offset leads to the extension area, then the header, and last the extension area. The readers
 * share one BinaryReader and its position: At moves it, and each read moves it on, so the order of
 * the reads is the layout of the file. Data that ends too early raises EndOfStreamException
 * instead of giving short values.
 */
using System.Globalization;
using System.Text;

namespace Daduvu.Game;

/// <summary>Sizes and the signature of the TGA format, in bytes and entries.</summary>
public static class TgaConstants
{
    /// <summary>
    /// The footer's 26 bytes are two offsets of 4, the signature of 16, the reserved character and
    /// one closing byte. The signature therefore starts 16 + 1 + 1 = 18 bytes before the end.
    /// </summary>
    public const int HeaderByteLength = 18, FooterByteLength = 26, FooterSignatureOffsetFromEnd = 18, FooterSignatureByteLength = 16;
    public const int FooterReservedCharByteLength = 1, AuthorNameByteLength = 41, AuthorCommentsByteLength = 324, JobNameByteLength = 41;
    public const int SoftwareIDByteLength = 41, SoftwareVersionLetterByteLength = 1, ColorCorrectionTableValueLength = 256;
    public const string TruevisionXFileSignature = "TRUEVISION-XFILE";
}

public enum ColorMapType : byte { NO_COLOR_MAP = 0, COLOR_MAP_INCLUDED = 1 }

/// <summary>Any other value is read as uncompressed data.</summary>
public enum ImageType : byte
{
    /// <summary>
    /// A run-length encoded kind is its uncompressed kind plus 8: 2 and 10 are both true colour.
    /// </summary>
    NO_IMAGE_DATA = 0, UNCOMPRESSED_COLOR_MAPPED = 1, UNCOMPRESSED_TRUE_COLOR = 2, UNCOMPRESSED_BLACK_AND_WHITE = 3,
    RUN_LENGTH_ENCODED_COLOR_MAPPED = 9, RUN_LENGTH_ENCODED_TRUE_COLOR = 10, RUN_LENGTH_ENCODED_BLACK_AND_WHITE = 11,
}

/// <summary>Whether the first row is the bottom one or the top one.</summary>
public enum VerticalTransferOrder { UNKNOWN = -1, BOTTOM = 0, TOP = 1 }

/// <summary>Whether a row's pixels run from the left or from the right.</summary>
public enum HorizontalTransferOrder { UNKNOWN = -1, RIGHT = 0, LEFT = 1 }

/// <summary>The start of a TGA file, with its colour map.</summary>
public sealed record TgaHeader(
    byte ImageIDLength, ColorMapType ColorMapType, ImageType ImageType, short ColorMapFirstEntryIndex, short ColorMapLength, byte ColorMapEntrySize,
    short XOrigin, short YOrigin, short Width, short Height, byte PixelDepth, byte ImageDescriptor)
{
    /// <summary>The header of a reader that has read nothing.</summary>
    public static readonly TgaHeader Empty = new(0, default, default, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>
    /// Zero bits in the descriptor are a real order, bottom row first and left to right, so only
    /// this flag lets the empty header answer UNKNOWN.
    /// </summary>
    private bool isRead;

    public string ImageIDValue { get; private init; } = "";
    public IReadOnlyList<Color> ColorMap { get; private init; } = [];
    public int AttributeBits => Utilities.GetBits(ImageDescriptor, 0, 4);
    public HorizontalTransferOrder HorizontalTransferOrder => isRead ? (HorizontalTransferOrder)Utilities.GetBits(ImageDescriptor, 4, 1) : HorizontalTransferOrder.UNKNOWN;
    public VerticalTransferOrder VerticalTransferOrder => isRead ? (VerticalTransferOrder)Utilities.GetBits(ImageDescriptor, 5, 1) : VerticalTransferOrder.UNKNOWN;
    /// <summary>
    /// The order's names tell where a row runs to, so LEFT means that it starts at the right. A
    /// descriptor of 0x20 has bit 5 set and bit 4 clear: top row first, starting at the left.
    /// </summary>
    public bool StartsAtRight => HorizontalTransferOrder == HorizontalTransferOrder.LEFT;
    public bool StartsAtTop => VerticalTransferOrder == VerticalTransferOrder.TOP;
    public bool IsRunLengthEncoded => ImageType is ImageType.RUN_LENGTH_ENCODED_COLOR_MAPPED or ImageType.RUN_LENGTH_ENCODED_TRUE_COLOR
        or ImageType.RUN_LENGTH_ENCODED_BLACK_AND_WHITE;
    public int BytesPerPixel => PixelDepth / 8;
    /// <summary>
    /// The map's bytes are skipped for every image type, even where Read does not load the map. An
    /// ID of 10 bytes and 256 entries of 24 bits give 18 + 10 + 3 * 256 = 796.
    /// </summary>
    public int ImageDataOffset => TgaConstants.HeaderByteLength + ImageIDLength + BytesPerEntry * ColorMapLength;

    /// <summary>
    /// Rounds 15 bits up to 2 bytes, as for 16. An unsupported size gives 0, which Read reports as
    /// a fault if the image needs the map.
    /// </summary>
    private int BytesPerEntry => ColorMapEntrySize is 15 or 16 or 24 or 32 ? (ColorMapEntrySize + 1) / 8 : 0;

    internal static TgaHeader Read(BinaryReader reader)
    {
        // Arguments are evaluated from left to right, so their order must stay that of the 18
        // bytes in the file. At(0) is needed because reading the footer leaves the reader near the
        // end.
        var header = new TgaHeader(
            reader.At(0).ReadByte(), (ColorMapType)reader.ReadByte(), (ImageType)reader.ReadByte(), reader.ReadInt16(), reader.ReadInt16(),
            reader.ReadByte(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadByte(), reader.ReadByte())
        {
            isRead = true,
        };
        // BytesPerPixel and ColorOf rely on whole bytes, so a depth of 15 is refused here,
        // although a colour map entry may have it.
        if (header.PixelDepth is not (8 or 16 or 24 or 32))
            throw new InvalidDataException("TGA image only supports 8, 16, 24, or 32 bit pixel depths.");

        // The ID lies between the fixed header and the colour map, so reading it also brings the
        // reader to the first entry.
        header = header with { ImageIDValue = reader.Text(header.ImageIDLength) };
        if (header.ImageType is not (ImageType.UNCOMPRESSED_COLOR_MAPPED or ImageType.RUN_LENGTH_ENCODED_COLOR_MAPPED))
            return header;

        var fault = header.ColorMapType != ColorMapType.COLOR_MAP_INCLUDED
            ? "Image Type requires a Color Map and there was not a Color Map included in the file."
            : header.ColorMapLength <= 0 ? "Image Type requires a Color Map and Color Map Length is zero."
            : header.BytesPerEntry == 0 ? "TGA image only supports ColorMap Entry Sizes of 15, 16, 24 or 32 bits."
            : null;
        // The list is filled at once, so the entries are read here and in file order, not when
        // somebody first looks at the map.
        return fault is not null ? throw new InvalidDataException(fault) : header with
        {
            ColorMap = [.. Enumerable.Range(0, header.ColorMapLength).Select(_ => TgaReading.ColorOf(reader.Take(header.BytesPerEntry)))],
        };
    }
}

/// <summary>The end of a TGA file of version 2.</summary>
public sealed record TgaFooter(int ExtensionAreaOffset, int DeveloperDirectoryOffset, string Signature, string ReservedCharacter)
{
    /// <summary>The footer of a file that has none.</summary>
    public static readonly TgaFooter Empty = new(0, 0, "", "");

    /// <summary>Null for a file without one.</summary>
    internal static TgaFooter? Read(BinaryReader reader)
    {
        // A file of fewer than 18 bytes makes the offset negative, and At throws rather than
        // letting this return null.
        var end = reader.BaseStream.Length;
        if (reader.At(end - TgaConstants.FooterSignatureOffsetFromEnd).Text(TgaConstants.FooterSignatureByteLength) != TgaConstants.TruevisionXFileSignature)
            return null;

        // Goes back to the footer's start, 8 bytes before the signature, for the two offsets, and
        // then reads the signature again on the way to the reserved character.
        return new TgaFooter(reader.At(end - TgaConstants.FooterByteLength).ReadInt32(), reader.ReadInt32(),
            reader.Text(TgaConstants.FooterSignatureByteLength), reader.Text(TgaConstants.FooterReservedCharByteLength));
    }
}

/// <summary>What a TGA file of version 2 may tell about itself.</summary>
public sealed record TgaExtensionArea(
    short ExtensionSize, string AuthorName, string AuthorComments, DateTime DateTimeStamp, string JobName, TimeSpan JobTime, string SoftwareID,
    string SoftwareVersion, Color KeyColor, short PixelAspectRatioNumerator, short PixelAspectRatioDenominator, short GammaNumerator,
    short GammaDenominator, int ColorCorrectionOffset, int PostageStampOffset, int ScanLineOffset, byte AttributesType)
{
    public IReadOnlyList<int> ScanLineTable { get; private init; } = [];
    public IReadOnlyList<Color> ColorCorrectionTable { get; private init; } = [];
    public float PixelAspectRatio => PixelAspectRatioDenominator > 0 ? (float)PixelAspectRatioNumerator / PixelAspectRatioDenominator : 0;
    /// <summary>
    /// Rounded to one decimal, so 22 over 10 gives 2.2. Without a usable denominator the ratio is
    /// 1, while the pixel aspect ratio falls back to 0.
    /// </summary>
    public float GammaRatio => GammaDenominator > 0 ? MathF.Round((float)GammaNumerator / GammaDenominator, 1) : 1;

    /// <summary>The extension area of a file that has none.</summary>
    public static TgaExtensionArea Empty(DateTime createdAt) =>
        new(0, "", "", createdAt, "", TimeSpan.Zero, "", "", default, 0, 0, 0, 0, 0, 0, 0, 0);

    /// <summary>
    /// Expects the reader at the area's first byte. The rows are the image's height, since the scan
    /// line table has one offset for each.
    /// </summary>
    internal static TgaExtensionArea Read(BinaryReader reader, int rows, DateTime createdAt)
    {
        // The order of the arguments is again the file's, 495 bytes in all. The version is stored
        // as hundredths and a letter: 117 and b become "1.17b".
        var area = new TgaExtensionArea(
            reader.ReadInt16(), reader.Text(TgaConstants.AuthorNameByteLength), reader.Text(TgaConstants.AuthorCommentsByteLength),
            ReadStamp(reader, createdAt), reader.Text(TgaConstants.JobNameByteLength),
            new TimeSpan(reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16()), reader.Text(TgaConstants.SoftwareIDByteLength),
            (reader.ReadInt16() / 100f).ToString("F2", CultureInfo.InvariantCulture) + reader.Text(TgaConstants.SoftwareVersionLetterByteLength), TgaReading.ColorOf(reader.Take(4)),
            reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16(),
                reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadByte());

        // An offset of zero or less means that there is no table: the count becomes 0 and nothing
        // is read. Each table is read to its end before the next one moves the reader.
        List<T> Table<T>(int offset, int count, Func<T> entry)
        {
            reader.At(Math.Max(offset, 0));
            return [.. Enumerable.Range(0, offset > 0 ? Math.Max(count, 0) : 0).Select(_ => entry())];
        }

        return area with
        {
            ScanLineTable = Table(area.ScanLineOffset, rows, reader.ReadInt32),
            ColorCorrectionTable = Table(area.ColorCorrectionOffset, TgaConstants.ColorCorrectionTableValueLength,
                () => TgaReading.ColorOf([.. Enumerable.Range(0, 4).Select(_ => checked((byte)reader.ReadInt16()))])),
        };
    }

    /// <summary>The reader's own time, when the file's is no date.</summary>
    private static DateTime ReadStamp(BinaryReader reader, DateTime createdAt)
    {
        // All six numbers are read before the text is judged, so the fields after the stamp stay
        // aligned even when it is no date. An unset stamp gives "0/0/0000 0:0:0", which fails to
        // parse. The year is padded because yyyy wants four digits.
        var text = $"{reader.ReadInt16()}/{reader.ReadInt16()}/{reader.ReadInt16():D4} {reader.ReadInt16()}:{reader.ReadInt16()}:{reader.ReadInt16()}";
        return DateTime.TryParseExact(text, "M/d/yyyy H:m:s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var stamp)
            ? stamp
            : createdAt;
    }
}

/// <summary>Reads that stay inside the file.</summary>
internal static class TgaReading
{
    public static BinaryReader At(this BinaryReader reader, long offset)
    {
        // A stream accepts a position past its end, so the range is checked here. The end itself
        // is allowed, and a read from there fails on its own.
        reader.BaseStream.Position = offset >= 0 && offset <= reader.BaseStream.Length ? offset : throw new EndOfStreamException();
        return reader;
    }

    /// <summary>
    /// ReadBytes returns fewer bytes at the end of the stream without complaint, so the length is
    /// compared. A count of 0 gives an empty array.
    /// </summary>
    public static byte[] Take(this BinaryReader reader, int count) =>
        reader.ReadBytes(count) is var bytes && bytes.Length == count ? bytes : throw new EndOfStreamException();

    /// <summary>
    /// Moves on by the full length of the field, whatever the text in it. Only zeros at the end are
    /// cut, so spaces and anything after an inner zero remain.
    /// </summary>
    public static string Text(this BinaryReader reader, int length) => Encoding.ASCII.GetString(reader.Take(length)).TrimEnd('\0');

    /// <summary>Blue, green, red and perhaps alpha: a byte for each, or five bits for each and one for alpha.</summary>
    public static Color ColorOf(ReadOnlySpan<byte> pixel) => pixel is [var low, var high]
        ? Utilities.GetColorFrom2Bytes(high, low)
        : Color.FromBytes(pixel[2], pixel[1], pixel[0], pixel.Length > 3 ? pixel[3] : byte.MaxValue);
}

/// <summary>Bits and colours as a TGA file packs them.</summary>
public static class Utilities
{
    /// <summary>The <paramref name="count"/> bits of <paramref name="b"/> from the bit <paramref name="offset"/> up.</summary>
    public static int GetBits(byte b, int offset, int count) => b >> offset & ((1 << count) - 1);

    /// <summary>Five bits each of red, green and blue below an alpha bit, from the high byte and the low byte.</summary>
    public static Color GetColorFrom2Bytes(byte one, byte two) =>
        Color.FromBytes((byte)(one << 1 & 0xF8), (byte)((one << 6 | two >> 2) & 0xF8), (byte)(two << 3), (byte)(one >= 0x80 ? 255 : 0));

    /// <summary>
    /// Negative numbers appear in two's complement and fill all 32 digits already; 5 becomes 29
    /// zeros and 101.
    /// </summary>
    public static string GetIntBinaryString(int n) => Convert.ToString(n, 2).PadLeft(32, '0');

    public static string GetInt16BinaryString(short n) => Convert.ToString(n, 2).PadLeft(16, '0');
}
