namespace NyroCentral;

/// <summary>The registry of users and channels, whose names are compared without regard to case. Any thread may call it.</summary>
public static partial class Communicator
{
    /// <summary>Never held while a user's lock is taken: a handler holds that one, and may call the registry.</summary>
    private static readonly Lock Gate = new();

    private static readonly Dictionary<string, ComUser> userMap = new(StringComparer.OrdinalIgnoreCase);
    private static readonly OrderedDictionary<string, ComChannel> channelMap = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Queue<int> emptyUserSlots = new();

    /// <summary>Null when the name is taken. The listener hears what no membership takes.</summary>
    public static ComUser? RegisterUser(string name, IComChannelListener? listener = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            if (userMap.ContainsKey(name))
                return null;

            // With no id waiting to be reused, those in use are exactly the ones below the count.
            var id = emptyUserSlots.TryDequeue(out var released) ? released : userMap.Count;
            return userMap[name] = new ComUser(id, name, listener);
        }
    }

    /// <summary>Also takes the user out of every channel. False for one that is not registered.</summary>
    public static bool UnregisterUser(ComUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        lock (Gate)
        {
            if (userMap.GetValueOrDefault(user.Name) != user)
                return false;

            userMap.Remove(user.Name);
            emptyUserSlots.Enqueue(user.ID);
        }

        foreach (var channel in GetAllChannels())
            UnlistenToChannel(user, channel);
        return true;
    }

    public static ComUser? FindUserByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
            return userMap.GetValueOrDefault(name);
    }

    /// <summary>In the order of creation. Channels are never removed.</summary>
    public static ComChannel[] GetAllChannels()
    {
        lock (Gate)
            return [.. channelMap.Values];
    }

    public static ComChannel? FindChannel(string channelName)
    {
        ArgumentNullException.ThrowIfNull(channelName);
        lock (Gate)
            return channelMap.GetValueOrDefault(channelName);
    }

    public static ComChannel FindOrCreateChannel(string channelName)
    {
        lock (Gate)
            return FindChannel(channelName) ?? (channelMap[channelName] = new ComChannel(channelName));
    }

    public static bool ListenToChannel(ComUser user, string channelName, IComChannelListener? listener = null)
    {
        ArgumentNullException.ThrowIfNull(user);
        return ListenToChannel(user, FindOrCreateChannel(channelName), listener);
    }

    /// <summary>False for a member. The listener hears this channel in place of the user's default one.</summary>
    public static bool ListenToChannel(ComUser user, ComChannel channel, IComChannelListener? listener = null)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(channel);
        if (!channel.AddUser(user))
            return false;

        user.AddChannel(channel, listener);
        return true;
    }

    public static bool UnlistenToChannel(ComUser user, string channelName)
    {
        ArgumentNullException.ThrowIfNull(user);
        return FindChannel(channelName) is { } channel && UnlistenToChannel(user, channel);
    }

    public static bool UnlistenToChannel(ComUser user, ComChannel channel)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(channel);
        if (!channel.RemoveUser(user))
            return false;

        user.RemoveChannel(channel);
        return true;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        lock (Gate)
        {
            userMap.Clear();
            channelMap.Clear();
            emptyUserSlots.Clear();
            initialized = false;
        }
    }
}
