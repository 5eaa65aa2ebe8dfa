using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Utils.IO;

/// <summary>Bytes under text keys, with texts (UTF-8 by default) and records (JSON) on top. A <c>secure</c> value is kept encrypted.</summary>
public interface IStorage : IEnumerable<IStorageEntry>, IDisposable
{
    int Count { get; }

    /// <summary>In bytes, as stored.</summary>
    long TotalSize { get; }

    bool IsModified { get; }

    void Clear();
    bool ContainsKey(string key);
    bool RemoveKey(string key);
    IStorageEntry? GetEntry(string key);

    T? GetData<T>(string key);
    byte[]? GetByteData(string key);
    string? GetStringData(string key);
    string? GetStringData(string key, Encoding encoding);

    /// <summary>False for a missing key and for a text that does not read as a <typeparamref name="T"/>.</summary>
    bool TryGetData<T>(string key, out T? data);

    /// <summary>The array is the store's own: read it, never change it.</summary>
    bool TryGetByteData(string key, [NotNullWhen(true)] out byte[]? data);

    bool TryGetStringData(string key, [NotNullWhen(true)] out string? data);
    bool TryGetStringData(string key, Encoding encoding, [NotNullWhen(true)] out string? data);

    void SetData(string key, bool secure, object data);
    void SetData<T>(string key, bool secure, T data);
    void SetByteData(string key, bool secure, byte[] data);
    void SetByteData(string key, bool secure, byte[] data, int offset, int count);
    void SetStringData(string key, bool secure, string text);
    void SetStringData(string key, bool secure, string text, Encoding encoding);

    /// <summary>False when a change could not be written; the store then stays modified.</summary>
    bool Save();
}

/// <summary>What a store knows about one of its values.</summary>
public interface IStorageEntry
{
    string Key { get; }
    DateTime LastModified { get; }
    DateTime LastModifiedUtc { get; }

    /// <summary>Of the plain value, in bytes.</summary>
    int Size { get; }

    uint CRC { get; }
    bool IsSecured { get; }
}
