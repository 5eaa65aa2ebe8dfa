using System.Reflection;
using NyroCentral.Callbacks;

namespace NyroCentral;

public sealed partial class ComUser
{
    /// <summary>Binds the marked static methods of this user's class, joining their channels.</summary>
    internal void InitializeReflectionReceivers(Type type)
    {
        MethodInfo[][] lists =
        [
            Receivers<CentralOptimizedMessageAttribute>(type, allowExtraArguments: true, typeof(string)),
            Receivers<CentralAnyOptimizedMessageAttribute>(type, allowExtraArguments: false, typeof(string), typeof(int), typeof(object[])),
            Receivers<CentralNamedMessageAttribute>(type, allowExtraArguments: true, typeof(string)),
            Receivers<CentralAnyNamedMessageAttribute>(type, allowExtraArguments: false, typeof(string), typeof(string), typeof(object[])),
        ];
        foreach (var methods in lists)
            AddReceiverMethods(methods);
    }

    private void AddReceiverMethods(IEnumerable<MethodInfo> methods)
    {
        foreach (var method in methods)
            AddReceiverMethod(method);
    }

    private static MethodInfo[] Receivers<TMarker>(Type type, bool allowExtraArguments, params Type[] parameterTypes)
        where TMarker : Attribute =>
        ReflectionHelper.FilterMethodsByRequirements(
            ReflectionHelper.GetMethods<TMarker>(type), allowExtraArguments, logErrors: true, returnType: null, parameterTypes);

    private void AddReceiverMethod(MethodInfo method)
    {
        const string property = CentralMessageAttribute.ChannelNamePropertyName;
        if (ReflectionHelper.GetAttributeWithName(ReflectionHelper.OwnMarkers(method), nameof(CentralMessageAttribute), searchBaseClasses: true) is not { } marker)
            return;

        if (!ReflectionHelper.TryGetPropertyValue<string>(marker, property, out var channelName))
        {
            Log.Error($"Unable to find the {property} property on the attribute: {marker.GetType().FullName}");
            return;
        }

        var channel = Communicator.FindOrCreateChannel(channelName);
        Communicator.ListenToChannel(this, channel);
        lock (channelListeners)
            channelListeners[channel].AddReceiverMethod(method);
    }
}
