using Daduvu.Content;
using Daduvu.Content.Tests;
using Daduvu.Game;

namespace Daduvu.Benchmarks;

/// <summary>One frame of the whole game's logic at the party, with every animal earned and a creature of every letter about.</summary>
[MemoryDiagnoser]
public class PartyBenchmarks
{
    private Playground play = null!;

    [GlobalSetup]
    public void ThrowParty()
    {
        play = new Playground();
        play.ReachTheBeach();
        foreach (var hero in Book.Heroes)
            GlobalFarmManagers.instance.unlockables!.UnlockItem(Book.RewardOf(hero), Book.MostOfAReward);
        GlobalFarmManagers.instance.map.TeleportKey(PartyIsland.Stop.Key, force: true, nextArea: false, resetAreas: false);
        play.PumpUntil(Playground.IsSettledIn<PartyActionArea>);

        // Without its jet the party keeps all its creatures.
        var party = (PartyActionArea)Map.CurrentArea!;
        party.zedidJet = null;
        for (var letter = 'A'; letter <= 'Z'; letter++)
            party.LetterScanned(letter);
        play.Run(10);
    }

    [GlobalCleanup]
    public void CleanUp() => play.Dispose();

    [Benchmark]
    public void Frame() => play.Step();
}
