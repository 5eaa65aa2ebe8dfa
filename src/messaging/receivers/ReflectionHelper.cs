using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace NyroCentral;

/// <summary>Look-ups over the game's own assemblies. Markers match by class name, so that a library can declare its own.</summary>
internal static class ReflectionHelper
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<Type> GetStaticClasses<TMarker>() where TMarker : Attribute =>
        MarkedWith<TMarker, Type>([.. OwnAssemblies()
            .SelectMany(assembly => Markings.MarkedWith(assembly, typeof(TMarker).Name))
            .OfType<Type>()
            .Where(type => type is { IsClass: true, IsAbstract: true, IsSealed: true })]);

    public static IEnumerable<MethodInfo> GetMethods<TMarker>(Type type) where TMarker : Attribute =>
        MarkedWith<TMarker, MethodInfo>([.. type.GetMethods(StaticMethods).OrderBy(method => method.MetadataToken)]);

    public static Attribute? GetAttributeWithName(MemberInfo member, string attributeName, bool searchBaseClasses)
    {
        bool Matches(Type? type) => type is not null && (type.Name == attributeName || (searchBaseClasses && Matches(type.BaseType)));
        return Attribute.GetCustomAttributes(member, inherit: false).FirstOrDefault(marker => Matches(marker.GetType()));
    }

    /// <summary>A property that holds null counts as missing.</summary>
    public static bool TryGetPropertyValue<T>(object? obj, string propertyName, [NotNullWhen(true)] out T? value)
    {
        var property = obj?.GetType().GetProperty(propertyName, BindingFlags.Public | BindingFlags.Instance);
        var found = property is { CanRead: true } && property.PropertyType == typeof(T) ? property.GetValue(obj) : null;
        value = found is T typed ? typed : default;
        return found is not null && value is not null;
    }

    /// <summary>Keeps the methods of the signature, and logs the others when asked to. A missing return type means none.</summary>
    public static IEnumerable<MethodInfo> FilterMethodsByRequirements(
        IEnumerable<MethodInfo> methods, bool allowExtraArguments, bool logErrors, Type? returnType, params Type[] parameterTypes)
    {
        var signature = GetMethodSignature(returnType, parameterTypes, allowExtraArguments);
        foreach (var method in methods)
        {
            if (MatchMethodRequirements(method, allowExtraArguments, returnType, parameterTypes))
                yield return method;
            else if (logErrors)
                Log.Error($"The {Describe(method)} did not match required method signature: {signature}");
        }
    }

    public static string GetMethodSignature(Type? returnType, IEnumerable<Type> parameterTypes, bool extraParameters)
    {
        var names = parameterTypes.Select(type => type.FullName);
        return $"{(returnType ?? typeof(void)).FullName} ({string.Join(", ", extraParameters ? names.Append("...") : names)})";
    }

    public static string Describe(MethodInfo method) => $"method [{method.Name}] on type [{method.DeclaringType?.FullName}]";

    public static bool MatchMethodRequirements(MethodInfo method, bool allowExtraArguments, Type? returnType, Type[] parameterTypes)
    {
        var actual = method.GetParameters().Select(parameter => parameter.ParameterType);
        return method.ReturnType == (returnType ?? typeof(void))
            && (allowExtraArguments ? actual.Take(parameterTypes.Length) : actual).SequenceEqual(parameterTypes);
    }

    /// <summary>Those that carry our marker come first, then those that carry a namesake.</summary>
    private static IEnumerable<TMember> MarkedWith<TMarker, TMember>(TMember[] members) where TMember : MemberInfo =>
        GetCustomAttributeTypes(typeof(TMarker)).Prepend(typeof(TMarker))
            .SelectMany(marker => members.Where(member => member.IsDefined(marker, inherit: false)));

    private static IEnumerable<Type> GetCustomAttributeTypes(Type marker) =>
        OwnAssemblies().SelectMany(assembly => Markings.TypesNamed(assembly, marker.Name))
            .Where(type => type != marker && type.IsSubclassOf(typeof(Attribute)));

    private static IEnumerable<Assembly> OwnAssemblies() => Runtime.Setup.Assemblies.Distinct();
}
