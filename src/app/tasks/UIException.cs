namespace Ulk.Presentation.Exceptions;

/// <summary>What a parent entered did not pass a screen's own check, and nothing was sent.</summary>
public sealed class UIException(string message, UIError.Error error) : Exception(message)
{
    public UIError.Error Error => error;

    /// <summary>Makes the request only when the check found nothing.</summary>
    internal static Task<T> Unless<T>(UIError.Error check, Func<Task<T>> request) =>
        check == UIError.Error.None ? request() : Task.FromException<T>(new UIException("User data error.", check));
}
