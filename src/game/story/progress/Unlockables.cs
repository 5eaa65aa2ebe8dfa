using System.Text;
using Utils;

namespace Daduvu.Game;

/// <summary>The rewards and how many of each the child has earned. Each is stored as the MD5 digest of its name and one byte for the count.</summary>
public sealed class Unlockables : Component
{
    public const string UNLOCKABLE_CELL = "UNLOCKABLE-PROGRESS";

    /// <summary>A reward that has been unlocked this many times is not unlocked again: its count is stored in one byte.</summary>
    public const int StoredCountLimit = byte.MaxValue + 1;

    private const int DigestSize = Md5.HashSizeInBytes, RecordSize = DigestSize + 1;

    public List<Unlockable> unlockableItems = [];

    public Unlockable? GetUnlockableItem(string nameID) => unlockableItems.Find(item => item.nameID == nameID);

    public int GetItemUnlockedCount(string nameID) => GetUnlockableItem(nameID)?.totalUnlocked ?? 0;

    public bool IsItemUnlocked(string nameID) => GetUnlockableItem(nameID) is { isUnlocked: true };

    public Unlockable[] GetUnlockedItems() => [.. unlockableItems.Where(item => item.isUnlocked)];

    /// <summary>Does not save.</summary>
    public void UnlockItem(string nameID, int count)
    {
        if (GetUnlockableItem(nameID) is { } item)
            item.SetCount(item.unlockedCount + count);
    }

    public void SaveUnlockData()
    {
        // A loop rather than queries over bytes, whose code would be compiled in the frame of a story's first reward.
        HashSet<string> named = [];
        var records = new List<byte>(unlockableItems.Count * RecordSize);
        foreach (var item in unlockableItems)
        {
            if (!named.Add(item.nameID))
                continue;

            records.AddRange(item.Digest);
            records.Add((byte)item.unlockedCount);
        }
        Storage.Upload(UNLOCKABLE_CELL, records.ToArray());
        Storage.QueueSynchronize();
    }

    /// <summary>A reward without a record keeps its count, and a record without a reward is ignored.</summary>
    public void LoadUnlockData()
    {
        if (!Storage.TryGetCellData(UNLOCKABLE_CELL, out var cell))
            return;

        var byDigest = new Dictionary<GUID, Unlockable>();
        foreach (var item in unlockableItems)
        {
            if (!byDigest.TryAdd(new GUID(item.Digest), item))
                Log.Error($"The reward \"{item.nameID}\" is listed more than once. Only the first counts.", this);
        }

        foreach (var record in cell.Chunk(RecordSize).Where(record => record.Length == RecordSize))
            byDigest.GetValueOrDefault(new GUID(record.AsSpan(0, DigestSize)))?.SetCount(record[DigestSize]);
    }

    protected override void Start() => LoadUnlockData();

    /// <summary>The digest of a reward's name, by which its stored count is found. Ordered as a GUID is: the first four bytes,
    /// then two and two, as little-endian numbers, and then the last eight one by one.</summary>
    public sealed class GUID(ReadOnlySpan<byte> digest) : IComparable, IEquatable<GUID>
    {
        private readonly Guid value = new(digest);

        public int CompareTo(object? obj) => obj switch
        {
            null => throw new ArgumentException("Can't compare with null"),
            GUID other => value.CompareTo(other.value),
            _ => throw new ArgumentException("Can only compare to other GUID objects"),
        };

        public bool Equals(GUID? other) => other is not null && value == other.value;

        public override bool Equals(object? obj) => Equals(obj as GUID);

        public override int GetHashCode() => value.GetHashCode();
    }

    /// <summary>One kind of reward.</summary>
    public sealed class Unlockable
    {
        /// <summary>Also the identifier of its localised name.</summary>
        public string nameID = "";

        public Sprite? icon;
        public int unlockedCount;

        /// <summary>How many are there from the start, and how many there can be in all.</summary>
        public int alwaysCount, maxCount;

        public int maxUnlockedCount => Math.Max(maxCount - alwaysCount, 0);
        public int totalUnlocked => Maths.Clamp(unlockedCount + alwaysCount, 0, maxCount);
        public bool isUnlocked => alwaysCount > 0 || unlockedCount > 0;
        public bool isFullUnlocked => unlockedCount >= maxUnlockedCount;

        internal byte[] Digest => Md5.HashData(Encoding.UTF8.GetBytes(nameID));

        internal void SetCount(int count) => unlockedCount = Math.Clamp(count, 0, maxUnlockedCount);
    }
}
