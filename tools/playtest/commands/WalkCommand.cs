/*
 * Sends one Child through the book in one of three ways. By default Walk plays the whole book,
 * plays the first story again, restarts the sitting and checks the result. With a story number it
 * plays that story alone, and with the window option only the first story runs, the other two
 * options being ignored.
 */
using System.CommandLine;
using Daduvu.Art;

namespace Daduvu.Playtest;

/// <summary>Plays the shipped game from an empty data folder, as a child does.</summary>
internal static class WalkCommand
{
    private const int FramesPerPicture = 12;

    public static Command Create()
    {
        var story = new Option<int?>("--story")
        {
            Description = "Plays just this story, counted from 1, with those before it completed.",
            HelpName = "N"
        };
        var folder = new Option<string>("--out") { Description = "Saves a picture of every stage here, and of a failure.", HelpName = "DIR" };
        var window = new Option<bool>("--window") { Description = "Plays the first story in the real window." };

        var command = new Command("walk", "Plays the whole book by pointer, feeds an animal, restarts and checks the map.") { story,
            folder, window };
        command.SetAction(given => Sitting.Judge(() =>
        {
            var child = new Child();
            child.Achieved += Console.WriteLine;
            if (given.GetValue(window))
                new WindowSitting(FramesPerPicture).Play(FirstStory(child));
            else
                Sitting.Hold(seed: 1, given.GetValue(folder), (sitting, studio) => Walk(sitting, child, studio, given.GetValue(story)));
        }));
        return command;
    }

    public static void Walk(Sitting sitting, Child child, Studio? studio, int? onlyStory = null)
    {
        // Subscribed before the first step, so that moments noticed from the beginning are saved;
        // without a studio nothing is.
        child.Noticed += moment => studio?.Save(moment);
        sitting.Play(child.Begin(Character.Bunny));
        if (onlyStory is { } number)
        {
            if (number < 1 || number > Child.Stories.Length)
                throw new PlaytestException($"The book has the stories 1 to {Child.Stories.Length}.");

            // Numbers count from 1 but the array from 0: story 3 completes two stories and travels
            // to index 2.
            Sitting.CompleteStoriesBefore(number - 1);
            sitting.Play(child.TravelTo(Child.Stories[number - 1]));
            sitting.Play(child.PlayStory());
            return;
        }

        sitting.Play(child.PlayBook());
        sitting.Play(child.TravelTo(Child.Stories[0]));
        sitting.Play(child.PlayStory());
        sitting.Restart();
        // The check comes after the restart, so it judges what outlived the first sitting.
        sitting.Play(child.Begin());
        sitting.Play(child.CheckThatAllIsDone());
    }

    /// <summary>
    /// An iterator, so each child call is made only when the sitting asks for the next step.
    /// </summary>
    private static IEnumerable FirstStory(Child child)
    {
        yield return child.Begin();
        yield return child.WalkOnTo(Child.Stories[0]);
        yield return child.PlayStory();
    }
}
