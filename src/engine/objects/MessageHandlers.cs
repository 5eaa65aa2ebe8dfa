/*
 * Delivers a message by method name: TryCall looks up the handlers for the receiver's runtime
 * type, found once by reflection and then kept, and calls the first that accepts the argument. An
 * exception from a handler is logged, and the message still counts as handled.
 */
using System.Reflection;

namespace Daduvu.Engine;

/// <summary>Finds and calls the methods that handle named messages.</summary>
internal static class MessageHandlers
{
    private const BindingFlags OwnMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type Receiver, string Message), Handler[]> Cache = [];

    public static bool TryCall(Component receiver, string message, object? argument)
    {
        var key = (receiver.GetType(), message);
        // False sorts before true, so handlers with a parameter come first; the sort is stable, so
        // within each group derived classes stay ahead of their bases.
        if (!Cache.TryGetValue(key, out var handlers))
            Cache[key] = handlers = [.. Find(receiver.GetType(), message).OrderBy(handler => handler.Parameter is null)];

        foreach (var handler in handlers)
        {
            if (!handler.Accepts(argument))
                continue;

            handler.Call(receiver, argument);
            return true;
        }
        return false;
    }

    private static IEnumerable<Handler> Find(Type type, string message)
    {
        // Each level is asked for its own methods, since reflection on a derived type leaves out
        // the private ones of its bases.
        for (; type != typeof(Component); type = type.BaseType!)
        {
            foreach (var method in type.GetMember(message, MemberTypes.Method, OwnMethods).Cast<MethodInfo>())
            {
                if (method.GetParameters() is { Length: <= 1 } parameters && !method.IsGenericMethod)
                    yield return new Handler(MethodInvoker.Create(method), parameters.FirstOrDefault()?.ParameterType);
            }
        }
    }

    private sealed record Handler(MethodInvoker Method, Type? Parameter)
    {
        /// <summary>
        /// Without a parameter a handler takes anything, and the argument is dropped. A value type
        /// refuses null, so a null message passes over Hit(int) for Hit().
        /// </summary>
        public bool Accepts(object? argument) =>
            Parameter is null || (argument is null ? !Parameter.IsValueType : Parameter.IsInstanceOfType(argument));

        public void Call(Component receiver, object? argument)
        {
            try
            {
                if ((Parameter is null ? Method.Invoke(receiver) : Method.Invoke(receiver, argument)) is IEnumerator routine)
                    receiver.StartRoutine(routine);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, receiver);
            }
        }
    }
}
