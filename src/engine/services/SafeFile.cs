namespace Daduvu.Engine;

/// <summary>Writes files so that, whenever the process dies, the old one or the new one is there whole.</summary>
public static class SafeFile
{
    /// <summary>The new file is open to the same users as the old one was.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var draft = path + ".new";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            if (!OperatingSystem.IsWindows() && File.Exists(path))
                File.SetUnixFileMode(stream.SafeFileHandle, File.GetUnixFileMode(path));
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Whether an exception is the file system's refusal, as opposed to a fault of the program.</summary>
    public static bool IsFileProblem(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
