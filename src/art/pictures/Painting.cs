using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Daduvu.Art;

/// <summary>
/// A picture that blots are painted on with smooth edges. Its origin is its middle, +Y is up, and it is 100 units high. Disposing of
/// it gives its pixels back for the next, since pictures are painted again whenever they come back into sight, and each would
/// otherwise leave a large array behind for the collector.
/// </summary>
public sealed partial class Painting(int width, int height) : IDisposable
{
    /// <summary>Pixels are twice as fine as the interface's units, for large screens.</summary>
    public const float PixelsPerUnit = 1.5f;

    private const float Height = 100;

    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Sprites = [];

    private readonly byte[] room = Cleared(Rooms.Lend(width * height * Unsafe.SizeOf<Vector4>()), width * height);

    private int Count => width * height;

    /// <summary>Premultiplied.</summary>
    private Span<Vector4> Pixels => MemoryMarshal.Cast<byte, Vector4>(room.AsSpan())[..Count];

    /// <summary>
    /// Paints each name when it is first drawn, and again should the graphics card need it after letting it go, so that a picture
    /// that is not on the screen holds no pixels. The size and the border, for stretching, are in interface units.
    /// </summary>
    public static Sprite SpriteOf(string name, Vector2 size, Action<Painting> paint, float border = 0) =>
        Sprites.GetOrAdd(name, new Lazy<Sprite>(() =>
    {
        var (width, height) = ((int)(size.X * PixelsPerUnit), (int)(size.Y * PixelsPerUnit));
        var texture = new Texture(width, height, pixels =>
        {
            using var painting = new Painting(width, height);
            paint(painting);
            painting.Pack(pixels);
        });
        return new Sprite(texture) { Name = name, PixelsPerUnit = PixelsPerUnit, Border = border * PixelsPerUnit };
    })).Value;

    /// <param name="blur">The width of the edge, if it is to be soft.</param>
    public Painting Fill(Blot blot, Color color, float blur = 0) => Fill(blot, color, color, blur);

    /// <summary>Fades from one colour at the top of the picture to another at its bottom.</summary>
    public Painting Fill(Blot blot, Color top, Color bottom, float blur = 0)
    {
        Parallel.For(0, height, y => FillRow(y, blot, Color.LerpClamped(bottom, top, (float)y / height), blur));
        return this;
    }

    /// <summary>The soft shadow that a blot casts on what is painted so far.</summary>
    public Painting Shadow(Blot blot, float drop = 2.5f) => Fill(blot.Moved(0, -drop), Palette.Ink with { A = 0.3f }, blur: 2 * drop);

    public void Dispose() => Rooms.GiveBack(room);

    public Texture ToTexture()
    {
        var texture = new Texture(width, height);
        Pack(texture.Pixels);
        return texture;
    }

    /// <summary>Writes the picture as a texture's straight-alpha bytes.</summary>
    [MethodImpl(Clay.Hot)]
    private void Pack(Span<byte> bytes)
    {
        var packed = MemoryMarshal.Cast<byte, uint>(bytes);
        var pixels = Pixels;
        for (var i = 0; i < pixels.Length; i++)
            packed[i] = pixels[i].W > 0 ? (Color.FromVector(pixels[i] / pixels[i].W) with { A = pixels[i].W }).ToRgba() : 0;
    }

    /// <summary>Cleared, since a lent room holds what was painted in it last.</summary>
    private static byte[] Cleared(byte[] room, int count)
    {
        MemoryMarshal.Cast<byte, Vector4>(room.AsSpan())[..count].Clear();
        return room;
    }

    [MethodImpl(Clay.Hot)]
    private void FillRow(int y, Blot blot, Color color, float blur)
    {
        var pixel = Height / height;
        var (edge, solid) = (MathF.Max(blur, 1.2f * pixel), (color with { A = 1 }).ToVector());
        var pixels = Pixels;
        for (var x = 0; x < width;)
        {
            var distance = blot.DistanceTo(new Vector2(x + 0.5f - width / 2f, y + 0.5f - height / 2f) * pixel);
            var cover = color.A * Maths.SmoothStep(0, 1, 0.5f - distance / edge);

            // Nothing changes before the edge is reached, so the pixels up to there need not be asked about.
            var run = Math.Clamp((int)((MathF.Abs(distance) - edge / 2) / pixel), 1, width - x);
            foreach (ref var under in pixels.Slice(y * width + x, cover > 0 ? run : 0))
                under = Vector4.Lerp(under, solid, cover);
            x += run;
        }
    }
}
