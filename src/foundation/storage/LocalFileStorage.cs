using System.Diagnostics.CodeAnalysis;
using System.Text;
using Utils.Encryption;

namespace Utils.IO;

/// <summary>
/// A key-value store in one file, which it keeps open. The table is read at once and each value when it is first asked for;
/// <see cref="Save"/> replaces the whole file, so that a crash leaves the old one or the new. Any thread may use it.
/// </summary>
public sealed partial class LocalFileStorage : StorageBase
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly OrderedDictionary<string, Entry> entries = [];
    private readonly Lock syncObj = new();
    private readonly string filePath;
    private FileStream? fileStream;
    private AES? encryption;
    private bool isModified;
    private bool isDisposed;
    private int version;

    /// <summary>Opens the file, or creates it in a folder that exists. Throws for a file that is not a store.</summary>
    public LocalFileStorage(string filePath)
    {
        this.filePath = Path.GetFullPath(Guard.NotNull(filePath));
        try
        {
            if (File.Exists(this.filePath))
                ReadTable();
            else
                WriteFile();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Whether a value read from the file is checked against its CRC-32.</summary>
    public bool ValidateDuringLoad { get; set; } = true;

    public override int Count => entries.Count;
    public override bool IsModified => isModified;

    public override long TotalSize
    {
        get
        {
            lock (syncObj)
                return OpenFile().Length;
        }
    }

    /// <summary>Needed before a secured value is read from the file or written to it.</summary>
    public void SetupEncryption(byte[] iv, byte[] salt) => encryption = new AES(iv, salt);

    /// <summary>Frees every value that is safe in the file.</summary>
    public void UnloadDataFromMemory()
    {
        lock (syncObj)
        {
            foreach (var entry in entries.Values)
                entry.UnloadData();
        }
    }

    public override IEnumerator<IStorageEntry> GetEnumerator() => new Enumerator(this);

    public override void Clear()
    {
        lock (syncObj)
        {
            if (entries.Count > 0)
                NoteChange();
            DropEntries();
        }
    }

    public override bool ContainsKey(string key) => GetEntry(key) is not null;

    public override IStorageEntry? GetEntry(string key)
    {
        lock (syncObj)
            return entries.GetValueOrDefault(key);
    }

    public override bool RemoveKey(string key)
    {
        lock (syncObj)
        {
            if (!entries.Remove(key, out var entry))
                return false;

            entry.Detach();
            NoteChange();
            return true;
        }
    }

    public override bool TryGetByteData(string key, [NotNullWhen(true)] out byte[]? data)
    {
        lock (syncObj)
        {
            data = entries.TryGetValue(CheckKey(key), out var entry) && entry.ReadData(ValidateDuringLoad) ? entry.Data : null;
            return data is not null;
        }
    }

    public override void SetByteData(string key, bool secure, byte[] data, int offset, int count)
    {
        CheckStorableKey(CheckKey(key));
        Guard.Range(data, offset, count);
        var value = data[offset..(offset + count)];
        var crc = CRC.ComputeCRC32(value);
        lock (syncObj)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            if (!entries.TryGetValue(key, out var entry))
                entries[key] = entry = new Entry(this, key, Record.Unwritten(secure));

            if (!entry.Holds(value, crc))
                entry.SetValue(value, crc);
            else if (entry.IsLocalSecured == secure)
                return;

            entry.IsLocalSecured = secure;
            NoteChange();
        }
    }

    /// <summary>
    /// The file holds keys in UTF-8, which writes a lone half of a surrogate pair as U+FFFD: such a key would come back as
    /// another, or clash with it and leave the file unreadable, and a secured value under it could not be encrypted at all.
    /// </summary>
    private static void CheckStorableKey(string key)
    {
        try
        {
            StrictUtf8.GetByteCount(key);
        }
        catch (EncoderFallbackException)
        {
            throw new ArgumentException("The key cannot hold half of a surrogate pair alone.", nameof(key));
        }
    }

    public override bool Save()
    {
        lock (syncObj)
        {
            if (isModified)
                WriteFile();
            return !isModified;
        }
    }

    protected override void Dispose(bool disposing)
    {
        lock (syncObj)
        {
            try
            {
                Save();
            }
            finally
            {
                (isModified, isDisposed) = (false, true);
                DropEntries();
                CloseFile();
            }
        }
    }

    private void NoteChange()
    {
        isModified = true;
        version++;
    }

    private void DropEntries()
    {
        foreach (var entry in entries.Values)
            entry.Detach();
        entries.Clear();
    }

    private sealed class Enumerator(LocalFileStorage storage) : IEnumerator<IStorageEntry>
    {
        private readonly int version = storage.version;
        private int index;

        public IStorageEntry Current { get; private set; } = null!;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            CheckVersion();
            Current = index < storage.Count ? storage.entries.GetAt(index++).Value : null!;
            return Current is not null;
        }

        public void Reset()
        {
            CheckVersion();
            (index, Current) = (0, null!);
        }

        public void Dispose() { }

        private void CheckVersion()
        {
            if (version != storage.version)
                throw new InvalidOperationException("The storage has been modified.");
        }
    }
}
