namespace Daduvu.Engine;

/// <summary>Something that is made on a worker thread when it is first asked for, and is absent until it is ready.</summary>
public sealed class Late<T>(Func<T> make) where T : class
{
    private Task<T>? made;

    /// <summary>Null until it is made.</summary>
    public T? Value => Start() is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>Null until it is made, without beginning to make it.</summary>
    public T? Made => made is { IsCompletedSuccessfully: true } done ? done.Result : null;

    /// <summary>Begins to make it, if that has not begun. Any thread may ask.</summary>
    public Task<T> Start()
    {
        if (made is null)
        {
            var task = new Task<T>(make);
            if (Interlocked.CompareExchange(ref made, task, null) is null)
                task.Start();
        }
        return made;
    }
}
