/*
 * Plays at random for a set span of game time, then plays one story through, which shows that the
 * random play left the book usable. The seed goes both to the sitting and to Play, whose single
 * generator picks the character, drives the toddler and chooses the last story. Since they share
 * it, an extra draw anywhere changes all that follows for that seed.
 */
using System.CommandLine;
using Daduvu.Art;

namespace Daduvu.Playtest;

/// <summary>Lets a toddler loose on the game, and then shows that a story can still be finished.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed plays the same way.",
            HelpName = "N",
            DefaultValueFactory = _ => 1
        };
        var minutes = new Option<float>("--minutes") { Description = "Of game time.", HelpName = "M", DefaultValueFactory = _ => 5 };
        var folder = new Option<string>("--out") { Description = "Saves a picture of a failure here.", HelpName = "DIR" };

        var command = new Command("monkey", "Taps, drags and presses at random, and then plays a story.") { seed, minutes, folder };
        command.SetAction(given => Sitting.Judge(() => Sitting.Hold(
            given.GetValue(seed), given.GetValue(folder), (sitting, _) => Play(sitting, given.GetValue(seed), 60 * given.GetValue(minutes)))));
        return command;
    }

    private static void Play(Sitting sitting, int seed, float seconds)
    {
        var random = new Random(seed);
        var (child, toddler, quits) = (new Child(), new Toddler(random), 0);
        sitting.Play(child.Begin((Character)random.Next(Enum.GetValues<Character>().Length)));

        // The seeds take turns to start in each story, at the party and on the beach.
        var start = seed % (Child.Stories.Length + 2);
        // With 10 stories, seed 3 would start in the fourth with three completed. Seed 10
        // completes all and finds no story at that index, hence the party; seed 11 skips the
        // travel and stays on the beach.
        Sitting.CompleteStoriesBefore(Math.Min(start, Child.Stories.Length));
        if (start <= Child.Stories.Length)
            sitting.Play(child.TravelTo(Child.Stories.ElementAtOrDefault(start) ?? Child.Party));

        for (; ; quits++)
        {
            var began = Time.UnscaledNow;
            sitting.Play(toddler.Play(seconds), toddler.NextFrameTime);
            // Time played before a quit is taken off, so the round after the restart plays only
            // what is left.
            seconds -= Time.UnscaledNow - began;
            if (!Runtime.QuitRequested)
                break;
            sitting.Restart();
        }

        sitting.Play(child.TidyUp());
        // Drawn only from stories the map lets the child reach; GetItems throws if there are none.
        var story = random.GetItems(Array.FindAll(Child.Stories, GlobalFarmManagers.instance.map.CanTeleportTo), 1)[0];
        sitting.Play(child.TravelTo(story));
        sitting.Play(child.PlayStory());
        Console.WriteLine($"Seed {seed}: at most {toddler.MostObjects} objects, {quits} quits, and {story.areaID} could still be finished.");
    }
}
