using System.Runtime;

namespace Daduvu.Engine.Tests;

public sealed class CallWarmerTests
{
    /// <summary>
    /// A path through a routine's steps and a list of pairs, which the warmer reaches only through what it calls: the routine's steps
    /// are virtual, and the list's code for pairs of numbers is made at its first call. Its twin, over other pairs, is left cold, to
    /// show that the count sees what a first call compiles.
    /// </summary>
    [Fact]
    public void A_warmed_path_compiles_nothing_when_it_first_runs()
    {
        new CallWarmer([typeof(CallWarmerTests).Assembly]).Warm(typeof(Paths).GetMethod(nameof(Paths.Warmed))!);

        Assert.Equal((0, 3), Compiling(Paths.Warmed));
        var (compiled, total) = Compiling(Paths.Cold);
        Assert.True(compiled > 0, "the cold twin compiled nothing, so the count sees nothing");
        Assert.Equal(3, total);
    }

    private static (long Compiled, int Result) Compiling(Func<int> path)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = path();
        return (JitInfo.GetCompiledMethodCount(currentThread: true) - before, result);
    }

    private static class Paths
    {
        public static int Warmed()
        {
            var pairs = new List<(int, short)>();
            pairs.Add((1, 2));
            var total = 0;
            foreach (var sum in Sums(pairs))
                total += sum;
            return total;
        }

        public static int Cold()
        {
            var pairs = new List<(int, byte)>();
            pairs.Add((1, 2));
            var total = 0;
            foreach (var sum in ColdSums(pairs))
                total += sum;
            return total;
        }

        private static IEnumerable<int> Sums(List<(int, short)> pairs)
        {
            foreach (var (first, second) in pairs)
                yield return first + second;
        }

        private static IEnumerable<int> ColdSums(List<(int, byte)> pairs)
        {
            foreach (var (first, second) in pairs)
                yield return first + second;
        }
    }
}
