/*
 * Taps letter creatures and checks that each behaviour shows its effect and leaves no trace once
 * it is over. The table Acts pairs every behaviour with the letters to spawn and a sign by which
 * its effect is seen; Cases turns it into test cases, and the first test plays them one by one.
 * The other tests look at single behaviours, mostly by changing a setting or moving the camera
 * halfway through. The small helpers at the end read position, size, material and animation state
 * for both.
 */
using Daduvu.Art;
using Daduvu.Game;

namespace Daduvu.Content.Tests;

/// <summary>
/// The signs in the table are measured against the creatures at rest. A pair stands 2.4 units
/// apart, at x = -1.2 and 1.2, at height 1.3 and with size 1. So a gap below 1.3 means that the
/// hunter has come close, a gap above 4 or 5 that the other was driven off, and a height below 0.8
/// that a creature has come down.
/// </summary>
public sealed class ReactionTests
{
    /// <summary>The first of the letters is tapped, and the others keep it company.</summary>
    private static readonly Act[] Acts =
    [
        Act.Of<ZedidAppleBehaviour>("A", play => play[0].PhysicsActive && Scenes.Find("Thrown apple").Exists()),
        Act.Of<ZedidBounceBehaviour>("BX", play => play[1].IsBouncing),
        Act.Of<ZedidFlyBehaviour>("FB", play => IsAtScreen(play[0]) && IsAtScreen(play[1]) && Wears(play[0], "Wings")),
        Act.Of<ZedidHuntOnGroundBehaviour>("CX", play => play[0].Transform.Position.Y < 0.2f && play[1].ActiveBehaviour is ZedidFleeBehaviour),
        Act.Of<ZedidChangeColorBehaviour>("C", play => Skin(play[0]).Color.R < 0.9f || Skin(play[0]).Color.G < 0.5f),
        Act.Of<ZedidBiteOnGroundBehaviour>("DI", play => !Wears(play[1], "Iguana tail") && play[0].HasDefine("IGUANA_TAIL")),
        Act.Of<ZedidDogPoopBehaviour>("D", _ => LiesOnGround("Dropping")),
        Act.Of<ZedidStompingBehaviour>("E", play => SizeOf(play[0]) > 1.7f && play.Rig.CurrentCameraSettings.ShakeEnabled),
        Act.Of<ZedidPulsateBehaviour>("G", play => SizeOf(play[0]) > 1.8f),
        Act.Of<ZedidHuntBehaviour>("HX", play => Gap(play) < 1.3f && Scenes.Find("Heart effect").Exists()),
        Act.Of<ZedidEquipDanceBehaviour>("H", play => Wears(play[0], "Letter's sunhat")),
        Act.Of<ZedidTongueBehaviour>("I", play => play[0].SceneObject.FindDeep("Tongue") is { IsActive: true, Transform.LocalScale.Z: > 1.2f }),
        Act.Of<ZedidRandomBounceBehaviour>("J", play => play[0].Transform.Position is { Y: < 0.8f, XZ: var place } && place.Length() > 1.2f),
        Act.Of<ZedidKnockBehaviour>("KX", play => play[0].IsBouncing && play[1].IsBouncing),
        Act.Of<ZedidDanceBehaviour>("K", play => IsAtScreen(play[0]) && Shows(play[0], "dance3")),
        Act.Of<ZedidLullabyBehaviour>("LX", play => Shows(play[1], "sleeping") && Wears(play[0], "Lullaby moon")),
        Act.Of<ZedidFleeBehaviour>("MX", play => play[0].Transform.Position.Y > 3 && play[1].ActiveBehaviour is ZedidHuntBehaviour),
        Act.Of<ZedidRandomDanceBehaviour>("M", play => Shows(play[0], "dance1") || Shows(play[0], "dance2")),
        Act.Of<ZedidBiteBehaviour>("NA", play => Wears(play[1], "Plaster")),
        Act.Of<ZedidPoopBehaviour>("N", _ => LiesOnGround("Laid nest")),
        Act.Of<ZedidSitBehaviour>("OX", play => play[0].Transform.Position - play[1].Transform.Position is { Y: > 1, X: > -0.1f }),
        Act.Of<InstantiateObjectBehaviour>("O", _ => Scenes.Roots.Count(root => root.Name == "Juggled orange") == 4),
        Act.Of<ZedidPencilBehavior>("P", _ => Scenes.FindAll<PencilPaintableObject>().Count(star => star.AlreadyPainted) == 3),
        Act.Of<ZedidCreateTemplateBehavior>("P", _ => Scenes.Find("Drawing").Exists()),
        Act.Of<ZedidQuicklyChangeMaterialBehaviour>("Q", play => Palette.Toys.Contains(Skin(play[0]).Color)),
        Act.Of<ZedidRageBehaviour>("RX", play => SizeOf(play[0]) > 1.6f && Skin(play[0]) != Materials.Toy && Gap(play) > 4),
        Act.Of<ZedidSleepBehaviour>("S", play => play[0].Transform.Position.Y < 0.65f && Wears(play[0], "Snore effect")),
        Act.Of<ZedidTurnadoBehaviour>("TX", play => play[0].Transform.Position is { X: < -1, Y: > 1.7f } && play[1].Transform.Position.X > 1),
        Act.Of<ZedidParticlesBehaviour>("U", play => play[0].SceneObject.FindDeep("Drop shower")!.Require<Particles>().Count > 5),
        Act.Of<ZedidRandomFleeBehaviour>("V", play => play[0].Transform.Position.Y > 2),
        Act.Of<ZedidSpeedBehaviour>("V", play => play[0].SpeedMod == 3 && Scenes.Find("Puff effect").Exists()),
        Act.Of<ZedidWindBlowBehavior>("WX", play => Gap(play) > 5),
        Act.Of<ZedidWindBlowAwayBehavior>("WX", play => play[1].Transform.Position is { X: > 3, Y: < 0.8f }),
        Act.Of<ZedidMaterialDanceBehaviour>("X", play => Skin(play[0]).Color.A < 1),
        Act.Of<ZedidMaterialChangeBehavior>("Y", play => Skin(play[0]).Color == Palette.Lemon),
        Act.Of<ZedidZigZagBehaviour>("Z", play => play[0].Transform.Position is { X: > 0.9f, Y: < 0.4f }),
    ];

    /// <summary>
    /// Goes through the behaviours of the game instead of the table, so a new concrete behaviour
    /// without a row, or one with two rows, makes Single throw. Names are passed on rather than the
    /// rows, and the test looks its row up again by name.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var behaviour in typeof(Zedid).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ZedidBehaviour)) && !type.IsAbstract))
            cases.Add(behaviour.Name, Acts.Single(act => act.Behaviour == behaviour).Letters);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_brings_each_behaviour_to_life_and_afterwards_all_is_as_it_was(string behaviour, string letters)
    {
        var act = Acts.Single(act => act.Behaviour.Name == behaviour);
        using var play = new Meadow(letters);
        play.Run(3);
        var (objects, home) = (ActiveObjects(), play[0].Transform.Position);
        // The sign must be absent before the tap; otherwise it would prove nothing when it is seen
        // later.
        Assert.False(act.IsSeen(play));

        play.Tap(play[0]);

        // Compares the exact type, so a running behaviour derived from the wanted one does not
        // pass for it. Some letters have several behaviours, such as P with two rows, and each
        // case waits for its own.
        play.RunUntil(() => Scenes.FindAll<ZedidBehaviour>().Exists(each => each.Enabled && each.GetType() == act.Behaviour), limit: 1);
        play.RunUntil(() => act.IsSeen(play), limit: 5);
        play.RunUntil(() => play.AllIdle, limit: 6);
        // Things that a behaviour leaves behind, such as droppings or effects, can outlive it, so
        // they get seven more seconds to vanish before the objects are compared.
        play.Run(7);
        Assert.Equal(objects, ActiveObjects());
        Assert.Equal((home, 1, 1), (play[0].Transform.Position, SizeOf(play[0]), play[0].SpeedMod));
        Assert.Equal((Color.White, "idle"), (Skin(play[0]).Color, play[0].childAnimator!.StateOf()!.Name));
        Assert.All(Zedid.All, creature => Assert.True(creature.Transform.Up.Y > 0.95f, "It stands upright."));
        Assert.False(OverlayCamera.camera!.Enabled || play.Rig.CurrentCameraSettings.ShakeEnabled);

        // Last, the creature must still answer to the pointer: it comes up close to the camera and
        // lies within a pixel of where it is held.
        play.Carry(play[0], Screen.Size / 4);
        Assert.True(IsAtScreen(play[0]) && Vector2.Distance(Meadow.PlaceOf(play[0]), Screen.Size / 4) < 1);
    }

    [Fact]
    public void Every_letter_reacts_to_a_tap_when_it_is_alone()
    {
        foreach (var letter in Enumerable.Range('A', 26))
        {
            // A fresh Meadow for each letter leaves the creature without company, so behaviours
            // that need a partner cannot be the only answer to a tap.
            using var play = new Meadow($"{(char)letter}");
            play.Tap(play[0]);
            play.Run(1);
            Assert.True(play[0].ActiveBehaviour.Exists(), $"{(char)letter} does nothing.");
        }
    }

    [Fact]
    public void The_dog_passes_the_tail_that_it_bit_off_once()
    {
        using var play = new Meadow("DI");
        play.Tap(play[0]);
        play.RunUntil(() => play.AllIdle);

        // The first tap made the D bite off the tail and keep it as a define. This one has to
        // bring the tail out as an object of its own and clear the define, so that it cannot be
        // passed again.
        play.Tap(play[0]);

        play.RunUntil(() => Scenes.Roots.Any(root => root.Name == "Iguana tail"));
        Assert.False(play[0].HasDefine(ZedidDogPoopBehaviour.IGUANA_TAIL_DEFINE));
    }

    [Fact]
    public void A_creature_that_is_still_dizzy_when_the_apples_stop_loses_its_stars()
    {
        using var play = new Meadow("A");
        var apples = play[0].GetInChildren<ZedidAppleBehaviour>()!;
        // Puts the loss of control out of reach, so that hits make the creature dizzy and the act
        // ends by running out of apples.
        apples.hitLoseControlTreshold = int.MaxValue;

        play.Tap(play[0]);
        play.RunUntil(() => apples.dizzyObject!.IsActive, limit: 3);
        play.RunUntil(() => play.AllIdle);

        Assert.False(apples.dizzyObject!.IsActive);
    }

    [Fact]
    public void A_creature_waiting_for_apples_keeps_facing_where_the_camera_was_until_one_hits_it()
    {
        using var play = new Meadow("A");
        // Without apples nothing can hit the creature, so it goes on waiting for the whole test.
        var apples = play[0].GetInChildren<ZedidAppleBehaviour>()!;
        (apples.spawnCount, apples.lostControlTime) = (0, 3);
        play.Tap(play[0]);
        play.Run(1.2f);
        var facing = play[0].Transform.Rotation;

        play.Rig.Transform.Position += new Vector3(4, 0, 0);
        play.Run(0.6f);

        // Still being busy shows that the unchanged rotation belongs to a waiting creature, not to
        // one that has finished and turned back.
        Assert.True(play[0].IsBusy);
        Assert.Equal(facing, play[0].Transform.Rotation);
    }

    [Fact]
    public void A_track_laid_on_a_slope_points_where_the_creature_heads_and_keeps_its_sides_level()
    {
        using var play = new Meadow("V");
        // The slope tilts by 20 degrees about the axis along which the creature heads, so one side
        // of the track would lie higher if it simply took on the slope. Its right side would then
        // have a height of about 0.34, the sine of 20 degrees, where the test allows 0.01.
        var (creature, tilt) = (play[0], Quaternion.Euler(0, 0, 20));
        var slope = new SceneObject("Slope") { Layer = GameLayers.Ground };
        (slope.Transform.Position, slope.Transform.Rotation) = (creature.Transform.Position + Vector3.Down * 0.8f, tilt);
        slope.Add(new BoxCollider { Size = new Vector3(3, 0.2f, 3) });
        var track = new SceneObject("Track");
        track.SetActive(false);
        var boost = creature.SceneObject.Add(new ZedidSpeedBehaviour
        {
            orientTrailObjectAlongGround = true,
            trailObjectTemplate = track,
            trailObjectGroundMask = GameLayers.GroundMask,
        });
        play.Run(0.1f);
        creature.Transform.Rotation = Quaternion.Identity;

        boost.Initialize(creature, []);
        play.Run(0.05f);

        // The hidden template is a root with the same name, so it has to be left out to find the
        // copy that was laid.
        var laid = Scenes.Roots.First(root => root.Name.StartsWith("Track") && root != track).Transform;
        Assert.Equal(0, laid.Right.Y, tolerance: 0.01f);
        // The first product keeps the track pointing along the heading, and the second keeps it
        // from rising out of the surface, whose normal is the tilted up vector.
        Assert.True(Vector3.Dot(laid.Forward, Vector3.Forward) > 0.9f && Vector3.Dot(laid.Forward, tilt * Vector3.Up) < 0.01f);
    }

    [Fact]
    public void A_creature_that_dances_off_the_centre_of_the_view_stands_a_unit_along_its_ray_from_the_near_plane()
    {
        using var play = new Meadow("K");
        play[0].simulateCenterPos = new Vector3(0.85f, 0.5f, 0);
        play.Tap(play[0]);

        play.RunUntil(() => play[0].GetInChildren<ZedidDanceBehaviour>()!.IsDancing, limit: 3);

        // The ray starts on the near plane and slants away from the middle of the view, so the
        // unit is measured along the ray and not straight ahead of the camera.
        var ray = Camera.Main!.ViewportRay(new Vector2(0.85f, 0.5f));
        Assert.Equal(0, Vector3.Distance(ray.Origin + ray.Direction.Normalized, play[0].Transform.Position), tolerance: 0.01f);
    }

    [Fact]
    public void A_dance_counts_as_dancing_on_its_way_back_until_it_ends()
    {
        using var play = new Meadow("K");
        var dance = play[0].GetInChildren<ZedidDanceBehaviour>()!;
        play.Tap(play[0]);
        play.RunUntil(() => dance.IsDancing, limit: 3);

        // The dance itself plus half of one movement ends midway on the flight back, where the
        // behaviour is still enabled.
        play.Run(dance.danceTime + dance.movementTime / 2);
        Assert.True(dance.Enabled && dance.IsDancing);

        play.RunUntil(() => !dance.Enabled, limit: 1);
        Assert.False(dance.IsDancing);
    }

    [Fact]
    public void A_material_dance_hands_its_way_of_changing_to_a_helper_that_is_still_busy()
    {
        using var play = new Meadow("X");
        var looks = play[0].GetInChildren<ChangeMaterialHelper>()!;
        // Thirty seconds keep the helper busy far beyond the test, so the dance has to take over a
        // change that is under way.
        looks.ChangeMaterial(ChangeMethod.RandomOverTime, 30);
        var changed = Skin(play[0]);

        play.Tap(play[0]);
        play.RunUntil(() => play[0].GetInChildren<ZedidDanceBehaviour>()!.IsDancing, limit: 3);

        Assert.Equal((ChangeMethod.Animated, 0.35f), (looks.changeMethod, looks.changeTime));
        // Taking over must go on with the material that the helper already changed, not put
        // another one in its place.
        Assert.Same(changed, Skin(play[0]));
    }

    [Fact]
    public void The_camera_shakes_until_the_last_stomper_is_done_or_gone()
    {
        using var play = new Meadow("EE");
        var camera = play.Rig.CurrentCameraSettings;
        // Read before either creature stomps, as this is the value that has to be back at the end.
        var intensity = camera.ShakeIntensity;
        play.Tap(play[0]);
        play.Run(1.5f);
        // The second stomper starts 1.5 seconds later, while the first is still at it, so it
        // outlasts the first. The end of one must not stop the shake for the other.
        play.Tap(play[1]);

        play.RunUntil(() => !play[0].IsBusy);
        Assert.True(camera.ShakeEnabled);

        // Destroyed in the middle of its act, the last stomper still has to stop the shake and
        // give back the intensity from before the first tap.
        play[1].SceneObject.DestroyNow();
        Assert.Equal((false, intensity), (camera.ShakeEnabled, camera.ShakeIntensity));
    }

    [Theory]
    [InlineData("E")]
    [InlineData("RX")]
    public void A_grown_creature_holds_still_while_the_camera_moves(string letters)
    {
        using var play = new Meadow(letters);
        play.Tap(play[0]);
        play.Run(0.6f);
        // Taken when the creature has already grown; the same rotation and size are expected after
        // the camera has moved four units aside.
        var pose = (play[0].Transform.Rotation, SizeOf(play[0]));

        play.Rig.Transform.Position += new Vector3(4, 0, 0);
        play.Run(0.6f);

        Assert.Equal(pose, (play[0].Transform.Rotation, SizeOf(play[0])));
    }

    [Fact]
    public void A_stomper_faces_the_camera_rig_whatever_the_shake_does_to_the_camera()
    {
        using var play = new Meadow("E");
        // Shifts the camera within its rig, as a shake would, so that rig and camera lie in
        // different directions from the creature.
        Camera.Main!.Transform.LocalPosition = new Vector3(2, 0, 0);
        play.Tap(play[0]);

        play.Run(1.7f);

        var (creature, forward) = (play[0].Transform.Position, play[0].Transform.Forward.Flat);
        // Heights are flattened out, so just the turn about the upright axis is compared.
        var (toRig, toCamera) = ((play.Rig.Transform.Position - creature).Flat, (Camera.Main.Transform.Position - creature).Flat);
        Assert.True(Vector3.Angle(forward, toRig) < Vector3.Angle(forward, toCamera), "It faces the rig.");
    }

    [Fact]
    public void A_dance_without_steps_and_a_sit_without_a_period_run_their_course()
    {
        using var play = new Meadow("M");
        // With no steps to choose from, the dance must still come to its end and leave the
        // creature idle.
        play[0].GetInChildren<ZedidRandomDanceBehaviour>()!.danceBoolParams = [];
        play.Tap(play[0]);
        play.RunUntil(() => play.AllIdle);

        var sitter = play.Spawn('O', new Vector3(3, 1, 0));
        sitter.GetInChildren<ZedidSitBehaviour>()!.sitTimePeriod = 0;
        play.RunUntil(() => play.AllIdle);
        play.Tap(sitter);
        play.Run(2.5f);

        // The sitter was spawned at x = 3 and height 1. Being 1.2 above the other shows that it
        // has come to sit on it, even with a period of zero.
        Assert.Equal(1.2f, sitter.Transform.Position.Y - play[0].Transform.Position.Y, tolerance: 0.01f);
    }

    /// <summary>
    /// Lists each path once and in order, so the comparison does not depend on the order of the
    /// search, and several objects with the same path count as one.
    /// </summary>
    private static List<string> ActiveObjects() =>
        [.. Scenes.FindAll<Transform>().Select(each => each.SceneObject.Path).Where(path => path != "Default TouchBehaviour").Distinct().Order()];

    /// <summary>
    /// At rest a creature is more than 8 units from the camera, so 1.5 is reached just by flying up
    /// to it.
    /// </summary>
    private static bool IsAtScreen(Zedid creature) => Vector3.Distance(creature.Transform.Position, Camera.Main!.Transform.Position) < 1.5f;

    /// <summary>
    /// False as well when there is no such object, since a comparison with null yields false.
    /// </summary>
    private static bool LiesOnGround(string name) => Scenes.Find(name)?.Transform.Position.Y < 0.01f;

    private static bool Wears(Zedid creature, string name) => creature.SceneObject.FindDeep(name)?.IsActive == true;

    private static bool Shows(Zedid creature, string state) => creature.childAnimator!.StateOf()!.Name == state;

    /// <summary>
    /// One axis stands for the whole creature; the value is 1 at rest.
    /// </summary>
    private static float SizeOf(Zedid creature) => creature.Transform.LocalScale.Y;

    private static float Gap(Meadow play) => Vector3.Distance(play[0].Transform.Position, play[1].Transform.Position);

    private static Material Skin(Zedid creature) => creature.GetInChildren<SkinnedRenderer>()!.SharedMaterial!;

    private sealed record Act(Type Behaviour, string Letters, Func<Meadow, bool> IsSeen)
    {
        /// <summary>
        /// Takes the type as a parameter, so renaming a behaviour keeps its row intact. Cases asks
        /// for concrete kinds of ZedidBehaviour, so a row for some other type would not be played.
        /// </summary>
        public static Act Of<T>(string letters, Func<Meadow, bool> isSeen) => new(typeof(T), letters, isSeen);
    }
}
