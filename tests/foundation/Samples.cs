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
