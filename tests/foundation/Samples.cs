using CsCheck;

namespace Daduvu.Foundation.Tests;

public enum Mood : byte { Calm, Hungry, Sleepy }

[Serializable]
public struct Spot
{
    public int x;
    public int y;
}

/// <summary>A record with a member of every kind that the serialisers know.</summary>
[Serializable]
public sealed class Animal
{
    public string? name;
    public bool tame;
    public long id;
    public float height;
    public double weight;
    public Mood mood;
    public int? age;
    public Spot spot;
    public Spot? home;
    public DateTime born;
    public ushort[]? steps;
    public List<Animal>? young;
    public Dictionary<string, int>? meals;

    public static Animal Pig() => new()
    {
        name = "Pi\"g\\ \t\0\u007f é 🐷",
        tame = true,
        id = -40_000_000_000,
        height = 0.7f,
        weight = 0.1 + 0.2,
        mood = Mood.Sleepy,
        age = 0,
        spot = new Spot { x = 1, y = -1 },
        home = new Spot { x = 300 },
        born = new DateTime(2020, 5, 1, 10, 20, 30, 456, DateTimeKind.Utc).ToLocalTime(),
        steps = [0, 65535],
        young = [new Animal { name = "", young = [], born = DateTime.UnixEpoch.ToLocalTime() }],
        meals = new() { ["apple"] = 2, ["yam"] = 0 },
    };
}

public static class Bytes
{
    /// <summary>What a read may allocate whatever its input, and for each byte of it: a pack packs eight flags into a byte.</summary>
    public const long Floor = 5 << 18, PackRatio = 1536, JsonRatio = 96;

    public static byte[] Hex(string digits) => Convert.FromHexString(digits.Replace(" ", ""));

    public static byte[] Counting(int length) => [.. Enumerable.Range(0, length).Select(i => (byte)i)];

    public static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Every shortening of good data, then copies with a few bytes changed at random.</summary>
    public static IEnumerable<byte[]> Damaged(byte[] good, int copies)
    {
        for (var length = 0; length < good.Length; length++)
            yield return good[..length];

        var random = new Random(1);
        for (var i = 0; i < copies; i++)
        {
            var copy = good.ToArray();
            for (var changes = random.Next(1, 4); changes > 0; changes--)
                copy[random.Next(copy.Length)] = (byte)random.Next(256);
            yield return copy;
        }
    }

    public static long AllocatedBy(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

/// <summary>A stream that cannot seek or tell its length, and hands over three bytes at a time.</summary>
public sealed class Trickle(byte[] bytes) : MemoryStream(bytes)
{
    public override bool CanSeek => false;
    public override long Length => throw new NotSupportedException();

    public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, 3));
}

/// <summary>A tree of records with a member of each kind that the serialisers know, and random ones of any depth and width.</summary>
[Serializable]
public sealed class Sprout
{
    public string? name;
    public bool tame;
    public byte age;
    public short step;
    public int count;
    public uint seeds;
    public long id;
    public ulong big;
    public float height;
    public double weight;
    public decimal price;
    public Mood mood;
    public DateTime born;
    public Spot spot;
    public int? rank;
    public int[]? numbers;
    public List<Sprout>? young;
    public Dictionary<string, int>? meals;
    public Dictionary<Mood, bool>? moods;
}

public static class Growth
{
    /// <summary>
    /// Text without lone halves of surrogate pairs, which no encoding keeps: mostly short, now and then long enough to need
    /// several bytes for its length, with the characters that encoders and escapes treat apart.
    /// </summary>
    public static readonly Gen<string> Text = Gen.Select(
        Gen.Frequency((30, Gen.String[Gen.Char.Where(c => !char.IsSurrogate(c)), 0, 20]), (1, Gen.String[Gen.Char['a', 'z'], 128, 70_000])),
        Gen.OneOf("", "🐷", "é\"\\\t\0\u007f", "\uffff\ufffe\u2028\u0085\r\n", "𝄞\u0300"),
        (text, tail) => text + tail);

    /// <summary>Whole milliseconds in local time, as the serialisers keep them, from the second day of the calendar to its last but one.</summary>
    public static readonly Gen<DateTime> Date = Gen.Long[0, (DateTime.MaxValue.Ticks - 2 * TimeSpan.TicksPerDay) / TimeSpan.TicksPerMillisecond]
        .Select(ms => DateTime.MinValue.AddDays(1).AddMilliseconds(ms).ToLocalTime());

    /// <summary>Any double, with the ones that a plain random pattern hardly ever gives.</summary>
    public static readonly Gen<double> Double = Gen.Frequency((4, Gen.Double), (1, Gen.OneOf(
        -0.0, double.NaN, double.PositiveInfinity, double.NegativeInfinity, double.Epsilon, double.MaxValue, double.MinValue, 0.1, 1e-7)));

    public static readonly Gen<float> Float = Gen.Frequency((4, Gen.Float), (1, Gen.OneOf(
        -0.0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.Epsilon, float.MaxValue, float.MinValue, 0.1f)));

    /// <summary>Decimals of every scale, trailing zeros and the sign of zero kept.</summary>
    public static readonly Gen<decimal> Decimal = Gen.Frequency((4, Gen.Decimal), (1, Gen.OneOf(
        decimal.MaxValue, decimal.MinValue, 0.0000000000000000000000000001m, 1.000m, 7.9228162514264337593543950335m)));

    /// <summary>Named values and numbers that name none.</summary>
    public static readonly Gen<Mood> Mood = Gen.Frequency((3, Gen.Enum<Mood>()), (1, Gen.Byte.Select(number => (Mood)number)));

    private static readonly Gen<Sprout> Leaf =
        from name in Text.Null()
        from flags in Gen.Select(Gen.Bool, Gen.Byte, Gen.Short, Gen.Int, Gen.UInt, Gen.Long, Gen.ULong)
        from sizes in Gen.Select(Float, Double, Decimal, Mood, Date, Gen.Int.Nullable())
        from spot in Gen.Select(Gen.Int, Gen.Int)
        from numbers in Gen.Int.Array[0, 20].Null()
        from meals in Text.Dictionary(Gen.Int)[0, 5].Null()
        from moods in Mood.Dictionary(Gen.Bool)[0, 4].Null()
        select new Sprout
        {
            name = name,
            tame = flags.Item1,
            age = flags.Item2,
            step = flags.Item3,
            count = flags.Item4,
            seeds = flags.Item5,
            id = flags.Item6,
            big = flags.Item7,
            height = sizes.Item1,
            weight = sizes.Item2,
            price = sizes.Item3,
            mood = sizes.Item4,
            born = sizes.Item5,
            rank = sizes.Item6,
            spot = new Spot { x = spot.Item1, y = spot.Item2 },
            numbers = numbers,
            meals = meals,
            moods = moods,
        };

    /// <summary>Bushy trees a few levels deep.</summary>
    public static readonly Gen<Sprout> Bush = Gen.Recursive<Sprout>((depth, self) => depth >= 4
        ? Leaf
        : Gen.Select(Leaf, self.Null().Select(young => young!).List[0, 4].Null(), (leaf, young) =>
        {
            leaf.young = young;
            return leaf;
        }));

    /// <summary>A chain of up to <paramref name="longest"/> records, or one record with thousands of young and numbers.</summary>
    public static Gen<Sprout> DeepOrWide(int longest) => Gen.OneOf(
        Gen.Select(Gen.Int[0, longest], Leaf, (length, leaf) =>
        {
            for (var level = 0; level < length; level++)
                leaf = new Sprout { count = level, young = [leaf] };
            return leaf;
        }),
        Gen.Select(Leaf.List[0, 2000], Gen.Int.Array[0, 20_000], Gen.Int.Dictionary(Gen.Int)[0, 2000], (young, numbers, meals) =>
            new Sprout { young = young, numbers = numbers, meals = meals.ToDictionary(pair => pair.Key.ToString(), pair => pair.Value) }));
}
