namespace Daduvu.Desktop;

/// <summary>A native window with an OpenGL 3.3 context.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const int SmallestWidth = 320, SmallestHeight = 180;

    private readonly SDL_GLContextState* context;

    /// <exception cref="CannotStartException">There is no display, or no OpenGL 3.3.</exception>
    public Window(WindowOptions options, string title = "")
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure("There is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow(title, options.Width, options.Height, FlagsFor(options));
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw Failure($"OpenGL 3.3 is needed, and this computer does not offer it ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(Handle, SmallestWidth, SmallestHeight);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SDL_WindowFlags FlagsFor(WindowOptions options) =>
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | (options.Fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0)
        | (options.Hidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0);

    private static CannotStartException Failure(string message)
    {
        SDL_Quit();
        return new CannotStartException(message);
    }
}
