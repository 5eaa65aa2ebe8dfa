/*
 * Checks the opening, from the splash through the camera flight to the settled beach. Each test
 * makes its own playground, because it has to act before the beach is reached. They wait for a
 * TrackCamera whose SValue is above zero, so that the flight is under way when the key or tap
 * arrives.
 */
using Daduvu.Game;
using Talewhirl;

namespace Daduvu.Content.Tests;

public sealed class OpeningTests
{
    [Fact]
    public void Escape_skips_the_camera_flight_without_asking_whether_to_leave()
    {
        using var play = new Playground();
        play.PumpUntil(() => !Splash.IsActive && Scenes.Find<TrackCamera>() is { SValue: > 0 });

        play.PressKey(Key.Escape);

        Assert.Null(Scenes.Find<TrackCamera>());
        play.ReachTheBeach();
        // The same key opens the leaving dialog once on the beach, so the press that ended the
        // flight must not have counted twice.
        Assert.False(Scenes.Find<ExitMenu>()!.exitDialog!.isOpen);
    }

    [Fact]
    public void A_tap_hurries_the_flight_and_a_figure_answers_the_first_tap_after_it()
    {
        using var play = new Playground();
        play.PumpUntil(() => !Scenes.Find<Splash>().Exists() && Scenes.Find<TrackCamera>() is { SValue: > 0 });
        var (flight, figure) = (Scenes.Find<TrackCamera>()!, Scenes.Find<MenuEventReceiver>()!.toys[2]);
        var speed = flight.speed;

        play.Tap(Screen.Size / 2);
        Assert.True(flight.speed > speed);

        play.PumpUntil(() => !flight.Exists());
        play.Tap(figure);
        Assert.True(figure.Transform.IsWithin(PlayerManager.ActivePlayer!.Transform));
    }

    [Fact]
    public void The_game_starts_without_an_inspector_or_a_download()
    {
        using var play = new Playground();

        play.PumpUntil(() =>
        {
            // Checked at each poll, and among inactive objects too, so that one present for only
            // part of the start is caught.
            Assert.Null(Scenes.Find<MobileDebugHost>(includeInactive: true));
            Assert.Null(Scenes.Find<Precacher>(includeInactive: true));
            return Playground.IsSettledIn<StartActionArea>();
        });
    }
}
