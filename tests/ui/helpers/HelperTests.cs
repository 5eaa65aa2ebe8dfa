/*
 * Checks the scene singletons and the small helpers for packed times, random picks, colours,
 * angles, commands and tree searches. Tests that need scenes or random numbers open a TestEngine
 * first and dispose of it at the end, since singletons, scene objects and Rng are reached through
 * static members. Scene changes are made through Build, Step, Restart or LoadNow, and the
 * assertions then read the static state. The private classes at the end are the subjects of the
 * singleton and command tests.
 */
namespace Daduvu.UI.Tests;

public sealed class HelperTests
{
    [Fact]
    public void The_first_singleton_survives_scenes_and_a_second_gives_way()
    {
        using var engine = new TestEngine();
        engine.ExpectError("More than one instance of Sun");
        // No Sun has been built yet, so this read makes the one that the later one must give way
        // to.
        var first = Sun.instance;
        var second = engine.Build(() => new SceneObject("Second").Add<Sun>());
        var host = second.SceneObject;
        engine.Step();

        Assert.Same(first, Sun.instance);
        // Only the second component goes. The object that carried it stays, so whatever else hangs
        // on that object is not lost.
        Assert.Equal((true, false, true), (first.Exists(), second.Exists(), host.Exists()));
        engine.Restart();
        Assert.NotSame(first, Sun.instance);
    }

    [Fact]
    public void Reads_while_a_scene_is_built_make_one_singleton()
    {
        using var engine = new TestEngine();
        var (first, second) = engine.Build(() => (Sun.instance, Sun.instance));
        engine.Step();

        Assert.Same(first, second);
        Assert.True(first.Exists());
        Assert.Single(Scenes.FindAll<Sun>());
    }

    [Fact]
    public void A_singleton_that_leaves_with_its_scene_makes_room_for_the_next()
    {
        using var engine = new TestEngine();
        // The flag is set before the component joins its object. Replacing the scene then takes
        // this Barn away, and the static instance must move on to the new one.
        engine.Build(() => new SceneObject("Old").Add(new Barn { surviveOnLoad = false }));
        Scenes.LoadNow(new SceneDefinition("Next", () => new SceneObject("New").Add<Barn>()), LoadMode.Replace);

        Assert.Equal("New", Barn.instance!.Name);
    }

    [Fact]
    public void Packed_times_keep_their_layout_and_their_year()
    {
        var known = new DateTime(2019, 8, 25, 13, 45, 30);
        // The date is (year - 2013) << 9 | month << 5 | day: 6 * 512 + 8 * 32 + 25 = 3353. The
        // time is hour << 12 | minute << 6 | second: 53248 + 2880 + 30 = 56158. Together they are
        // date << 17 | time.
        Assert.Equal((3353, 56158, 439540574), (TimeHelp.GetDateAsInt(known), TimeHelp.GetTimeAsInt(known), TimeHelp.GetDateTimeAsInt(known)));

        // Six bits hold the year, so 2076 (2013 + 63) is the last that fits. From 2045 on the top
        // bit of the 32 is set, which the way back must not take for a sign.
        foreach (var moment in new[] { known, new(2029, 1, 1), new(2076, 12, 31, 23, 59, 59) })
        {
            Assert.Equal(moment, TimeHelp.GetDateTimeFromInt(TimeHelp.GetDateTimeAsInt(moment)));
            Assert.Equal(moment.Date, TimeHelp.GetDateFromInt(TimeHelp.GetDateAsInt(moment)));
        }
    }

    [Fact]
    public void Random_picks_reach_everything_that_they_may_and_nothing_else()
    {
        using var engine = new TestEngine();
        var last = 0;
        // The index in last passes from call to call and keeps a pick from repeating the one
        // before. ToList draws once; without it each assertion would enumerate a fresh series.
        var picks = Enumerable.Range(0, 200).Select(_ => Utility.Random(["a", "b", "c"], ref last)).ToList();

        Assert.Equal(["a", "b", "c"], picks.Distinct().Order());
        Assert.DoesNotContain(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
        Assert.All(picks, _ => Assert.InRange(Utility.RandomFloat(2, 5), 2, 5));
        // Three letters have six orders, and 200 fair shuffles miss one of them about once in
        // 10^15 runs.
        Assert.Equal(6, picks.Select(_ => string.Concat(Utility.Shuffle(['a', 'b', 'c'], null))).Distinct().Count());
    }

    [Fact]
    public void A_pick_from_one_element_takes_no_chance_from_the_game()
    {
        using var engine = new TestEngine();
        // The 5 lies outside the array, so the 0 expected below proves that the call wrote the
        // index back.
        var notIndex = 5;
        Rng.Seed(7);
        var expected = Rng.Range(0, 1000);

        // The same seed starts the same series. Had either pick drawn a number, the next Range
        // would return the second value of the series instead of the first.
        Rng.Seed(7);
        Assert.Equal(("only", "only", 0), (Utility.Random(["only"]), Utility.Random(["only"], ref notIndex), notIndex));
        Assert.Equal(expected, Rng.Range(0, 1000));
    }

    /// <summary>
    /// Hue 360 is red again. Hue -90 counts as 270, halfway from blue (240) to magenta (300), hence
    /// half red and full blue.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 1, 0)]
    [InlineData(360, 1, 0, 0)]
    [InlineData(-90, 0.5f, 0, 1)]
    public void Hues_go_round(float hue, float red, float green, float blue) =>
        Assert.Equal(new Color(red, green, blue, 0.5f), Utility.HSVToRGB(hue, 1, 1, 0.5f));

    /// <summary>
    /// From 350 to 10 the way is 20 upwards, not 340 down. An exact half circle is a tie and goes
    /// down, and the last row allows no rounding beyond that of the subtraction itself.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20, 1)]
    [InlineData(10, 350, 20, -1)]
    [InlineData(0, 180, 180, -1)]
    [InlineData(0.3f, 0.1f, 0.3f - 0.1f, -1)]
    public void Angles_turn_the_shorter_way(float from, float to, float turn, float way) =>
        Assert.Equal((turn, way), (Utility.DeltaAngle(from, to, out var direction), direction));

    [Fact]
    public void Only_marked_methods_run_as_commands_private_ones_of_a_base_too()
    {
        var console = new LoudOrders();

        // The name matches in any case, the double space yields no empty argument, and the quotes
        // keep three words and an apostrophe together.
        Assert.True(Utility.ExecuteCommand(console, Utility.SplitArguments("FEED  \"the pig's friend\" 1.5")));
        Assert.False(Utility.ExecuteCommand(console, ["Forget"]));
        // Fed still holds its values, so the refused Forget did not run either.
        Assert.Equal(("the pig's friend", 1.5f), console.Fed);
        Assert.True(Utility.ExecuteCommand(console, ["rest", "4"]));
        // A missing number is passed as 0, which is the second entry expected in Rests.
        Assert.True(Utility.ExecuteCommand(console, ["Rest"]));
        Assert.Equal([4.0, 0.0], console.Rests);
    }

    [Fact]
    public void A_search_goes_depth_first_as_far_as_it_is_allowed()
    {
        using var engine = new TestEngine();
        var root = new SceneObject("Root");
        // Tuple elements are made from left to right, so Nest becomes a child of the root before
        // the shallow Egg. A search by levels would find the shallow one first; traverseSteps 0
        // stops at the direct children.
        var (deep, shallow) = (new SceneObject("Egg", new SceneObject("Nest", root)), new SceneObject("Egg", root));

        Assert.Same(deep.Transform, root.Transform.Search("Egg"));
        Assert.Same(shallow.Transform, root.Transform.Search("Egg", traverseSteps: 0));
    }

    private sealed class Sun : GlobalSingleton<Sun>;

    private sealed class Barn : SceneSingleton<Barn>;

    private class Orders
    {
        public (string, float) Fed { get; private set; }
        public List<double> Rests { get; } = [];

        [Command]
        public void Feed(string whom, float amount) => Fed = (whom, amount);

        public void Forget() => Fed = default;

        [Command]
        private void Rest(double seconds) => Rests.Add(seconds);
    }

    /// <summary>
    /// Adds nothing, so that the commands must be found on the base. Reflection on a derived type
    /// leaves out the private methods of its base, which is what Rest tests.
    /// </summary>
    private sealed class LoudOrders : Orders;
}
