using Microsoft.Win32.SafeHandles;

namespace Daduvu.Playtest;

/// <summary>
/// The largest this process has been in memory, read from the kernel after every picture without allocating, so that the book's
/// own figures are not disturbed by the reading. It keeps the place where it last rose, which is where each pass's peak was. Its file
/// stays open for the life of the process.
/// </summary>
internal sealed class HighWaterMark
{
    private static readonly byte[] Label = "VmHWM:"u8.ToArray();

    private readonly SafeFileHandle? status;
    private readonly byte[] text = new byte[4096];

    public HighWaterMark()
    {
        if (OperatingSystem.IsLinux())
            status = File.OpenHandle("/proc/self/status");
    }

    /// <summary>In bytes, as of the last <see cref="Note"/>.</summary>
    public long Bytes { get; private set; }

    /// <summary>Where the mark last rose.</summary>
    public string RoseIn { get; private set; } = "";

    /// <param name="place">Asked only when the mark has risen.</param>
    public void Note(Func<string> place)
    {
        if (status is null || ReadKilobytes() * 1024 is var bytes && bytes <= Bytes)
            return;

        (Bytes, RoseIn) = (bytes, place());
    }

    private long ReadKilobytes()
    {
        var length = RandomAccess.Read(status!, text, 0);
        var line = text.AsSpan(0, length);
        var at = line.IndexOf(Label);
        if (at < 0)
            return 0;

        long kilobytes = 0;
        foreach (var digit in line[(at + Label.Length)..].TrimStart(" \t"u8))
        {
            if (digit is < (byte)'0' or > (byte)'9')
                break;
            kilobytes = kilobytes * 10 + (digit - '0');
        }
        return kilobytes;
    }
}
