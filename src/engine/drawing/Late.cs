namespace Daduvu.Engine;

/// <summary>Something that is made on a worker thread when it is first asked for, and is absent until it is ready.</summary>
public sealed class Late<T>(Func<T> make) where T : class
{
    private Task<T>? made;

    /// <summary>Null until it is made. Ask on the main thread.</summary>
    public T? Value
    {
        get
        {
            made ??= Task.Run(make);
            return made.IsCompletedSuccessfully ? made.Result : null;
        }
    }
}
