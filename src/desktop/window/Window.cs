/*
 * Owns the SDL window and its OpenGL context, and decides where the picture sits and when it
 * appears. The constructor either leaves a window with a current context or shuts SDL down and
 * throws. After that, Put places a finished picture in the hidden buffer and ShowPut swaps it onto
 * the screen. When the picture fills the window, Own offers the window's pixels as a canvas, and
 * Put has nothing to copy. Dispose ends SDL as a whole, so whatever else uses SDL must be finished
 * by then.
 */
namespace Daduvu.Desktop;

/// <summary>A native window with an OpenGL 3.3 context.</summary>
internal sealed unsafe class Window : IDisposable
{
    public const int SmallestSide = 180;

    private readonly SDL_GLContextState* context;
    private Canvas? own;
    /// <summary>
    /// True from Put until the next swap, so the same picture is not swapped twice.
    /// </summary>
    private bool isPut;

    /// <exception cref="CannotStartException">There is no display, or no OpenGL 3.3.</exception>
    public Window(WindowOptions options, string title = "")
    {
        // Hints go before SDL_Init. This one keeps SDL from catching SIGINT and SIGTERM, which
        // Launcher handles.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // InputReader reads fingers itself. Made-up mouse events would report each touch a second
        // time.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that brings the window to the front also reaches the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        // SDL can start on these two drivers without any screen, so success alone does not prove
        // that there is a display.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure("There is no display to open a window on.");

        // The attributes shape the context and the window's pixel format, so they are set before
        // either is created.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        Handle = SDL_CreateWindow(title, options.Width, options.Height, FlagsFor(options));
        // A failed window also leaves the context null, so one test covers both. The error text is
        // read before Failure quits SDL.
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw Failure($"OpenGL 3.3 is needed, and this computer does not offer it ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
        // A swap now waits for the screen's refresh. Frames are paced by FrameClock as well,
        // should the driver not honour this.
        SDL_GL_SetSwapInterval(1);
        // Looks up the functions through the context, which SDL made current when it created it.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Pixels to one of the units that the mouse is reported in.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    /// <summary>How much larger than on a plain screen the player wants things.</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(Handle);

    /// <summary>The window's pixels that show the picture: the largest 16:9 area in its middle.</summary>
    public Rect PictureArea
    {
        get
        {
            var size = PixelSize;
            // A window of 1280x800 gets 1280x720 starting at (0, 40), and one of 2000x900 gets
            // 1600x900 starting at (200, 0). The height stays at least 1 even if the window
            // reports no size.
            var height = MathF.Max(1, MathF.Min(size.Y, MathF.Round(size.X / Screen.Aspect)));
            var width = MathF.Min(size.X, MathF.Round(height * Screen.Aspect));
            return new Rect(MathF.Floor((size.X - width) / 2), MathF.Floor((size.Y - height) / 2), width, height);
        }
    }

    /// <summary>The window's own pixels, while the picture fills them all.</summary>
    public Canvas? Own
    {
        get
        {
            var size = PictureArea.Size;
            // With bars the picture is smaller than the window, so it has to be drawn elsewhere
            // and copied by Put.
            if (size != PixelSize)
                return null;
            if (own is null || new Vector2(own.Width, own.Height) != size)
                own = Canvas.OfWindow(Gl, (int)size.X, (int)size.Y);
            return own;
        }
    }

    public void SetIcon(Texture icon)
    {
        // The bytes lie in the order R, G, B, A. SDL names these formats by the packed number,
        // which reads the other way round on a little-endian machine.
        var format = BitConverter.IsLittleEndian ? SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 : SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888;
        // The surface uses this memory without copying it, so the pixels stay pinned until the
        // surface is destroyed. The flip changes only this array, not the icon.
        fixed (byte* pixels = icon.Pixels.ToArray())
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, format, (nint)pixels, icon.Width * (int)TextureFormat.Rgba);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Puts a picture between black bars, to be shown by <see cref="ShowPut"/>.</summary>
    public void Put(Canvas picture)
    {
        var area = PictureArea;
        if (area.Size != PixelSize)
            Fill(Color.Black);
        // A picture drawn on the window's own canvas is already in place.
        if (picture != own)
            picture.CopyToWindow(area);
        isPut = true;
    }

    /// <summary>Shows the picture put last, unless it is on the screen already.</summary>
    public void ShowPut()
    {
        if (isPut)
            SDL_GL_SwapWindow(Handle);
        isPut = false;
    }

    public void Show(Color color)
    {
        Fill(color);
        SDL_GL_SwapWindow(Handle);
        // The swap has used up the buffer, so a picture put earlier must not be shown any more.
        isPut = false;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private void Fill(Color color)
    {
        // Framebuffer 0 is the window. Drawing may have left another one bound, which would be
        // cleared instead.
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gl.ClearColor(color.R, color.G, color.B, 1);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private static SDL_WindowFlags FlagsFor(WindowOptions options) =>
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | (options.Fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0)
        | (options.Hidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0);

    private static CannotStartException Failure(string message)
    {
        // The constructor is about to throw, so no one will get a Window to dispose, and SDL has
        // to be shut down here.
        SDL_Quit();
        return new CannotStartException(message);
    }
}
