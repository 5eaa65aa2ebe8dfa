using Ulk.Storage;
using Utils.IO;

namespace NyroAuth;

/// <summary>The encrypted store of cached sessions. Changes reach the disk at <see cref="Save"/>.</summary>
internal class AuthCache : IDisposable
{
    public const string FileName = "auth.dat";

    private LocalFileStorage? localFileStorage;

    public AuthCache(string filePath, byte[] encryptionIV, byte[] encryptionSalt)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        try
        {
            localFileStorage = Open(filePath, encryptionIV, encryptionSalt);
        }
        catch (Exception failure) when (StoreFiles.IsBadFormat(failure))
        {
            Logging.LogError("Failed to read the authentication cache [{0}]: {1}", filePath, failure.Message);
            Logging.LogException(failure);
            File.Delete(filePath);
            localFileStorage = Open(filePath, encryptionIV, encryptionSalt);
        }
        StoreFiles.KeepToOwner(filePath);
    }

    ~AuthCache()
    {
        try
        {
            localFileStorage?.Dispose();
        }
        catch (Exception)
        {
            // Nobody is left to tell, and an exception that leaves a finaliser ends the process.
        }
    }

    private LocalFileStorage Storage => localFileStorage ?? throw new ObjectDisposedException(nameof(AuthCache));

    public bool SetEntry<T>(string cacheEntryName, T entry) where T : struct
    {
        Storage.SetData(cacheEntryName, secure: true, entry);
        return true;
    }

    public bool TryLoadEntry<T>(string cacheEntryName, out T entry) where T : struct => Storage.TryGetData(cacheEntryName, out entry);

    public bool DeleteEntry(string cacheEntryName) => Storage.RemoveKey(cacheEntryName);

    public bool Save() => Storage.Save();

    public virtual void Dispose()
    {
        localFileStorage?.Dispose();
        localFileStorage = null;
        GC.SuppressFinalize(this);
    }

    private static LocalFileStorage Open(string filePath, byte[] encryptionIV, byte[] encryptionSalt)
    {
        var storage = new LocalFileStorage(filePath);
        try
        {
            storage.ValidateDuringLoad = true;
            storage.SetupEncryption(encryptionIV, encryptionSalt);
            return storage;
        }
        catch
        {
            storage.Dispose();
            throw;
        }
    }
}
