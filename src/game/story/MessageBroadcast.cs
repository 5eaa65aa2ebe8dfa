/*
 * Holds two lists, one of scene objects reached through their Send and one of plain receivers
 * called through OnMessage. The operators and the Subscribe and Unsubscribe overloads all end in
 * Join or Leave, which change the lists in place and return the same broadcast for chaining.
 * SendMessage tells the scene objects first, then the receivers.
 */
namespace Daduvu.Game;

/// <summary>A listener of a <see cref="MessageBroadcast"/> that is not a scene object.</summary>
public interface IMessageReceiver
{
    void OnMessage(string messageName, object? args);
}

/// <summary>Sends one named message to many listeners. A listener may join or leave while it is being told.</summary>
public sealed class MessageBroadcast
{
    private readonly List<SceneObject> listeners = [];
    private readonly List<IMessageReceiver> listenersTwo = [];

    /// <summary>
    /// Destroyed scene objects still count, since sending skips them without removing them.
    /// </summary>
    public int ListenerCount => listeners.Count + listenersTwo.Count;

    /// <summary>
    /// Unlike delegates, += creates no new value: the existing broadcast is changed, so everyone
    /// who holds it sees the new listener.
    /// </summary>
    public static MessageBroadcast operator +(MessageBroadcast broadcast, SceneObject listener) => broadcast.Subscribe(listener);
    public static MessageBroadcast operator +(MessageBroadcast broadcast, Component listener) => broadcast.Subscribe(listener);
    public static MessageBroadcast operator +(MessageBroadcast broadcast, IMessageReceiver listener) => broadcast.Subscribe(listener);
    public static MessageBroadcast operator -(MessageBroadcast broadcast, SceneObject listener) => broadcast.Unsubscribe(listener);
    public static MessageBroadcast operator -(MessageBroadcast broadcast, Component listener) => broadcast.Unsubscribe(listener);
    public static MessageBroadcast operator -(MessageBroadcast broadcast, IMessageReceiver listener) => broadcast.Unsubscribe(listener);

    public MessageBroadcast Subscribe(SceneObject listener) => Join(listeners, listener);
    /// <summary>
    /// A component is listed as its scene object. Two components of one object therefore share one
    /// entry, and unsubscribing either removes it for both.
    /// </summary>
    public MessageBroadcast Subscribe(Component listener) => Subscribe(listener.SceneObject);
    public MessageBroadcast Subscribe(IMessageReceiver listener) => Join(listenersTwo, listener);
    public MessageBroadcast Unsubscribe(SceneObject listener) => Leave(listeners, listener);
    public MessageBroadcast Unsubscribe(Component listener) => Unsubscribe(listener.SceneObject);
    public MessageBroadcast Unsubscribe(IMessageReceiver listener) => Leave(listenersTwo, listener);

    public void Clean()
    {
        listeners.Clear();
        listenersTwo.Clear();
    }

    /// <param name="requireReceiver">A scene object that has no handler for the message is an error.</param>
    public void SendMessage(string methodName, object? value = null, bool requireReceiver = true)
    {
        // Looping over a copy lets handlers change the list. A scene object that leaves midway is
        // still told this time, and one that joins waits for the next message.
        foreach (var listener in listeners.ToArray())
            listener.OrNull()?.Send(methodName, value, requireReceiver);
        // This copy is taken after the scene objects were told, so a receiver that one of them
        // adds still gets the current message.
        foreach (var receiver in listenersTwo.ToArray())
            receiver?.OnMessage(methodName, value);
    }

    private MessageBroadcast Join<T>(List<T> list, T listener)
    {
        // A listener is held once however often it joins, so one Leave is enough.
        if (!list.Contains(listener))
            list.Add(listener);
        return this;
    }

    private MessageBroadcast Leave<T>(List<T> list, T listener)
    {
        list.Remove(listener);
        return this;
    }
}
