using System.Globalization;
using System.Reflection;
using System.Text;

namespace Daduvu.UI;

/// <summary>Marks a method that <see cref="Utility.ExecuteCommand"/> may run.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class Command : Attribute;

public static partial class Utility
{
    private const BindingFlags DeclaredMethods = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static int CountChars(string str, char chr) => str.AsSpan().Count(chr);

    /// <summary>Splits at spaces, but not inside single or double quotes.</summary>
    public static string[] SplitArguments(string commandLine)
    {
        var characters = commandLine.ToCharArray();
        char? openQuote = null;
        foreach (ref var character in characters.AsSpan())
        {
            if (character is '"' or '\'' && (openQuote ?? character) == character)
                (openQuote, character) = (openQuote is null ? character : null, '\n');
            else if (character == ' ' && openQuote is null)
                character = '\n';
        }
        return new string(characters).Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Runs the command method named by the first word, with the other words as its arguments.</summary>
    public static bool ExecuteCommand<T>(T instance, string[] args)
    {
        try
        {
            if (FindMethod(typeof(T), args[0]) is not { } method || !method.IsDefined(typeof(Command), inherit: true))
                return false;

            method.Invoke(instance,
                [.. method.GetParameters().Select((parameter, i) => ToArgument(args.ElementAtOrDefault(i + 1), parameter.ParameterType))]);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            return false;
        }
    }

    public static byte[] SubArray(byte[] bytes, int start, int len) => bytes.AsSpan(start, len).ToArray();

    /// <summary>One byte for each character; a question mark for those that do not fit.</summary>
    public static byte[] ToBytes(string str) => [.. str.Select(character => (byte)(character is > '\0' and <= '\u00FF' ? character : '?'))];

    public static string ToString(byte[] bytes) => Encoding.Latin1.GetString(bytes);

    public static Transform? FindChildRecursive(Transform transform, string name) => transform.Search(name);

    public static void Assert(object? condition)
    {
        if (condition is null or EngineObject { IsDestroyed: true })
            Log.Error("Assert failed: Null Reference");
    }

    public static void Assert(bool condition)
    {
        if (!condition)
            Log.Error("Assert failed");
    }

    /// <summary>
    /// Searches the type and its bases, private methods of the bases too, which the framework's flattened search leaves out. An
    /// override counts once, as the most derived; two methods of the name are ambiguous.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name)
    {
        MethodInfo? found = null;
        for (var declaring = type; declaring is not null; declaring = declaring.BaseType)
        {
            foreach (var method in declaring.GetMethods(DeclaredMethods))
            {
                if (!method.Name.Equals(name, StringComparison.OrdinalIgnoreCase) || IsOverriddenBy(found, method))
                    continue;
                if (found is not null)
                    throw new AmbiguousMatchException($"More than one method is called {name}.");
                found = method;
            }
        }
        return found;
    }

    private static bool IsOverriddenBy(MethodInfo? derived, MethodInfo method) =>
        derived is not null && derived.GetBaseDefinition() == method.GetBaseDefinition();

    private static object? ToArgument(string? word, Type type) =>
        type == typeof(string) ? word ?? ""
        : word is null ? Activator.CreateInstance(type)
        : type.InvokeMember("Parse", BindingFlags.InvokeMethod | BindingFlags.Public | BindingFlags.Static,
            null, null, [word], CultureInfo.InvariantCulture);
}
