namespace Daduvu.Desktop;

/// <summary>The folder that the game writes to, held against other copies of the game until it is disposed or the process dies.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream held;

    /// <exception cref="CannotStartException">It cannot be written, or another copy holds it.</exception>
    public DataFolder(string path)
    {
        try
        {
            Path = Directory.CreateDirectory(path).FullName;
            File.Create(PathOf(System.IO.Path.GetRandomFileName()), bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
            held = Hold();
        }
        catch (Exception exception) when (exception is ArgumentException || SafeFile.IsFileProblem(exception))
        {
            throw new CannotStartException($"The data folder \"{path}\" cannot be written. Choose another with --data-dir.");
        }
    }

    public string Path { get; }

    public static string UsualPlace(string productName) => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), productName);

    public void Dispose() => held.Dispose();

    private string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    private FileStream Hold()
    {
        try
        {
            return new FileStream(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException)
        {
            throw new CannotStartException($"The game is already running on the data folder \"{Path}\".");
        }
    }
}
