namespace NyroStore;

/// <summary>Keeps the cells in one file in the data folder. It is replaced whole, so a crash leaves the old file or the new one.</summary>
public sealed class LocalStorage : StorageBase
{
    public const string HeaderID = "LSF\0";
    public const uint FileVersion = CellFile.FileVersion;

    private bool isUploading, isDownloading;

    public static string DataFilePath => Path.Combine(Runtime.DataFolder, "NyroidStorage.lsf");

    public override bool IsConnected => true;
    public override bool IsUploading => isUploading;
    public override bool IsDownloading => isDownloading;

    /// <summary>Reads the file and writes it back within its first step, so that what was written is on disk when it returns.</summary>
    public override IEnumerator Synchronize()
    {
        isDownloading = true;

        // A file that could not be read, and could not be set aside either, may still hold a child's progress.
        var mayWrite = Load() || !File.Exists(DataFilePath);
        (isDownloading, isUploading) = (false, true);
        IsSynchronized = mayWrite && Save();
        isUploading = false;
        yield break;
    }

    /// <summary>Merges the whole file into memory, or nothing of it. A file that cannot be read, for whatever reason, is moved aside.</summary>
    public bool Load()
    {
        try
        {
            if (Path.Exists(DataFilePath))
                CellFile.Read(File.ReadAllBytes(DataFilePath), IsNeeded).ForEach(Merge);
            return true;
        }
        catch (InvalidDataException damage)
        {
            Log.Error($"{damage.Message} ({SetAside()})");
        }
        catch (Exception exception) when (SafeFile.IsFileProblem(exception))
        {
            Log.Error($"The saved progress could not be read: {exception.Message} ({SetAside()})");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Log.Error($"The saved progress could not be read ({SetAside()})");
        }
        return false;
    }

    public bool Save()
    {
        if (GetUpdatedCells() is null)
            return true;

        var cells = GetAliveCells();
        try
        {
            SafeFile.Replace(DataFilePath,
                CellFile.Write([.. cells.Select(cell => new StoredCell(new(cell.cellName, cell.localCrc, cell.localDate, 0, 0), cell.cellData))]));
        }
        catch (Exception exception) when (SafeFile.IsFileProblem(exception))
        {
            Log.Error($"The progress could not be saved: {exception.Message}");
            return false;
        }

        foreach (var cell in cells)
            (cell.storageCrc, cell.storageDate, cell.storageSize) = (cell.localCrc, cell.localDate, cell.cellData.Length);
        RemoveDeadCells();
        return true;
    }

    /// <summary>Whether the file's version of a cell would replace the one in memory; the blocks of the others are passed over.</summary>
    private bool IsNeeded(CellEntry entry) => GetCell(entry.Name) is not { } cell || (cell.localCrc != entry.Crc && cell.localDate <= entry.Date);

    private void Merge(StoredCell stored)
    {
        var (entry, cell) = (stored.Entry, GetOrCreateCell(stored.Entry.Name));
        (cell.storageCrc, cell.storageDate, cell.storageSize) = (entry.Crc, entry.Date, entry.RawSize);
        if (cell.NeedsDownloading && stored.Data is { } data)
            (cell.cellData, cell.localCrc, cell.localDate) = (data, entry.Crc, entry.Date);
    }

    /// <returns>What became of the file, for the log.</returns>
    private string SetAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{DataFilePath}.damaged-{number}").First(path => !Path.Exists(path));
        try
        {
            File.Move(DataFilePath, aside);
        }
        catch (Exception exception) when (SafeFile.IsFileProblem(exception))
        {
            return "the file is left as it is";
        }

        // Nothing is stored now, so whatever is in memory must be written again.
        foreach (var cell in GetAllCells())
            (cell.storageCrc, cell.storageDate) = (0, default);
        return $"the file is kept as {Path.GetFileName(aside)}";
    }
}
