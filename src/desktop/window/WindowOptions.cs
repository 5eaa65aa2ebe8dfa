namespace Daduvu.Desktop;

/// <summary>How a window opens. Its size is in the desktop's own units, each of which is several pixels on a dense screen.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Hidden { get; init; }
}
