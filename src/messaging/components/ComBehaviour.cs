namespace NyroCentral;

/// <summary>A component that is a user, and that user's default listener, for exactly as long as it is enabled.</summary>
public abstract class ComBehaviour : Component, IComChannelListener
{
    private ComUser? user;

    /// <summary>Must be unique, so a class that has several instances overrides it.</summary>
    protected virtual string ComName => GetType().FullName!;

    protected abstract string[]? ListenChannels { get; }

    public abstract void OnComMessageReceived(ComChannel channel, ComUser sender, int messageID, object?[] args);

    public abstract void OnComMessageReceived(ComChannel channel, ComUser sender, string messageName, object?[] args);

    public void Broadcast(string channelName, int messageID, params object?[]? args) =>
        Broadcast(Communicator.FindOrCreateChannel(channelName), messageID, args);

    public void Broadcast(string channelName, string messageName, params object?[]? args) =>
        Broadcast(Communicator.FindOrCreateChannel(channelName), messageName, args);

    public void Broadcast(ComChannel channel, int messageID, params object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(channel);
        if (SenderOrComplaint() is { } sender)
            channel.Broadcast(sender, messageID, args);
    }

    public void Broadcast(ComChannel channel, string messageName, params object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentNullException.ThrowIfNull(messageName);
        if (SenderOrComplaint() is { } sender)
            channel.Broadcast(sender, messageName, args);
    }

    protected bool ListenToChannel(string channelName)
    {
        ArgumentNullException.ThrowIfNull(channelName);
        return user is not null && Communicator.ListenToChannel(user, channelName);
    }

    protected bool ListenToChannel(ComChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        return user is not null && Communicator.ListenToChannel(user, channel);
    }

    protected bool UnlistenToChannel(string channelName) => Communicator.FindChannel(channelName) is { } channel && UnlistenToChannel(channel);

    protected bool UnlistenToChannel(ComChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        return user is not null && Communicator.UnlistenToChannel(user, channel);
    }

    protected override void OnEnable()
    {
        user = Communicator.RegisterUser(ComName, this);
        if (user is null)
        {
            Log.Error("Unable to register us as a user in the NyroCentral communication system.", this);
            return;
        }

        foreach (var channelName in ListenChannels ?? [])
            ListenToChannel(channelName);
    }

    protected override void OnDisable()
    {
        if (user is not null && !Communicator.UnregisterUser(user))
            Log.Error("Unable to unregister us as a user from the NyroCentral communication system.", this);
        user = null;
    }

    private ComUser? SenderOrComplaint()
    {
        const string complaint =
            "Unable to broadcast a message to the NyroCentral communication system due to not being registered. Message is ignored.";
        if (user is null)
            Log.Error(complaint, this);
        return user;
    }
}
