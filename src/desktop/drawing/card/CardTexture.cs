using System.Runtime.CompilerServices;

namespace Daduvu.Desktop;

/// <summary>A texture on the graphics card. Its alpha is premultiplied there, so that filtering leaves no dark fringes.</summary>
internal sealed unsafe class CardTexture(GL gl, Texture texture) : IDisposable
{
    /// <summary>Of a picture that holds only its lowest rows, the clear ones above are sent in bands of this many.</summary>
    private const int ClearRowsAtOnce = 32;

    private readonly uint handle = gl.GenTexture();
    private (int Version, bool Repeats, bool HasMipmaps)? uploaded;

    /// <summary>Sets how the bound texture is read.</summary>
    public static void SetSampling(GL gl, bool repeats, bool mipmaps)
    {
        var wrap = (int)(repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        var shrink = (int)(mipmaps ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, shrink);

        // A picture shown at two thirds of its size is still read from the full one.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, -0.25f);
    }

    public void Bind()
    {
        gl.BindTexture(TextureTarget.Texture2D, handle);
        var wanted = (texture.Version, texture.Repeats, texture.HasMipmaps);
        if (uploaded == wanted)
            return;

        uploaded = wanted;
        SetSampling(gl, texture.Repeats, texture.HasMipmaps);
        if (texture.Format == TextureFormat.Single)
            UploadAsAlpha();
        else
            UploadPremultiplied();
        if (texture.HasMipmaps && texture.Format == TextureFormat.Single)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        texture.LetGoOfPixels();
    }

    public void Dispose() => gl.DeleteTexture(handle);

    private void UploadAsAlpha()
    {
        const int Red = (int)GLEnum.Red;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleRgba, [Red, Red, Red, Red]);

        // Read once, and measured by its own length: an atlas may grow on another thread meanwhile.
        var pixels = texture.Pixels;
        var held = pixels.Length / texture.Width;
        if (held == texture.Height)
        {
            Upload(InternalFormat.R8, PixelFormat.Red, pixels);
            return;
        }

        // The card's own copy starts with no defined pixels, and a glow reads a little beyond a glyph.
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.R8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Red, PixelType.UnsignedByte, null);
        UploadRows(0, held, pixels);
        var clear = Rooms.Lend(texture.Width * ClearRowsAtOnce);
        Array.Clear(clear);
        for (var row = held; row < texture.Height; row += ClearRowsAtOnce)
            UploadRows(row, Math.Min(ClearRowsAtOnce, texture.Height - row), clear);
        Rooms.GiveBack(clear);
    }

    private void UploadRows(int first, int count, ReadOnlySpan<byte> pixels) => gl.TexSubImage2D(
        TextureTarget.Texture2D, 0, 0, first, (uint)texture.Width, (uint)count, PixelFormat.Red, PixelType.UnsignedByte, pixels);

    // Most pictures are uploaded in the first frames, before the runtime would have optimised this.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void UploadPremultiplied()
    {
        var length = texture.Width * texture.Height * (int)TextureFormat.Rgba;
        var pixels = Rooms.Lend(length);
        texture.CopyPixelsTo(pixels);
        for (var i = 0; i < length; i += 4)
        {
            var alpha = pixels[i + 3];
            for (var part = i; part < i + 3; part++)
                pixels[part] = (byte)((pixels[part] * alpha + 127) / 255);
        }
        Upload(InternalFormat.Rgba8, PixelFormat.Rgba, pixels);
        if (texture.HasMipmaps)
            UploadSmaller(pixels, texture.Width, texture.Height);
        Rooms.GiveBack(pixels);
    }

    /// <summary>
    /// Halves the picture again and again in place, averaging each square of four, and uploads each size. A software renderer
    /// makes the smaller sizes far more slowly itself, and most pictures are uploaded while the game loads.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void UploadSmaller(byte[] pixels, int width, int height)
    {
        const int Channels = 4;
        for (var level = 1; width > 1 || height > 1; level++)
        {
            var (smallWidth, smallHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));

            // A written pixel never lies after one that is still to be read.
            for (var y = 0; y < smallHeight; y++)
            {
                var (upper, lower) = (Math.Min(2 * y, height - 1) * width, Math.Min(2 * y + 1, height - 1) * width);
                for (var x = 0; x < smallWidth; x++)
                {
                    var (left, right) = (Math.Min(2 * x, width - 1), Math.Min(2 * x + 1, width - 1));
                    for (var channel = 0; channel < Channels; channel++)
                    {
                        var sum = pixels[(upper + left) * Channels + channel] + pixels[(upper + right) * Channels + channel]
                            + pixels[(lower + left) * Channels + channel] + pixels[(lower + right) * Channels + channel];
                        pixels[(y * smallWidth + x) * Channels + channel] = (byte)((sum + 2) / 4);
                    }
                }
            }

            (width, height) = (smallWidth, smallHeight);
            Upload(InternalFormat.Rgba8, PixelFormat.Rgba, pixels.AsSpan(0, width * height * Channels), level, width, height);
        }
    }

    private void Upload(InternalFormat stored, PixelFormat given, ReadOnlySpan<byte> pixels) =>
        Upload(stored, given, pixels, level: 0, texture.Width, texture.Height);

    private void Upload(InternalFormat stored, PixelFormat given, ReadOnlySpan<byte> pixels, int level, int width, int height) =>
        gl.TexImage2D(TextureTarget.Texture2D, level, stored, (uint)width, (uint)height, 0, given, PixelType.UnsignedByte, pixels);
}
