using System.Collections.Concurrent;
using Daduvu.Art;

namespace Daduvu.Content.Tests;

public sealed class PreparationTests
{
    /// <summary>A model missing from a stop's list would be kneaded on the main thread while the child walks there, and stall a frame.</summary>
    [Fact]
    public void Every_stop_makes_ahead_all_the_models_that_it_builds_beyond_those_made_at_start()
    {
        using var play = new Playground();

        // Each ask is noted for the work that began it, which a task carries with it however late it runs. What building begins on a
        // worker is made ahead as well, and may be asked for only once the building is over: only the building thread's asks count.
        var noting = new AsyncLocal<(ConcurrentDictionary<string, byte> Names, int? Thread)?>();
        HashSet<string> Noted(Action work, int? thread = null)
        {
            var names = new ConcurrentDictionary<string, byte>();
            noting.Value = (names, thread);
            try
            {
                work();
            }
            finally
            {
                noting.Value = null;
            }
            return [.. names.Keys];
        }

        Models.Asked = name =>
        {
            if (noting.Value is (var names, var thread) && (thread is null || thread == Environment.CurrentManagedThreadId))
                names.TryAdd(name, 0);
        };
        try
        {
            var atStart = Noted(GameScene.Definition.Prepare!);
            Assert.All(Route.Stops, stop =>
            {
                var scene = Runtime.Setup.Scenes.First(scene => scene.Name == stop.Id);
                var prepared = Noted(scene.Prepare!);
                var built = Noted(() => Template.Create(stop.Id, _ => scene.Build()), Environment.CurrentManagedThreadId);

                Assert.Empty(built.Except(atStart).Except(prepared).Order());
            });
        }
        finally
        {
            Models.Asked = null;
        }
    }
}
