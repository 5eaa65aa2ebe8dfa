namespace NyroCentral;

/// <summary>The registry of users and channels, whose names are compared without regard to case. Any thread may call it.</summary>
/// <remarks>
/// Each table has a lock of its own. The users' is taken before those of the user map, the channels and the free slots, and the channel
/// map's before the channels'. None is held while a user's own lock is taken: a handler holds that one, and may call the registry.
/// </remarks>
public static partial class Communicator
{
    /// <summary>A user's id is its slot; a slot that was given back holds none until it is given out again.</summary>
    private static readonly List<ComUser?> users = [];
    private static readonly Dictionary<string, ComUser> userMap = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Queue<int> emptyUserSlots = new();
    private static readonly List<ComChannel> channels = [];
    private static readonly Dictionary<string, ComChannel> channelMap = new(StringComparer.OrdinalIgnoreCase);

    private static readonly Lock usersLock = new(), userMapLock = new(), emptyUserSlotsLock = new(), channelsLock = new(), channelMapLock = new();

    /// <summary>Null when the name is taken. The listener hears what no membership takes.</summary>
    public static ComUser? RegisterUser(string name, IComChannelListener? listener = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (usersLock)
        {
            lock (userMapLock)
            {
                if (userMap.ContainsKey(name))
                    return null;

                var id = FindEmptyUserSlot();
                var user = userMap[name] = new ComUser(id == -1 ? users.Count : id, name, listener);
                if (user.ID < users.Count)
                    users[user.ID] = user;
                else
                    users.Add(user);
                return user;
            }
        }
    }

    /// <summary>
    /// Also takes the user out of every channel, memberships included, so that nothing still counts it a member. False for one that is
    /// not registered.
    /// </summary>
    public static bool UnregisterUser(ComUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        List<ComChannel> left = [];
        lock (usersLock)
        {
            if (user.ID < 0 || user.ID >= users.Count || users[user.ID] != user)
                return false;

            users[user.ID] = null;
            lock (userMapLock)
                userMap.Remove(user.Name);
            lock (channelsLock)
            {
                foreach (var channel in channels)
                {
                    if (channel.RemoveUser(user))
                        left.Add(channel);
                }
            }
            lock (emptyUserSlotsLock)
                emptyUserSlots.Enqueue(user.ID);
        }

        foreach (var channel in left)
            user.RemoveChannel(channel);
        return true;
    }

    public static ComUser? FindUserByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (userMapLock)
            return userMap.GetValueOrDefault(name);
    }

    /// <summary>In the order of creation. Channels are never removed.</summary>
    public static ComChannel[] GetAllChannels()
    {
        lock (channelsLock)
            return [.. channels];
    }

    public static ComChannel? FindChannel(string channelName)
    {
        ArgumentNullException.ThrowIfNull(channelName);
        lock (channelMapLock)
            return channelMap.GetValueOrDefault(channelName);
    }

    public static ComChannel FindOrCreateChannel(string channelName)
    {
        ArgumentNullException.ThrowIfNull(channelName);
        lock (channelMapLock)
        {
            if (channelMap.TryGetValue(channelName, out var found))
                return found;

            var channel = channelMap[channelName] = new ComChannel(channelName);
            lock (channelsLock)
                channels.Add(channel);
            return channel;
        }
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

    /// <returns>The id that was given back first, or -1 when none is waiting.</returns>
    private static int FindEmptyUserSlot()
    {
        lock (emptyUserSlotsLock)
            return emptyUserSlots.TryDequeue(out var id) ? id : -1;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        lock (usersLock)
        {
            users.Clear();
            lock (userMapLock)
                userMap.Clear();
            lock (emptyUserSlotsLock)
                emptyUserSlots.Clear();
        }
        lock (channelMapLock)
        {
            channelMap.Clear();
            lock (channelsLock)
                channels.Clear();
        }
        initialized = false;
    }
}
