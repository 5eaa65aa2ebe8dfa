using NyroWeb;
using Ulk.Core;

namespace Daduvu.App.Tests;

public sealed class ApplicationCoreTests : IDisposable
{
    private readonly TestEngine engine = new(new EngineSetup { ProductName = "Daduvu Island", Version = "1.2.3", Assemblies = TestEngine.OwnAssemblies });
    private readonly Probe probe = new();

    public ApplicationCoreTests() => Connectivity.Instance.NetworkReachability = probe;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_connectivity_checker_lives_on_an_object_of_its_own_and_goes_on_checking_without_the_core()
    {
        var core = engine.Build(() => new SceneObject("Core").Add<Application>());
        var checker = Scenes.Find<RecurringConnectivityChecker>()!;

        core.SceneObject.Destroy();
        engine.Run(16);

        Assert.Equal(("RecurringConnectivityChecker", null, false), (checker.SceneObject.Name, checker.SceneObject.Parent, checker.IsDestroyed));
        Assert.Equal([0, 5, 15], probe.CheckedAt);
    }

    [Fact]
    public void The_connectivity_checker_waits_what_its_fields_say_at_each_wait()
    {
        engine.Build(() => new SceneObject("Core").Add<Application>());
        var checker = Scenes.Find<RecurringConnectivityChecker>()!;

        (checker.checkerActivationCooldown, checker.checkerCooldown) = (1, 2);
        engine.Run(9.5f);
        probe.Answer = true;
        engine.Run(5);

        Assert.Equal([0, 5, 7, 9, 11], probe.CheckedAt);
    }

    /// <summary>Answers as it is told, and notes the whole second of game time at which it was asked.</summary>
    private sealed class Probe : INetworkReachability
    {
        public bool Answer { get; set; }
        public List<int> CheckedAt { get; } = [];

        public Task<bool> IsReachableAsync(string url, int timeout)
        {
            CheckedAt.Add((int)Math.Round(Time.Now));
            return Task.FromResult(Answer);
        }
    }
}
