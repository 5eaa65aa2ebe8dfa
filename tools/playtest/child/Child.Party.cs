/*
 * Plays the party area as scripted steps, which the caller must enumerate for anything to happen.
 * FeedAnAnimal travels to the party if need be and follows one animal from hunger to the end of
 * its meal. WatchTheJet does not travel: it casts the current area to the party, so the character
 * must already be there. Both find their buttons through the party's hud and report moments
 * through Noticed.
 */
using Daduvu.UI;

namespace Daduvu.Playtest;

internal sealed partial class Child
{
    /// <summary>Seconds within which even a full animal has grown hungry and walked up.</summary>
    private const float LongestAppetite = 230;

    /// <summary>
    /// Each try is followed by a pause of 1.5 seconds, so four tries spend at least 6 seconds
    /// before the wait for the question takes over.
    /// </summary>
    private const int MostTries = 4;

    public static Map.Area Party => WorldMap.GetAreaByKey("party") ?? throw new PlaytestException("The map has no party.");

    /// <summary>Calls a letter creature, waits for an animal to ask, and answers it: wrongly first, then rightly.</summary>
    public IEnumerable FeedAnAnimal()
    {
        if (Map.CurrentArea is not PartyActionArea)
            yield return TravelTo(Party);

        var bars = Hud.PartyIslandHud!;
        yield return Hand.Tap(bars.zedidSpawnBar.letters[bars.zedidSpawnBar.currentVisibleIndex].letterButton, "a letter of the strip");
        yield return Script.Until(() => HungryIcon().Exists(), "an animal to grow hungry", LongestAppetite);
        yield return Script.Pause(1);
        Noticed?.Invoke("party");

        // The picture gives way to another when a nearer animal grows hungry.
        for (var tries = 0; tries < MostTries && !Scenes.FindAll<PartyIslandAnimal>().Exists(each => each.IsBeingServed); tries++)
        {
            yield return TapOneOf([HungryIcon()!]);
            yield return Script.Pause(Watching);
        }
        yield return Script.Until(() => WordPromptStoryAction.IsAnyActive, "the animal to ask for a letter");
        yield return Script.Pause(1.5f);
        // Kept in a variable because the later waits follow this same animal through its feeding
        // and happy states.
        var animal = Scenes.FindAll<PartyIslandAnimal>().First(each => each.IsBeingServed);
        var choices = bars.zedidChoicesBar;
        // The place of the right letter is looked up before the wrong tap and used after it.
        var right = Array.IndexOf(choices.currentLetters, WordPromptStoryAction.ActiveWord!.Letters[0]);
        yield return Hand.Tap(choices.choiceButtons[^1], "a wrong letter");
        yield return Script.Pause(1);
        Noticed?.Invoke("party-question");

        yield return Hand.Tap(choices.choiceButtons[right], "the right letter");
        yield return Script.Until(() => animal.CurrentState is PartyAnimalFeedingState, "the feeding");
        yield return Script.Pause(3.2f);
        Noticed?.Invoke("party-feeding");
        yield return Script.Until(() => animal.CurrentState is PartyAnimalHappyState && bars.NavigationEnabled, "the end of the meal", limit: 30);
        Achieved?.Invoke($"The {animal.Name} is fed.");
    }

    /// <summary>Calls one creature more than the party has room for, and walks on when the jet has gone.</summary>
    public IEnumerable WatchTheJet()
    {
        var bars = Hud.PartyIslandHud!;
        var jet = ((PartyActionArea)Map.CurrentArea!).zedidJet!;
        // Starts one past the letter that FeedAnAnimal taps: with a visible index of 2 it taps
        // letters 3 to 6, or fewer where the strip ends.
        foreach (var letter in bars.zedidSpawnBar.letters.Skip(bars.zedidSpawnBar.currentVisibleIndex + 1).Take(4))
        {
            yield return Hand.Tap(letter.letterButton, "a letter of the strip");
            yield return Script.Pause(1);
        }

        Noticed?.Invoke("party-letters");
        yield return Script.Until(() => jet.CurrentState == ZedidDespawnJet.State.PickUp, "the jet to come");
        yield return Script.Pause(1.5f);
        Noticed?.Invoke("party-jet");
        yield return Script.Until(() => jet.CurrentState == ZedidDespawnJet.State.Idle, "the jet to leave");
    }

    /// <summary>
    /// Null while no such button is shown and at rest, which is what the wait for hunger polls.
    /// </summary>
    private static Button? HungryIcon() =>
        Scenes.FindAll<Button>()
            .Find(button => button.eventMessage == nameof(PartyGroupHungryState.OnIconPress) && button.isShown && !button.isTransitioning);
}
