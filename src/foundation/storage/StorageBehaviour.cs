using System.Diagnostics.CodeAnalysis;
using System.Text;
using Utils.IO;

namespace Utils.Engine.IO;

/// <summary>Lets a scene object carry a store, which is open from when the component wakes until it is destroyed.</summary>
public abstract class StorageBehaviour : Component, IStorage
{
    public IStorage? Storage { get; private set; }

    public int Count => Open.Count;
    public long TotalSize => Open.TotalSize;
    public bool IsModified => Open.IsModified;

    private IStorage Open => Storage ?? throw new InvalidOperationException($"{this} has no open store.");

    public void Clear() => Open.Clear();
    public bool ContainsKey(string key) => Open.ContainsKey(key);
    public bool RemoveKey(string key) => Open.RemoveKey(key);
    public IStorageEntry? GetEntry(string key) => Open.GetEntry(key);
    public bool Save() => Open.Save();

    public T? GetData<T>(string key) => Open.GetData<T>(key);
    public byte[]? GetByteData(string key) => Open.GetByteData(key);
    public string? GetStringData(string key) => Open.GetStringData(key);
    public string? GetStringData(string key, Encoding encoding) => Open.GetStringData(key, encoding);

    public bool TryGetData<T>(string key, out T? data) => Open.TryGetData(key, out data);
    public bool TryGetByteData(string key, [NotNullWhen(true)] out byte[]? data) => Open.TryGetByteData(key, out data);
    public bool TryGetStringData(string key, [NotNullWhen(true)] out string? data) => Open.TryGetStringData(key, out data);
    public bool TryGetStringData(string key, Encoding encoding, [NotNullWhen(true)] out string? data) =>
        Open.TryGetStringData(key, encoding, out data);

    public void SetData(string key, bool secure, object data) => Open.SetData(key, secure, data);
    public void SetData<T>(string key, bool secure, T data) => Open.SetData(key, secure, data);
    public void SetByteData(string key, bool secure, byte[] data) => Open.SetByteData(key, secure, data);
    public void SetByteData(string key, bool secure, byte[] data, int offset, int count) => Open.SetByteData(key, secure, data, offset, count);
    public void SetStringData(string key, bool secure, string text) => Open.SetStringData(key, secure, text);
    public void SetStringData(string key, bool secure, string text, Encoding encoding) => Open.SetStringData(key, secure, text, encoding);

    public IEnumerator<IStorageEntry> GetEnumerator() => Open.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Destroys the component, which saves and closes the store at the end of the frame.</summary>
    public void Dispose() => Destroy();

    protected abstract IStorage CreateStorage();

    protected override void Wake() => Storage = CreateStorage();

    protected override void OnDestroy()
    {
        using var closing = Storage;
        Storage = null;
    }
}
