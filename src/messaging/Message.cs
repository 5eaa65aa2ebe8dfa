namespace NyroCentral;

/// <summary>A message on its way. It is numbered unless it has a name.</summary>
internal readonly record struct Message(ComChannel Channel, ComUser Sender, int ID, string? Name, object?[] Args)
{
    public static Message Numbered(ComChannel channel, ComUser sender, int messageID, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentNullException.ThrowIfNull(sender);
        return new Message(channel, sender, messageID, null, args ?? ComUser.EmptyArguments);
    }

    public static Message Named(ComChannel channel, ComUser sender, string messageName, object?[]? args) =>
        Numbered(channel, sender, 0, args) with { Name = messageName ?? throw new ArgumentNullException(nameof(messageName)) };

    /// <summary>False when there is no listener. One that fails has still taken the message.</summary>
    public bool OfferTo(IComChannelListener? listener)
    {
        try
        {
            if (Name is null)
                listener?.OnComMessageReceived(Channel, Sender, ID, Args);
            else
                listener?.OnComMessageReceived(Channel, Sender, Name, Args);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return listener is not null;
    }
}
