using System.Globalization;
using System.Reflection;

namespace NyroCentral;

/// <summary>Calls a static method for a message, with the sender's name first. Nothing that goes wrong reaches the sender.</summary>
internal abstract class ReflectionMessageReceiverBase(MethodInfo methodInfo)
{
    private readonly object?[] methodArguments = new object?[methodInfo.GetParameters().Length];

    protected MethodInfo Method => methodInfo;

    public void OnMessageReceived(Message message)
    {
        try
        {
            lock (methodArguments)
            {
                methodArguments[0] = message.Sender.Name;
                Fill(methodArguments.AsSpan(1), message);
                methodInfo.Invoke(null, BindingFlags.DoNotWrapExceptions, null, methodArguments, null);
            }
        }
        catch (Exception exception)
        {
            Explain(message);
            Log.Exception(exception);
        }
    }

    protected abstract void Fill(Span<object?> arguments, Message message);

    protected virtual void Explain(Message failed) { }
}

/// <summary>Receives one message, with its arguments converted to the method's parameters. Missing ones are zero.</summary>
internal sealed class ReflectionMessageReceiver(MethodInfo methodInfo) : ReflectionMessageReceiverBase(methodInfo)
{
    private readonly Type[] parameterTypes = [.. methodInfo.GetParameters().Skip(1).Select(parameter => parameter.ParameterType)];

    protected override void Fill(Span<object?> arguments, Message message)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            var argument = message.Args.ElementAtOrDefault(i);
            arguments[i] = argument is null
                ? ReflectionHelper.GetDefaultValue(parameterTypes[i])
                : parameterTypes[i].IsInstanceOfType(argument)
                ? argument
                : Convert.ChangeType(argument, parameterTypes[i], CultureInfo.InvariantCulture);
        }
    }

    protected override void Explain(Message failed)
    {
        var given = failed.Args.Select(argument => argument?.GetType() ?? typeof(object)).Prepend(typeof(string));
        Log.Error($"Unable to invoke Central message receiver {ReflectionHelper.Describe(Method)}.\n" +
            $"Expected a method signature: {ReflectionHelper.GetMethodSignature(returnType: null, given, extraParameters: true)}\n" +
            "Please note that parameters can be automatically converted too, if supported.");
    }
}

/// <summary>Receives every numbered or every named message of a channel, as its number or name and its argument list.</summary>
internal sealed class ReflectionAnyMessageReceiver(MethodInfo methodInfo) : ReflectionMessageReceiverBase(methodInfo)
{
    protected override void Fill(Span<object?> arguments, Message message) =>
        (arguments[0], arguments[1]) = (message.Name ?? (object)message.ID, message.Args);
}
