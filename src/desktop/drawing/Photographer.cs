using StbImageWriteSharp;

namespace Daduvu.Desktop;

/// <summary>
/// Takes pictures of an engine that the caller steps, through a hidden window, on the thread that made it.
/// Start the engine with its <see cref="Platform"/>, so that cameras can also render on demand.
/// </summary>
public sealed class Photographer : IDisposable
{
    private readonly Window window = new(new WindowOptions { Hidden = true });
    private readonly Painter painter;

    public Photographer()
    {
        painter = new Painter(window.Gl);
        Platform = new DrawingPlatform(painter);
    }

    public Platform Platform { get; }

    /// <summary>Of the last picture of the screen.</summary>
    public DrawCounts Counts => painter.Counts;

    public static void SavePng(Texture picture, string file)
    {
        var rowsFromTop = picture.Pixels.Chunk(picture.Width * (int)TextureFormat.Rgba).Reverse();
        using var pixels = new MemoryStream(picture.Pixels.Length);
        foreach (var row in rowsFromTop)
            pixels.Write(row);

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        new ImageWriter().WritePng(pixels.GetBuffer(), picture.Width, picture.Height, ColorComponents.RedGreenBlueAlpha, stream);
    }

    /// <summary>The screen as the player sees it. <see cref="Screen.NativeHeight"/> sets its size.</summary>
    public Texture Take()
    {
        var picture = painter.PaintFrame().Read();
        for (var alpha = 3; alpha < picture.Pixels.Length; alpha += 4)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    /// <summary>What one camera sees, in a picture of any shape.</summary>
    public Texture Take(Camera camera, int width, int height)
    {
        var (ownTarget, film) = (camera.Target, new RenderTexture(width, height));
        camera.Target = film;
        var picture = painter.PaintTarget(camera)!.Read();
        camera.Target = ownTarget;
        film.DestroyNow();
        return picture;
    }

    public void Dispose() => window.Dispose();
}
