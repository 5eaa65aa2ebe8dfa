/*
 * Keeps the members of a channel and passes broadcasts on to them. Communicator adds and removes
 * members here first, and uses the returned bool to decide whether to change the user's own
 * membership too. The list is only touched under its lock.
 */
namespace NyroCentral;

/// <summary>A named group of users.</summary>
public sealed class ComChannel
{
    private readonly List<ComUser> users = [];

    internal ComChannel(string name) => Name = name;

    public string Name { get; }

    /// <summary>A copy, in the order of joining.</summary>
    public ComUser[] Users
    {
        get
        {
            lock (users)
                return [.. users];
        }
    }

    /// <summary>To every member but the sender, who need not be one.</summary>
    public void Broadcast(ComUser sender, int messageID, params object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(sender);
        // Walks a copy, so the lock is free while handlers run and they may join or leave. A
        // member who leaves meanwhile is still sent the message, which then goes to its default
        // listener.
        foreach (var user in Users)
        {
            if (user != sender)
                user.SendMessageNoCheck(this, sender, messageID, args);
        }
    }

    public void Broadcast(ComUser sender, string messageName, params object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(sender);
        ArgumentNullException.ThrowIfNull(messageName);
        foreach (var user in Users)
        {
            if (user != sender)
                user.SendMessageNoCheck(this, sender, messageName, args);
        }
    }

    public override string ToString() => Name;

    internal bool AddUser(ComUser user)
    {
        lock (users)
        {
            if (users.Contains(user))
                return false;

            users.Add(user);
            return true;
        }
    }

    internal bool RemoveUser(ComUser user)
    {
        lock (users)
            return users.Remove(user);
    }
}
