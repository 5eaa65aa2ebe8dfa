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
        var (asked, builder) = (new ConcurrentDictionary<string, byte>(), 0);
        HashSet<string> Take()
        {
            var names = asked.Keys.ToHashSet();
            asked.Clear();
            return names;
        }

        Models.Asked = name =>
        {
            // What the building begins on a worker is made ahead as well.
            if (builder == 0 || builder == Environment.CurrentManagedThreadId)
                asked.TryAdd(name, 0);
        };
        try
        {
            GameScene.Definition.Prepare!();
            var atStart = Take();
            Assert.All(Route.Stops, stop =>
            {
                var scene = Runtime.Setup.Scenes.First(scene => scene.Name == stop.Id);
                scene.Prepare!();
                var prepared = Take();
                builder = Environment.CurrentManagedThreadId;
                Template.Create(stop.Id, _ => scene.Build());
                builder = 0;

                Assert.Empty(Take().Except(atStart).Except(prepared).Order());
            });
        }
        finally
        {
            Models.Asked = null;
        }
    }
}
