namespace NyroStore;

/// <summary>Keeps the cells in one file in the data folder. It is replaced whole, so a crash leaves the old file or the new one.</summary>
public sealed class LocalStorage : StorageBase
{
    public const string HeaderID = "LSF\0";
    public const uint FileVersion = CellFile.FileVersion;

    private bool isUploading, isDownloading;
    private Task? writing;

    public static string DataFilePath => Path.Combine(Runtime.DataFolder, "NyroidStorage.lsf");

    public override bool IsConnected => true;
    public override bool IsUploading => isUploading;
    public override bool IsDownloading => isDownloading;

    public override IEnumerator Synchronize()
    {
        // Only a quit can start a synchronisation while another is writing, and two drafts of one file must not be written at once.
        FinishWriting();
        isDownloading = true;

        // A file that could not be read, and could not be set aside either, may still hold a child's progress.
        var mayWrite = Load() || !File.Exists(DataFilePath);
        (isDownloading, isUploading) = (false, true);
        var saving = mayWrite ? BeginSave() : null;

        // The disk may take tens of milliseconds to confirm a write, which a frame cannot spare. A run that must repeat does not let
        // the speed of a worker thread choose the frame, and while the game quits there are no more frames.
        while (saving is { Writing.IsCompleted: false } && Runtime.Setup.Seed is null && !Runtime.IsQuitting)
            yield return null;
        IsSynchronized = mayWrite && (saving is null || EndSave(saving));
        isUploading = false;
    }

    /// <summary>Blocks until the file holds what the last save wrote.</summary>
    public override void FinishWriting() => writing?.Wait();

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

    /// <summary>Writes the cells now, within this call.</summary>
    public bool Save() => BeginSave() is not { } saving || EndSave(saving);

    /// <summary>Writes the cells as they are now, on a worker thread, from copies of their versions.</summary>
    /// <returns>Null when no cell needs writing.</returns>
    private Saving? BeginSave()
    {
        if (GetUpdatedCells() is null)
            return null;

        var (cells, path) = (GetAliveCells(), DataFilePath);
        StoredCell[] stored = [.. cells.Select(cell => new StoredCell(new(cell.cellName, cell.localCrc, cell.localDate, 0, 0), cell.cellData))];
        var task = Task.Run(() => Write(path, stored));
        writing = task;
        return new Saving(cells, stored, [.. GetAllCells().Where(cell => cell.isDeleted)], task);
    }

    /// <summary>Settles what the file now holds. A cell that changed while it was written stays to be written again.</summary>
    private bool EndSave(Saving saving)
    {
        writing = null;
        if (saving.Writing.GetAwaiter().GetResult() is { } problem)
        {
            Log.Error($"The progress could not be saved: {problem.Message}");
            return false;
        }

        foreach (var (cell, stored) in saving.Cells.Zip(saving.Stored))
            (cell.storageCrc, cell.storageDate, cell.storageSize) = (stored.Entry.Crc, stored.Entry.Date, stored.Data!.Length);
        RemoveDeadCells(saving.Dead);
        return GetUpdatedCells() is null;
    }

    /// <returns>The file system's refusal, if it refused.</returns>
    private static Exception? Write(string path, StoredCell[] cells)
    {
        try
        {
            SafeFile.Replace(path, CellFile.Write(cells));
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileProblem(exception))
        {
            return exception;
        }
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

    /// <param name="Dead">The cells that were deleted when the save began: only those are gone from the file.</param>
    private sealed record Saving(Cell[] Cells, StoredCell[] Stored, Cell[] Dead, Task<Exception?> Writing);
}
