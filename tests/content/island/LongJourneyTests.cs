/*
 * Checks which places of the route keep a scene group while the player travels far by map or on
 * foot. The constructor reaches the beach and marks each story completed, so that the map can take
 * the player to the last one. TravelTo waits until the player has settled there, and WalkBack then
 * covers one place per call.
 */
using Daduvu.Game;
using static Daduvu.Content.Tests.Playground;

namespace Daduvu.Content.Tests;

/// <summary>Travels of a child who has finished the book.</summary>
public sealed class LongJourneyTests : IDisposable
{
    private readonly Playground play = new();

    public LongJourneyTests()
    {
        play.ReachTheBeach();
        foreach (var story in Book.Stories)
            PlayerProgression.SetStoryCompleted(Book.Name, story.Id);
    }

    public void Dispose() => play.Dispose();

    [Fact]
    public void Walking_all_the_way_back_lets_go_of_the_places_left_behind()
    {
        TravelTo(Book.Stories[^1]);
        while (Map.CurrentArea is not StartActionArea)
            WalkBack();
        play.Run(5);

        Assert.InRange(Route.Stops.Count(stop => SceneGroup.FindGroup(stop.Id) is not null), 2, 5);
    }

    [Fact]
    public void A_journey_keeps_the_places_around_where_it_arrives_and_not_those_it_left()
    {
        play.Push(Gui.Map.mapButton);
        play.Push(Gui.Map.GetTeleportButton(Book.Stories[^1].Id)!);
        // Waits for the area alone and not until the player has settled, so the groups are checked
        // right on arrival.
        play.PumpUntil(() => Map.CurrentArea is StoryActionArea);

        Assert.Null(SceneGroup.FindGroup(Route.Stops[0].Id));
        Assert.NotNull(SceneGroup.FindGroup(Route.Stops[^2].Id));
    }

    private void TravelTo(Story story)
    {
        play.Push(Gui.Map.mapButton);
        play.Push(Gui.Map.GetTeleportButton(story.Id)!);
        play.PumpUntil(IsSettledIn<StoryActionArea>);
    }

    private void WalkBack()
    {
        var from = Map.CurrentArea;
        play.Push(Controls.leftArrow);
        // The path between two places is an area of its own and also differs from the one left, so
        // it must be ruled out or the arrow would be pushed again halfway.
        play.PumpUntil(() => Map.CurrentArea != from && Map.CurrentArea is not PlayerTransitionArea);
    }
}
