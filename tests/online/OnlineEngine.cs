namespace Daduvu.Online.Tests;

/// <summary>An engine that can wait for tasks, whose continuations need its frames.</summary>
internal class OnlineEngine(EngineSetup? setup = null)
    : TestEngine((setup ?? new() { ProductName = "Daduvu Island", Version = "1.2.3" }) with { Assemblies = OwnAssemblies })
{
    public const string PingFailed = "Failed to perform network reachability check: ";

    public void Finish(Task task)
    {
        PumpUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    /// <summary>The failure must come through the task: one that is thrown at the caller fails the test.</summary>
    public TException Fails<TException>(Task task) where TException : Exception => Assert.Throws<TException>(() => Finish(task));
}
