namespace NyroStore;

/// <summary>Keeps the cells in one file in the data folder. It is replaced whole, so a crash leaves the old file or the new one.</summary>
public sealed class LocalStorage : StorageBase
{
    private bool isUploading, isDownloading;

    public static string DataFilePath => Path.Combine(Runtime.DataFolder, "NyroidStorage.lsf");

    public override bool IsConnected => true;
    public override bool IsUploading => isUploading;
    public override bool IsDownloading => isDownloading;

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

    /// <summary>Merges the whole file into memory, or nothing of it. A damaged file is moved aside.</summary>
    public bool Load()
    {
        try
        {
            if (Path.Exists(DataFilePath))
                CellFile.Read(File.ReadAllBytes(DataFilePath)).ForEach(Merge);
            return true;
        }
        catch (InvalidDataException damage)
        {
            Log.Error($"{damage.Message} ({SetAside()})");
        }
        catch (Exception exception) when (SafeFile.IsFileProblem(exception))
        {
            Log.Error($"The saved progress could not be read: {exception.Message}");
        }
        return false;
    }

    public bool Save()
    {
        if (!GetAllCells().Any(cell => cell.NeedsUploading))
            return true;

        var cells = GetAliveCells();
        try
        {
            SafeFile.Replace(DataFilePath,
                CellFile.Write([.. cells.Select(cell => new StoredCell(cell.cellName, cell.localCrc, cell.localDate, cell.cellData))]));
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

    private void Merge(StoredCell stored)
    {
        var cell = GetOrCreateCell(stored.Name);
        (cell.storageCrc, cell.storageDate, cell.storageSize) = (stored.Crc, stored.Date, stored.Data.Length);
        if (cell.NeedsDownloading)
            (cell.cellData, cell.localCrc, cell.localDate) = (stored.Data, stored.Crc, stored.Date);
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
