/*
 * Plays through the party island: hungry animals that ask for a letter, the strip of letters that
 * calls creatures, the jet that takes creatures away, and the egg and gull on the beach. Most
 * tests begin with Arrive, which unlocks the pigs and then travels by map. AskWhatItWants waits
 * for a group's hunger icon and opens the question, and Fed goes on to answer it, so that a test
 * can start at the feeding. The properties look up bars, animals and the active word in static
 * game state at each use, so Asked and RightChoice work only while a question is active.
 */
using Daduvu.Art;
using Daduvu.Game;
using Daduvu.UI;
using static Daduvu.Content.Tests.Playground;

namespace Daduvu.Content.Tests;

public sealed class PartyTests : IDisposable
{
    /// <summary>Seconds within which even a full animal has grown hungry and walked up.</summary>
    private const float LongestAppetite = 230;

    private readonly Playground play = new();

    private static PartyIslandHud Bars => Gui.PartyIslandHud!;
    private static ZedidSpawnBar Strip => Bars.zedidSpawnBar;
    private static List<Button> Choices => Bars.zedidChoicesBar.choiceButtons;
    private static PartyActionArea Party => (PartyActionArea)Map.CurrentArea!;
    private static List<PartyIslandAnimal> Herd => Scenes.FindAll<PartyIslandAnimal>();
    private static char Asked => WordPromptStoryAction.ActiveWord!.Letters[0];
    /// <summary>
    /// The buttons and currentLetters share their order, so the position of the asked letter picks
    /// the button. If the letter is not on offer, the index is -1 and the list throws.
    /// </summary>
    private static Button RightChoice => Choices[Array.IndexOf(Bars.zedidChoicesBar.currentLetters, Asked)];

    private static Button? HungryIcon =>
        Scenes.FindAll<Button>().Find(button => button.eventMessage == nameof(PartyGroupHungryState.OnIconPress) && button.isShown);

    public void Dispose() => play.Dispose();

    [Fact]
    public void A_hungry_animal_gets_two_servings_for_the_right_letter_after_a_wrong_one()
    {
        Arrive(pigs: 2);
        var pig = AskWhatItWants();

        // The third choice is taken to be a wrong one: afterwards it alone is disabled, the word
        // is still unspelled and no creature has come.
        play.Push(Choices[2]);
        play.Run(1);
        Assert.Equal([true, true, false], Choices.Select(button => button.enabled));
        Assert.Equal(("_", 0), (Spelled, Zedid.All.Count));

        play.Push(RightChoice);
        play.RunUntil(() => pig.CurrentState is PartyAnimalFeedingState);
        HashSet<SceneObject> servings = [];
        play.RunUntil(() =>
        {
            // Servings share one name, so they are told apart by identity. The set keeps each
            // object once, however many checks see it, and ends with two.
            if (Scenes.Find("Serving") is { } serving)
                servings.Add(serving);
            return pig.CurrentState is PartyAnimalHappyState;
        });
        play.RunUntil(() => Bars.NavigationEnabled);

        Assert.Equal(2, servings.Count);
        Assert.Null(Scenes.Find("Serving"));
        Assert.DoesNotContain(Herd, animal => animal.IsHungry);
        Assert.True(Strip.isShown && GameSettings.CameraSetting == GameSettings.CameraMode.ZOO);
        Assert.IsType<PartyGroupHappyState>(pig.AnimalGroup!.CurrentState);
    }

    [Fact]
    public void A_serving_lands_where_it_was_thrown_to_though_the_animal_is_pushed_while_it_flies()
    {
        var (pig, feeding) = Fed();
        play.RunUntil(() => Scenes.Find("Serving").Exists());
        // The target is worked out in world space before the push. A serving that followed the pig
        // would land about 0.6 away from it, far outside the tolerance of 0.01.
        var aim = pig.Transform.TransformPoint(feeding.spawnOnGroundRelativeOffset);
        play.Run(0.3f);

        pig.Transform.Position += pig.Transform.Right * 0.6f;
        play.RunUntil(() => pig.Require<Animator>().GetBool(feeding.eatingAnimationBool));

        Assert.Equal(0, Vector3.Distance(aim, Scenes.Find("Serving")!.Transform.Position), tolerance: 0.01f);
    }

    [Fact]
    public void The_eating_clip_alone_decides_when_a_serving_is_done()
    {
        var (pig, feeding) = Fed();
        play.RunUntil(() => Scenes.Find("Serving").Exists());

        // One call for each of the two servings, made by hand in place of the clip's own events.
        // The pig must be happy after a single step, so no timer may hold the feeding open.
        feeding.FinishedEatingEvent();
        feeding.FinishedEatingEvent();
        play.Step();

        Assert.IsType<PartyAnimalHappyState>(pig.CurrentState);
    }

    [Fact]
    public void The_right_letter_can_be_pressed_again_when_its_creature_never_arrives()
    {
        Arrive(pigs: 1);
        var pig = AskWhatItWants();

        play.Push(RightChoice);
        // Destroyed straight after the press, so the creature can never deliver its letter. The
        // button has to come back by itself within 8 seconds.
        Creature(Asked)!.SceneObject.Destroy();
        play.RunUntil(() => RightChoice.enabled, limit: 8);
        play.Push(RightChoice);

        play.RunUntil(() => pig.CurrentState is PartyAnimalFeedingState);
    }

    [Fact]
    public void After_three_failed_attempts_the_child_is_back_on_the_trail_and_the_animal_asks_again()
    {
        Arrive(pigs: 2);
        var pig = AskWhatItWants();

        // Sets the counter to its limit directly, which spares the test from waiting through each
        // failed attempt.
        WordPromptStoryAction.ActiveWordPrompt!.FailedAttempts = PartyAnimalPromptState.MaxFailedAttempts;
        play.RunUntil(() => pig.CurrentState is not PartyAnimalPromptState);

        Assert.False(WordPromptStoryAction.IsAnyActive);
        AskWhatItWants();
    }

    [Fact]
    public void A_group_is_busy_only_while_a_member_is_served_even_if_another_has_been_waiting_all_along()
    {
        Arrive(pigs: 2);
        var group = Herd[0].AnimalGroup!;
        // A second feeding point, one unit beside the first, lets both pigs stand hungry and ready
        // at the same time. One can then be served while the other waits, which is the case under
        // test.
        var secondPoint = new SceneObject("Feeding point") { Transform = { Position = group.feedingPoints[0].Position + Vector3.Right } };
        group.ReturnFeedingPoint(secondPoint.Transform);
        Herd.ForEach(animal => animal.SetState(animal.hungryStateID));
        play.RunUntil(() => Herd.TrueForAll(animal => animal.IsHungryAndReady));
        AskWhatItWants();
        Assert.IsType<PartyGroupBusyState>(group.CurrentState);

        WordPromptStoryAction.ActiveWordPrompt!.FailedAttempts = PartyAnimalPromptState.MaxFailedAttempts;
        // The question has failed and nobody is served, so the group must drop from busy to hungry
        // although both pigs were hungry throughout.
        play.Run(1);

        Assert.IsType<PartyGroupHungryState>(group.CurrentState);
    }

    [Fact]
    public void A_group_that_crosses_to_the_left_of_the_view_loses_its_icon_and_gets_the_blue_one_at_the_next_look()
    {
        Arrive(pigs: 1);
        play.RunUntil(() => PartyGroupHungryState.IsPromptingLeft || PartyGroupHungryState.IsPromptingRight, LongestAppetite);
        var paddock = Herd.Single().AnimalGroup!.Transform;
        var view = GlobalFarmManagers.instance.farmCamera.camera.Transform;
        // Takes away the paddock's present sideways offset from the camera and puts the wanted one
        // in its place, leaving height and depth alone. From 5 on the right, a side of -3 moves it
        // by -8, so it ends 3 to the left.
        void MoveTo(float side) =>
            paddock.Position += view.Right * (side - Vector3.Dot(paddock.Position - view.Position, view.Right));

        MoveTo(3);
        play.RunUntil(() => PartyGroupHungryState.IsPromptingRight);
        MoveTo(-3);

        // Each wait allows one update interval and a little more. The first look only takes the
        // right icon away, and the left one may appear no sooner than the look after it.
        play.RunUntil(() => !PartyGroupHungryState.IsPromptingRight, limit: PartyGroupHungryState.UpdateFrequency + 0.1f);
        Assert.False(PartyGroupHungryState.IsPromptingLeft);
        play.RunUntil(() => PartyGroupHungryState.IsPromptingLeft, limit: PartyGroupHungryState.UpdateFrequency + 0.1f);
    }

    [Fact]
    public void Leaving_in_mid_question_takes_the_bars_away_and_the_animal_is_waiting_next_time()
    {
        Arrive(pigs: 1);
        AskWhatItWants();

        play.Push(Gui.Map.mapButton);
        play.PumpUntil(() => IsSettledIn<StartActionArea>());
        Assert.False(Strip.isShown || Bars.zedidChoicesBar.isShown || Bars.navRightButton.isShown || Row.IsDisplayed);
        Assert.Null(HungryIcon);

        TravelToTheParty();
        AskWhatItWants();
        // The second visit must find the same single pig, not add another for the same unlocked
        // reward.
        Assert.Single(Herd);
    }

    [Fact]
    public void The_strip_goes_round_by_its_arrows_and_a_drag_turns_it_without_calling_anybody()
    {
        Arrive(pigs: 0);
        var back = Strip.SceneObject.Find(nameof(Strip.ScrollLeftButton))!.Require<Button>();
        // The index at which the last page begins: 10 letters with 4 to a page would give 6. One
        // step back from the first page must wrap round to it.
        var last = Strip.letters.Count - Strip.lettersPerPage;

        play.Push(back);
        play.Run(2);
        Assert.Equal(last, Strip.currentVisibleIndex);

        var from = TestEngine.PlaceOf(Strip.letters[last + 1].letterButton.SceneObject);
        // Pulls the strip back by three letters and 20 more. The surplus must be evened out,
        // leaving the container exactly at the position of index last - 3, and the letter where
        // the drag began must not call its creature.
        play.Drag(from, from + Vector2.UnitX * (3 * Strip.letterSpacing + 20));
        play.Run(1);
        Assert.Equal((last - 3, Strip.GetCurrentIndexPosition()), (Strip.currentVisibleIndex, Strip.letterContainer.Transform.LocalPosition.X));
        Assert.Empty(Zedid.All);
    }

    [Fact]
    public void A_strip_that_is_pulled_a_little_past_its_first_letter_stays_on_the_first_page()
    {
        Arrive(pigs: 0);
        play.Run(1);
        var from = TestEngine.PlaceOf(Strip.letters[1].letterButton.SceneObject);

        play.Drag(from, from + Vector2.UnitX * Strip.letterSpacing);
        // Shows that the strip really was beyond its edge during the pull, so the check a second
        // later proves that it came back.
        Assert.True(Strip.letterContainer.Transform.LocalPosition.X > Strip.rightSide);
        play.Run(1);

        Assert.Equal((0, Strip.rightSide), (Strip.currentVisibleIndex, Strip.letterContainer.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_bar_comes_back_from_a_temporary_hide_unless_it_was_hidden_for_good_meanwhile()
    {
        Arrive(pigs: 0);
        Bars.HideAll(temporary: true);
        play.Run(1);
        Assert.True(Strip.isShown);

        Bars.HideAll(temporary: true);
        // The lasting hide arrives while the temporary one is still running and must cancel the
        // return that the first half of the test has just shown.
        Bars.HideAll(temporary: false);
        play.Run(1);
        Assert.False(Strip.isShown);
    }

    [Fact]
    public void An_animal_that_grows_hungry_in_the_middle_of_its_happy_dance_stops_dancing()
    {
        Arrive(pigs: 1);
        var pig = Herd.Single();
        var body = pig.Require<Animator>();
        pig.SetHappy();
        // The dance has to be under way before hunger is forced, or there would be no happy flag
        // left over to clear.
        play.RunUntil(() => body.GetBool("happy"), LongestAppetite);

        pig.SetState(pig.hungryStateID);
        play.Step();

        Assert.Equal((false, true), (body.GetBool("happy"), body.GetBool("sad")));
    }

    [Fact]
    public void The_jet_takes_the_oldest_of_four_creatures_wherever_the_child_has_walked_to()
    {
        Arrive(pigs: 0);
        var arrival = PlayerManager.ActivePlayer!.Transform.Position.X;
        play.Push(Bars.navRightButton);
        play.Run(3);
        var x = PlayerManager.ActivePlayer.Transform.Position.X;
        Assert.InRange(x - arrival, 3, 4);

        // The fourth letter pushed is D, so its creature is the newest and must survive when the
        // jet takes the oldest.
        foreach (var letter in Strip.letters.Take(4))
            play.Push(letter.letterButton);
        play.RunUntil(() => Party.zedidJet!.CurrentState == ZedidDespawnJet.State.PickUp);
        // The jet is compared with where the player stands now, 3 to 4 units from the arrival
        // point, so one that always flew to a fixed spot would fail.
        Assert.Equal(x, Party.zedidJet!.Transform.Position.X, 0.5);
        play.RunUntil(() => !Party.zedidJet.SceneObject.IsActive);
        play.Step();

        Assert.InRange(Zedid.All.Count, 1, 3);
        // A letter on the strip is marked active exactly while its creature exists, so the mark
        // must also go out for a creature that the jet has taken.
        Assert.All(Strip.letters, letter => Assert.Equal(Creature(letter.Name[0]).Exists(), letter.activeObject.ActiveSelf));
        Assert.True(Creature('D').Exists());
    }

    [Fact]
    public void On_the_beach_an_egg_hatches_once_and_the_gulls_dropping_splashes()
    {
        play.ReachTheBeach();
        play.Run(3);
        var egg = Scenes.Find<TurtleEgg>()!;

        play.Tap(egg);
        // The second tap meets an egg that is already hatching and must not bring out another
        // turtle.
        play.Tap(egg);
        var turtle = Assert.Single(Scenes.FindAll<BabyTurtle>());
        var birthplace = turtle.Transform.Position;
        play.Tap(Scenes.Find<SeagullPoopInteraction>()!);
        Assert.NotNull(Scenes.Find<BirdPoop>());
        play.Run(3);

        Assert.False(egg.Exists());
        Assert.Null(Scenes.Find<BirdPoop>());
        Assert.True(Vector3.Distance(birthplace, turtle.Transform.Position) > 1);
    }

    private void Arrive(int pigs)
    {
        play.ReachTheBeach();
        // Unlocked before the journey, so that the pigs are there on arrival. Zero gives a party
        // without animals, for tests of the bars alone.
        GlobalFarmManagers.instance.unlockables!.UnlockItem(Book.RewardOf(Animal.Pig), pigs);
        TravelToTheParty();
    }

    private void TravelToTheParty()
    {
        play.Push(Gui.Map.mapButton);
        play.Push(Gui.Map.GetTeleportButton(PartyIsland.Stop.Key)!);
        play.PumpUntil(() => IsSettledIn<PartyActionArea>());
    }

    /// <summary>Answers a hungry pig's question, so that its feeding begins.</summary>
    private (PartyIslandAnimal Pig, PartyAnimalFeedingState Feeding) Fed()
    {
        Arrive(pigs: 1);
        var pig = AskWhatItWants();
        play.Push(RightChoice);
        play.RunUntil(() => pig.CurrentState is PartyAnimalFeedingState);
        return (pig, (PartyAnimalFeedingState)pig.CurrentState!);
    }

    private PartyIslandAnimal AskWhatItWants()
    {
        // Hunger is given its longest time, then the icon must be shown before it can be pushed,
        // and the question must be active before the caller reads its letter. Single throws unless
        // exactly one animal is being served.
        play.RunUntil(() => PartyGroupHungryState.IsPromptingLeft || PartyGroupHungryState.IsPromptingRight, LongestAppetite);
        play.RunUntil(() => HungryIcon.Exists());
        play.Push(HungryIcon!);
        play.RunUntil(() => WordPromptStoryAction.IsAnyActive);
        return Herd.Single(animal => animal.IsBeingServed);
    }
}
