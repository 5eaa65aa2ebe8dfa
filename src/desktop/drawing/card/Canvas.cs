namespace Daduvu.Desktop;

/// <summary>Colour, depth and the stencil of masks to draw into. The finished picture is a texture.</summary>
internal sealed unsafe class Canvas : IDisposable
{
    private readonly GL gl;
    private readonly SampleShelf? shelf;
    private readonly uint picture, finished, depth;
    private SampleShelf.Set? sampled;
    private uint drawn;

    /// <param name="shelf">Where the samples come from; without one, it draws straight into the texture.</param>
    /// <param name="deep">Whether it keeps depth and masks, which a picture that is only drawn over does not need.</param>
    public Canvas(GL gl, int width, int height, bool deep = true, SampleShelf? shelf = null)
    {
        (this.gl, Width, Height, this.shelf) = (gl, width, height, shelf);
        picture = gl.GenTexture();
        BindPicture();
        CardTexture.SetSampling(gl, repeats: false, mipmaps: false);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);

        var previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        drawn = finished = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, finished);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, picture, 0);
        gl.ClearBuffer(BufferKind.Color, 0, [0f, 0, 0, 0]);
        if (shelf is not null)
        {
            sampled = shelf.Take(width, height, deep);
            drawn = sampled.Framebuffer;
        }
        else if (deep)
        {
            depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
    }

    private Canvas(GL gl, int width, int height) => (this.gl, Width, Height) = (gl, width, height);

    public int Width { get; }
    public int Height { get; }

    /// <param name="over">Whether it is drawn over what it held, rather than cleared first.</param>
    public void BeginDrawing(bool over = false)
    {
        // What another canvas drew since would show through, so this one keeps samples of its own from now on.
        if (over && sampled is { Users: > 1, Shelf: not null })
        {
            shelf!.Give(sampled);
            sampled = shelf.TakeOwn(Width, Height, sampled.Deep);
            drawn = sampled.Framebuffer;
        }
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
        gl.DeleteFramebuffer(finished);
        gl.DeleteRenderbuffer(depth);
        gl.DeleteTexture(picture);
        if (sampled is not null)
            shelf!.Give(sampled);
    }

    private void Copy(uint from, uint to, Rect area)
    {
        var filter = area.Width == Width && area.Height == Height ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(0, 0, Width, Height, (int)area.X, (int)area.Y, (int)area.Max.X, (int)area.Max.Y, ClearBufferMask.ColorBufferBit, filter);
    }
}
