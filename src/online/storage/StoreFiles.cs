using Utils.IO;

namespace Ulk.Storage;

/// <summary>Care for the files in an endpoint's folder.</summary>
internal static class StoreFiles
{
    private const string DamagedSuffix = ".damaged";

    /// <summary>Opens a store. A damaged file is set aside, so that it cannot stand in the way of every start.</summary>
    public static LocalFileStorage Open(string path)
    {
        try
        {
            return new LocalFileStorage(path);
        }
        catch (Exception failure) when (IsBadFormat(failure))
        {
            Log.Error($"The account file [{path}] is damaged and has been set aside: {failure.Message}");
            File.Move(path, path + DamagedSuffix, overwrite: true);
            return new LocalFileStorage(path);
        }
    }

    /// <summary>Whether a store failed to open for what is in its file, and not because the file is in use or forbidden.</summary>
    public static bool IsBadFormat(Exception failure) => failure is EndOfStreamException || !SafeFile.IsFileProblem(failure);

    /// <summary>Closes a file or folder to other users. On Windows the per-user data folder does that already.</summary>
    public static void KeepToOwner(string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        var enter = Directory.Exists(path) ? UnixFileMode.UserExecute : UnixFileMode.None;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | enter);
    }
}
