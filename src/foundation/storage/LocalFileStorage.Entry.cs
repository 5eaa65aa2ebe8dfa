namespace Utils.IO;

public sealed partial class LocalFileStorage
{
    /// <summary>One value of the store. It stays live, and shows later changes, until it is removed.</summary>
    public sealed partial class Entry : IStorageEntry
    {
        private readonly LocalFileStorage storage;

        /// <summary>What the file holds, which is older than the rest while the entry is modified.</summary>
        private Record stored;

        private bool isModified;
        private bool isDetached;

        internal Entry(LocalFileStorage storage, string key, Record stored)
        {
            (this.storage, this.stored) = (storage, stored);
            (Key, LastModifiedUtc, Size, CRC, IsLocalSecured) = (key, stored.Modified, stored.Size, stored.Crc, IsSecured);
        }

        /// <summary>How the stored bytes are encoded. Compression comes before encryption.</summary>
        [Flags]
        public enum Flags : byte { None = 0, Compressed = 1, Secured = 2 }

        public string Key { get; }
        public DateTime LastModified => LastModifiedUtc.ToLocalTime();
        public DateTime LastModifiedUtc { get; private set; }
        public int Size { get; private set; }
        public uint CRC { get; private set; }
        public byte[]? Data { get; private set; }
        public bool HasData => Data is not null;

        public int SizeOnDisk => stored.SizeOnDisk;
        public bool IsOnDisk => stored.Offset >= 0;
        public bool IsCompressed => stored.Flags.HasFlag(Flags.Compressed);

        /// <summary>A changed choice shows here after the next save.</summary>
        public bool IsSecured => stored.Flags.HasFlag(Flags.Secured);

        internal bool IsLocalSecured { get; set; }
        internal bool HasUnsavedChange => isModified || IsLocalSecured != IsSecured;

        /// <summary>True when the value is in memory afterwards. A failure is logged.</summary>
        public bool ReadData(bool validate)
        {
            lock (storage.syncObj)
            {
                if (!isDetached)
                    Data ??= Load(validate, logFailure: true);
                return HasData;
            }
        }

        /// <summary>Frees the value, unless the file does not hold it yet.</summary>
        public void UnloadData()
        {
            lock (storage.syncObj)
            {
                if (!isModified)
                    Data = null;
            }
        }

        /// <summary>Equal checksums prove nothing, and a value that cannot be loaded must be open to rewriting.</summary>
        internal bool Holds(byte[] value, uint crc) =>
            value.Length == Size && crc == CRC && (Data ?? Load(validate: true, logFailure: false)) is { } held && held.SequenceEqual(value);

        internal void SetValue(byte[] value, uint crc) =>
            (Data, Size, CRC, LastModifiedUtc, isModified) = (value, value.Length, crc, DateTime.UtcNow, true);

        internal void MarkSaved(Record record, bool isCurrent)
        {
            stored = record;
            isModified &= !isCurrent;
        }

        internal void Detach() => (isDetached, Data) = (true, null);
    }
}
