/*
 * Times reading and writing of the same data by two JSON libraries. Prepare builds the value and
 * its text once for each record count, outside the timing. The read benchmarks share that text and
 * the write benchmarks share the value. Each category has its own baseline, so ratios compare
 * reads with reads and writes with writes.
 */
using System.Text.Json;
using BenchmarkDotNet.Configs;
using Utils;

namespace Daduvu.Benchmarks;

/// <summary>Typed JSON beside System.Text.Json, for one sign-in record and for lists of them. The aim is at most twice its time.</summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class JsonBenchmarks
{
    /// <summary>
    /// SignIn holds its data in public fields, which System.Text.Json skips by default; without
    /// this it would do almost no work.
    /// </summary>
    private static readonly JsonSerializerOptions ByFields = new() { IncludeFields = true };

    private object value = null!;
    private string json = "";

    /// <summary>One is a bare record. The longest list shows whether the cost grows in step with the input.</summary>
    [Params(1, 1_000, 10_000)]
    public int Records { get; set; }

    [GlobalSetup]
    public void Prepare()
    {
        // The value is a boxed SignIn for 1 and a List of them otherwise, so the readers ask for
        // its runtime type.
        value = Records == 1 ? SignInOf(1) : Enumerable.Range(0, Records).Select(SignInOf).ToList();
        json = Json.Serialize(value, optimized: true);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("read")]
    public object? FrameworkReads() => JsonSerializer.Deserialize(json, value.GetType(), ByFields);

    [Benchmark, BenchmarkCategory("read")]
    public object? WeRead() => Json.Deserialize(json, value.GetType(), optimized: false);

    [Benchmark(Baseline = true), BenchmarkCategory("write")]
    public string FrameworkWrites() => JsonSerializer.Serialize(value, ByFields);

    [Benchmark, BenchmarkCategory("write")]
    public string WeWrite() => Json.Serialize(value, optimized: true);

    /// <summary>
    /// Padding keeps records alike in size: for any number here, sessionId has 32 hex digits and
    /// each token 64. The account ids are too large for an int.
    /// </summary>
    private static SignIn SignInOf(int number) => new()
    {
        accountId = 40_000_000_000 + number,
        email = $"parent{number}@example.com",
        sessionId = $"{number:x32}",
        accessToken = $"{number:x64}",
        refreshToken = $"{number:X64}",
        expiresIn = 3600,
        refreshExpiry = new DateTime(2030, 5, 1, 10, 20, 30, 456, DateTimeKind.Utc),
        isVerified = number % 2 == 0,
    };

    [Serializable]
    public struct SignIn
    {
        public long accountId;
        public string email;
        public string sessionId;
        public string accessToken;
        public string refreshToken;
        public int expiresIn;
        public DateTime refreshExpiry;
        public bool isVerified;
    }
}
