namespace NyroCentral;

/// <summary>A participant. A message goes to its membership of the channel and, if nothing there takes it, to its default listener.</summary>
public sealed partial class ComUser
{
    /// <summary>What a message sent without arguments carries, so that every receiver gets a list.</summary>
    internal static readonly object?[] EmptyArguments = [];

    private readonly IComChannelListener? listener;

    /// <summary>Its lock is held while a membership delivers, so those deliveries never overlap.</summary>
    private readonly Dictionary<ComChannel, ChannelListener> channelListeners = [];

    internal ComUser(int id, string name, IComChannelListener? listener) => (ID, Name, this.listener) = (id, name, listener);

    /// <summary>Given out again once this user has been unregistered.</summary>
    public int ID { get; }

    public string Name { get; }

    public bool IsMemberOfChannel(ComChannel channel)
    {
        lock (channelListeners)
            return channelListeners.ContainsKey(channel);
    }

    /// <summary>Sends to this user, who must be a member of the channel. True when something took the message.</summary>
    public bool SendMessage(ComChannel channel, ComUser sender, int messageID, params object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentNullException.ThrowIfNull(sender);
        return IsMemberOfChannel(channel) && SendMessageNoCheck(channel, sender, messageID, args);
    }

    public bool SendMessage(ComChannel channel, ComUser sender, string messageName, params object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentNullException.ThrowIfNull(sender);
        ArgumentNullException.ThrowIfNull(messageName);
        return IsMemberOfChannel(channel) && SendMessageNoCheck(channel, sender, messageName, args);
    }

    public override string ToString() => Name;

    internal void AddChannel(ComChannel channel, IComChannelListener? listener)
    {
        lock (channelListeners)
            channelListeners.TryAdd(channel, new ChannelListener(channel, listener));
    }

    internal void RemoveChannel(ComChannel channel)
    {
        lock (channelListeners)
            channelListeners.Remove(channel);
    }

    /// <summary>To the membership of the channel, if it has one; if nothing there takes the message, to the default listener.</summary>
    internal bool SendMessageNoCheck(ComChannel channel, ComUser sender, int messageID, object?[]? args)
    {
        args ??= EmptyArguments;
        lock (channelListeners)
        {
            if (channelListeners.TryGetValue(channel, out var membership) && membership.OnMessageReceived(sender, messageID, args))
                return true;
        }
        return Message.Numbered(channel, sender, messageID, args).OfferTo(listener);
    }

    internal bool SendMessageNoCheck(ComChannel channel, ComUser sender, string messageName, object?[]? args)
    {
        args ??= EmptyArguments;
        lock (channelListeners)
        {
            if (channelListeners.TryGetValue(channel, out var membership) && membership.OnMessageReceived(sender, messageName, args))
                return true;
        }
        return Message.Named(channel, sender, messageName, args).OfferTo(listener);
    }
}
