namespace Daduvu.Game;

/// <summary>Whether a TGA file has the footer of version 2.</summary>
public enum TGAFormat { UNKNOWN = 0, ORIGINAL_TGA = 100, NEW_TGA = 200 }

/// <summary>A TGA file, read into a texture. Of 8-bit files the stored values are kept, be they greys or indices.</summary>
public sealed class TgaImage
{
    /// <summary>A run-length packet of two bytes or more stands for at most this many pixels.</summary>
    private const int LongestRun = 128;

    public TgaImage(string path)
    {
        if (!Path.GetExtension(path).Equals(".tga", StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException($"Error loading file, file '{path}' must have an extension of '.tga'.");
        if (!File.Exists(path))
            throw new FileNotFoundException($"Error loading file, could not find file '{path}' on disk.");
        if (ReadFile(path) is not { Length: > 0 } bytes)
            throw new InvalidDataException("Error loading file, could not read file from disk.");

        using var reader = new BinaryReader(new MemoryStream(bytes));
        (FileName, Footer, Header) = (path, TgaFooter.Read(reader), TgaHeader.Read(reader));
        ExtensionArea = Footer is { ExtensionAreaOffset: > 0 } ? TgaExtensionArea.Read(reader.At(Footer.ExtensionAreaOffset), Header.Height) : null;
        Image = ReadTexture(reader.At(Header.ImageDataOffset), Header.Width, Header.Height, Header.IsRunLengthEncoded);
        if (ExtensionArea is { PostageStampOffset: > 0 })
            Thumbnail = ReadTexture(reader.At(ExtensionArea.PostageStampOffset), reader.ReadByte(), reader.ReadByte(), isRunLengthEncoded: false);
    }

    public string FileName { get; }
    public TgaHeader Header { get; }
    public TgaFooter? Footer { get; }
    public TgaExtensionArea? ExtensionArea { get; }
    public Texture Image { get; }
    public Texture? Thumbnail { get; }
    public TGAFormat Format => Footer is null ? TGAFormat.ORIGINAL_TGA : TGAFormat.NEW_TGA;

    /// <summary>The bytes of a row, rounded up to a multiple of four.</summary>
    public int Stride => (Header.Width * Header.PixelDepth + 31) / 32 * 4;

    public int Padding => Stride - Header.Width * Header.BytesPerPixel;

    public static Texture LoadTgaImage(string path) => new TgaImage(path).Image;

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

    private Texture ReadTexture(BinaryReader reader, int width, int height, bool isRunLengthEncoded)
    {
        var size = Header.BytesPerPixel;
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (width <= 0 || height <= 0
            || (long)width * height > Math.Min(isRunLengthEncoded ? left / (size + 1) * LongestRun : left / size, int.MaxValue / 4))
            throw new InvalidDataException("Error loading file, No image data in file.");

        var stored = isRunLengthEncoded ? Unpack(reader, width * height * size) : reader.Take(width * height * size);
        var texture = new Texture(width, height, size == 1 ? TextureFormat.Single : TextureFormat.Rgba) { HasMipmaps = false };
        var hasAlpha = size != 2 || ExtensionArea is { AttributesType: >= 4 };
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
            if (count > length - filled)
                throw new InvalidDataException("Error loading file, a run goes past the end of the image.");

            var source = reader.Take(packet >= LongestRun ? size : count);
            for (var i = 0; i < count; i++)
                pixels[filled++] = source[i % source.Length];
        }
        return pixels;
    }
}
