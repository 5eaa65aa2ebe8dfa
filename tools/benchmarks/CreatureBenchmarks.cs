/*
 * Fills a meadow with the chosen number of creatures, runs it for a while so that they are already
 * roaming, then measures single steps of that same, ever-moving meadow.
 */
using Daduvu.Content.Tests;

namespace Daduvu.Benchmarks;

/// <summary>One frame of logic while letter creatures roam about the view.</summary>
[MemoryDiagnoser]
public class CreatureBenchmarks
{
    private const int Letters = 26;

    private Meadow meadow = null!;

    [Params(13, 26, 52)]
    public int Creatures { get; set; }

    [GlobalSetup]
    public void LetLoose()
    {
        meadow = new Meadow("");
        for (var i = 0; i < Creatures; i++)
        {
            // Letters wrap after Z, so 52 creatures are two alphabets. Every fourth stays on the
            // ground: 4 of 13.
            var creature = meadow.Spawn((char)('A' + i % Letters), Vector3.Up * 2);
            (creature.randomMovement, creature.randomMoveInCameraView, creature.randomMoveOnGround) = (true, true, i % 4 == 0);
        }
        meadow.Run(10);
    }

    [GlobalCleanup]
    public void CleanUp() => meadow.Dispose();

    [Benchmark]
    public void Frame() => meadow.Step();
}
