using System.IO.Compression;

namespace Daduvu.Engine;

/// <summary>The bytes of a pixel: red, green, blue and straight alpha, or one value alone.</summary>
public enum TextureFormat { Rgba = 4, Single = 1 }

/// <summary>A picture that surfaces are painted with. Its rows run from the bottom up.</summary>
public class Texture(int width, int height, TextureFormat format = TextureFormat.Rgba) : Asset
{
    private readonly Action<byte[]>? paint;
    private byte[]? pixels;

    /// <summary>The pixels painted ahead, deflated: a sticker on a clear ground packs into a fifteenth or less of its size.</summary>
    private byte[]? packed;

    /// <summary>A picture whose pixels are painted only when they are first asked for, and again after <see cref="LetGoOfPixels"/>.</summary>
    /// <param name="paint">Writes the pixels into an array that may be longer than the picture.</param>
    public Texture(int width, int height, Action<byte[]> paint) : this(width, height) => this.paint = paint;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public TextureFormat Format { get; } = format;
    public bool Repeats { get; set; }

    /// <summary>Whether smaller copies are kept, for a picture that is seen at many sizes.</summary>
    public bool HasMipmaps { get; set; } = format == TextureFormat.Rgba;

    /// <summary>
    /// Whether it is filled from the bottom up, as an atlas is, and so holds only its lowest rows, as many as <see cref="HoldRows"/>
    /// asked for: the clear ones above take no memory until they are written.
    /// </summary>
    public bool FillsUpwards { get; init; }

    /// <summary>Rows of <see cref="Pixels"/>, from the bottom. Those above read as clear.</summary>
    private int HeldRows => Pixels.Length / (Width * (int)Format);

    /// <summary>Call <see cref="MarkChanged"/> after writing to them.</summary>
    /// <summary>A painted picture may be painted on another thread meanwhile: both paint the same, and the first kept is used.</summary>
    public byte[] Pixels => pixels ?? Interlocked.CompareExchange(ref pixels, Painted(), null) ?? pixels;

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    public Color GetPixel(int x, int y)
    {
        if (y >= HeldRows)
            return Format == TextureFormat.Rgba ? Color.Clear : Color.White with { A = 0 };

        var pixel = Pixels.AsSpan((y * Width + x) * (int)Format);
        return Format == TextureFormat.Rgba ? Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]) : Color.FromBytes(255, 255, 255, pixel[0]);
    }

    /// <summary>The colour at a texture coordinate, blended from the four nearest pixels.</summary>
    public Color Sample(Vector2 uv)
    {
        var point = uv * new Vector2(Width, Height) - new Vector2(0.5f);
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        return Color.LerpClamped(Row(y), Row(y + 1), point.Y - y);

        Color Row(int row) => Color.LerpClamped(Pixel(x, row), Pixel(x + 1, row), point.X - x);
        Color Pixel(int column, int row) => GetPixel(Fit(column, Width), Fit(row, Height));
        int Fit(int index, int count) => Repeats ? (index % count + count) % count : Maths.Clamp(index, 0, count - 1);
    }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Holds at least <paramref name="rows"/> rows of a picture that <see cref="FillsUpwards"/>, keeping those written. Whoever writes
    /// to it holds its own lock meanwhile; a reader on another thread sees either the rows before or all of them.
    /// </summary>
    public void HoldRows(int rows)
    {
        var held = Pixels;
        if (rows * Width * (int)Format <= held.Length)
            return;

        var grown = new byte[Math.Min(rows, Height) * Width * (int)Format];
        held.CopyTo(grown, 0);
        Volatile.Write(ref pixels, grown);
    }

    /// <summary>
    /// Writes the pixels into <paramref name="room"/>, which may be longer. A painted picture that holds none is unpacked or painted
    /// straight into it, which spares it a large array of its own that would be let go as soon as the graphics card had its copy.
    /// </summary>
    public void CopyPixelsTo(byte[] room)
    {
        if (pixels is null && paint is not null)
            PaintInto(room);
        else
            Pixels.CopyTo(room, 0);
    }

    /// <summary>
    /// Paints a painted picture now, on any thread, so that no frame paints it when it is first drawn, nor when it is drawn again
    /// after the graphics card let it go. It keeps the pixels packed, since unpacking them takes a tenth of a millisecond.
    /// </summary>
    public void PaintAhead()
    {
        if (paint is null || Volatile.Read(ref packed) is not null)
            return;

        var length = Width * Height * (int)Format;
        var room = Rooms.Lend(length);
        paint(room);
        using var deflated = new MemoryStream();
        using (var deflater = new DeflateStream(deflated, CompressionLevel.Optimal, leaveOpen: true))
            deflater.Write(room, 0, length);
        Rooms.GiveBack(room);
        Volatile.Write(ref packed, deflated.ToArray());
    }

    /// <summary>Frees the pixels of a painted picture once the graphics card has its own copy; any other picture keeps them.</summary>
    public void LetGoOfPixels()
    {
        if (paint is not null)
            pixels = null;
    }

    private byte[] Painted()
    {
        var painted = new byte[Width * (FillsUpwards ? 0 : Height) * (int)Format];
        if (paint is not null)
            PaintInto(painted);
        return painted;
    }

    private void PaintInto(byte[] room)
    {
        if (Volatile.Read(ref packed) is not { } deflated)
        {
            paint!(room);
            return;
        }

        using var inflater = new DeflateStream(new MemoryStream(deflated), CompressionMode.Decompress);
        inflater.ReadExactly(room, 0, Width * Height * (int)Format);
    }
}

/// <summary>A texture that a camera draws into. Its pixels stay on the graphics card.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>
    /// Whether the nearest surface hides those behind it. A silhouette, of which only the coverage is read, needs no depth: the
    /// coverage that blending leaves is the same in any order.
    /// </summary>
    public bool HasDepth { get; init; } = true;

    /// <summary>
    /// Whether its edges are smoothed with several samples a pixel, at the quality that smooths the screen's. A software renderer pays
    /// for them in every frame that draws it: for a figure's silhouette, about a millisecond where a frame of the island takes sixteen.
    /// </summary>
    public bool HasSmoothEdges { get; init; } = true;
}
