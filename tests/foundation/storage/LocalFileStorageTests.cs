/*
 * Checks the key-value store that LocalFileStorage keeps in a single file: its format,
 * compression, encryption, change tracking and behaviour on damaged input or failed saves. Most
 * tests write through one store, dispose it, which saves what has changed, and read the file again
 * through a second one. Others put hand-made or altered bytes at FilePath before opening. Stores
 * from Open have the cipher set up, while those built directly lack it until SetupEncryption is
 * called. The file lives in the data folder of the test's own engine, so that engine must exist
 * first.
 */
using System.Buffers.Binary;
using System.Text;
using CsCheck;
using Utils.Engine.IO;
using Utils.IO;
using Logging = Utils.Logging;

namespace Daduvu.Foundation.Tests;

public sealed class LocalFileStorageTests : IDisposable
{
    // Both were put together byte by byte with Python's zlib and OpenSSL. The first holds Mud under "k", compressed and secured.
    private const string SecuredFile = "4e594b56 02000000 01000000 016b 787bc0cf71010000 a0000000 10000000 04c314ab 2b00000000000000 03" +
        "f5d7f549946e0dd97d01ddd3d2ed272b";

    private const string FirstVersionFile = "4e594b56 01000000 01000000 016b 02000000 02000000 ac2a93d8 2300000000000000 00 6869";

    /// <summary>
    /// Byte offsets of two size fields in the file, valid only for a first entry with a one-letter
    /// key: 12 bytes of header and count, then 2 for the key and its length, put its record at 14.
    /// </summary>
    private const int SizeAt = 22, SizeOnDiskAt = 26;

    /// <summary>
    /// 160 characters, the size expected of the secured sample file, and repetitive enough to
    /// compress.
    /// </summary>
    private static readonly string Mud = string.Concat(Enumerable.Repeat("mud ", 40));

    private readonly TestEngine engine = new();

    private static string FilePath => Path.Combine(Runtime.DataFolder, "test.dat");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Values_of_every_kind_outlive_the_store_in_their_order()
    {
        using (var store = Open())
        {
            // Opening a store on a missing file already writes a valid empty one, before a value
            // is set or saved.
            Assert.Equal(Bytes.Hex("4e594b56 02000000 00000000"), File.ReadAllBytes(FilePath));
            store.SetStringData("gone", false, Mud);
            store.SetData("pig", true, Animal.Pig());
            store.SetStringData("empty", true, "");
            // Stores 2 bytes starting at index 1, hence [2, 3] below.
            store.SetByteData("part", false, [1, 2, 3, 4], 1, 2);
        }
        using (var store = Open())
            store.RemoveKey("gone");

        using var reopened = Open();
        Assert.Equal(["pig", "empty", "part"], reopened.Select(entry => entry.Key));
        Assert.Equivalent(Animal.Pig(), reopened.GetData<Animal>("pig"), strict: true);
        Assert.Equal("", reopened.GetStringData("empty"));
        Assert.Equal([2, 3], reopened.GetByteData("part"));
        // A key whose bytes do not parse as the type asked for gives false, just like a removed
        // key, and reading alone does not mark the store as modified.
        Assert.False(reopened.TryGetData<Spot>("part", out _) || reopened.TryGetData<Spot>("gone", out _) || reopened.IsModified);
        Assert.DoesNotContain("apple", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_record_is_stored_as_its_json_and_an_empty_nullable_as_the_word_null()
    {
        using var store = Open();
        // An empty nullable is a value that can be read back, so TryGetData returns true with
        // null. A null reference is refused instead.
        store.SetData<int?>("nothing", false, null);
        store.SetData("spot", false, new Spot { x = 1, y = 2 });

        Assert.Equal(("null", """{"x":1,"y":2}"""), (store.GetStringData("nothing"), store.GetStringData("spot")));
        Assert.True(store.TryGetData<int?>("nothing", out var nothing) && nothing is null);
        Assert.Throws<ArgumentNullException>("data", () => store.SetData<Animal?>("pig", false, null));
    }

    [Theory]
    [InlineData(SecuredFile, 160, 2020)]
    [InlineData(FirstVersionFile, 2, 1970)]
    public void Files_made_elsewhere_are_read_and_survive_a_save(string file, int size, int year)
    {
        File.WriteAllBytes(FilePath, Bytes.Hex(file));
        // Adding a key makes Dispose rewrite the whole file, so the old entry has to come through
        // with its size and its own modification year, not the time of this save.
        using (var store = Open())
            store.SetData("more", false, true);

        using var reopened = Open();
        Assert.Equal((size, year), (reopened.GetByteData("k")!.Length, reopened.GetEntry("k")!.LastModifiedUtc.Year));
    }

    [Theory]
    [InlineData("4e594b56 02", "Invalid local file storage format.")]
    [InlineData("4e594b57 02000000 00000000", "Invalid local file storage format.")]
    [InlineData("4e594b56 03000000 00000000", "The storage is of a newer version than we support.")]
    [InlineData("4e594b56 02000000 ffffffff", "The local file storage appears to be corrupt.")]
    [InlineData("4e594b56 00000000 01000000", "The data version 0 for entries is not supported.")]
    public void A_file_that_is_no_store_is_refused_and_left_closed_and_untouched(string file, string message)
    {
        File.WriteAllBytes(FilePath, Bytes.Hex(file));

        Assert.Equal(message, Record.Exception(() => Open()).Message);
        // An exclusive open succeeds only if the failed constructor has let go of its handle.
        File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
        Assert.Equal(Bytes.Hex(file), File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void Compression_starts_at_a_hundred_bytes_and_only_where_it_helps()
    {
        using var store = Open();
        // 99 bytes lie just under the threshold and 100 on it. The noise is long enough too, but
        // packing would not make it smaller, so it is stored as it is.
        store.SetByteData("short", false, new byte[99]);
        store.SetByteData("long", false, new byte[100]);
        store.SetByteData("noise", false, Bytes.Noise(100));
        store.Save();

        Assert.Equal([false, true, false], store.Cast<LocalFileStorage.Entry>().Select(entry => entry.IsCompressed));
    }

    [Fact]
    public void The_same_bytes_are_no_change_but_others_with_the_same_checksum_are()
    {
        using var store = Open();
        // "plumless" and "buckeroo" are a well-known pair with equal CRC-32 values, so a store
        // that compared checksums alone would miss the change between them.
        store.SetStringData("k", false, "plumless");
        store.Save();
        // Unloading first means that the comparison has to work without the value in memory.
        store.UnloadDataFromMemory();

        store.SetStringData("k", false, "plumless");
        Assert.False(store.IsModified);
        store.SetStringData("k", false, "buckeroo");
        Assert.Equal("buckeroo", store.GetStringData("k"));

        store.Save();
        // The same text with another secure flag is a change too, since the bytes on disk must be
        // rewritten.
        store.SetStringData("k", true, "buckeroo");
        Assert.True(store.Save() && store.GetEntry("k")!.IsSecured);
    }

    [Fact]
    public void A_damaged_value_counts_as_missing_until_it_is_written_again()
    {
        engine.ExpectError("Entry [k] failed to read. CRC mismatch.");
        // Turns the stored "hi" into "ho" and leaves the recorded checksum alone, so the value no
        // longer matches it.
        File.WriteAllBytes(FilePath, Bytes.Hex(FirstVersionFile.Replace("6869", "686f")));
        using var store = Open();

        Assert.Null(store.GetStringData("k"));
        // Without validation the damaged bytes are handed out as they are.
        store.ValidateDuringLoad = false;
        Assert.Equal("ho", store.GetStringData("k"));

        store.UnloadDataFromMemory();
        // "hi" fits the checksum still on record, so judging by that would call it unchanged and
        // leave the damage in the file. It has to be written regardless.
        store.SetStringData("k", false, "hi");
        store.Save();
        store.UnloadDataFromMemory();
        Assert.Equal("hi", store.GetStringData("k"));
    }

    [Fact]
    public void A_save_without_the_cipher_keeps_the_secured_values_that_the_file_held()
    {
        engine.ExpectError("The encryption has not yet been set up.");
        engine.ExpectError("failed to read during writing.");
        engine.ExpectError("failed to write. No data stored in memory.");
        File.WriteAllBytes(FilePath, Bytes.Hex(SecuredFile));
        // Built without Open, so there is no cipher: the store can neither read the secured entry
        // nor secure a new value.
        using (var store = new LocalFileStorage(FilePath))
        {
            store.SetStringData("plain", false, "moves the blocks along");
            // Succeeds because the entry that cannot be decrypted is carried over in its stored
            // form.
            Assert.True(store.Save());

            store.SetStringData("k", true, "newer");
            store.SetStringData("fresh", true, "never stored");
            Assert.False(store.Save());
            // Unloading must keep values that have not reached the file, or "newer" would be lost
            // after the failed save.
            store.UnloadDataFromMemory();
            Assert.Equal((true, "newer"), (store.IsModified, store.GetStringData("k")));
        }

        using var reopened = Open();
        // The replacement for "k" could not be secured, so the file still holds the earlier value
        // and not a plain copy or a gap.
        Assert.Equal(Mud, reopened.GetStringData("k"));
    }

    [Fact]
    public void A_value_that_waited_for_the_cipher_is_written_once_it_is_set_up()
    {
        engine.ExpectError("failed to secure.");
        using (var store = new LocalFileStorage(FilePath))
        {
            store.SetStringData("k", true, "waits");
            store.Save();
            // The failed save leaves "waits" pending in memory, and the save in Dispose can secure
            // it now that the cipher is there.
            store.SetupEncryption(Bytes.Counting(16), Bytes.Counting(8));
        }

        using var reopened = Open();
        Assert.Equal("waits", reopened.GetStringData("k"));
    }

    /// <summary>
    /// Each case overwrites one size field of a sound file. The store has to notice the lie before
    /// it reserves memory for the claimed size, and return null for the value.
    /// </summary>
    [Theory]
    [InlineData(SizeOnDiskAt, int.MaxValue, "Not enough bytes")]
    [InlineData(SizeOnDiskAt, -5, "Not enough bytes")]
    [InlineData(SizeAt, int.MaxValue, "Size mismatch")]
    [InlineData(SizeAt, 10, "failed to decompress")]
    public void A_size_that_lies_costs_no_memory(int at, int lie, string error)
    {
        engine.ExpectError(error);
        // For the lie of 10 the real value is 20,000,000 bytes, so unpacking it in full before
        // checking would break the limit of 1,000,000.
        using (var store = Open())
            store.SetByteData("k", false, new byte[lie == 10 ? 20_000_000 : 1000]);
        var file = File.ReadAllBytes(FilePath);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(at), lie);
        File.WriteAllBytes(FilePath, file);

        using var reopened = Open();
        Assert.InRange(Bytes.AllocatedBy(() => Assert.Null(reopened.GetByteData("k"))), 0, 1_000_000);
    }

    /// <summary>
    /// A value of zeros packs into a thousandth of its size, and reads back at no more than that costs; values that the table makes
    /// share its one block would cost it once each, and refuse the file.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(26)]
    public void Reading_every_value_costs_no_more_than_a_bound_on_the_file(int sharing)
    {
        // Where the only record starts, how long it is and where in it the position of the data
        // block is held, for a one-letter key.
        const int RecordAt = 14, RecordLength = 29, OffsetInRecord = 20, Length = 4_000_000;
        using (var store = Open())
            store.SetByteData("k", false, new byte[Length]);
        var written = File.ReadAllBytes(FilePath);
        var (record, block) = (written[RecordAt..(RecordAt + RecordLength)], written[(RecordAt + RecordLength)..]);
        var table = new List<byte>(Bytes.Hex("4e594b56 02000000"));
        table.AddRange(BitConverter.GetBytes(sharing));
        // The block follows the table: 8 bytes of header, 4 of count and 31 for each entry. That
        // gives 43 for one entry, as in the written file, and 818 for 26.
        var blockAt = table.Count + sharing * (2 + RecordLength);
        // The position is set before the record is copied, so all the entries point at the same
        // block.
        BinaryPrimitives.WriteInt64LittleEndian(record.AsSpan(OffsetInRecord), blockAt);
        for (var i = 0; i < sharing; i++)
            table.AddRange([1, (byte)('a' + i), .. record]);
        File.WriteAllBytes(FilePath, [.. table, .. block]);
        var (read, refused) = (0, false);

        // Opening is measured along with reading, so a refusal at either point counts. Reading the
        // shared block 26 times would unpack 104,000,000 bytes.
        var used = Bytes.AllocatedBy(() =>
        {
            try
            {
                using var store = Open();
                for (var i = 0; i < sharing; i++)
                    read += store.GetByteData(((char)('a' + i)).ToString())?.Length ?? 0;
            }
            catch (FormatException)
            {
                refused = true;
            }
        });

        Assert.Equal(sharing == 1 ? (Length, false) : (0, true), (read, refused));
        Assert.InRange(used, 0, 1_000_000 + 1032L * new FileInfo(FilePath).Length);
    }

    /// <summary>Every save reads each value again and packs it: a value that packs well costs no more than its plain bytes.</summary>
    [Fact]
    public void A_save_costs_no_more_than_a_bound_on_the_file()
    {
        using (var store = Open())
            store.SetByteData("k", false, new byte[4_000_000]);
        using var reopened = Open();
        // An unrelated change is enough for a save, which then has to carry "k" over although this
        // store has not loaded it.
        reopened.SetStringData("other", false, "x");

        var used = Bytes.AllocatedBy(() => Assert.True(reopened.Save()));

        Assert.InRange(used, 0, 1_000_000 + 1032L * new FileInfo(FilePath).Length);
        Assert.Equal(4_000_000, reopened.GetByteData("k")?.Length);
    }

    [Fact]
    public void A_damaged_file_is_refused_or_never_gives_a_wrong_value()
    {
        engine.ExpectError("[LocalFileStorage]");
        engine.ExpectError("CryptographicException");
        foreach (var file in Bytes.Damaged(Bytes.Hex(SecuredFile), copies: 300))
        {
            File.WriteAllBytes(FilePath, file);
            LocalFileStorage? store = null;
            // Only these exception types count as a refusal. After another one `store` is still
            // null, and the test fails at its first use below.
            if (Record.Exception(() => store = Open()) is FormatException or IOException or ArgumentException or NotSupportedException)
                continue;

            using (store)
            {
                // Damage may cost the value but not alter it: the answer is null or the exact
                // text. The store must also still be able to save.
                Assert.Contains(store!.GetStringData("k"), new[] { null, Mud });
                store.SetData("more", false, 1);
                Assert.True(store.Save());
            }
        }
    }

    [Fact]
    public void A_save_that_cannot_finish_leaves_the_old_file_whole_and_can_be_tried_again()
    {
        File.WriteAllBytes(FilePath, Bytes.Hex(SecuredFile));
        // A directory under the name of the file that a save writes first makes the save fail
        // before the real file is touched.
        var obstacle = Directory.CreateDirectory(FilePath + ".new");
        using var store = Open();
        store.SetStringData("more", false, "moves the blocks along");

        // The store stays modified after the exception, which is what lets a later save try again.
        Assert.True(SafeFile.IsFileProblem(Record.Exception(() => store.Save())) && store.IsModified);
        Assert.Equal(Bytes.Hex(SecuredFile), File.ReadAllBytes(FilePath));
        Assert.Equal(Mud, store.GetStringData("k"));

        // What a crash in the middle of a save leaves behind.
        obstacle.Delete();
        File.WriteAllBytes(FilePath + ".new", Bytes.Noise(500));
        Assert.True(store.Save());
        store.UnloadDataFromMemory();
        Assert.Equal((Mud, "moves the blocks along"), (store.GetStringData("k"), store.GetStringData("more")));
        // The finished save leaves no ".new" file next to the store.
        Assert.Equal([FilePath], Directory.GetFiles(Runtime.DataFolder, "test.*"));
    }

    [Fact]
    public void A_file_that_was_closed_to_other_users_stays_so_after_a_save()
    {
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var store = Open();
        // The mode is set while the store is open. A save puts a new file in place of the old,
        // which would get default permissions unless the mode is carried over.
        File.SetUnixFileMode(FilePath, ownerOnly);
        store.SetStringData("k", true, "secret");
        store.Save();

        Assert.Equal(ownerOnly, File.GetUnixFileMode(FilePath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_last_save_that_fails_still_closes_the_file_and_never_throws_from_the_finaliser(bool dispose)
    {
        // A local function, so that no variable of the test keeps the store alive: without Dispose
        // it becomes unreachable on return and the collector can finalise it.
        void UseStore()
        {
            var store = new LocalFileStorage(FilePath);
            store.SetStringData("k", true, "secret");
            if (dispose)
                Assert.Throws<ObjectDisposedException>(store.Dispose);
        }

        // A value that cannot be secured is logged, and a closed logger throws.
        var (logger, closed) = (Logging.Logger, new Utils.Loggers.FileLogger(FilePath + ".log"));
        closed.Dispose();
        Logging.Logger = closed;
        // The value has no cipher, so the last save logs an error and the closed logger throws.
        // Dispose passes that on, but in the finaliser it would end the process.
        var failure = Record.Exception(UseStore);
        if (!dispose)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // The logger is shared by the whole process, so it is put back before an assertion can
        // stop the test.
        Logging.Logger = logger;

        Assert.Null(failure);
        File.Open(FilePath, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
    }

    [Fact]
    public void Merging_takes_only_newer_entries_and_a_change_ends_an_enumeration()
    {
        File.WriteAllBytes(FilePath, Bytes.Hex(SecuredFile));
        using var old = Open();
        using var recent = new LocalFileStorage(FilePath + "2");
        recent.SetStringData("k", false, "recent");

        // The stores are merged in both directions, so one call would bring the older value into
        // the newer store if times were ignored. The entry also takes over the secure flag of its
        // source.
        StorageHelper.MergeStorages(old, recent, saveDestination: false);
        StorageHelper.MergeStorages(recent, old, saveDestination: true);

        Assert.Equal(("recent", "recent", false), (recent.GetStringData("k"), old.GetStringData("k"), old.GetEntry("k")!.IsSecured));
        // Removing a key while the entries are being enumerated must throw on the next step rather
        // than skip or repeat entries.
        Assert.Throws<InvalidOperationException>(() => old.Count(entry => old.RemoveKey(entry.Key)));
    }

    [Fact]
    public void A_component_saves_its_store_when_the_game_ends_under_a_safe_name()
    {
        // The slash and the space are dropped from the name, so "../my pig" becomes
        // "store_..mypig.save" inside the data folder and cannot lead out of it.
        LocalStorageBehaviour Carrier() =>
            new SceneObject("Store").Add(new LocalStorageBehaviour { storageName = "../my pig", enableEncryption = true });

        Carrier().SetStringData("k", true, "oink");
        engine.Restart();

        Assert.Equal("oink", Carrier().GetStringData("k"));
        Assert.DoesNotContain("oink", File.ReadAllText(Path.Combine(Runtime.DataFolder, "store_..mypig.save")));

        engine.ExpectError("The encryption salt must be 8 bytes long represented in HEX.");
        // "a4d1" is only 2 bytes in hex, not 8. Adding the component logs this and does not throw.
        new SceneObject("Other").Add(new LocalStorageBehaviour { enableEncryption = true, encryptionSalt = "a4d1" });
    }

    [Fact]
    public void Any_keys_and_values_outlive_the_store()
    {
        // Mixes short random bytes, long repeating ones that compress well, and object trees that
        // go through JSON.
        var value = Gen.OneOf(
            Gen.Byte.Array[0, 300].Select(bytes => (object)bytes),
            Gen.Select(Gen.Byte.Array[1, 4], Gen.Int[0, 300_000], (pattern, length) =>
                (object)Enumerable.Range(0, length).Select(i => pattern[i % pattern.Length]).ToArray()),
            Growth.Bush.Select(tree => (object)tree));
        var entries = Gen.Select(Growth.Text.Where(key => key.Length > 0), value, Gen.Bool).List[0, 30];

        entries.Sample(written =>
        {
            // Each sample needs an empty store, and the samples share one path, which is also why
            // they run on a single thread.
            File.Delete(FilePath);
            using (var store = Open())
            {
                foreach (var (key, data, secure) in written)
                {
                    if (data is byte[] bytes)
                        store.SetByteData(key, secure, bytes);
                    else
                        store.SetData(key, secure, data);
                }
                Assert.True(store.Save());
            }

            using var reopened = Open();
            // Keys can repeat within a sample. GroupBy keeps the order of first appearance, so a
            // key written again is expected in its old place with its last value.
            var last = written.GroupBy(entry => entry.Item1).Select(group => group.Last()).ToList();
            Assert.Equal(last.Select(entry => entry.Item1), reopened.Select(entry => entry.Key));
            foreach (var (key, data, secure) in last)
            {
                Assert.Equal(secure, reopened.GetEntry(key)!.IsSecured);
                Trees.Same(data, data is byte[]? reopened.GetByteData(key) : reopened.GetData<Sprout>(key));
            }
        }, iter: 20, threads: 1);
    }

    [Fact]
    public void A_key_with_half_a_surrogate_pair_is_refused_rather_than_read_back_as_another()
    {
        // Built here, as a test's data passes through UTF-8 too. The file holds keys in UTF-8, which writes a lone half as U+FFFD.
        foreach (var (key, secure) in new[] { "pig\ud83d", "\udc00pig", "p\udc00\ud800ig" }.SelectMany(key => new[] { (key, false), (key, true) }))
        {
            File.Delete(FilePath);
            // The twin is what the key would turn into on disk, for example "pig" followed by
            // U+FFFD. Accepting the key would give two entries the same stored name.
            var twin = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(key));
            Exception? refusal;
            using (var store = Open())
            {
                store.SetStringData(twin, secure, "twin");
                refusal = Record.Exception(() => store.SetStringData(key, secure, "lost"));
            }

            using var reopened = Open();
            Assert.Equal(("twin", 1), (reopened.GetStringData(twin), reopened.Count));
            Assert.Equal("key", Assert.IsType<ArgumentException>(refusal).ParamName);
        }
    }

    /// <summary>
    /// The fixed arguments let one store read what another secured, and match the sample file. The
    /// caller has to dispose the store, which saves changes and frees the file.
    /// </summary>
    private static LocalFileStorage Open()
    {
        var store = new LocalFileStorage(FilePath);
        store.SetupEncryption(Bytes.Counting(16), Bytes.Counting(8));
        return store;
    }
}
