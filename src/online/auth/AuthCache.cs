using Ulk.Storage;
using Utils.IO;

namespace NyroAuth;

/// <summary>The encrypted store of cached sessions. Changes reach the disk at <see cref="Save"/>.</summary>
internal sealed class AuthCache : IDisposable
{
    public const string FileName = "auth.dat";

    private readonly LocalFileStorage localFileStorage;
    private readonly Lazy<Encryption> encryption;

    /// <param name="encryption">Asked for before the first entry is set, or at once if it is ready, since the file may hold entries.</param>
    public AuthCache(string filePath, Lazy<Encryption> encryption)
    {
        this.encryption = encryption;
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        try
        {
            localFileStorage = new LocalFileStorage(filePath);
        }
        catch (Exception failure) when (StoreFiles.IsBadFormat(failure))
        {
            Logging.LogError("Failed to read the authentication cache [{0}]: {1}", filePath, failure.Message);
            Logging.LogException(failure);
            File.Delete(filePath);
            localFileStorage = new LocalFileStorage(filePath);
        }

        StoreFiles.KeepToOwner(filePath);
        localFileStorage.ValidateDuringLoad = true;
        if (encryption.IsValueCreated)
            SetUpEncryption();
    }

    public void SetEntry<T>(string cacheEntryName, T entry) where T : struct
    {
        if (!encryption.IsValueCreated)
            SetUpEncryption();
        localFileStorage.SetData(cacheEntryName, secure: true, entry);
    }

    public bool TryLoadEntry<T>(string cacheEntryName, out T entry) where T : struct => localFileStorage.TryGetData(cacheEntryName, out entry);

    public bool DeleteEntry(string cacheEntryName) => localFileStorage.RemoveKey(cacheEntryName);

    public bool Save() => localFileStorage.Save();

    public void Dispose() => localFileStorage.Dispose();

    private void SetUpEncryption() => localFileStorage.SetupEncryption(encryption.Value.IV, encryption.Value.Salt);

    /// <summary>The vector and the salt with which the file's entries are encrypted.</summary>
    public sealed record Encryption(byte[] IV, byte[] Salt);
}
