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
    public bool SendMessage(ComChannel channel, ComUser sender, int messageID, params object?[]? args) =>
        SendMessage(Message.Numbered(channel, sender, messageID, args));

    public bool SendMessage(ComChannel channel, ComUser sender, string messageName, params object?[]? args) =>
        SendMessage(Message.Named(channel, sender, messageName, args));

    public override string ToString() => Name;

    internal void AddChannel(ComChannel channel, IComChannelListener? listener)
    {
        lock (channelListeners)
            channelListeners.TryAdd(channel, new ChannelListener(listener));
    }

    internal void RemoveChannel(ComChannel channel)
    {
        lock (channelListeners)
            channelListeners.Remove(channel);
    }

    internal bool SendMessageNoCheck(Message message)
    {
        lock (channelListeners)
        {
            if (channelListeners.TryGetValue(message.Channel, out var membership) && membership.OnMessageReceived(message))
                return true;
        }
        return message.OfferTo(listener);
    }

    private bool SendMessage(Message message) => IsMemberOfChannel(message.Channel) && SendMessageNoCheck(message);
}
