/*
 * Checks that stored cells survive restarts and failed saves, and that damaged or oversized files
 * are refused. Tests upload through the static Storage, call Synchronize to run the engine until
 * the save or load is over, and use StartAgain to restart the game and load from disk. Others
 * write crafted bytes to FilePath first, or load them with a LocalStorage of their own. Errors
 * that the engine will report are announced with ExpectError beforehand. A second class saves on
 * an unseeded engine.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using CsCheck;
using NyroStore;

namespace Daduvu.UI.Tests;

public sealed class CellStorageTests : IDisposable
{
    /// <summary>Put together with Python's zlib: "p" holds <see cref="Mud"/>, deflated, and is stamped in the year 2999.</summary>
    private const string FileFromTheFuture = "4c5346000000000001000000017004c314ab00c0dcd96324210d09000000a0000000cb2d4d51c81dc41800";

    /// <summary>
    /// Byte offsets into FileFromTheFuture. Magic, version and count take 4 bytes each, the name
    /// "p" takes 2 with its length prefix, the CRC 4 and the date 8, so the stored size begins at
    /// 12 + 2 + 4 + 8 = 26. A name of another length would move the last two.
    /// </summary>
    private const int VersionAt = 4, CountAt = 8, StoredSizeAt = 26, RawSizeAt = 30;

    /// <summary>
    /// 40 times 4 characters make 160 bytes, the raw size that the cases of 159 and 161 miss by
    /// one.
    /// </summary>
    private static readonly string Mud = string.Concat(Enumerable.Repeat("mud ", 40));

    private readonly TestEngine engine = new();

    private static string FilePath => LocalStorage.DataFilePath;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Cells_outlive_the_game_and_a_deleted_one_lasts_until_the_save()
    {
        // Cell names ignore case: this one is read back as "progress".
        Storage.Upload("PROGRESS", Mud);
        Storage.Upload("letter", "é");
        Storage.Upload("doomed", "x");
        Synchronize();
        Storage.DeleteCell("doomed");
        Assert.True(Storage.DoesCellExist("doomed"));
        Synchronize();

        StartAgain();
        Assert.Equal((Mud, "é", null), (Storage.GetCellDataString("progress"), Storage.GetCellDataString("letter"), Storage.GetCellData("doomed")));
        // The text is stored as UTF-8, so é is the two bytes C3 A9, which Latin-1 reads as two
        // characters.
        Assert.True(Storage.TryGetCellDataString("letter", Encoding.Latin1, out var bytewise));
        Assert.Equal("Ã©", bytewise);
        // Uploading what the cell already holds leaves nothing to save.
        Storage.Upload("progress", Mud);
        Assert.True(Storage.IsSynchronized);
    }

    [Fact]
    public void Cells_of_any_name_and_size_outlive_the_game()
    {
        // A lone surrogate has no UTF-8 form and would not come back as it went in.
        var name = Gen.String[Gen.Char.Where(c => !char.IsSurrogate(c)), 1, 30];
        var noise = Gen.Byte.Array[0, 2000];
        var runs = Gen.Select(Gen.Byte.Array[1, 4], Gen.Int[0, StorageBase.MaxCellSize], (pattern, length) =>
            Enumerable.Range(0, length).Select(i => pattern[i % pattern.Length]).ToArray());
        var named = new HashSet<string>();

        // One thread, because the samples share the static Storage and its file.
        Gen.Select(name, Gen.Frequency((4, noise), (1, runs))).List[0, 12].Sample(cells =>
        {
            // The store lives on between samples, so the cells of the last one are deleted first.
            // A name that is drawn again is then deleted and uploaded before a single save, and
            // the upload must win.
            foreach (var old in named)
                Storage.DeleteCell(old);
            named.Clear();
            foreach (var (cellName, data) in cells)
            {
                Storage.Upload(cellName, data);
                named.Add(cellName);
            }
            Synchronize();
            StartAgain();

            // Names that differ only in case share a cell, which holds the last upload.
            foreach (var (cellName, data) in cells.GroupBy(cell => cell.Item1.ToLowerInvariant()).Select(group => group.Last()))
                Assert.Equal(data, Storage.GetCellData(cellName));
        }, iter: 15, threads: 1);
    }

    [Fact]
    public void New_progress_wins_over_a_file_from_before_the_clock_was_set_back()
    {
        File.WriteAllBytes(FilePath, Convert.FromHexString(FileFromTheFuture));
        Synchronize();
        Assert.Equal(Mud, Storage.GetCellDataString("p"));

        // The clock now reads centuries earlier than the cell's stamp, so a merge by plain clock
        // time would bring the old text back.
        Storage.Upload("p", "newer");
        Synchronize();
        StartAgain();
        Assert.Equal("newer", Storage.GetCellDataString("p"));
    }

    [Fact]
    public void A_save_never_writes_into_the_old_file_and_a_draft_left_by_a_kill_does_no_harm()
    {
        var old = Convert.FromHexString(FileFromTheFuture);
        File.WriteAllBytes(FilePath, old);
        File.WriteAllBytes(FilePath + ".new", new byte[500]);
        // The handle shares writing and deletion, so a save could either replace the file or write
        // into it. Only replacing leaves the old bytes readable here. ReadBytes stops at the end
        // of the file, so asking for 1000 checks the length too.
        using var oldFile = new BinaryReader(File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

        Storage.Upload("more", "x");
        Synchronize();
        StartAgain();

        Assert.Equal(old, oldFile.ReadBytes(1000));
        Assert.Equal((Mud, "x"), (Storage.GetCellDataString("p"), Storage.GetCellDataString("more")));
    }

    [Fact]
    public void A_save_that_fails_is_made_good_by_the_next()
    {
        engine.ExpectError("could not be saved");
        // A directory at the draft's path makes writing the draft fail.
        var obstacle = Directory.CreateDirectory(FilePath + ".new");
        Storage.Upload("p", "kept");
        Synchronize();
        // The synchronisation has run to its end, yet the cell still waits; the next one saves it
        // without another upload.
        Assert.False(Storage.IsSynchronized);

        obstacle.Delete();
        Synchronize();
        StartAgain();
        Assert.Equal("kept", Storage.GetCellDataString("p"));
    }

    /// <summary>
    /// Each case overwrites four little-endian bytes of a readable file: 0x58534C becomes "LSX" and
    /// a zero. The upload precedes the first synchronisation, so it must outlast the failed load
    /// and be saved to a new file, while the damaged one is kept byte for byte.
    /// </summary>
    [Theory]
    [InlineData(0, 0x58534C, "Invalid header ID in local storage file. Found: LSX")]
    [InlineData(VersionAt, 1, "Found: 1 Expected: 0")]
    [InlineData(CountAt, int.MaxValue, "Stream ended")]
    [InlineData(CountAt, -1, "Stream ended")]
    [InlineData(StoredSizeAt, int.MaxValue, "Stream ended")]
    [InlineData(StoredSizeAt, -1, "Stream ended")]
    [InlineData(RawSizeAt, int.MaxValue, "Stream ended")]
    [InlineData(RawSizeAt, -1, "Stream ended")]
    [InlineData(RawSizeAt, 159, "Stream ended")]
    [InlineData(RawSizeAt, 161, "Stream ended")]
    public void A_file_that_cannot_be_read_is_kept_aside_and_play_goes_on(int at, int wrong, string error)
    {
        engine.ExpectError(error);
        var damaged = Convert.FromHexString(FileFromTheFuture);
        BinaryPrimitives.WriteInt32LittleEndian(damaged.AsSpan(at), wrong);
        File.WriteAllBytes(FilePath, damaged);

        Storage.Upload("fresh", "start");
        Synchronize();
        StartAgain();

        Assert.Equal((null, "start"), (Storage.GetCellDataString("p"), Storage.GetCellDataString("fresh")));
        Assert.Equal(damaged, File.ReadAllBytes(FilePath + ".damaged-1"));
    }

    /// <summary>
    /// The promised bytes really follow the header, so the end of the stream cannot be the reason
    /// for the refusal. No claim exceeds the 1032 to 1 that deflate can reach (2147483647 / 3000000
    /// is about 716), which leaves the size of a cell as the limit.
    /// </summary>
    [Theory]
    [InlineData(3_000_000, int.MaxValue)]
    [InlineData(StorageBase.MaxCellSize + 1, StorageBase.MaxCellSize + 1)]
    [InlineData(StorageBase.MaxCellSize / 1000, StorageBase.MaxCellSize + 1)]
    public void A_block_that_claims_more_than_a_cell_holds_is_refused_before_it_is_read(int storedSize, int rawSize)
    {
        engine.ExpectError("the file is kept as");
        var crafted = Convert.FromHexString(FileFromTheFuture)[..(RawSizeAt + 4)];
        BinaryPrimitives.WriteInt32LittleEndian(crafted.AsSpan(StoredSizeAt), storedSize);
        BinaryPrimitives.WriteInt32LittleEndian(crafted.AsSpan(RawSizeAt), rawSize);
        File.WriteAllBytes(FilePath, [.. crafted, .. new byte[storedSize]]);

        Storage.Upload("fresh", "start");
        Synchronize();
        StartAgain();
        Assert.Equal((null, "start"), (Storage.GetCellDataString("p"), Storage.GetCellDataString("fresh")));
    }

    [Theory]
    [InlineData(StorageBase.MaxStoreSize / StorageBase.MaxCellSize, false)]
    [InlineData(StorageBase.MaxStoreSize / StorageBase.MaxCellSize + 1, true)]
    public void A_file_of_more_than_the_store_holds_is_refused_however_small_it_is_packed(int cells, bool isRefused)
    {
        if (isRefused)
            engine.ExpectError("the file is kept as");
        using var packed = new MemoryStream();
        // Disposing the deflater writes out its last bytes; ToArray still works on the stream that
        // this closes.
        using (var deflater = new DeflateStream(packed, CompressionLevel.SmallestSize))
            deflater.Write(new byte[StorageBase.MaxCellSize]);
        var block = packed.ToArray();

        using var file = new MemoryStream();
        using (var writer = new BinaryWriter(file))
        {
            writer.Write("LSF\0"u8);
            writer.Write(0u);
            writer.Write(cells);
            for (var i = 0; i < cells; i++)
            {
                writer.Write($"cell{i}");
                writer.Write(1u);
                writer.Write(DateTime.UtcNow.Ticks);
                writer.Write(block.Length);
                writer.Write(StorageBase.MaxCellSize);
            }
            for (var i = 0; i < cells; i++)
                writer.Write(block);
        }
        File.WriteAllBytes(FilePath, file.ToArray());

        Synchronize();
        Assert.Equal(!isRefused, Storage.DoesCellExist("cell0"));
    }

    [Fact]
    public void A_store_that_fails_part_way_does_not_keep_later_synchronisations_out()
    {
        engine.ExpectError("broken");
        Storage.Active = new FailingStore();
        Synchronize();
        // True means that a new synchronisation was let in, so the failed one no longer counts as
        // running.
        Assert.True(Storage.Synchronize());
    }

    /// <summary>
    /// Arguments are checked in the order cellName, data, encoding. The "nothing" cases leave out
    /// data and encoding together, which shows the one that is named first. The casts to null pick
    /// the overload.
    /// </summary>
    [Theory]
    [InlineData(null, "nothing", "cellName")]
    [InlineData("p", "nothing", "data")]
    [InlineData("p", "text", "encoding")]
    [InlineData("p", "bytes", "data")]
    [InlineData("p", "builder", "data")]
    public void An_upload_names_the_first_argument_that_is_missing(string? cellName, string given, string missing)
    {
        Func<bool> upload = given switch
        {
            "text" => () => Storage.Upload(cellName!, "mud", null!),
            "bytes" => () => Storage.Upload(cellName!, (byte[])null!),
            "builder" => () => Storage.Upload(cellName!, (StringBuilder)null!),
            _ => () => Storage.Upload(cellName!, (string)null!, null!),
        };

        Assert.Equal(missing, Assert.Throws<ArgumentNullException>(() => upload()).ParamName);
        Assert.False(Storage.DoesCellExist("p"));
    }

    [Fact]
    public void A_file_that_is_cut_short_anywhere_loads_nothing()
    {
        engine.ExpectError("the file is kept as");
        Storage.Upload("first", "x");
        Storage.Upload("second", Mud);
        Synchronize();

        var whole = File.ReadAllBytes(FilePath);
        // Runs from the empty file to one byte short of the whole. Each cut gets a new
        // LocalStorage, so no cell can linger from the one before, and the first cell must be
        // missing even where only the second is cut.
        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(FilePath, whole[..length]);
            var store = new LocalStorage();
            Assert.False(store.Load() || store.DoesCellExist("first"), $"Cut at {length} of {whole.Length}");
        }
    }

    /// <summary>Thousands of tiny deflated cells under one name: each block costs what the inflater needs, however little it gives.</summary>
    [Fact]
    public void Many_small_deflated_cells_cost_no_more_than_a_bound_on_the_file()
    {
        var data = new byte[10];
        using var packed = new MemoryStream();
        using (var deflater = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflater.Write(data);
        const int Cells = 3000;
        using var file = new MemoryStream();
        using (var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write("LSF\0"u8);
            writer.Write(LocalStorage.FileVersion);
            writer.Write(Cells);
            for (var i = 0; i < Cells; i++)
            {
                // A name, its CRC and date, and the stored and raw sizes.
                writer.Write("a");
                writer.Write(1u);
                writer.Write(0L);
                writer.Write((int)packed.Length);
                writer.Write(data.Length);
            }
            for (var i = 0; i < Cells; i++)
                writer.Write(packed.ToArray());
        }
        File.WriteAllBytes(FilePath, file.ToArray());
        var store = new LocalStorage();

        // Counts this thread's allocations alone, so the figure covers Load only as far as it
        // works on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(store.Load());
        var used = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(data, store.GetCellData("a"));
        // An entry takes 22 bytes besides its block, so the 3000 entries alone allow 1032 * 66000,
        // about 68 million bytes, or some 22,700 for each cell.
        Assert.InRange(used, 0, 1_000_000 + 1032 * file.Length);
    }

    [Fact]
    public void A_synchronisation_queued_behind_another_saves_what_came_between()
    {
        // Not waited for, so the upload comes after this synchronisation has begun and the queued
        // one has to save it.
        Storage.Synchronize();
        Storage.Upload("p", "late");
        Storage.QueueSynchronize();
        engine.Step(frames: 5);

        StartAgain();
        Assert.Equal("late", Storage.GetCellDataString("p"));
    }

    [Fact]
    public void Progress_made_while_the_game_quits_is_saved()
    {
        new SceneObject("Saver").Add<LastMinuteSaver>();
        Storage.Synchronize();

        StartAgain();
        Assert.Equal("goodbye", Storage.GetCellDataString("p"));
    }

    /// <summary>
    /// Starts a synchronisation and steps the engine until it is over. Its end does not mean
    /// success: a failed save ends too, so a test that cares looks at IsSynchronized.
    /// </summary>
    private void Synchronize()
    {
        Assert.True(Storage.Synchronize());
        engine.RunUntil(() => !Storage.IsSynchronizing);
    }

    /// <summary>
    /// The synchronisation after the restart brings the file's cells into the new game, where the
    /// tests read them.
    /// </summary>
    private void StartAgain()
    {
        engine.Restart();
        Synchronize();
    }

    private sealed class FailingStore : StorageBase
    {
        public override bool IsConnected => true;
        public override bool IsUploading => false;
        public override bool IsDownloading => false;

        public override IEnumerator Synchronize()
        {
            // Yields first, so the exception comes from a synchronisation that is already under
            // way.
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    private sealed class LastMinuteSaver : Component
    {
        protected override void OnQuit()
        {
            Storage.Upload("p", "goodbye");
            Storage.QueueSynchronize();
        }
    }
}

/// <summary>The game as a child plays it, where no wait is made to repeat.</summary>
public sealed class UnseededCellStorageTests : IDisposable
{
    private readonly TestEngine engine = new(seeded: false);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_synchronisation_has_written_the_file_when_it_returns()
    {
        Storage.Upload("p", "kept");
        Assert.True(Storage.Synchronize());

        // No frame has been stepped since the upload, so the file must be complete as soon as
        // Synchronize returns. A separate LocalStorage reads it back, so nothing comes from
        // Storage's memory.
        Assert.Equal((false, true), (Storage.IsUploading, Storage.IsSynchronized));
        var fromDisk = new LocalStorage();
        Assert.True(fromDisk.Load());
        Assert.Equal("kept", fromDisk.GetCellDataString("p"));
    }
}
