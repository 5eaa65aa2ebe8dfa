/*
 * Keeps cells in a dictionary and leaves their storing to a subclass's Synchronize. Each cell has
 * a local CRC and date and a stored pair: Upload sets the local side, and the subclass sets the
 * stored side after reading or saving. When the CRCs differ, the dates decide the direction: a
 * later local date means writing, an equal or earlier one means reading. Deletion only marks a
 * cell, and RemoveDeadCells drops it later.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace NyroStore;

/// <summary>Named cells of bytes, each with its version in memory and what is known of the stored one. Names ignore case.</summary>
public abstract class StorageBase
{
    /// <summary>
    /// The most that one cell holds, and all the cells together: far more than the game's progress needs, and little enough to read
    /// a damaged file safely.
    /// </summary>
    public const int MaxCellSize = 1 << 20, MaxStoreSize = 16 * MaxCellSize;

    /// <summary>
    /// Keyed by the lower-case name, which is also the cell's cellName, so a cell can be removed by
    /// its own name.
    /// </summary>
    private readonly Dictionary<string, Cell> storageCells = [];

    public abstract bool IsConnected { get; }
    public abstract bool IsUploading { get; }
    public abstract bool IsDownloading { get; }
    public bool IsSynchronizing => IsUploading || IsDownloading;
    public bool IsSynchronized { get; protected set; }
    /// <summary>
    /// Deleted cells count here, as the stored file still has them until the next save; LocalSize
    /// leaves them out.
    /// </summary>
    public long StorageSize => GetAllCells().Sum(cell => (long)cell.storageSize);
    public long LocalSize => GetAliveCells().Sum(cell => (long)cell.cellData.Length);

    public virtual void Initialize() { }

    public virtual void Deinitialize() { }

    public abstract IEnumerator Synchronize();

    /// <summary>A deleted cell can be read until the next save.</summary>
    public bool DoesCellExist(string cellName) => GetCell(cellName) is not null;

    /// <summary>The store's own array.</summary>
    public byte[]? GetCellData(string cellName) => GetCell(cellName)?.cellData;

    /// <summary>
    /// A cell without bytes gives true and an empty array; false means that there is no such cell.
    /// </summary>
    public bool TryGetCellData(string cellName, [NotNullWhen(true)] out byte[]? data) => (data = GetCellData(cellName)) is not null;

    public string? GetCellDataString(string cellName, Encoding? encoding = null) =>
        GetCellData(cellName) is { } data ? (encoding ?? Encoding.UTF8).GetString(data) : null;

    public bool TryGetCellDataString(string cellName, [NotNullWhen(true)] out string? text) => TryGetCellDataString(cellName, null, out text);

    public bool TryGetCellDataString(string cellName, Encoding? encoding, [NotNullWhen(true)] out string? text) =>
        (text = GetCellDataString(cellName, encoding)) is not null;

    public bool Upload(string cellName, string data) => Upload(cellName, data, Encoding.UTF8);

    public bool Upload(string cellName, StringBuilder data) => Upload(Named(cellName), NotNull(data).ToString());

    public bool Upload(string cellName, string data, Encoding encoding)
    {
        (cellName, data) = (Named(cellName), NotNull(data));
        return Upload(cellName, (encoding ?? throw new ArgumentNullException(nameof(encoding), "The encoding cannot be null.")).GetBytes(data));
    }

    /// <summary>
    /// The array is kept, not copied. A caller must not change it afterwards, as the CRC would no
    /// longer match and nothing would mark the cell for writing.
    /// </summary>
    public bool Upload(string cellName, byte[] data)
    {
        (cellName, data) = (Named(cellName), NotNull(data));
        // CellFile.Read refuses a whole file that breaks either limit, so both are checked here,
        // before any cell is touched.
        if (data.Length > MaxCellSize)
            throw new ArgumentException($"A cell holds at most {MaxCellSize} bytes.", nameof(data));
        // The data being replaced is taken off first. With 16,000,000 bytes held, 500,000 of them
        // in this cell, an upload of 1,000,000 makes 16,500,000 and passes the limit of
        // 16,777,216. A deleted cell is already missing from LocalSize, so nothing is taken off
        // for it.
        if (LocalSize - (GetCell(cellName) is { isDeleted: false } old ? old.cellData.Length : 0) + data.Length > MaxStoreSize)
            throw new ArgumentException($"The cells together hold at most {MaxStoreSize} bytes.", nameof(data));
        var cell = GetOrCreateCell(cellName);

        // Later than the stored version even when the clock has been set back, or the merge would drop what is new.
        cell.localDate =
            new DateTime(Math.Min(Math.Max(DateTime.UtcNow.Ticks, cell.storageDate.Ticks + 1), DateTime.MaxValue.Ticks), DateTimeKind.Utc);
        (cell.cellData, cell.localCrc, cell.isDeleted) = (data, CalculateCRC(data), false);
        // Can only lower the flag; raising it is left to the subclass. Uploading the bytes that
        // are already stored leaves it as it was.
        IsSynchronized &= cell.localCrc == cell.storageCrc;
        return true;
    }

    /// <summary>
    /// The cell stays, marked, so that GetUpdatedCells reports it and the next save writes the file
    /// without it. Removed at once, it would leave no sign that the file is out of date.
    /// </summary>
    public bool DeleteCell(string cellName)
    {
        if (GetCell(cellName) is not { } cell)
            return false;

        (cell.isDeleted, IsSynchronized) = (true, false);
        return true;
    }

    private static string Named(string? cellName) => cellName ?? throw new ArgumentNullException(nameof(cellName), "The cell name cannot be null.");

    private static T NotNull<T>(T? data) where T : class => data ?? throw new ArgumentNullException(nameof(data), "The data cannot be null.");

    protected static uint CalculateCRC(ReadOnlySpan<byte> bytes)
    {
        // The usual CRC-32, bit by bit: a low bit of 1 mixes in the polynomial after the shift, a
        // 0 makes the product 0. Saved files hold these values, so another algorithm would make
        // unchanged data look different.
        const uint Polynomial = 0xEDB88320;
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = crc >> 1 ^ (crc & 1) * Polynomial;
        }
        return ~crc;
    }

    /// <summary>
    /// Finds deleted cells too, so callers that care must check isDeleted.
    /// </summary>
    protected Cell? GetCell(string cellName) => storageCells.GetValueOrDefault(cellName.ToLowerInvariant());

    protected Cell GetOrCreateCell(string cellName) =>
        GetCell(cellName) ?? (storageCells[cellName.ToLowerInvariant()] = new Cell(cellName.ToLowerInvariant()));

    /// <summary>
    /// A copy, so RemoveDeadCells can loop over it while it removes from the dictionary.
    /// </summary>
    protected Cell[] GetAllCells() => [.. storageCells.Values];

    /// <returns>Null when no cell needs writing.</returns>
    protected Cell[]? GetUpdatedCells() => OrNull([.. storageCells.Values.Where(cell => cell.NeedsUploading)]);

    /// <returns>Null when every cell is up to date.</returns>
    protected Cell[]? GetOutdatedCells() => OrNull([.. storageCells.Values.Where(cell => !cell.IsUpToDate)]);

    protected Cell[] GetAliveCells() => [.. storageCells.Values.Where(cell => !cell.isDeleted)];

    /// <summary>
    /// Call only after a successful save, as the marks are what makes that save happen.
    /// </summary>
    protected void RemoveDeadCells()
    {
        foreach (var cell in GetAllCells().Where(cell => cell.isDeleted))
            storageCells.Remove(cell.cellName);
    }

    private static Cell[]? OrNull(Cell[] cells) => cells.Length > 0 ? cells : null;

    protected sealed class Cell(string name)
    {
        public readonly string cellName = name;
        public byte[] cellData = [];
        public uint localCrc, storageCrc;
        public DateTime localDate, storageDate;
        public int storageSize;
        public bool isDeleted;

        /// <summary>
        /// Equal CRCs mean equal data here, so a newer date alone causes no write.
        /// </summary>
        public bool NeedsUploading => isDeleted || (localCrc != storageCrc && localDate > storageDate);
        /// <summary>
        /// A cell that a merge has just created has the default local date, so no stored date is
        /// earlier and the file's data is taken.
        /// </summary>
        public bool NeedsDownloading => localCrc != storageCrc && localDate <= storageDate;
        public bool IsUpToDate => isDeleted || (localCrc == storageCrc && storageDate >= localDate);
    }
}
