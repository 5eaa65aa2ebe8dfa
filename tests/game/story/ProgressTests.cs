/*
 * Checks what survives a trip through storage: completed stories kept as text, reward counts kept
 * as bytes, and what a catalogue or a party then makes of them. Most tests follow one path: fill
 * the live state, save it, disturb the state or the stored cell, load, and compare. Progress and
 * storage are reached through static members, so the generated samples must run one after another.
 */
using CsCheck;
using NyroStore;

namespace Daduvu.Game.Tests;

public sealed class ProgressTests : IDisposable
{
    private readonly Theatre theatre = new();

    public void Dispose() => theatre.Dispose();

    /// <summary>
    /// In turn: names are lower-cased and text outside the brackets is dropped; repeats that differ
    /// only in case and empty entries go, but a space inside a list stays; a line without a name or
    /// a colon is skipped, while a name without a proper bracket pair keeps an empty list; a later
    /// entry for the same book replaces the earlier one in its place.
    /// </summary>
    [Theory]
    [InlineData("Book1 : x[Intro,Story-B]y\n\nbook2:[c]", "book1:[intro,story-b]\nbook2:[c]")]
    [InlineData("a:[a,A,,b, c]", "a:[a,b, c]")]
    [InlineData(":[a]\nnonsense\na:\nb:]x[", "a:[]\nb:[]")]
    [InlineData("a:[old]\nb:[x]\nA:[new]", "a:[new]\nb:[x]")]
    public void Progress_is_read_leniently_and_written_plainly(string stored, string written)
    {
        Storage.Upload(PlayerProgression.StorageCellKey, stored);

        PlayerProgression.LoadProgression();
        PlayerProgression.SaveProgression();

        Assert.Equal(written, Storage.GetCellDataString(PlayerProgression.StorageCellKey));
    }

    [Fact]
    public void Any_completed_stories_and_reward_counts_are_read_back_as_saved()
    {
        // The alphabets leave out the colon, comma, brackets and line break, which separate
        // entries in the stored text and could not be read back as part of a name.
        var id = Gen.String[Gen.Char["abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_-"], 1, 12];
        var story = Gen.Select(id, Gen.Char["abcXYZ019_- ."].Array[0, 6], (start, rest) => start + new string(rest));
        var books = Gen.Select(id, story.List[0, 30]).List[0, 12];
        var rewards = Gen.Select(id, Gen.Int[0, byte.MaxValue], Gen.Int[0, byte.MaxValue]).List[0, 20]
            .Select(list => list.DistinctBy(reward => reward.Item1).ToList());

        Gen.Select(books, rewards).Sample((progress, counts) =>
        {
            foreach (var (book, stories) in progress)
                stories.ForEach(name => PlayerProgression.SetStoryCompleted(book, name));
            theatre.Rewards.unlockableItems = counts.ConvertAll(reward => new Unlockables.Unlockable { nameID = reward.Item1, maxCount = reward.Item2 });
            counts.ForEach(reward => theatre.Rewards.UnlockItem(reward.Item1, reward.Item3));
            // Taken after unlocking, since a reward may accept less than was asked for; the load
            // is compared with what was accepted. The counts are then set to 0, so that only the
            // stored cell can bring them back.
            var unlocked = theatre.Rewards.unlockableItems.ConvertAll(reward => reward.unlockedCount);
            PlayerProgression.SaveProgression();
            theatre.Rewards.SaveUnlockData();
            var saved = Storage.GetCellDataString(PlayerProgression.StorageCellKey);

            PlayerProgression.LoadProgression();
            theatre.Rewards.unlockableItems.ForEach(reward => reward.unlockedCount = 0);
            theatre.Rewards.LoadUnlockData();

            Assert.All(progress, book => Assert.All(book.Item2, name => Assert.True(PlayerProgression.HasCompletedStory(book.Item1, name))));
            Assert.Equal(unlocked, theatre.Rewards.unlockableItems.ConvertAll(reward => reward.unlockedCount));
            PlayerProgression.SaveProgression();
            // Saving what was just loaded must give the same text, so order and spelling have to
            // be stable too.
            Assert.Equal(saved, Storage.GetCellDataString(PlayerProgression.StorageCellKey));
        }, threads: 1);
    }

    [Fact]
    public void A_reward_is_stored_as_the_digest_of_its_name_and_one_byte()
    {
        theatre.Rewards.unlockableItems = [new() { nameID = "abc", maxCount = 9 }];
        theatre.Rewards.UnlockItem("abc", 3);

        theatre.Rewards.SaveUnlockData();

        // The first 16 bytes are the MD5 digest of "abc", and the closing 03 is the count, which
        // makes 17 bytes for a reward.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f7203", Convert.ToHexStringLower(Storage.GetCellData(Unlockables.UNLOCKABLE_CELL)!));
    }

    [Fact]
    public void Counts_survive_a_reordered_catalogue_a_doubled_entry_and_a_torn_cell_and_keep_within_their_limits()
    {
        var rewards = theatre.Rewards;
        theatre.ExpectError("more than once");
        rewards.unlockableItems =
            [new() { nameID = "gone", unlockedCount = 1 }, new() { nameID = "a", unlockedCount = 200 }, new() { nameID = "b", unlockedCount = 2 }];
        rewards.SaveUnlockData();
        // Three bytes are too few for a record of 17, so the tail must be ignored without losing
        // the records before it.
        Storage.Upload(Unlockables.UNLOCKABLE_CELL, [.. Storage.GetCellData(Unlockables.UNLOCKABLE_CELL)!, 1, 2, 3]);

        rewards.unlockableItems =
            [new() { nameID = "b", maxCount = 9 }, new() { nameID = "b", maxCount = 9 }, new() { nameID = "a", alwaysCount = 2, maxCount = 5 }];
        rewards.LoadUnlockData();
        rewards.SaveUnlockData();
        rewards.LoadUnlockData();

        // The first "b" gets its 2 back and its double stays at 0. "a" had 200, but with 2 always
        // given and a maximum of 5 only 3 remain to be unlocked. "gone" has no entry any more and
        // is passed over. Saving and loading once more shows that the double does not overwrite
        // the real count.
        Assert.Equal([2, 0, 3], rewards.unlockableItems.Select(item => item.unlockedCount));
    }

    [Fact]
    public void A_reward_at_the_party_stands_only_on_the_points_that_its_group_had_at_the_start()
    {
        theatre.Rewards.unlockableItems = [new() { nameID = "A", maxCount = 9 }, new() { nameID = "B", maxCount = 9 }];
        var group = Theatre.Place(new PartyAnimalGroup());
        var point = new SceneObject("Point", group.SceneObject) { Transform = { Position = Vector3.Right } }.Transform;
        var template = Template.Create("Reward", _ => { });
        var party = Theatre.Place(new PartyActionArea
        {
            unlockableRewards = [new() { id = "A", template = template, groupSpawnParent = group }, new() { id = "B", template = template, groupSpawnParent = group }],
        });
        // The group needs this frame to take note of its points before any reward is spawned among
        // its children.
        theatre.Step();

        theatre.Rewards.UnlockItem("A", 1);
        theatre.Rewards.UnlockItem("B", 2);
        party.PrepareArea();

        // Three rewards meet one point and two end up on it. If a spawned reward counted as a
        // further point, the last "B" would find a place and the warning would not come.
        Assert.Equal(2, group.Transform.Children.Count(child => child != point && child.Position == point.Position));
        Assert.Single(theatre.Logged, entry => entry.Level == LogLevel.Warning && entry.Message == "Reward [B] was spawned with no spawn points left.");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(8, false)]
    public void Lock_flags_come_into_force_with_the_catalogue(int flags, bool staysOpen)
    {
        var catalogue = new ActionAreaDatabase { storyAreas = [new() { areaID = "a", lockedFlags = (ActionAreaDatabase.LockedFlags)flags }] };
        // Before Initialize the area is open whatever its flags; afterwards 3 and 8 close it. The
        // id is matched with its case, so "A" is not found unlocked.
        Assert.True(catalogue.IsAreaUnlocked("a"));

        catalogue.Initialize();

        Assert.Equal((staysOpen, false), (catalogue.IsAreaUnlocked("a"), catalogue.IsAreaUnlocked("A")));
    }

    /// <summary>
    /// The first four bytes form one little-endian unsigned number: 01000000 is 1 and 00010000 is
    /// 256, while a top byte of 80 ranks above 7f instead of turning negative. Bytes 4 and 5 form
    /// such a number too, but from byte 8 on each byte counts by itself, so 01ff comes before 0200.
    /// </summary>
    [Theory]
    [InlineData("01000000", "00010000", -1)]
    [InlineData("00000080", "0000007f", 1)]
    [InlineData("0000000001", "0000000000ff", -1)]
    [InlineData("000000000000000001ff", "00000000000000000200", -1)]
    [InlineData("00ff", "00ff", 0)]
    public void A_digest_is_ordered_as_a_guid_is(string first, string second, int order)
    {
        static Unlockables.GUID Digest(string hex) => new(Convert.FromHexString(hex.PadRight(32, '0')));
        var (a, b) = (Digest(first), Digest(second));

        Assert.Equal((order, -order, order == 0), (Math.Sign(a.CompareTo(b)), Math.Sign(b.CompareTo(a)), a.Equals(b)));
        Assert.Equal("Can't compare with null", Assert.Throws<ArgumentException>(() => a.CompareTo(null)).Message);
        Assert.Equal("Can only compare to other GUID objects", Assert.Throws<ArgumentException>(() => a.CompareTo(first)).Message);
    }
}
