/*
 * Drives a whole playground from the settled beach and checks how the active player gets from
 * place to place: by picking a figure, by the arrow buttons, by the map and by direct teleport
 * calls. The constructor reaches the beach and Dispose ends the playground, and since xUnit makes
 * a new instance for each test, none builds on the journey of another. Player and Place read
 * static game state afresh at each use, so a test that compares before and after must store the
 * earlier value first. PressOnMap starts a journey by map, while RideUntil follows a walk and
 * checks the ground and camera all along it.
 */
using Daduvu.Game;
using TovarimoPlayground;

namespace Daduvu.Content.Tests;

public sealed class JourneyTests : IDisposable
{
    private readonly Playground play = new();

    public JourneyTests() => play.ReachTheBeach();

    private static Transform Player => PlayerManager.ActivePlayer!.Transform;
    private static string Place => Map.CurrentArea!.areaID.ID;

    public void Dispose() => play.Dispose();

    [Fact]
    public void Every_figure_can_be_picked_and_the_one_before_goes_back_to_its_stand()
    {
        var figures = Scenes.Find<MenuEventReceiver>()!.toys;
        play.Run(2);
        // The filter runs lazily, as the loop reaches each figure, so it skips whichever figure is
        // playing at that moment. If the first toy plays at the start, it is passed over, the
        // others are picked in turn, and its second mention at the end picks it again.
        foreach (var figure in figures.Append(figures[0]).Where(figure => !figure.Transform.IsWithin(Player)))
        {
            var (before, stand) = (Player, figure.Transform.Position);
            play.Tap(figure);
            play.Run(4);

            Assert.True(figure.Transform.IsWithin(Player), figure.Name);
            Assert.Same(PlayerManager.ActivePlayer, PlayerOwner.currentActivePlayer);
            Assert.InRange(stand.Z - Player.Position.Z, 2, 4);
            // What was stored in before is a transform and not a position, so this reads where the
            // former player stands now. Being 2 to 4 away from the new player, just as the picked
            // figure's empty stand is, shows that it went back to its own stand.
            Assert.InRange(before.Position.Z - Player.Position.Z, 2, 4);
        }
    }

    [Fact]
    public void The_figure_that_plays_picked_again_goes_round_by_its_stand_without_a_second_greeting()
    {
        var figure = Scenes.Find<MenuEventReceiver>()!.toys.First(each => each.Transform.IsWithin(Player));
        var (greeting, before) = (figure.Get<PlayerSounds>()!.selectSound, Player);
        var button = Playground.Controls.startButton;
        // Points the start button at the farm menu with the name of the figure already playing, so
        // that pushing it picks the current player once more.
        button.eventReceivers = [Playground.Gui.FarmMenu.SceneObject];
        (button.eventMessage, button.buttonData) = (nameof(FarmMenu.OnSelectToy), figure.Name.ToLowerInvariant());
        play.Run(3);

        play.Push(button);
        var isGreeted = false;
        play.RunUntil(() =>
        {
            // Sampled at each check and kept once true, because a greeting that began and ended on
            // the way would leave no trace by the time the player has settled.
            isGreeted |= Scenes.FindAll<AudioSource>().Exists(source => source.IsPlaying && source.Clip == greeting);
            return Playground.IsSettledIn<StartActionArea>();
        });

        Assert.False(isGreeted);
        Assert.Same(before, Player);
    }

    [Fact]
    public void A_figure_tapped_during_a_journey_is_not_picked()
    {
        var figure = Scenes.Find<MenuEventReceiver>()!.toys.First(each => !each.Transform.IsWithin(Player));
        var before = Player;
        play.Run(2);
        // The screen point is taken before the journey, because the tap itself comes while the
        // player is between areas.
        var where = TestEngine.PlaceOf(figure);

        PressOnMap(Book.Stories[0].Id);
        // Teleporting with no current area is the middle of the journey: the beach has been left
        // and the story not yet entered.
        play.RunUntil(() => GlobalFarmManagers.instance.map.IsTeleporting && !Map.CurrentArea.Exists());
        play.Tap(where);
        play.PumpUntil(Playground.IsSettledIn<StoryActionArea>);

        Assert.Equal((Book.Stories[0].Id, before), (Place, Player));
    }

    [Theory]
    [InlineData("teapot")]
    [InlineData("3")]
    public void A_button_that_names_no_toy_changes_nothing(string name)
    {
        // Enum parsing in .NET accepts digits as well as names, so a lookup resting on it alone
        // would take "3" for a toy.
        var (button, before) = (Playground.Controls.startButton, Player);
        button.eventReceivers = [Playground.Gui.FarmMenu.SceneObject];
        (button.eventMessage, button.buttonData) = (nameof(FarmMenu.OnSelectToy), name);

        play.Push(button);

        Assert.Contains(play.Logged, entry => entry.Message == "There is no toy named " + name);
        Assert.Same(before, Player);
    }

    [Fact]
    public void The_path_leads_to_the_first_story_and_back_with_feet_on_the_ground_and_a_calm_camera()
    {
        play.Push(Playground.Controls.startButton);
        RideUntil<StoryActionArea>();
        Assert.Equal(Book.Stories[0].Id, Place);

        play.Push(Playground.Controls.leftArrow);
        RideUntil<StartActionArea>();
        Assert.Equal(StartBeach.Stop.Id, Place);
    }

    [Fact]
    public void The_character_can_be_turned_round_on_the_path()
    {
        play.Push(Playground.Controls.startButton);
        play.Run(2.5f);
        // Confirms that the player is really between two places, or else the ride back could
        // succeed without a turn on the path.
        Assert.IsType<PlayerTransitionArea>(Map.CurrentArea);

        play.Push(Playground.Controls.leftArrow);
        RideUntil<StartActionArea>();
        Assert.InRange(Player.Position.X, -1, 1);
    }

    [Fact]
    public void The_map_travels_to_an_open_story_and_refuses_a_locked_one()
    {
        PressOnMap(Book.Stories[0].Id);
        play.PumpUntil(Playground.IsSettledIn<StoryActionArea>);
        // The first story is the second stop of the route, so its index here is one higher than in
        // Book.Stories.
        Assert.InRange(Vector3.Distance(Player.Position, Route.Stops[1].Center), 0, Route.Stops[1].HalfWidth);

        PressOnMap(Book.Stories[2].Id);
        // No story has been completed, so the third is still locked. Three seconds give a journey
        // the time to begin if the press were wrongly accepted.
        play.Run(3);
        Assert.Equal(Book.Stories[0].Id, Place);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_journey_to_a_place_that_never_links_in_ends_in_the_area_left_or_else_at_the_start(bool isInArea)
    {
        var (map, far) = (GlobalFarmManagers.instance.map, Book.Stories[^1].Id);
        play.ExpectError("Unable to teleport");
        map.TeleportID(far, forced: true, nextArea: false, resetAreas: true);
        play.PumpUntil(Playground.IsSettledIn<StoryActionArea>);
        // Leaving without a next area means there is no place to fall back on, so this case must
        // end at the start beach and not in the last story.
        if (!isInArea)
            Map.CurrentArea!.LeaveArea(toNext: false, reset: false);

        map.TeleportNoCheck(new Map.Area { areaName = Book.Stories[4].Id }, nextArea: false, resetAreas: true);
        // Waits for the base type, as the player ends in a story area in one case and in the start
        // area in the other.
        play.PumpUntil(Playground.IsSettledIn<PlayerActionArea>);

        Assert.Equal((isInArea ? far : StartBeach.Stop.Id, false), (Place, ScreenFade.IsFaded));
    }

    [Fact]
    public void The_map_draws_an_unknown_place_locked_and_no_marker_for_a_player_who_is_nowhere()
    {
        var map = Playground.Gui.Map;
        var (known, unknown) = (map.teleportButtons[0], map.teleportButtons[1]);
        static float Greyness(Component button) => button.GetInChildren<Renderer>()!.Material.Values.GetFloat("_GreyAmount");
        // Both the unknown name and the departure from the area have to be in place before Show,
        // whose drawing of buttons and marker is what gets checked.
        unknown.buttonData = "atlantis";
        Map.CurrentArea!.LeaveArea(toNext: false, reset: false);

        map.Show();

        Assert.Equal((0, 1, false), (Greyness(known), Greyness(unknown), map.playerMarker.isShown));
    }

    [Theory]
    [InlineData("Spaceship")]
    [InlineData("Beach ball")]
    [InlineData("Balloon")]
    public void A_tapped_toy_sets_off_and_comes_back(string name)
    {
        play.Run(2);
        var toy = Scenes.FindAll<InteractibleObject>().First(each => each.Name == name).Transform;
        var home = toy.Position;

        play.Tap(toy);
        // The rise of more than one unit has to be seen first, because a toy that never moved
        // would also pass the check that it ends near home.
        play.RunUntil(() => toy.Position.Y > home.Y + 1, limit: 5);
        play.Run(25);

        Assert.InRange(Vector3.Distance(toy.Position, home), 0, 0.7f);
    }

    [Fact]
    public void The_steamer_lies_at_anchor_until_it_is_tapped_and_the_sign_leads_to_the_parents_area()
    {
        var steamer = Scenes.Find("Steamer")!;
        var mooring = steamer.Transform.Position;
        play.Run(2);
        Assert.Equal(mooring, steamer.Transform.Position);

        play.Tap(steamer);
        play.RunUntil(() => Vector3.Distance(mooring, steamer.Transform.Position) > 10);

        play.Tap(Scenes.Find<InteractableOpenParentOptions>()!);
        play.RunUntil(() => Playground.Gui.Parents!.parentOptions.isOpen, limit: 2);
    }

    private void PressOnMap(string stop)
    {
        play.Push(Playground.Gui.Map.mapButton);
        play.Push(Playground.Gui.Map.GetTeleportButton(stop)!);
    }

    private void RideUntil<T>() where T : PlayerActionArea
    {
        // Place and heading are replaced after each check, so the limits apply to the change since
        // the previous check and not since the start of the ride. A heading change of 0.03 between
        // unit vectors is about 1.7 degrees, so a jump or sudden swing of the camera fails even if
        // it ends in the right spot.
        var eye = Camera.Main!.Transform;
        var (place, heading) = (eye.Position, eye.Forward);
        play.RunUntil(() =>
        {
            // The height may differ from the terrain under the player by 0.05 either way, which
            // catches both floating and sinking.
            Assert.InRange(Player.Position.Y - Terrain.HeightAt(new(Player.Position.X, Player.Position.Z)), -0.05f, 0.05f);
            Assert.True(eye.Position.Y > Terrain.HeightAt(new(eye.Position.X, eye.Position.Z)) + 1);
            Assert.InRange(Vector3.Distance(place, eye.Position), 0, 0.3f);
            Assert.InRange(Vector3.Distance(heading, eye.Forward), 0, 0.03f);
            (place, heading) = (eye.Position, eye.Forward);
            return Playground.IsSettledIn<T>();
        });
    }
}
