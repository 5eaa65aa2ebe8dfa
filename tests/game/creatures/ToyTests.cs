/*
 * Checks how toys are spawned by type, when the default character appears, how bytes turn into
 * Base32 text and back, and how toy names are read. The spawning tests build a small scene by hand
 * and call the manager directly, or let the engine step a few frames. A private toy class counts
 * its scans, which tells a toy that was scanned again from one that was newly made. The Base32,
 * character list and name tests use no scene objects.
 */
using CsCheck;
using TovarimoPlayground;
using Toys;

namespace Daduvu.Game.Tests;

public sealed class ToyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with an
    /// engine of its own, which Dispose ends.
    /// </summary>
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void At_its_limit_a_type_rescans_a_toy_and_a_destroyed_one_makes_room()
    {
        var manager = new SceneObject("Toys").Add(new ToySpawnManager { TotalSpawnLimit = 2 });
        var template = Template.Create("Ball", ball => ball.Add<Ball>());
        void Scan() => manager.SpawnToy(template, manager.Transform, ToyType.BALL, null);

        Scan();
        Scan();
        Scan();
        // The first two calls fill the limit of 2. The third makes no third ball but scans the
        // first one again, hence 1 and 0; being spawned does not count as a scan.
        Assert.Equal([1, 0], Scenes.FindAll<Ball>().Select(ball => ball.Scans));

        manager.GetToysOfType(ToyType.BALL)![0].DestroyNow();
        Scan();
        // The ball that had been scanned once is gone. Two zeros show that it left the list and
        // that the fourth call made a new ball instead of scanning the survivor.
        Assert.Equal([0, 0], manager.GetToysOfType(ToyType.BALL)!.Select(toy => toy.Require<Ball>().Scans));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void The_default_character_appears_at_the_start_only_if_its_row_has_a_template(bool hasTemplate)
    {
        var players = engine.Build(() =>
        {
            var systems = new SceneObject("Systems");
            systems.Add(new ToySpawnManager
            {
                ToyTypes = [new() { type = ToyType.VIMO, toyTemplate = hasTemplate ? Template.Create("Figure", _ => { }) : null }],
            });
            return systems.Add(new PlayerManager { PlayerTemplate = Template.Create("Player", player => player.Add<PlayerAvatar>()) });
        });

        engine.Step(3);

        // With no active character the ?. chain gives null, so one assertion serves both rows.
        Assert.Equal(hasTemplate ? "Figure" : null, players.GetCurrentActiveCharacter()?.characterObject.Require<PlayerAvatar>().current!.Name);
    }

    /// <summary>
    /// 0xFF gives 31 from its low five bits, written Z, and 7 from the other three. Those two
    /// characters hold ten bits, so two bytes are read back. In the third row 16 bits need four
    /// characters; stripEnd drops the last, which held bit 15 alone, so 0x80 comes back as 0.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { }, false, "", new byte[] { })]
    [InlineData(new byte[] { 0xFF }, false, "Z7", new byte[] { 0xFF, 0 })]
    [InlineData(new byte[] { 0x21, 0x80 }, true, "110", new byte[] { 0x21, 0 })]
    [InlineData(new byte[] { 1, 0, 0, 0, 0xF8 }, true, "1000000Z", new byte[] { 1, 0, 0, 0, 0xF8 })]
    public void Bytes_are_written_five_bits_at_a_time_from_the_lowest(byte[] bytes, bool stripEnd, string text, byte[] readBack)
    {
        Assert.Equal(text, Base32.GetStringFromBase32(bytes, stripEnd));
        Assert.Equal(readBack, Base32.GetBytesFromBase32(text));
    }

    [Fact]
    public void Any_bytes_are_read_back_with_at_most_a_zero_byte_of_padding() => Gen.Byte.Array[0, 500].Sample(bytes =>
    {
        var text = Base32.GetStringFromBase32(bytes, stripEnd: false);
        var read = Base32.GetBytesFromBase32(text);

        Assert.True(Base32.IsValidBase32(text));
        Assert.Equal(bytes, read[..bytes.Length]);
        // One byte takes two characters, or ten bits, which read as two bytes; five bytes fill
        // eight characters exactly and gain nothing.
        Assert.InRange(read.Length - bytes.Length, 0, 1);
        Assert.All(read[bytes.Length..], padding => Assert.Equal(0, padding));
    });

    [Fact]
    public void The_playable_characters_are_the_six_in_value_order_and_no_caller_can_change_them()
    {
        Assert.Equal(Enumerable.Range(30, 6), ToysHelper.PlayableCharacters.Select(toy => (int)toy));
        // A bare array cast to IList would accept this assignment, so the exception shows that the
        // list is read-only.
        Assert.Throws<NotSupportedException>(() => ((IList<ToyType>)ToysHelper.PlayableCharacters)[0] = ToyType.LETTER_A);
    }

    /// <summary>
    /// Enum.Parse would accept numbers, comma-separated names and surrounding spaces, so those rows
    /// need a stricter reading. Case is ignored.
    /// </summary>
    [Theory]
    [InlineData("vimo", ToyType.VIMO)]
    [InlineData("Letter_q", ToyType.LETTER_Q)]
    [InlineData("STORY_MAP_CARD_2_7", ToyType.STORY_MAP_CARD_2_7)]
    [InlineData("Party", null)]
    [InlineData("7", null)]
    [InlineData("120", null)]
    [InlineData("LETTER_A, LETTER_B", null)]
    [InlineData(" VIMO", null)]
    public void Only_the_name_of_a_toy_is_read_as_that_toy(string text, ToyType? toy)
    {
        if (toy is { } named)
            Assert.Equal(named, ToyTypeUtility.StringToyType(text));
        else
            Assert.Throws<ArgumentException>(() => ToyTypeUtility.StringToyType(text));
    }

    private sealed class Ball : NFCToyBase
    {
        public int Scans { get; private set; }

        public override void OnToyScanned() => Scans++;
    }
}
