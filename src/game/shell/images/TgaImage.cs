using System.Diagnostics.CodeAnalysis;

namespace Daduvu.Game;

/// <summary>Whether a TGA file has the footer of version 2; unknown before a file is read.</summary>
public enum TGAFormat { UNKNOWN = 0, ORIGINAL_TGA = 100, NEW_TGA = 200 }

/// <summary>The kind of texture that a TGA file's pixels make: their channels and whether their alpha counts.</summary>
public enum TgaPixelFormat { Alpha8, Rgb565, Argb16, Rgb24, Bgra32, Argb32 }

/// <summary>
/// A TGA file, read into a texture. Of 8-bit files the stored values are kept, be they greys or indices. The engine's textures
/// hold four bytes a pixel, so the other formats are written into those, with an opaque alpha where their own does not count.
/// </summary>
public sealed class TgaImage
{
    /// <summary>A run-length packet of two bytes or more stands for at most this many pixels.</summary>
    private const int LongestRun = 128;

    private readonly DateTime createdAt = DateTime.Now;

    /// <summary>A reader that has read nothing.</summary>
    public TgaImage() => Clear();

    /// <summary>Reads the file whole, or fails with nothing kept.</summary>
    public TgaImage(string path) : this()
    {
        try
        {
            Read(path);
        }
        catch
        {
            Clear();
            throw;
        }
    }

    public string FileName { get; private set; }
    public TgaHeader Header { get; private set; }

    /// <summary>Empty for a file of the original version.</summary>
    public TgaFooter Footer { get; private set; }

    /// <summary>Empty for a file that has none, with the time of the reader's making as its date.</summary>
    public TgaExtensionArea ExtensionArea { get; private set; }

    public TGAFormat Format { get; private set; }
    public Texture? Image { get; private set; }
    public Texture? Thumbnail { get; private set; }

    /// <summary>What the file's pixels are, by their depth and what the extension area says of their alpha.</summary>
    public TgaPixelFormat PixelFormat => Header.PixelDepth switch
    {
        8 => TgaPixelFormat.Alpha8,
        16 => HasAttributes(4) ? TgaPixelFormat.Argb16 : TgaPixelFormat.Rgb565,
        24 => TgaPixelFormat.Rgb24,
        _ => HasAttributes(5) ? TgaPixelFormat.Argb32 : TgaPixelFormat.Bgra32,
    };

    /// <summary>The bytes of a row, rounded up to a multiple of four.</summary>
    public int Stride => Format == TGAFormat.UNKNOWN ? 0 : (Header.Width * Header.PixelDepth + 31) / 32 * 4;

    public int Padding => Format == TGAFormat.UNKNOWN ? 0 : Stride - (Header.Width * Header.PixelDepth + 7) / 8;

    public static Texture LoadTgaImage(string path) => new TgaImage(path).Image!;

    private bool HasAttributes(int least) => Format == TGAFormat.NEW_TGA && ExtensionArea.AttributesType >= least;

    private void Read(string path)
    {
        if (!Path.GetExtension(path).Equals(".tga", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException($"Error loading file, file '{path}' must have an extension of '.tga'.");
        if (!File.Exists(path))
            throw new FileNotFoundException($"Error loading file, could not find file '{path}' on disk.");
        if (ReadFile(path) is not { Length: > 0 } bytes)
            throw new InvalidDataException("Error loading file, could not read file from disk.");

        using var reader = new BinaryReader(new MemoryStream(bytes));
        FileName = path;
        (Footer, Format) = TgaFooter.Read(reader) is { } footer ? (footer, TGAFormat.NEW_TGA) : (TgaFooter.Empty, TGAFormat.ORIGINAL_TGA);
        Header = TgaHeader.Read(reader);
        if (Footer.ExtensionAreaOffset > 0)
            ExtensionArea = TgaExtensionArea.Read(reader.At(Footer.ExtensionAreaOffset), Header.Height, createdAt);

        if (Header.ImageDataOffset <= 0)
            throw new InvalidDataException("Error loading file, No image data in file.");
        Image = ReadTexture(reader.At(Header.ImageDataOffset), Header.Width, Header.Height, Header.IsRunLengthEncoded)
            ?? throw new InvalidDataException("Error loading file, No image data in file.");
        if (ExtensionArea.PostageStampOffset > 0)
            Thumbnail = ReadTexture(reader.At(ExtensionArea.PostageStampOffset), reader.ReadByte(), reader.ReadByte(), isRunLengthEncoded: false);
    }

    [MemberNotNull(nameof(FileName), nameof(Header), nameof(Footer), nameof(ExtensionArea))]
    private void Clear()
    {
        Image.OrNull()?.DestroyNow();
        Thumbnail.OrNull()?.DestroyNow();
        (Image, Thumbnail, FileName, Format) = (null, null, "", TGAFormat.UNKNOWN);
        (Header, Footer, ExtensionArea) = (TgaHeader.Empty, TgaFooter.Empty, TgaExtensionArea.Empty(createdAt));
    }

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (SafeFile.IsFileProblem(exception))
        {
            return null;
        }
    }

    /// <returns>Null for a picture without pixels, which a postage stamp may be.</returns>
    private Texture? ReadTexture(BinaryReader reader, int width, int height, bool isRunLengthEncoded)
    {
        if (width == 0 || height == 0)
            return null;

        var size = Header.BytesPerPixel;
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (width < 0 || height < 0
            || (long)width * height > Math.Min(isRunLengthEncoded ? left / (size + 1) * LongestRun : left / size, int.MaxValue / 4))
            throw new InvalidDataException("Error loading file, No image data in file.");

        var stored = isRunLengthEncoded ? Unpack(reader, width * height * size) : reader.Take(width * height * size);
        var texture = new Texture(width, height, size == 1 ? TextureFormat.Single : TextureFormat.Rgba) { HasMipmaps = false };
        var hasAlpha = PixelFormat is TgaPixelFormat.Argb16 or TgaPixelFormat.Bgra32 or TgaPixelFormat.Argb32;
        for (var i = 0; i < width * height; i++)
        {
            var (row, column) = Math.DivRem(i, width);
            var place = (Header.StartsAtTop ? height - 1 - row : row) * width + (Header.StartsAtRight ? width - 1 - column : column);
            if (size == 1)
                texture.Pixels[place] = stored[i];
            else if (TgaReading.ColorOf(stored.AsSpan(i * size, size)) is var color)
                BitConverter.TryWriteBytes(texture.Pixels.AsSpan(place * 4), (hasAlpha ? color : color with { A = 1 }).ToRgba());
        }
        return texture;
    }

    private byte[] Unpack(BinaryReader reader, int length)
    {
        var (pixels, size) = (new byte[length], Header.BytesPerPixel);
        for (var filled = 0; filled < length;)
        {
            var packet = reader.ReadByte();
            var count = (packet % LongestRun + 1) * size;
            var source = reader.Take(packet >= LongestRun ? size : count);

            // The pixels of a last packet that reach past the image belong to no row.
            for (var i = 0; i < count && filled < length; i++)
                pixels[filled++] = source[i % source.Length];
        }
        return pixels;
    }
}
