using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Utils.IO;

/// <summary>Lays texts and records over the byte operations of a concrete store.</summary>
public abstract class StorageBase : IStorage
{
    ~StorageBase()
    {
        try
        {
            Dispose(disposing: false);
        }
        catch (Exception)
        {
            // Nobody is left to tell, and an exception that leaves a finaliser ends the process.
        }
    }

    public abstract int Count { get; }
    public abstract long TotalSize { get; }
    public abstract bool IsModified { get; }

    public abstract IEnumerator<IStorageEntry> GetEnumerator();
    public abstract void Clear();
    public abstract bool ContainsKey(string key);
    public abstract bool RemoveKey(string key);
    public abstract IStorageEntry? GetEntry(string key);
    public abstract bool TryGetByteData(string key, [NotNullWhen(true)] out byte[]? data);
    public abstract void SetByteData(string key, bool secure, byte[] data, int offset, int count);
    public abstract bool Save();

    public virtual T? GetData<T>(string key) => TryGetStringData(key, out var json) ? Json.Deserialize<T>(json, optimized: false) : default;

    public virtual byte[]? GetByteData(string key) => TryGetByteData(key, out var data) ? data : null;

    public virtual string? GetStringData(string key) => GetStringData(key, Encoding.UTF8);

    public virtual string? GetStringData(string key, Encoding encoding) => TryGetStringData(key, encoding, out var text) ? text : null;

    public virtual bool TryGetData<T>(string key, out T? data)
    {
        data = default;
        return TryGetStringData(key, out var json) && Json.TryDeserialize<T>(json, optimized: false, out data);
    }

    public virtual bool TryGetStringData(string key, [NotNullWhen(true)] out string? data) => TryGetStringData(key, Encoding.UTF8, out data);

    public virtual bool TryGetStringData(string key, Encoding encoding, [NotNullWhen(true)] out string? data)
    {
        CheckKey(key);
        ArgumentNullException.ThrowIfNull(encoding);
        data = TryGetByteData(key, out var bytes) ? encoding.GetString(bytes) : null;
        return data is not null;
    }

    public virtual void SetData(string key, bool secure, object data) =>
        SetStringData(CheckKey(key), secure, Json.Serialize(Guard.NotNull(data), optimized: true));

    /// <summary>A value type is never missing: an empty nullable is stored as the word null.</summary>
    public virtual void SetData<T>(string key, bool secure, T data)
    {
        if (!typeof(T).IsValueType)
            SetData(key, secure, (object)data!);
        else
            SetStringData(CheckKey(key), secure, Json.Serialize(data, optimized: true));
    }

    public virtual void SetByteData(string key, bool secure, byte[] data) =>
        SetByteData(CheckKey(key), secure, data, 0, Guard.NotNull(data).Length);

    public virtual void SetStringData(string key, bool secure, string text) => SetStringData(key, secure, text, Encoding.UTF8);

    public virtual void SetStringData(string key, bool secure, string text, Encoding encoding)
    {
        CheckKey(key);
        ArgumentNullException.ThrowIfNull(text);
        SetByteData(key, secure, Guard.NotNull(encoding).GetBytes(text));
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Dispose(disposing: true);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual void Dispose(bool disposing) { }

    protected static string CheckKey(string key) =>
        Guard.NotNull(key).Length > 0 ? key : throw new ArgumentException("The key cannot be empty.", nameof(key));
}
