/*
 * Checks the JSON writer and reader against the framework's serialiser, against fixed texts and
 * against each other. Sample records and generated trees, some as deep as the limit allows, have
 * to survive being written and read back. Text that is damaged, does not fit its type or nests
 * without end must be read or end in an expected exception. Small text must also not make the
 * reader allocate more than a bound that grows with its length.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Utils.Serialization;

namespace Daduvu.Foundation.Tests;

public class JsonTests
{
    /// <summary>How deep the writer and the reader go.</summary>
    private const int Deepest = 1000;

    /// <summary>
    /// The sample records keep their data in public fields, which the framework's serialiser skips
    /// by default.
    /// </summary>
    private static readonly JsonSerializerOptions ByFields = new() { IncludeFields = true };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_framework_reads_what_we_write_and_we_read_what_it_writes(bool compact)
    {
        var ours = Json.Serialize(Animal.Pig(), compact);
        var theirs = JsonSerializer.Serialize(Animal.Pig(), new JsonSerializerOptions(ByFields) { WriteIndented = !compact });

        var readByThem = JsonSerializer.Deserialize<Animal>(ours, ByFields)!;
        Assert.True(Ascii.IsValid(ours));
        Assert.Equal(Animal.Pig().name, readByThem.name);
        // Comparing texts keeps the kind of the dates out of it: Pig's dates are local, while the
        // framework returns a date ending in Z as UTC.
        Assert.Equal(ours, Json.Serialize(readByThem, compact));
        Assert.Equivalent(Animal.Pig(), Json.Deserialize<Animal>(theirs, compact), strict: true);
        // The byte order mark takes three bytes in UTF-8, so it fills the first read from Trickle
        // exactly. The reader has to skip it and go on without asking for a length.
        Assert.Equivalent(Animal.Pig(), Json.Deserialize<Animal>(new Trickle(Encoding.UTF8.GetBytes("\uFEFF" + ours)), compact), strict: true);
    }

    /// <summary>
    /// One third is written with seventeen significant digits as a double and nine as a float,
    /// while 0.1 stays short. NaN and the infinities are bare words, which standard JSON does not
    /// have. Dates are cut to milliseconds, so the 789 microseconds vanish. An enumeration is
    /// written by name as a key but by number as a value.
    /// </summary>
    public static TheoryData<object?, string> Written => new()
    {
        { 0.1, "0.1" }, { 1e-5, "1E-05" }, { 1e21, "1E+21" }, { 123.0, "123" }, { 0.1f, "0.1" },
        { 1.0 / 3, "0.33333333333333331" }, { 1f / 3, "0.333333343" }, { double.MaxValue, "1.7976931348623157E+308" },
        { double.NaN, "NaN" }, { float.NegativeInfinity, "-Infinity" }, { null, "null" },
        { "\0\u007fé/\v", @"""\u0000\u007f\u00e9/\u000b""" },
        { new DateTime(2020, 5, 1, 10, 20, 30, 456, 789, DateTimeKind.Utc), "\"2020-05-01T10:20:30.456Z\"" },
        { new Dictionary<Mood, Mood> { [Mood.Hungry] = Mood.Sleepy }, """{"Hungry":2}""" },
    };

    [Theory, MemberData(nameof(Written))]
    public void Values_are_written_in_their_fixed_forms(object? value, string json) => Assert.Equal(json, Json.Serialize(value, true));

    [Fact]
    public void Laid_out_text_has_a_line_for_each_item_and_a_stream_stays_open()
    {
        using var stream = new MemoryStream();
        // The empty array stays on one line, and the stream is left open because it belongs to the
        // caller.
        Json.Serialize(new JsonObject { ["a"] = new int[0], ["b"] = new[] { 1, 2 } }, stream, optimized: false);

        Assert.True(stream.CanWrite);
        Assert.Equal("{\n\t\"a\": [],\n\t\"b\": [\n\t\t1,\n\t\t2\n\t]\n}", Encoding.UTF8.GetString(stream.ToArray()));
    }

    [Fact]
    public void Text_longer_than_the_first_buffer_comes_out_whole()
    {
        // The short words come to about 30,000 characters with their quotes and commas, and their
        // changing lengths shift where a buffer boundary falls. The last word alone is longer than
        // all of them together.
        var words = Enumerable.Range(0, 5000).Select(i => new string('x', i % 7)).Append(new string('y', 100_000)).ToArray();
        Assert.Equal(JsonSerializer.Serialize(words), Json.Serialize(words, true));
    }

    /// <summary>
    /// The cases cover a missing closing brace, a number in quotes with spaces and text after the
    /// value, and a repeated key. In the last one the nested x is skipped with its unknown member
    /// z, then x becomes 5 and finally 12, since the later value wins.
    /// </summary>
    [Theory]
    [InlineData("""{"x":12""")]
    [InlineData("""{"x":" 12 "} and more""")]
    [InlineData("""{"X":1, "z":[1,{"x":3}] , "x" : 5, "x":+12}""")]
    public void Reading_is_lenient(string json) => Assert.Equal(12, Json.Deserialize<Spot>(json, false).x);

    [Theory]
    [InlineData("\"2020-05-01T10:20:30.000Z\"")]
    [InlineData("\"2020-05-01T12:20:30+02:00\"")]
    [InlineData("\"2020-05-01 10:20:30\"")]
    [InlineData("1588328430000")]
    public void Every_form_of_a_date_gives_the_instant_in_local_time(string json)
    {
        var date = Json.Deserialize<DateTime>(json, false);
        // DateTime equality ignores the kind, so the kind is compared separately. The form without
        // an offset counts as UTC, and the bare number as milliseconds since the Unix epoch.
        Assert.Equal((DateTimeKind.Local, new DateTime(2020, 5, 1, 10, 20, 30)), (date.Kind, date.ToUniversalTime()));
    }

    [Theory]
    [InlineData(typeof(int), "1.0", "Attempted to read an int32, but found something else: 1.0")]
    [InlineData(typeof(ushort), "65536", "Attempted to read an uint16, but found something else: 65536")]
    [InlineData(typeof(float), "1e99", "Attempted to read a float, but found something else: 1e99")]
    [InlineData(typeof(bool), "null", "Attempted to read a bool, but found something else: null")]
    [InlineData(typeof(string), "5", "End of stream or failed to deserialize a string.")]
    [InlineData(typeof(string), "nul", "End of stream or faulty JSON.")]
    [InlineData(typeof(Spot), "[]", "End of stream or failed to deserialize an object.")]
    [InlineData(typeof(List<int>), "[1 2]", "Expected a separator in-between list items. Found: 2")]
    [InlineData(typeof(object), " ", "End of stream.")]
    [InlineData(typeof(IDisposable), "{}", "Type is unsupported for deserialization: System.IDisposable")]
    public void What_does_not_fit_fails_with_its_reason(Type type, string json, string message)
    {
        // Both entry points must agree: one throws with the reason, the other returns false for
        // the same text.
        Assert.Equal(message, Assert.Throws<SerializationException>(() => Json.Deserialize(json, type, false)).Message);
        Assert.False(Json.TryDeserialize(json, type, false, out _));
    }

    [Fact]
    public void Without_a_type_each_value_takes_the_narrowest_one()
    {
        // A whole number becomes an int if it fits, otherwise a long, and an exponent makes a
        // double even of a whole value. Quoted digits stay text, the unknown word oink becomes
        // null, and \0 is accepted as an escape.
        var items = Assert.IsType<JsonArray>(Json.Deserialize("""[5, 5000000000, 1e5, "5", true, null, oink, "\0\/", {"k":null}]""", false));
        Assert.Equal([5, 5_000_000_000, 1e5, "5", true, null, null, "\0/", new JsonObject { ["k"] = null }], items.Cast<object?>());
    }

    [Fact]
    public void Filling_keeps_what_the_text_leaves_out_and_reuses_collections()
    {
        var pig = Animal.Pig();
        var meals = pig.meals;
        // The spot starts as (1, -1) and only y is named, so x keeps its 1. The dictionary object
        // stays the same, but its old entries go before jam is added. An explicit null clears age,
        // whereas tame is not mentioned and stays true.
        Json.Deserialize("""{"spot":{"y":7},"meals":{"jam":1},"age":null}""", pig, false);

        Assert.Equal((1, 7, null, true), (pig.spot.x, pig.spot.y, pig.age, pig.tame));
        Assert.Same(meals, pig.meals);
        Assert.Equal(["jam"], meals!.Keys);
        Assert.StartsWith(
            "Fixed-size lists", Assert.Throws<SerializationException>(() => Json.Deserialize("[]", new JsonArray([1]), false)).Message);
    }

    [Fact]
    public void Endless_nesting_and_endless_numbers_are_refused()
    {
        // The list contains itself, so only the limit on depth can end the writing.
        var loop = new List<object>();
        loop.Add(loop);

        Assert.Throws<SerializationException>(() => Json.Serialize(loop, true));
        Assert.Throws<SerializationException>(() => Json.Deserialize(new string('[', 1_000_000), false));
        Assert.False(Json.TryDeserialize<Animal>(string.Concat(Enumerable.Repeat("""{"young":[""", 100_000)), false, out _));
        // A number may have up to 199 characters; the next line adds one more and is refused.
        Assert.Equal([0], Json.Deserialize<int[]>($"[{new string('0', 199)}]", false)!);
        Assert.False(Json.TryDeserialize<int[]>($"[{new string('0', 200)}]", false, out _));
    }

    [Fact]
    public void A_tree_of_any_depth_is_written_and_a_value_seen_twice_is_written_twice()
    {
        var chain = new Animal();
        for (var level = 0; level < 300; level++)
            chain = new Animal { young = [chain] };
        var calf = new Spot { x = 4 };

        // There are 301 records, the innermost included, and each writes its young member even
        // when it is null. Splitting at 301 matches gives 302 pieces, and 302 - 2 = 300 wrappings.
        Assert.Equal(300, Json.Serialize(chain, optimized: true).Split("young").Length - 2);
        Assert.Equal("""[{"x":4,"y":0},{"x":4,"y":0}]""", Json.Serialize(new object[] { calf, calf }, true));
    }

    [Fact]
    public void Depth_is_bounded_alike_for_the_writer_and_the_reader()
    {
        var chain = new Animal { name = "calf" };
        for (var level = 1; level < 300; level++)
            chain = new Animal { young = [chain] };
        var deepest = new List<object>();
        // The empty list is level one already, so the loop starts at 1 and ends with exactly
        // Deepest lists.
        for (var level = 1; level < Deepest; level++)
            deepest = [deepest];

        Trees.Same(chain, Json.Deserialize<Animal>(Json.Serialize(chain, optimized: false), false));
        // The text is nothing but brackets, two for each list, so half its length is the depth.
        Assert.Equal(Deepest, Json.Serialize(deepest, true).Length / 2);
        Assert.NotNull(Json.Deserialize(Json.Serialize(deepest, true), false));
        Assert.Contains("levels deep", Assert.Throws<SerializationException>(() => Json.Serialize(new List<object> { deepest }, true)).Message);
    }

    [Fact]
    public void Keys_of_enumerations_and_booleans_read_back_in_the_form_they_are_written_and_as_numbers_and_words()
    {
        // No name belongs to 77, so it is written as a number and must still be read back as a
        // key.
        var moods = new Dictionary<Mood, int> { [Mood.Hungry] = 1, [(Mood)77] = 2 };
        var flags = new Dictionary<bool, Mood> { [true] = Mood.Sleepy, [false] = Mood.Calm };

        Assert.Equal("""{"Hungry":1,"77":2}""", Json.Serialize(moods, true));
        Assert.Equal("""{"True":2,"False":0}""", Json.Serialize(flags, true));
        Assert.Equal(moods, Json.Deserialize<Dictionary<Mood, int>>(Json.Serialize(moods, false), false));
        Assert.Equal(flags, Json.Deserialize<Dictionary<bool, Mood>>(Json.Serialize(flags, true), false));
        Assert.Equal(Mood.Sleepy, Json.Deserialize<Dictionary<Mood, int>>("""{"2":5}""", false)!.Keys.Single());
        Assert.Equal([true, false], Json.Deserialize<Dictionary<bool, int>>("""{"true":1,"0":2}""", false)!.Keys);
        Assert.False(Json.TryDeserialize<Dictionary<Mood, int>>("""{"Grumpy":1}""", false, out _));
    }

    /// <summary>
    /// Each link of a chain costs two levels, the record and its list. With 499 links that makes
    /// 998, the leaf adds one and its own collections another, which reaches Deepest exactly; a
    /// longer chain could be refused by the writer.
    /// </summary>
    [Fact]
    public void Records_of_any_depth_and_width_read_back_as_written() =>
        Gen.Select(Gen.OneOf(Growth.Bush, Growth.DeepOrWide(longest: Deepest / 2 - 1)), Gen.Bool).Sample((tree, compact) =>
            Trees.Same(tree, Json.Deserialize<Sprout>(Json.Serialize(tree, compact), optimized: false)));

    /// <summary>
    /// Long values start just above the largest int, because smaller ones would come back as ints
    /// and no longer match.
    /// </summary>
    [Fact]
    public void Untyped_values_of_any_depth_and_width_read_back_as_written()
    {
        // Without a type a number takes the narrowest type that holds it, so a whole double comes back as an integer.
        var scalar = Gen.OneOf<object?>(
            Gen.Int.Select(value => (object?)value), Gen.Long[(long)int.MaxValue + 1, long.MaxValue].Select(value => (object?)value),
            Gen.Double.Where(value => double.IsFinite(value) && value != Math.Round(value)).Select(value => (object?)value),
            Gen.Bool.Select(value => (object?)value), Growth.Text.Select(value => (object?)value), Gen.Const((object?)null));
        // From depth four on only scalars are drawn, which ends the recursion; above that, scalars
        // are three times as likely as either container.
        var bush = Gen.Recursive<object?>((depth, self) => depth >= 4
            ? scalar
            : Gen.Frequency(
                (3, scalar),
                (1, self.Array[0, 5].Select(items => (object?)new JsonArray(items))),
                (1, Growth.Text.Dictionary(self)[0, 5].Select(entries => (object?)new JsonObject(entries)))));
        // Arrays and objects alternate from the inside out: length 3 gives [{"k":[item]}]. At most
        // Deepest - 1 containers surround the scalar.
        var deep = Gen.Select(Gen.Int[0, Deepest - 1], scalar, (length, item) =>
        {
            for (var level = 0; level < length; level++)
                item = level % 2 == 0 ? new JsonArray([item]) : new JsonObject { ["k"] = item };
            return item;
        });
        var wide = scalar.Array[0, 50_000].Select(items => (object?)new JsonArray(items));

        Gen.Select(Gen.OneOf(bush, deep, wide), Gen.Bool).Sample((value, compact) =>
            Trees.Same(value, Json.Deserialize(Json.Serialize(value, compact), optimized: false)));
    }

    /// <summary>Texts that ask for many small collections or large records, each from a character or two.</summary>
    public static TheoryData<string, string, Type> Swelling => new()
    {
        { "deep", new string('[', 1000), typeof(object) },
        { "deep", new string('[', 1000), typeof(List<object>) },
        { "empty arrays", $"[{string.Join(',', Enumerable.Repeat("[]", 20_000))}]", typeof(object) },
        { "empty objects", $"[{string.Join(',', Enumerable.Repeat("{}", 20_000))}]", typeof(object) },
        { "empty records", $"[{string.Join(',', Enumerable.Repeat("{}", 20_000))}]", typeof(Animal[]) },
        { "empty lists", $"[{string.Join(',', Enumerable.Repeat("[]", 20_000))}]", typeof(List<List<double>>) },
        { "nulls", $"[{string.Join(',', Enumerable.Repeat("null", 20_000))}]", typeof(Animal[]) },
        { "escapes", $"[\"{string.Concat(Enumerable.Repeat("\\u00e9", 20_000))}\"]", typeof(object) },
        { "numbers", $"[{string.Join(',', Enumerable.Repeat("1e308", 20_000))}]", typeof(object) },
        { "words", $"[{string.Join(',', Enumerable.Repeat("x", 20_000))}]", typeof(object) },
    };

    [Theory, MemberData(nameof(Swelling))]
    public void Small_text_takes_no_more_than_its_length_allows(string name, string text, Type type)
    {
        Exception? failure = null;
        // The exception is caught inside the measured action, so a refused text is measured as
        // well. The counter covers this thread only.
        var allocated = Bytes.AllocatedBy(() => failure = Record.Exception(() => Json.Deserialize(text, type, false)));
        Assert.True(failure is null or SerializationException, failure?.ToString());
        // For 20,000 empty records the text has 40,000 braces, 19,999 commas and 2 brackets,
        // 60,001 characters in all. The bound is then 1,310,720 + 96 * 60,001 = 7,070,816 bytes.
        Assert.True(allocated <= Bytes.Floor + Bytes.JsonRatio * text.Length, $"{name}: {allocated} bytes for {text.Length}.");
    }

    [Fact]
    public void Damaged_text_reads_or_ends_in_a_documented_error()
    {
        foreach (var bytes in Bytes.Damaged(Encoding.UTF8.GetBytes(Json.Serialize(Animal.Pig(), true)), copies: 2000))
        {
            // Changed bytes may no longer be valid UTF-8; GetString puts replacement characters
            // there, so the reader still gets a string. Some damaged texts read without error,
            // since reading is lenient.
            var failure = Record.Exception(() => Json.Deserialize<Animal>(Encoding.UTF8.GetString(bytes), false));
            Assert.True(failure is null or SerializationException or FormatException or ArgumentException, failure?.ToString());
        }
    }

    [Fact]
    public void Untyped_containers_convert_their_items()
    {
        var farm = (JsonObject)Json.Deserialize("""{"x":3,"none":null,"list":[2.5,"12","a",null,"TRUE",{"y":4}]}""", false)!;
        var list = farm.GetArray("list")!;

        // The fallback 7 stands in for what cannot be converted: "a", "TRUE" and the object. The
        // null is not such a case and gives 0.
        Assert.Equal([2, 12, 7, 0, 7, 7], Enumerable.Range(0, list.Length).Select(i => list.GetInt(i, 7)));
        Assert.Equal((true, "2.5", 4), (list.GetBool(4), list.GetString(0), list.Get<Spot>(5).y));
        // A missing key gives the fallback, while a key that holds null gives the default of the
        // type.
        Assert.Equal((7, 0), (farm.GetInt("missing", 7), farm.GetInt("none", 7)));
        Assert.Equal((null, "null"), (farm.GetJson("missing"), farm.GetJson("none")));
        // Null cannot become a struct, so the first attempt fails, but it is a valid result for a
        // class.
        Assert.Equal((false, true), (farm.TryGet<Spot>("none", out _), farm.TryGet<Animal>("none", out _)));
        Assert.True(farm.TryConvert<Spot>(out var spot) && spot.x == 3);
        // The list has six items, so 6 is just past the end; a bad index throws and does not lead
        // to a fallback.
        Assert.Throws<ArgumentOutOfRangeException>("index", () => list.GetInt(6));
        Assert.Throws<NotSupportedException>(() => list.Add(1));
    }
}
