namespace Daduvu.Desktop;

/// <summary>Colour and depth to draw into. The finished picture is a texture.</summary>
internal sealed unsafe class Canvas : IDisposable
{
    private readonly GL gl;
    private readonly int samples;
    private readonly uint picture, finished, drawn, depth, sampledColor;

    /// <param name="samples">For each pixel; 0 draws straight into the texture.</param>
    /// <param name="deep">Whether it keeps depth, which a picture that is only drawn over does not need.</param>
    public Canvas(GL gl, int width, int height, int samples, bool deep = true)
    {
        (this.gl, Width, Height, this.samples) = (gl, width, height, samples);
        picture = gl.GenTexture();
        BindPicture();
        CardTexture.SetSampling(gl, repeats: false, mipmaps: false);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);

        var previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        drawn = finished = NewFramebuffer();
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, picture, 0);
        gl.ClearBuffer(BufferKind.Color, 0, [0f, 0, 0, 0]);
        if (samples > 0)
        {
            drawn = NewFramebuffer();
            sampledColor = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        }
        if (deep)
            depth = Attach(InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
    }

    private Canvas(GL gl, int width, int height) => (this.gl, Width, Height) = (gl, width, height);

    public int Width { get; }
    public int Height { get; }

    public void BeginDrawing()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void EndDrawing()
    {
        if (drawn != finished)
            Copy(drawn, finished, new Rect(0, 0, Width, Height));
    }

    public void BindPicture() => gl.BindTexture(TextureTarget.Texture2D, picture);

    /// <summary>Stretches the picture over some of the window's pixels.</summary>
    public void CopyToWindow(Rect area) => Copy(finished, 0, area);

    /// <summary>The window's own pixels, which a picture of the same size is drawn straight into, with no copy.</summary>
    public static Canvas OfWindow(GL gl, int width, int height) => new(gl, width, height);

    public Texture Read()
    {
        var texture = new Texture(Width, Height);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, finished);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels.AsSpan());
        return texture;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffers([drawn, finished]);
        gl.DeleteRenderbuffers([depth, sampledColor]);
        gl.DeleteTexture(picture);
    }

    private void Copy(uint from, uint to, Rect area)
    {
        var filter = area.Width == Width && area.Height == Height ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(0, 0, Width, Height, (int)area.X, (int)area.Y, (int)area.Max.X, (int)area.Max.Y, ClearBufferMask.ColorBufferBit, filter);
    }

    private uint NewFramebuffer()
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
