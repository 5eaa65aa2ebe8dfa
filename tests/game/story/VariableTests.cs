/*
 * Checks how integer variables are compared, assigned at random and found through the conditions
 * of spawn actions. Each test case gets its own engine and a fresh variable holding 6, which the
 * cases compare with, overwrite or look for.
 */
using static Daduvu.Game.IntStoryVariable;

namespace Daduvu.Game.Tests;

public sealed class VariableTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly IntStoryVariable six = Theatre.Place(new IntStoryVariable { value = 6 });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// With 6 as the left side, BitwiseAndAny holds for 3 since 6 &amp; 3 is 2, but BitwiseAnd
    /// fails for 3 since 2 is not the whole 3. BitwiseAndNot holds for 9 because 6 &amp; 9 is 0.
    /// </summary>
    [Theory]
    [InlineData(CompareTypes.LessThan, 7, 6)]
    [InlineData(CompareTypes.GreaterThanOrEqual, 6, 7)]
    [InlineData(CompareTypes.BitwiseAndAny, 3, 0)]
    [InlineData(CompareTypes.BitwiseAnd, 0, 3)]
    [InlineData(CompareTypes.BitwiseAndNot, 9, 3)]
    public void Comparisons(CompareTypes type, int holdsFor, int failsFor)
    {
        var comparison = new Condition { variable = six, compareType = type, compareValue = holdsFor };
        Assert.True(comparison.IsTrue());

        // The value that holds stays in place, so a false result shows that the variable takes
        // precedence over it.
        comparison.compareWithVariable = Theatre.Place(new IntStoryVariable { value = failsFor });
        Assert.False(comparison.IsTrue());
    }

    [Theory]
    [InlineData(5, 7, true, new[] { 5, 7 })]
    [InlineData(5, 7, false, new[] { 5, 6, 7 })]
    [InlineData(1, 3, true, new[] { 1, 2, 3 })]
    [InlineData(4, 1, true, new[] { 4 })]
    [InlineData(int.MaxValue - 2, int.MaxValue, false, new[] { int.MaxValue - 2, int.MaxValue - 1, int.MaxValue })]
    [InlineData(int.MinValue, int.MinValue + 1, false, new[] { int.MinValue, int.MinValue + 1 })]
    public void A_random_assignment_reaches_its_whole_range(int min, int max, bool avoidsCurrent, int[] expected)
    {
        // The upper bound is included, even at int.MaxValue where adding one would overflow, and a
        // maximum below the minimum, as in 4 to 1, yields the minimum.
        var assignment = new Assignment
        {
            variable = six,
            assignType = AssignTypes.RandomizeSet,
            randomizeMinimum = min,
            randomizeMaximum = max,
            dontRandomizeCurrent = avoidsCurrent,
        };
        // A sorted set drops repeats and puts the draws in the ascending order of the expected
        // values.
        SortedSet<int> drawn = [];
        for (var draw = 0; draw < 100; draw++)
        {
            // Back to 6 for each draw, because the current value is what avoidsCurrent excludes: 5
            // to 7 then gives only 5 and 7.
            six.value = 6;
            assignment.Assign();
            drawn.Add(six.value);
        }

        Assert.Equal(expected, drawn);
    }

    /// <summary>The slots of a spawn action's conditions: "own" tests <see cref="six"/>, "tap" is no variable, "-" is empty.</summary>
    [Theory]
    [InlineData("own", "own")]
    [InlineData("", "group's")]
    [InlineData("-,own", null)]
    [InlineData("tap,own", null)]
    public void A_spawn_action_names_the_variable_its_first_condition_tests_or_else_its_group_s(string slots, string? expected)
    {
        var grouped = Theatre.Place(new IntStoryVariable());
        StoryCondition Slot(string slot) => slot switch
        {
            "own" => Theatre.Place(new VariableStoryCondition { condition = new() { variable = six } }),
            "tap" => Theatre.Place(new BoolStoryCondition()),
            _ => null!,
        };
        // The first slot decides: an empty one, or one that tests no variable, ends in null even
        // when six comes next. A list without slots falls back to the group's variable.
        var spawn = Theatre.Place(new SpawnZedidStoryAction
        {
            zedidCharacter = "B",
            waitForConditions = [.. slots.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Slot)],
        });
        var group = Theatre.Place(new StoryGroupAction
        {
            groupStage = Theatre.Stage(Theatre.Place(new Deed()), spawn),
            waitForConditions = [Theatre.Place(new VariableStoryCondition { condition = new() { variable = grouped } })],
        });

        var found = Zedid.AnalyzeAction(group, 'B', null);
        Assert.Equal(expected switch { "own" => six, "group's" => grouped, _ => null }, found);
        // The character is matched with its case, so b does not find the spawner of B.
        Assert.Null(Zedid.AnalyzeAction(group, 'b', null));
    }
}
