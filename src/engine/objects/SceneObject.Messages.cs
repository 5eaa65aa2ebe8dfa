namespace Daduvu.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls the method of that name on every component of this object, disabled ones too; an inactive object hears nothing.
    /// A handler may be private, may omit the argument, and may be a routine.
    /// </summary>
    /// <param name="required">Whether it is an error that nobody handles the message.</param>
    public void Send(string message, object? argument = null, bool required = false)
    {
        if (!Deliver(message, argument) && required)
            Log.Error($"The message {message} has no receiver.", this);
    }

    private bool Deliver(string message, object? argument)
    {
        if (!IsActive)
            return false;

        var heard = false;
        using var receivers = Snapshot.Of(components);
        foreach (var receiver in receivers.Items)
            heard |= receiver.Exists() && MessageHandlers.TryCall(receiver, message, argument);
        return heard;
    }
}
