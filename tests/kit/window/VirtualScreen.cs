using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Daduvu.TestKit;

/// <summary>An X server of its own, with a mouse and a keyboard. Points are its pixels, from the bottom left as in the engine.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Process server;

    public VirtualScreen(int width = 1280, int height = 720)
    {
        (Width, Height) = (width, height);
        string[] options =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.Path, "-nolisten", "tcp", "-noreset", "-nocursor"];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Display { get; }

    /// <summary>Makes the windows of this very process open here. Native code does not see what .NET sets in the environment.</summary>
    public void UseInThisProcess()
    {
        SetVariable("DISPLAY", Display, overwrite: 1);
        SetVariable("SDL_VIDEO_DRIVER", "x11", overwrite: 1);
    }

    public void Click(Vector2 point) => Do([.. MoveTo(point), "click", "1"]);

    public void Press(Vector2 point, bool rightButton = false) => Do([.. MoveTo(point), "mousedown", rightButton ? "3" : "1"]);

    public void Move(Vector2 point) => Do(MoveTo(point));

    public void Release(bool rightButton = false) => Do("mouseup", rightButton ? "3" : "1");

    public void Type(string text) => Do("type", "--", text);

    /// <summary>By its X name, such as "Escape" or "ctrl+v".</summary>
    public void PressKey(string key) => Do("key", key);

    /// <summary>Runs xdotool here, and returns what it printed.</summary>
    public string Do(params string[] command)
    {
        using var tool =
            Process.Start(new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Display } })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Reads the server's frame buffer, which it keeps in a file in the X window dump format.</summary>
    public Texture Screenshot()
    {
        const int ColorCountAt = 76, BytesPerColor = 12;
        var dump = File.ReadAllBytes(folder.PathOf("Xvfb_screen0"));
        var start = BinaryPrimitives.ReadInt32BigEndian(dump) + BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(ColorCountAt)) * BytesPerColor;
        var picture = new Texture(Width, Height);
        var from = MemoryMarshal.Cast<byte, uint>(dump.AsSpan(start));
        var to = MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan());
        for (var i = 0; i < to.Length; i++)
            to[i] = BinaryPrimitives.ReverseEndianness(from[(Height - 1 - i / Width) * Width + i % Width] << 8 | byte.MaxValue);
        return picture;
    }

    public void Dispose()
    {
        // Asked to end, the server takes its socket away; killed, it would not.
        Signals.Send(server, Signals.Terminate);
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetVariable(string name, string value, int overwrite);

    private string[] MoveTo(Vector2 point) => ["mousemove", $"{(int)point.X}", $"{Height - 1 - (int)point.Y}"];
}
