/*
 * Checks the binary BPack format from several sides: fixed byte sequences, round trips of typed
 * and untyped values, filling of existing objects, and the refusal of values or packs that are too
 * deep, too large or damaged. Packs come either from BPack.Serialize or, where the writer would
 * refuse to make them, from hex literals and a BitWriter driven by hand. Such hand-made packs
 * follow the order of the format: type byte, structure, item count, items. Several limits must
 * agree between writer and reader, so those tests try both.
 */
using System.Collections.ObjectModel;
using CsCheck;
using Utils.IO;
using Utils.Serialization;

namespace Daduvu.Foundation.Tests;

public class BPackTests
{
    /// <summary>How deep the writer and the reader go.</summary>
    private const int Deepest = 1000;

    public static TheoryData<object, bool, string> Known => new()
    {
        { 5, true, "10 05" }, { 5, false, "07 05 00 00 00" }, { true, true, "02 01" }, { "hi", true, "8F 05 D0 D2 00" },
        { new[] { 1, 2 }, true, "FD 20 0A 04 08 00" },
        { new Pair<int, int> { x = 1, y = -1 }, true, "FF 04 02 F0 20 02 F2 20 06 FC FF FF FF 3F 00" },
    };

    [Theory, MemberData(nameof(Known))]
    public void The_format_is_fixed_to_the_bit(object value, bool preferPacked, string hex)
    {
        // Both directions are held against the same literal, so a change made alike in writer and
        // reader, which a round trip would miss, still fails here. The table shows the effect of
        // packing: 5 takes two bytes packed and five unpacked.
        Assert.Equal(Bytes.Hex(hex), BPack.Serialize(value, preferPacked));
        Assert.Equivalent(value, BPack.Deserialize(Bytes.Hex(hex), value.GetType()), strict: true);
    }

    [Fact]
    public void Packs_follow_each_other_in_one_stream_and_types_may_hold_themselves()
    {
        using var stream = new MemoryStream();
        // Both packs go through one writer with no flush between them, so the second starts at
        // whatever bit the first ends. They must be read back through one reader and in the same
        // order.
        var writer = new BitWriter(stream);
        BPack.Serialize(Animal.Pig(), writer, preferPacked: false);
        BPack.Serialize(new List<Animal> { Animal.Pig() }, writer);
        writer.Flush(final: true);

        var reader = new BitReader(new MemoryStream(stream.ToArray()));
        Assert.Equivalent(Animal.Pig(), BPack.Deserialize<Animal>(reader), strict: true);
        // A pack does not record the collection class, so what was written as a List can be read
        // as an array.
        Assert.Equivalent(new[] { Animal.Pig() }, BPack.Deserialize<Animal[]>(reader), strict: true);
    }

    [Fact]
    public void A_member_of_its_own_record_type_refers_back_to_the_definition_in_progress()
    {
        // Three links make the type recur inside its own definition more than once. The untyped
        // read below then has to resolve the reference twice to reach the innermost value, 3.
        var chain = new Link { value = 1, next = new Link { value = 2, next = new Link { value = 3 } } };
        var pack = BPack.Serialize(chain);

        Assert.Equivalent(chain, BPack.Deserialize<Link>(pack), strict: true);
        Assert.Equal(3, ((BPackObject)((BPackObject)BPack.Deserialize(pack)!)["next"]!).GetObject("next")!.GetInt("value"));
    }

    [Fact]
    public void Members_are_matched_by_name_widened_and_skipped_when_they_have_no_value()
    {
        // The int 1 becomes the string "1" and the int 2 the double 2.0, matched by the member
        // names x and y alone.
        var widened = BPack.Deserialize<Pair<string, double?>>(BPack.Serialize(new Spot { x = 1, y = 2 }))!;
        // The two-dimensional array in x must be passed over without losing the place in the
        // stream, or y would not come out as 3.
        var afterGrid = BPack.Deserialize<Spot>(BPack.Serialize(new Pair<int[,], int> { x = new int[1, 1], y = 3 }));
        // Both members have the same record type, and y must still be found when x is read as a
        // plain object or as a dictionary.
        var twice = BPack.Serialize(new Pair<Spot, Spot> { y = new Spot { y = 4 } });

        Assert.Equal(("1", 2.0, 3), (widened.x, widened.y, afterGrid.y));
        Assert.Equal(4, BPack.Deserialize<Pair<object, Spot>>(twice)!.y.y);
        Assert.Equal(4, BPack.Deserialize<Dictionary<string, Dictionary<string, long>>>(twice)!["y"]["y"]);
    }

    [Fact]
    public void A_dictionary_that_is_also_a_list_is_packed_as_a_dictionary()
    {
        // The keys are not in alphabetical order, so a writer or reader that sorted them would be
        // caught. The "jam" entry in the target must be gone after filling: a fill replaces the
        // contents and does not merge.
        var meals = new OrderedDictionary<string, int> { ["yam"] = 2, ["apple"] = 1 };
        var (pack, filled) = (BPack.Serialize(meals), new OrderedDictionary<string, int> { ["jam"] = 3 });
        BPack.Deserialize(pack, filled);

        Assert.Equal(BPack.Serialize(meals.ToDictionary()), pack);
        Assert.Equal(meals, BPack.Deserialize<OrderedDictionary<string, int>>(pack));
        Assert.Equal(meals, filled);
    }

    [Fact]
    public void Filling_reuses_the_collections_that_are_there()
    {
        // The 9 must disappear while the list object itself stays, so other holders of that list
        // see the new items.
        var pair = new Pair<List<int>, int> { x = [9] };
        var list = pair.x;
        BPack.Deserialize(BPack.Serialize(new Pair<int[], int> { x = [1, 2], y = 3 }), pair);

        Assert.Same(list, pair.x);
        Assert.Equal([1, 2, 3], [.. list, pair.y]);
        Assert.Throws<SerializationException>(() => BPack.Deserialize(BPack.Serialize(list), new BPackArray()));
    }

    [Fact]
    public void A_collection_that_cannot_be_refilled_still_gives_way_to_an_absent_value()
    {
        // A read-only collection cannot be cleared and refilled, but an absent value needs no
        // refilling: the member is simply set to null.
        var pair = new Pair<ReadOnlyCollection<int>?, int> { x = new List<int> { 1 }.AsReadOnly() };
        BPack.Deserialize(BPack.Serialize(new Pair<ReadOnlyCollection<int>?, int> { y = 2 }), pair);

        Assert.Equal((null, 2), (pair.x, pair.y));
    }

    [Fact]
    public void Without_a_type_a_pack_gives_containers_that_convert_their_items()
    {
        var pig = Assert.IsType<BPackObject>(BPack.Deserialize(BPack.Serialize(Animal.Pig())));
        var piglet = pig.GetArray("young")!.GetObject(0)!;

        // An array of simple numbers comes back as a real ushort[] and not as a BPackArray, even
        // without a type to guide the reader.
        Assert.Equal([0, 65535], Assert.IsType<ushort[]>(pig["steps"]));
        Assert.Equal((2, "2", Mood.Sleepy), (pig.GetObject("meals")!.GetInt("apple"), pig.GetString("mood"), pig.Get<Mood>("mood")));
        Assert.True(pig.GetObject("spot")!.TryConvert<Spot>(out var spot) && spot.y == -1);
        // A value that cannot be converted and a key that does not exist both give false, so a
        // caller cannot tell them apart by the result.
        Assert.False(piglet.TryGet<int>("name", out _) || piglet.TryGet<int>("missing", out _));

        // An absent value cannot be packed, and only the reading is tried.
        Assert.Throws<SerializationException>(() => piglet.TryGet<int>("age", out _));
        Assert.Throws<SerializationException>(() => new BPackArray([null]).TryGet<int>(0, out _));
    }

    [Theory]
    [InlineData("10 05", typeof(short), "The expected data type is Int16 but found data type PackedInt32.")]
    [InlineData("8F 05 D0 D2 00", typeof(int), "Unable to convert type [System.String] to type [System.Int32] with value: hi")]
    [InlineData("00", typeof(int), "Unable to deserialize data type none. The data appears to be broken.")]
    [InlineData("7F 07 00", typeof(object), "Unable to find data structure with ID: 3")]
    [InlineData("14", typeof(object), "The data type is not supported for deserialization: 20")]
    public void What_does_not_fit_fails_with_its_reason(string hex, Type type, string message)
    {
        // The whole message is compared, so rewording an error breaks this test. The last row's
        // hex 14 is the decimal 20 of its message. TryDeserialize turns the same failures into
        // false.
        Assert.Equal(message, Assert.Throws<SerializationException>(() => BPack.Deserialize(Bytes.Hex(hex), type)).Message);
        Assert.False(BPack.TryDeserialize(Bytes.Hex(hex), type, out _));
    }

    [Fact]
    public void Null_and_cycles_cannot_be_written()
    {
        // The animal is its own child. The writer must notice this and throw, because endless
        // recursion would end in a stack overflow, which .NET code cannot catch.
        var loop = new Animal { young = [] };
        loop.young.Add(loop);

        Assert.Throws<SerializationException>(() => BPack.Serialize(loop));
        Assert.Throws<SerializationException>(() => BPack.Serialize(new List<object?> { 1, null }));
    }

    [Fact]
    public void A_tree_of_any_depth_is_written_and_a_value_seen_twice_is_written_twice()
    {
        var chain = new Animal();
        // Each round puts the record into a list inside a new record, so 300 rounds nest about 600
        // containers, still below Deepest.
        for (var level = 0; level < 300; level++)
            chain = new Animal { young = [chain] };
        // The same object stands twice side by side but not inside itself, so it is no cycle. Each
        // place gets its own full copy in the pack.
        var calf = new Animal { name = "calf" };

        Assert.NotEmpty(BPack.Serialize(chain));
        var twins = BPack.Deserialize<Animal>(BPack.Serialize(new Animal { young = [calf, calf] }))!;
        Assert.Equal(["calf", "calf"], twins.young!.Select(young => young.name));
    }

    [Fact]
    public void A_record_that_does_not_fit_its_slot_is_refused_before_it_hears_that_it_is_written()
    {
        // WideShape adds the member width, which the structure described for a Shape slot has no
        // room for. The check must come before OnBeforeSerialize, so the count is still 0 after
        // the failure.
        var shape = new WideShape();
        Assert.Throws<InvalidOperationException>(() => BPack.Serialize(new Pair<Shape, int> { x = shape }));
        Assert.Equal(0, shape.written);

        // A plain Shape is accepted in the same slot. The record packed on its own afterwards must
        // be told exactly once that it is written.
        BPack.Serialize(new Pair<Shape, int> { x = new Shape() });
        var heard = new Shape();
        BPack.Serialize(heard);
        Assert.Equal(1, heard.written);
    }

    [Theory]
    [InlineData("7D 20 FE FF FF FF 0F")] // Two thousand million integers.
    [InlineData("7D FE 00 FC FF FF FF 1F")] // As many records, which have no members and so take no bits.
    [InlineData("7F 02 00 FE 06 00")] // A record that must contain itself.
    public void A_hostile_pack_costs_little(string hex)
    {
        // The allocation is measured around the whole failing call. Two thousand million integers
        // would need about 8 GB if the reader trusted the count, so staying below 50 MB shows that
        // it stops early. The rows hit different limits, hence the three alternatives in the
        // pattern.
        Exception? failure = null;
        Assert.InRange(Bytes.AllocatedBy(() => failure = Record.Exception(() => BPack.Deserialize(Bytes.Hex(hex)))), 0, 50_000_000);
        Assert.Matches("end of the stream|more items|levels deep", failure!.Message);
    }

    [Fact]
    public void A_description_of_endlessly_nested_arrays_is_refused()
    {
        using var stream = new MemoryStream();
        var writer = new BitWriter(stream);
        // Each level says only "an array, whose item type is defined here", in nine bits, so half
        // a million levels fit in about 560 KB. No value is ever reached: the nesting lies in the
        // description alone, and the depth limit must hold there as well.
        for (var level = 0; level < 500_000; level++)
        {
            writer.WriteByte((byte)BPack.DataType.Array);
            writer.WriteBit(false);
        }
        writer.Flush(final: true);

        Assert.Throws<SerializationException>(() => BPack.Deserialize(stream.ToArray()));
    }

    [Fact]
    public void What_the_writer_writes_deep_or_wide_reads_back()
    {
        var chain = new Link { value = 0 };
        for (var level = 1; level < 300; level++)
            chain = new Link { value = level, next = chain };
        var ints = NestedInts(levels: 9);
        var flags = Enumerable.Range(0, 70_000).Select(i => new Flag { on = i % 3 == 0 }).ToList();

        Trees.Same(chain, BPack.Deserialize<Link>(BPack.Serialize(chain)));
        // Items without members cost no bits, yet ten thousand of them are still allowed. A
        // million are refused in Empty_items_are_bounded_alike_for_the_writer_and_the_reader.
        Assert.Equal(10_000, BPack.Deserialize<Bare[]>(BPack.Serialize(new Bare[10_000]))!.Length);
        Assert.Equal(flags, BPack.Deserialize<List<Flag>>(BPack.Serialize(flags.ToArray())));
        var untyped = BPack.Deserialize(BPack.Serialize(ints));
        Assert.IsType(ints.GetType(), untyped);
        Assert.Equivalent(ints, untyped, strict: true);
    }

    [Theory]
    [InlineData(5)]
    [InlineData("hi")]
    [InlineData(2.5)]
    public void Filling_a_record_replaces_a_current_value_that_cannot_be_filled(object current)
    {
        // A number or a string in an object-typed member offers nothing to fill, so it is replaced
        // by the 7. This must not stop the list beside it from being reused in place.
        var pair = new Pair<object, List<int>> { x = current, y = [9] };
        var list = pair.y;
        BPack.Deserialize(BPack.Serialize(new Pair<object, List<int>> { x = 7, y = [1] }), pair);

        Assert.Equal(7, pair.x);
        Assert.Same(list, pair.y);
        Assert.Equal([1], list);
    }

    [Fact]
    public void Depth_is_bounded_alike_for_the_writer_and_the_reader()
    {
        // The limit is tested on both sides: 1001 lists are refused by the writer, and exactly
        // 1000 are written and read back. The loop below counts the lists until it meets the
        // innermost item, 1.
        var tooDeep = NestedLists(Deepest + 1);

        Assert.Contains("levels deep", Assert.Throws<SerializationException>(() => BPack.Serialize(tooDeep)).Message);
        object? item = BPack.Deserialize(BPack.Serialize(NestedLists(Deepest)));
        var depth = 0;
        for (; item is IList list; depth++)
            item = list[0];
        Assert.Equal((Deepest, 1), (depth, item));

        // Lists of lists, each item carrying its structure as a reference to the first.
        using var stream = new MemoryStream();
        var writer = new BitWriter(stream);
        writer.WriteByte(0xFD);
        writer.WriteBit(false);
        writer.WriteByte((byte)BPack.DataType.Any);
        for (var level = 0; level < 100_000; level++)
        {
            // Each round is a list of one item that is again a list, its structure given as
            // reference 1 to the definition written before the loop. The description therefore
            // stays shallow while the values nest 100,000 deep, so a limit on descriptions alone
            // would not help.
            writer.WriteBit(true);
            writer.WritePackedUInt32(1);
            writer.WriteByte(0xFD);
            writer.WriteBit(true);
            writer.WritePackedUInt32(1);
        }
        writer.Flush(final: true);
        Assert.Contains("levels deep", Assert.Throws<SerializationException>(() => BPack.Deserialize(stream.ToArray())).Message);
    }

    /// <summary>
    /// Packs of a few hundred bytes that claim thousands of items which cost no bits: bare records; records whose members are
    /// all described without values, each of which asks for a dictionary of 256 places when read untyped; and bare records
    /// that fill an array of large structures once they are read.
    /// </summary>
    /// <summary>A structure as large in an array as in a box.</summary>
    private static readonly Type Wide = typeof((long, long, long, long, long, long, long, long, long, long, long, long, long, long, long, long));

    /// <summary>Starts a pack of an untyped array whose items are untyped records.</summary>
    private static BitWriter ArrayOfRecords(Stream stream)
    {
        var writer = new BitWriter(stream);
        writer.WriteByte((byte)BPack.DataType.Array);
        // The false bits here and below announce a structure defined in place, not a reference.
        // The caller must go on with the number of members, the members themselves and then the
        // number of items.
        writer.WriteBit(false);
        writer.WriteByte((byte)BPack.DataType.Object);
        writer.WriteBit(false);
        return writer;
    }

    /// <summary>
    /// The columns are a label for the failure message, the members per record, the claimed item
    /// count and the type to read into. In the last row 5000 items of 16 longs, 128 bytes each,
    /// would take 640,000 bytes.
    /// </summary>
    public static TheoryData<string, int, uint, Type> Swelling => new()
    {
        { "bare", 0, 1_000_000, typeof(object) }, { "bare", 0, 1_000_000, typeof(Animal[]) }, { "bare", 0, 1_000_000, typeof(List<Spot>) },
        { "valueless", 256, 1_000_000, typeof(object) }, { "valueless", 256, 1_000_000, typeof(Animal[]) },
        { "valueless", 256, 1_000_000, typeof(Dictionary<string, int>[]) }, { "wide", 0, 5000, Wide.MakeArrayType() },
    };

    [Theory, MemberData(nameof(Swelling))]
    public void A_small_pack_is_refused_before_it_takes_more_than_its_length_allows(string name, int members, uint count, Type type)
    {
        using var stream = new MemoryStream();
        var writer = ArrayOfRecords(stream);
        writer.WritePackedUInt32((uint)members);
        for (var member = 0; member < members; member++)
        {
            // Each member is an empty name and the type None, so it lengthens the description once
            // but adds nothing to any item.
            writer.WriteString("");
            writer.WriteByte((byte)BPack.DataType.None);
        }
        writer.WritePackedUInt32(count);
        writer.Flush(final: true);
        var pack = stream.ToArray();

        SerializationException? refusal = null;
        var allocated = Bytes.AllocatedBy(() => refusal = Assert.Throws<SerializationException>(() => BPack.Deserialize(pack, type)));
        Assert.Contains("more items", refusal!.Message);
        // The allowance grows with the length of the pack, so the check is on memory taken per
        // byte received, not on a fixed total.
        Assert.True(allocated <= Bytes.Floor + Bytes.PackRatio * pack.Length, $"{name}: {allocated} bytes for {pack.Length}.");
    }

    [Fact]
    public void Empty_items_are_bounded_alike_for_the_writer_and_the_reader()
    {
        using var stream = new MemoryStream();
        var writer = ArrayOfRecords(stream);
        writer.WritePackedUInt32(0);
        writer.WritePackedUInt32(1_000_000);
        writer.Flush(final: true);

        // The writer refuses such an array, so the pack for the reader's half of the test has to
        // be built by hand above.
        Assert.Throws<SerializationException>(() => BPack.Serialize(new Bare[1_000_000]));
        Assert.Contains("more items", Assert.Throws<SerializationException>(() => BPack.Deserialize(stream.ToArray())).Message);
    }

    /// <summary>
    /// Deepest / 2 - 1 is 499, so a chain that costs two levels for each link comes to 998 and
    /// stays within the limit.
    /// </summary>
    [Fact]
    public void Records_of_any_depth_and_width_read_back_as_written() =>
        Gen.Select(Gen.OneOf(Growth.Bush, Growth.DeepOrWide(longest: Deepest / 2 - 1)), Gen.Bool).Sample((tree, packed) =>
            Trees.Same(tree, BPack.Deserialize<Sprout>(BPack.Serialize(tree, packed))));

    [Fact]
    public void Untyped_values_of_any_depth_and_width_read_back_as_written()
    {
        var scalar = Gen.OneOf<object>(
            Gen.Int.Select(value => (object)value), Gen.Long.Select(value => (object)value), Gen.Double.Select(value => (object)value),
            Gen.Bool.Select(value => (object)value), Growth.Text.Select(value => (object)value), Growth.Date.Select(value => (object)value));
        // From depth 4 on only scalars are drawn, which ends the recursion. Above that the weights
        // 3, 1 and 1 make three draws in five a scalar.
        var bush = Gen.Recursive<object>((depth, self) => depth >= 4
            ? scalar
            : Gen.Frequency(
                (3, scalar),
                (1, self.List[0, 5].Select(items => (object)new BPackArray(items))),
                (1, Growth.Text.Dictionary(self)[0, 5].Select(entries => (object)new BPackObject(entries!)))));
        // Arrays and objects alternate around one scalar, so both kinds of container count towards
        // the depth. At most 999 are nested, just inside the limit.
        var deep = Gen.Select(Gen.Int[0, Deepest - 1], scalar, (length, item) =>
        {
            for (var level = 0; level < length; level++)
                item = level % 2 == 0 ? new BPackArray([item]) : new BPackObject { ["k"] = item };
            return item;
        });
        var wide = scalar.List[0, 50_000].Select(items => (object)new BPackArray(items));

        Gen.OneOf(bush, deep, wide).Sample(value => Trees.Same(value, BPack.Deserialize(BPack.Serialize(value))));
    }

    [Fact]
    public void A_damaged_pack_reads_or_ends_in_a_documented_error()
    {
        var good = BPack.Serialize(Animal.Pig());
        foreach (var pack in Bytes.Damaged(good, copies: 2000))
        {
            foreach (var type in new[] { typeof(Animal), typeof(object) })
            {
                var failure = Record.Exception(() => BPack.Deserialize(pack, type));
                // A shortened pack must run out of data. One of full length may still happen to
                // read, or fail with one of the listed exceptions; any other type, such as an
                // index error, fails the test.
                var isAllowed = pack.Length < good.Length
                    ? failure is EndOfStreamException
                    : failure is null or EndOfStreamException or SerializationException or ArgumentException;
                Assert.True(isAllowed, failure?.ToString());
            }
        }
    }

    private static Array NestedInts(int levels)
    {
        Array array = new[] { 1, 2 };
        for (var level = 1; level < levels; level++)
        {
            // Only the second place is filled, so the first stays null at each outer level and the
            // round trip also covers absent items in arrays.
            var outer = Array.CreateInstance(array.GetType(), 2);
            outer.SetValue(array, 1);
            array = outer;
        }
        return array;
    }

    /// <summary>Lists in lists, which the pack holds as nested containers.</summary>
    private static List<object> NestedLists(int levels)
    {
        var list = new List<object> { 1 };
        for (var level = 1; level < levels; level++)
            list = [list];
        return list;
    }

    private struct Bare;

    private struct Flag
    {
        public bool on;
    }

    /// <summary>
    /// The member names match those of Spot, and the type parameters let one test write a member as
    /// one type and read it as another.
    /// </summary>
    private sealed class Pair<TX, TY>
    {
        public TX x = default!;
        public TY y = default!;
    }

    [Serializable]
    private sealed class Link
    {
        public int value;
        public Link? next;
    }

    [Serializable]
    private class Shape : ISerializationCallbacks
    {
        public int written;

        public void OnBeforeSerialize() => written++;

        public void OnAfterDeserialize() { }
    }

    [Serializable]
    private sealed class WideShape : Shape
    {
        public int width = 1;
    }
}
