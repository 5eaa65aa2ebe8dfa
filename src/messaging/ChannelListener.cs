/*
 * Routes the messages that one user gets on one channel to methods marked with attributes, or else
 * to a listener. AddReceiverMethod files each method by its marker, under a number, under a name,
 * or as a receiver of every message of one kind. OnMessageReceived looks up the receiver for the
 * number or name and leaves the rest to Deliver. ComUser calls it while holding its own lock, and
 * turns to the user's default listener when the answer is false.
 */
using System.Reflection;
using NyroCentral.Callbacks;

namespace NyroCentral;

public sealed partial class ComUser
{
    /// <summary>One user's membership of one channel, with the receivers and the listener that belong to it.</summary>
    internal sealed class ChannelListener(ComChannel channel, IComChannelListener? listener)
    {
        public readonly ComChannel channel = channel;

        private readonly Dictionary<int, ReflectionMessageReceiver> optimizedReceivers = [];
        /// <summary>
        /// Keys are compared with regard to case, unlike the names of users and channels in
        /// Communicator.
        /// </summary>
        private readonly Dictionary<string, ReflectionMessageReceiver> namedReceivers = [];
        private readonly List<ReflectionAnyMessageReceiver> anyOptimizedReceivers = [];
        private readonly List<ReflectionAnyMessageReceiver> anyNamedReceivers = [];

        /// <summary>True when the message was taken. Receivers of every message only overhear it.</summary>
        public bool OnMessageReceived(ComUser sender, int messageID, object?[] args) =>
            Deliver(Message.Numbered(channel, sender, messageID, args), anyOptimizedReceivers, optimizedReceivers.GetValueOrDefault(messageID));

        public bool OnMessageReceived(ComUser sender, string messageName, object?[] args) =>
            Deliver(Message.Named(channel, sender, messageName, args), anyNamedReceivers, namedReceivers.GetValueOrDefault(messageName));

        /// <summary>
        /// The first marker that matches, in the order tested here, decides the table, so a method
        /// with several markers is filed only once.
        /// </summary>
        public void AddReceiverMethod(MethodInfo methodInfo)
        {
            var markers = ReflectionHelper.OwnMarkers(methodInfo);
            Attribute? Marker(string name) => ReflectionHelper.GetAttributeWithName(markers, name, searchBaseClasses: false);

            if (Marker(nameof(CentralOptimizedMessageAttribute)) is { } numbered)
                Add(optimizedReceivers, methodInfo, numbered, CentralOptimizedMessageAttribute.MessageIDPropertyName);
            else if (Marker(nameof(CentralAnyOptimizedMessageAttribute)) is not null)
                anyOptimizedReceivers.Add(new ReflectionAnyMessageReceiver(methodInfo));
            else if (Marker(nameof(CentralNamedMessageAttribute)) is { } named)
                Add(namedReceivers, methodInfo, named, CentralNamedMessageAttribute.MessageNamePropertyName);
            else if (Marker(nameof(CentralAnyNamedMessageAttribute)) is not null)
                anyNamedReceivers.Add(new ReflectionAnyMessageReceiver(methodInfo));
            else
                Log.Error($"The {ReflectionHelper.Describe(methodInfo)} did not have any recognized NyroCentral message attributes.");
        }

        /// <summary>
        /// A message numbered 7 with a receiver for 7 counts as taken, and the listener is not
        /// asked. Without one, the receivers of every message still run, but the listener's answer
        /// is the result.
        /// </summary>
        private bool Deliver(Message message, List<ReflectionAnyMessageReceiver> overhearing, ReflectionMessageReceiver? receiver)
        {
            // The list must not grow during this loop, or the enumeration throws.
            foreach (var every in overhearing)
                every.OnMessageReceived(message);

            receiver?.OnMessageReceived(message);
            return receiver is not null || message.OfferTo(listener);
        }

        private static void Add<TKey>(
            Dictionary<TKey, ReflectionMessageReceiver> receivers, MethodInfo method, Attribute marker, string keyProperty)
            where TKey : notnull
        {
            if (!ReflectionHelper.TryGetPropertyValue<TKey>(marker, keyProperty, out var key))
                Log.Error($"Could not find the {keyProperty} property on attribute: {marker.GetType().FullName}");
            else if (!receivers.TryAdd(key, new ReflectionMessageReceiver(method)))
                Log.Error($"The {ReflectionHelper.Describe(method)} is ignored, since the message [{key}] already has a receiver.");
        }
    }
}
