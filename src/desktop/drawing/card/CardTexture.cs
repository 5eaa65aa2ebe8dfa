using System.Buffers;
using System.Runtime.CompilerServices;

namespace Daduvu.Desktop;

/// <summary>A texture on the graphics card. Its alpha is premultiplied there, so that filtering leaves no dark fringes.</summary>
internal sealed class CardTexture(GL gl, Texture texture) : IDisposable
{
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
        if (texture.HasMipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public void Dispose() => gl.DeleteTexture(handle);

    private void UploadAsAlpha()
    {
        const int Red = (int)GLEnum.Red;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleRgba, [Red, Red, Red, Red]);
        Upload(InternalFormat.R8, PixelFormat.Red, texture.Pixels);
    }

    // Most pictures are uploaded in the first frames, before the runtime would have optimised this.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void UploadPremultiplied()
    {
        var straight = texture.Pixels;
        var pixels = ArrayPool<byte>.Shared.Rent(straight.Length);
        for (var i = 0; i < straight.Length; i += 4)
        {
            var alpha = pixels[i + 3] = straight[i + 3];
            for (var part = i; part < i + 3; part++)
                pixels[part] = (byte)((straight[part] * alpha + 127) / 255);
        }
        Upload(InternalFormat.Rgba8, PixelFormat.Rgba, pixels);
        ArrayPool<byte>.Shared.Return(pixels);
    }

    private void Upload(InternalFormat stored, PixelFormat given, ReadOnlySpan<byte> pixels) =>
        gl.TexImage2D(TextureTarget.Texture2D, 0, stored, (uint)texture.Width, (uint)texture.Height, 0, given, PixelType.UnsignedByte, pixels);
}
