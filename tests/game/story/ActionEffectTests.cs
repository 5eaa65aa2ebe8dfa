/*
 * Runs story actions in a staged area and watches what they change in a Yard, which supplies the
 * player, the hub with its camera, and the clock. The Acts table pairs an action with a check for
 * its effect, and one theory takes each entry through entry, delay, completion and leaving. Play
 * gives that theory and most other tests their start: it stages the nodes, enters the area and
 * steps two frames. The remaining tests script what the table cannot express, such as timing,
 * repeated visits, taps and interrupted walks.
 */
using static Daduvu.Game.Tests.Theatre;

namespace Daduvu.Game.Tests;

/// <summary>What each action does to a scene with a player in it.</summary>
public sealed class ActionEffectTests : IDisposable
{
    /// <summary>
    /// Entries are functions because the table is static while its props belong to a scene: each is
    /// built only once its test has a yard. The key is also the test case's name, so it must be
    /// unique.
    /// </summary>
    private static readonly Dictionary<string, Func<Yard, Act>> Acts = new()
    {
        ["Translate"] = _ =>
        {
            var (actor, place) = (Spot(0), Spot(4));
            // Turned 90 degrees, the place faces along X, so the check can tell that the actor
            // took over its rotation as well as its position.
            place.EulerAngles = Vector3.Up * 90;
            return new(new TranslateStoryAction { actor = actor, translateTo = place }, () => actor.Position.X == 4 && actor.Forward.X > 0.99f);
        },
        ["Look at a point on the level"] = _ =>
        {
            var (actor, sight) = (Spot(0), Spot(4));
            // The sight is 4 to the side and 4 up. If height counted, the actor's forward X would
            // be about 0.71 and fail the check for 0.99.
            sight.Position += Vector3.Up * 4;
            return new(new LookAtPointStoryAction { storyAgent = actor.SceneObject, lookAtPoint = sight, ignoreY = true }, () => actor.Forward.X > 0.99f);
        },
        ["Attach to a part of the player"] = yard =>
        {
            // The ball starts 4 units away, so a local position of zero shows that it moved to the
            // hand and did not keep its distance.
            var (ball, hand) = (Spot(4), new SceneObject("Hand", yard.Player.SceneObject).Transform);
            return new(
                new AttachTransformStoryAction { attachThis = ball, attachToPlayer = true, attachToChildName = "Hand", attachOffset = true },
                () => ball.Parent == hand && ball.LocalPosition == Vector3.Zero);
        },
        ["Stop particles"] = _ =>
        {
            // Looping rain does not run out by itself, so an end to it must come from the action.
            var rain = Place(new Particles { Loops = true });
            rain.Play();
            return new(new ParticleEffectStoryAction { particleSystems = [rain] }, () => !rain.IsEmitting, IsUndone: true);
        },
        ["Loop a sound for a time"] = _ =>
        {
            // Ten samples at a rate of one per second last 10 seconds. The source therefore falls
            // silent through loopingTime, not because the clip has ended.
            var (source, hum) = (Place(new AudioSource()), AudioClip.FromSamples(new float[10], 1));
            return new(
                new PlaySoundStoryAction { source = source, audioClips = [hum], looping = true, waitForLoop = true, loopingTime = 1 },
                () => source.Clip == hum && source.Loop && !source.IsPlaying);
        },
        ["Path find"] = yard => new(
            new PathFindStoryAction { agentIsPlayer = true, pathFindTo = Spot(4) },
            () => IsAt(yard.Player, 4) && !yard.Player.Require<NavAgent>().Enabled),
        ["Player movement"] = yard => new(
            new PlayerMovementStoryAction { followTrack = TrackTo(4), movementSpeed = 2 }, () => IsAt(yard.Player, 4)),
        ["Hide where the variable says"] = yard => new(
            new HideGameStoryAction
            {
                hideObjectIsPlayer = true,
                useHideVariable = true,
                hideIndexVariable = Number(1),
                hideLocations = [Spot(2), Spot(4)],
            },
            () => IsAt(yard.Player, 4)),
        ["Hide by chance and tell the variable"] = _ =>
        {
            // The hiding places stand at X 0, 1 and 2, so the actor's X equals the index of the
            // place chosen by chance. Starting at 9 and -1 keeps the two unequal until the action
            // has run.
            var (actor, told) = (Spot(9), Number(-1));
            return new(
                new HideGameStoryAction { hideObject = actor, hideIndexVariable = told, hideLocations = [Spot(0), Spot(1), Spot(2)] },
                () => actor.Position.X == told.value);
        },
        ["Camera target"] = yard =>
        {
            var sight = Spot(4);
            return new(new SetCameraTargetStoryAction { targets = [new(sight, 1)] }, () => Watches(yard, sight));
        },
        ["Camera on the player"] = yard => new(new SetCameraTargetStoryAction { playerIsTarget = true }, () => Watches(yard, yard.Player.Transform)),
        ["Material"] = _ =>
        {
            var (plain, muddy) = (new Material(), new Material());
            // Both slots start with the same material, so the check also shows that slot 0 is left
            // alone.
            var skin = Place(new MeshRenderer { SharedMaterials = [plain, plain] });
            return new(
                new MaterialStoryAction { renderer = skin, materialIndex = 1, material = muddy },
                () => skin.SharedMaterials.SequenceEqual([plain, muddy]), IsUndone: true);
        },
        ["Activate an interactable"] = _ =>
        {
            var tapped = Number(0);
            // Using the prop writes 1 to the variable, which is how the check learns that it was
            // activated.
            var prop = Place(new InteractableActivateCondition { assignments = [new() { variable = tapped, setValue = 1 }] });
            return new(new ActivateInteractableStoryAction { interactable = prop }, () => tapped.IsTrue);
        },
        ["Activate a condition"] = _ =>
        {
            var condition = Place(new BoolStoryCondition());
            // The condition stands outside the played area, so the test initializes it by hand.
            condition.InitializeCondition();
            return new(new ActivateConditionStoryAction { condition = condition }, condition.IsConditionMet);
        },
        ["Sound by index"] = _ =>
        {
            // These clips last 10 seconds, longer than the test can run, because the sound must
            // still be playing after the area is left.
            var (first, second) = (AudioClip.FromSamples(new float[10], 1), AudioClip.FromSamples(new float[10], 1));
            return new(
                new SoundIndexStoryAction { indexVariable = Number(1), clips = [first, second], volume = 0.5f },
                () => Scenes.FindAll<AudioSource>() is [{ IsPlaying: true, Volume: 0.5f } source] && source.Clip == second);
        },
        ["Other parameter"] = _ => new(
            new SetOtherParamStoryAction { indexVariable = Number(1), strings = ["cat", "dog"] },
            () => DisplayTextStoryAction.OtherTextString == Localization.Localization.LT("dog")),
        ["Spawn by an index that is known on entry"] = _ => new(
            new SpawnIndexStoryAction { spawnIndex = Number(1), spawnOptions = [Thing("Ball"), Thing("Kite")] },
            () => IsAbout("Kite"), IsUndone: true),
        ["Spawn by an index that is set later"] = _ =>
        {
            // The index is 0 on entry and becomes 1 only in AfterEntry. With spawnInInitialize off
            // it must be read after that, so a Kite appears and not a Ball.
            var index = Number(0);
            return new(
                new SpawnIndexStoryAction { spawnIndex = index, spawnOptions = [Thing("Ball"), Thing("Kite")], spawnInInitialize = false },
                () => IsAbout("Kite"), IsUndone: true, AfterEntry: () => index.value = 1);
        },
        ["Spawn another character"] = _ =>
        {
            // VIMO heads the list of types below, yet it is the friend who must be spawned and
            // named. The register holds a template for the friend alone.
            var friend = ToysHelper.PlayableCharacters.First(toy => toy != Toys.ToyType.VIMO);
            var name = ToysHelper.GetCharacterName(friend);
            Place(new TemplateRegister { templates = [Thing(name)] });
            return new(
                new SpawnCharacterStoryAction
                {
                    spawnAnyCharacter = false,
                    spawnTypes = [Toys.ToyType.VIMO, friend],
                    spawnTransform = Spot(4),
                    setCharNameAsStoryOther = true,
                },
                () => IsAbout(name) && DisplayTextStoryAction.OtherTextString == name, IsUndone: true);
        },
        ["Remove an item"] = yard =>
        {
            // The cap hangs below the head, so it has to be searched for deeper than the player's
            // direct children.
            var cap = new SceneObject("Cap", new SceneObject("Head", yard.Player.SceneObject));
            return new(new RemoveItemStoryAction { removeName = "Cap" }, () => !cap.Exists());
        },
        ["Close the eyes"] = yard =>
        {
            var (eyes, lids) = (Place(new MeshRenderer { SharedMaterial = new Material() }), new Material());
            // Blinking is off so that the eye material changes only through the action.
            yard.Player.SceneObject.Add(new PlayerAnimationControl { eyeRenderer = eyes, closedEyesMaterial = lids, blinkingEyes = false });
            return new(new PlayerEyesStoryAction { eyesOpen = false }, () => eyes.SharedMaterial == lids, IsUndone: true);
        },
        ["An actor's answer to a tap"] = _ =>
        {
            var actor = Place(new UnitInteraction { autoFind = false });
            var body = actor.SceneObject.Add<Animator>();
            // This check acts on the scene each time it is asked: it clears the trigger, makes the
            // actor ready again and taps it. Without the clearing, a trigger left from an earlier
            // call would pass for a fresh answer.
            bool Giggles()
            {
                body.ResetTrigger("giggle");
                actor.ResetInteraction();
                actor.OnInteraction();
                return body.GetBool("giggle");
            }

            return new(new ActorInteractStoryAction { actor = actor.SceneObject, events = [new() { animTriggerName = "giggle" }] }, Giggles, IsUndone: true);
        },
    };

    private readonly Yard yard = new();

    public ActionEffectTests()
    {
        // The yard's own area is left and the player put in an empty state, so that neither steers
        // the player while an action is tested. A test that needs taps sets another state itself.
        yard.Area.LeaveArea(toNext: true, reset: false);
        yard.Player.stateMachine.SetNewState(new FarmPlayerEmpty());
    }

    public static TheoryData<string> Cases => [.. Acts.Keys];

    public void Dispose() => yard.Dispose();

    [Theory, MemberData(nameof(Cases))]
    public void An_action_has_had_its_effect_when_it_is_done_and_leaving_undoes_only_what_is_lent(string name)
    {
        var act = Acts[name](yard);
        // The half-second delay outlasts the two frames that Play steps, so there is a moment when
        // the action has been entered but its effect must not show yet.
        act.Action.actionDelay = 0.5f;
        var area = Play(Place(act.Action));
        // Runs after entry but within the delay, for actions that must read a value late.
        act.AfterEntry?.Invoke();
        Assert.False(act.IsSeen());

        yard.RunUntil(() => area.AreaDone, limit: 5);
        Assert.True(act.IsSeen());

        area.LeaveArea(toNext: false, reset: false);
        yard.Step();
        // After leaving, the effect must be gone if the entry is marked as undone and must still
        // be there if it is not.
        Assert.Equal(!act.IsUndone, act.IsSeen());
        Assert.DoesNotContain(yard.Logged, entry => entry.Level == LogLevel.Warning && entry.Context is StoryAction);
    }

    /// <summary>
    /// At a steady speed of 2, the 4 units take 2 seconds. With acceleration the trip may take
    /// between 3 and 6, and a tenth of a second less is tolerated at the lower end.
    /// </summary>
    [Theory, InlineData(false, 2, 2.3f), InlineData(true, 3, 6)]
    public void The_camera_travels_its_track_at_the_speed_asked_for_and_is_handed_back(bool accelerates, float leastSeconds, float mostSeconds)
    {
        var (track, rig) = (TrackTo(4), yard.Hub.farmCamera);
        var area = Play(Place(new MoveCameraStoryAction { track = track, MovementSpeed = 2, useAcceleration = accelerates, restoreCameraMode = true }));
        var began = Time.Now;
        Assert.Equal((GameSettings.CameraMode.TRACK, track), (GameSettings.CameraSetting, rig.currentTrack));

        yard.RunUntil(() => area.AreaDone, limit: mostSeconds);

        Assert.InRange(Time.Now - began, leastSeconds - 0.1f, mostSeconds);
        Assert.Equal(4, track.GetWorldPositionAtIndex(rig.currentTrackPosition).X, 0.01f);
        // The mode is back as soon as the action is done, before the area is left.
        Assert.Equal(GameSettings.CameraMode.RAIL, GameSettings.CameraSetting);
    }

    [Fact]
    public void A_camera_that_travels_its_track_again_sets_off_at_the_speed_it_last_had()
    {
        var (track, rig) = (TrackTo(8), yard.Hub.farmCamera);
        var area = Area(Stage(Place(new MoveCameraStoryAction { track = track, MovementSpeed = 2, minSpeed = 1, useAcceleration = true })), Stage());
        // Holds how far the camera got in the first half second of each visit. The first trip
        // builds up from minSpeed 1; the second must get at least 0.3 further, because the action
        // keeps its speed even when the area is left with a reset.
        var covered = new float[2];
        for (var visit = 0; visit < 2; visit++)
        {
            area.EnterArea(teleported: false);
            yard.Step(2);
            yard.Run(0.5f);
            covered[visit] = track.GetWorldPositionAtIndex(rig.currentTrackPosition).X;
            yard.RunUntil(() => area.AreaDone, limit: 10);
            area.LeaveArea(toNext: false, reset: true);
        }

        Assert.True(covered[1] > covered[0] + 0.3f, $"{covered[0]} then {covered[1]}");
    }

    /// <summary>
    /// A turn lasts 0.75 + 0.25 = 1 second, so looking once a second meets each turn at the same
    /// point. With two moves and no repeat allowed, they have to alternate.
    /// </summary>
    [Fact]
    public void Animations_take_turns_one_at_a_time_until_the_player_is_tapped()
    {
        var (tapped, body) = (Place(new BoolStoryCondition()), Place(new Animator()));
        string[] moves = ["wave", "nod"];
        var repeat = Place(new RepeatAnimationsStoryAction
        {
            actorAnimator = body,
            finishedConditions = [tapped],
            waitBetweenAnimations = 0.25f,
            animations = [.. moves.Select(move => new RepeatAnimationsStoryAction.Animation { animParamName = move, animParamIsBool = true, animTime = 0.75f })],
        });
        // The layer, the trigger collider and the idle state together let a tap reach the player.
        yard.Player.SceneObject.Layer = Yard.PropLayer;
        yard.Player.SceneObject.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        yard.Player.stateMachine.SetNewState(new FarmPlayerIdle());
        // One condition links the nodes: the interaction action sets it on a tap, the repeating
        // action ends on it, and the Deed waits for it, which keeps the area from finishing
        // earlier.
        var area = Play(tapped, repeat, Place(new PlayerInteractionStoryAction { conditions = [tapped] }), Place(new Deed { waitForConditions = [tapped] }));

        for (var (turn, last) = (0, ""); turn < 4; turn++)
        {
            yard.Run(1);
            // Exactly one animation flag may be set; none or both fails here.
            var move = Assert.Single(moves, body.GetBool);
            Assert.NotEqual(last, move);
            last = move;
        }

        yard.Tap(yard.Player);
        yard.RunUntil(() => area.AreaDone, limit: 1);
        Assert.DoesNotContain(moves, body.GetBool);
    }

    [Fact]
    public void An_emote_shows_for_its_time_and_is_gone_with_the_visit()
    {
        var emote = yard.Player.SceneObject.Add(new CharacterEmote { emoteIconTemplate = Template.Create("Icon", icon => icon.Add<Animator>()) });
        var area = Play(Place(new EmoteStoryAction { playerIsParent = true, emoteID = MCEmoteIDs.Hungry, disableAfterTime = true, disableTime = 2 }));

        // After 1.8 seconds the icon is within its 2 seconds, and 0.6 later it is past them. It is
        // then only switched off; the object itself is destroyed when the area is left.
        yard.Run(1.8f);
        var icon = emote.spawnedEmoteIcon!;
        Assert.Equal((true, true, false), (icon.IsActive, icon.Require<Animator>().GetBool("hungry"), area.AreaDone));
        yard.Run(0.6f);
        Assert.Equal((false, true), (icon.IsActive, area.AreaDone));

        area.LeaveArea(toNext: false, reset: false);
        yard.Step();
        Assert.False(icon.Exists());
    }

    [Fact]
    public void A_walk_whose_agent_is_switched_off_on_the_way_ends_where_it_was_stopped()
    {
        var area = Play(Place(new PathFindStoryAction { agentIsPlayer = true, pathFindTo = Spot(4) }));
        var agent = yard.Player.Require<NavAgent>();
        yard.Run(0.5f);
        agent.Enabled = false;

        yard.RunUntil(() => area.AreaDone, limit: 1);

        // Half a second of walking leaves the player short of the goal at 4. Completion must not
        // move the player on to it, nor may it switch the agent on again.
        Assert.InRange(yard.Player.Transform.Position.X, 0.1f, 2);
        Assert.False(agent.Enabled);
    }

    private static IntStoryVariable Number(int value) => Place(new IntStoryVariable { value = value });
    private static SceneObject Thing(string name) => Template.Create(name, _ => { });
    private static Track TrackTo(float x) => Place(new Track { loopable = false, childrenPathNodes = false, path = [Spot(0), Spot(x)] });
    /// <summary>
    /// Distance is taken over all three axes with 0.3 to spare, as a walker need not stop exactly
    /// on the spot.
    /// </summary>
    private static bool IsAt(Component actor, float x) => Vector3.Distance(actor.Transform.Position, Vector3.Right * x) < 0.3f;
    /// <summary>
    /// Looks only at active objects at the top of the scene, so a template kept inactive does not
    /// count as spawned.
    /// </summary>
    private static bool IsAbout(string name) => Scenes.Roots.Any(root => root.Name == name && root.IsActive);
    /// <summary>
    /// Demands a single target, so one that was added beside the earlier ones fails.
    /// </summary>
    private static bool Watches(Yard yard, Transform sight) => yard.Hub.farmCamera.Targets is [var only] && only.target == sight;

    [Fact]
    public void A_part_comes_off_the_player_once_when_a_teleport_cuts_the_tidying_short()
    {
        var head = new SceneObject("Head", yard.Player.SceneObject);
        // Two caps share a name and a removal takes one, so a second run of the action would show
        // as the loss of the second cap.
        var (first, second) = (new SceneObject("Cap", head), new SceneObject("Cap", head));
        var area = Area(Stage(Place(new Deed())));
        (area.NextArea, area.finalizeStage) = (Area(Stage()), Stage(Place(new RemoveItemStoryAction { removeName = "Cap" }), Place(new Deed { actionDelay = 600 })));
        area.EnterArea(teleported: false);
        yard.RunUntil(() => area.AreaDone);

        // Going on to the next area starts the finalize stage. Its Deed would last 600 seconds, so
        // leaving after the first cap is gone interrupts the stage with the removal already done.
        area.EnterNextArea(fastForward: false);
        yard.RunUntil(() => !first.Exists());
        area.LeaveArea(toNext: false, reset: false);
        yard.Step();

        Assert.True(second.Exists());
    }

    /// <summary>
    /// Enters an area whose first stage holds the nodes and whose second is empty, then steps two
    /// frames. Time that a test measures afterwards therefore starts slightly after entry.
    /// </summary>
    private StoryActionArea Play(params StoryNode[] nodes)
    {
        var area = Area(Stage(nodes), Stage());
        area.EnterArea(teleported: false);
        yard.Step(2);
        return area;
    }

    /// <summary>
    /// IsSeen is asked before the action takes effect, when the area is done, and after leaving, so
    /// it must be false at first and bear repeated calls.
    /// </summary>
    private sealed record Act(StoryAction Action, Func<bool> IsSeen, bool IsUndone = false, Action? AfterEntry = null);
}
