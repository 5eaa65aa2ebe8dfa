namespace Daduvu.Engine;

/// <summary>Writes files so that, whenever the process dies, the old one or the new one is there whole.</summary>
public static class SafeFile
{
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var draft = path + ".new";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Whether an exception is the file system's refusal, as opposed to a fault of the program.</summary>
    public static bool IsFileProblem(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
