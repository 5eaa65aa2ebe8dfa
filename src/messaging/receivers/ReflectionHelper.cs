using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace NyroCentral;

/// <summary>
/// Look-ups over the game's own assemblies. Markers match by class name, so that a library can declare its own. Marked types are
/// found from each assembly's tables, so that only those are loaded.
/// </summary>
internal static class ReflectionHelper
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Those that carry our marker come first, then those that carry a namesake; a class that carries both is listed twice.</summary>
    public static Type[] GetClasses<TMarker>(bool onlyStatic) where TMarker : Attribute
    {
        List<Type> classList = [];
        GetClasses(typeof(TMarker), onlyStatic, classList);
        foreach (var namesake in GetCustomAttributeTypes(typeof(TMarker).Name, typeof(TMarker)))
            GetClasses(namesake, onlyStatic, classList);
        return [.. classList];
    }

    public static MethodInfo[] GetMethods<TMarker>(Type type) where TMarker : Attribute
    {
        List<MethodInfo> methodList = [];
        GetMethods(type, typeof(TMarker), methodList);
        foreach (var namesake in GetCustomAttributeTypes(typeof(TMarker).Name, typeof(TMarker)))
            GetMethods(type, namesake, methodList);
        return [.. methodList];
    }

    /// <summary>The types of the assembly that load; those that do not, say for a library missing beside it, are left out.</summary>
    public static Type[] GetAssemblyTypes(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.Where(type => type is not null && type.Assembly == assembly).Cast<Type>()];
        }
    }

    /// <summary>The first of the markers, in their order, whose class or, when asked, one of its bases bears the name.</summary>
    public static Attribute? GetAttributeWithName(IEnumerable<Attribute>? attributes, string attributeName, bool searchBaseClasses)
    {
        ArgumentNullException.ThrowIfNull(attributeName);
        bool Matches(Type? type) =>
            type is not null && type != typeof(object) && (type.Name == attributeName || (searchBaseClasses && Matches(type.BaseType)));
        return attributes?.FirstOrDefault(marker => Matches(marker.GetType()));
    }

    /// <summary>The markers written on the member itself.</summary>
    public static Attribute[] OwnMarkers(MemberInfo member) => Attribute.GetCustomAttributes(member, inherit: false);

    /// <summary>A property that holds null counts as missing.</summary>
    public static bool TryGetPropertyValue<T>(object? obj, string propertyName, [NotNullWhen(true)] out T? value)
    {
        var property = obj?.GetType().GetProperty(propertyName, BindingFlags.Public | BindingFlags.Instance);
        var found = property is { CanRead: true } && property.PropertyType == typeof(T) ? property.GetValue(obj) : null;
        value = found is T typed ? typed : default;
        return found is not null && value is not null;
    }

    /// <summary>Keeps the methods of the signature, and logs the others when asked to. A missing return type means none.</summary>
    public static MethodInfo[] FilterMethodsByRequirements(
        IEnumerable<MethodInfo> methods, bool allowExtraArguments, bool logErrors, Type? returnType, params Type[] parameterTypes)
    {
        ArgumentNullException.ThrowIfNull(methods);
        ArgumentNullException.ThrowIfNull(parameterTypes);
        var signature = GetMethodSignature(returnType, parameterTypes, allowExtraArguments);
        List<MethodInfo> kept = [];
        foreach (var method in methods)
        {
            if (MatchMethodRequirements(method, allowExtraArguments, returnType, parameterTypes))
                kept.Add(method);
            else if (logErrors)
                Log.Error($"The {Describe(method)} did not match required method signature: {signature}");
        }
        return [.. kept];
    }

    public static string GetMethodSignature(Type? returnType, IEnumerable<Type> parameterTypes, bool extraParameters)
    {
        var names = parameterTypes.Select(type => type.FullName);
        return $"{(returnType ?? typeof(void)).FullName} ({string.Join(", ", extraParameters ? names.Append("...") : names)})";
    }

    public static string Describe(MethodInfo method) => $"method [{method.Name}] on type [{method.DeclaringType?.FullName}]";

    public static bool MatchMethodRequirements(MethodInfo method, bool allowExtraArguments, Type? returnType, Type[] parameterTypes)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(parameterTypes);
        var actual = method.GetParameters().Select(parameter => parameter.ParameterType);
        return method.ReturnType == (returnType ?? typeof(void))
            && (allowExtraArguments ? actual.Take(parameterTypes.Length) : actual).SequenceEqual(parameterTypes);
    }

    /// <summary>What an argument that was not given stands for: zero for a value type, otherwise null.</summary>
    public static object? GetDefaultValue(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    /// <summary>An assembly that cannot be read is logged and passed over, so that one broken library does not hide the others' users.</summary>
    private static void GetClasses(Type attributeType, bool onlyStatic, List<Type> classList)
    {
        foreach (var assembly in OwnAssemblies())
        {
            try
            {
                foreach (var type in MarkedTypes(assembly, attributeType.Name))
                {
                    if (type.IsClass && (!onlyStatic || type is { IsAbstract: true, IsSealed: true }) && type.IsDefined(attributeType, inherit: false))
                        classList.Add(type);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>A method with two of one namesake marker is left out, since it cannot tell which of them it answers.</summary>
    private static void GetMethods(Type type, Type attributeType, List<MethodInfo> methodList)
    {
        foreach (var method in type.GetMethods(StaticMethods).OrderBy(method => method.MetadataToken))
        {
            if (method.GetCustomAttributes(attributeType, inherit: false).Length == 1)
                methodList.Add(method);
        }
    }

    /// <summary>Other libraries' marker classes of this name; the messaging library's own are not namesakes.</summary>
    private static Type[] GetCustomAttributeTypes(string attributeName, Type exceptType)
    {
        List<Type> found = [];
        foreach (var assembly in OwnAssemblies())
        {
            if (assembly == typeof(ReflectionHelper).Assembly)
                continue;
            try
            {
                foreach (var type in Markings.TypesNamed(assembly, attributeName))
                {
                    if (type != exceptType && !type.IsGenericTypeDefinition && type.IsClass && type.IsSubclassOf(typeof(Attribute)))
                        found.Add(type);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        return [.. found];
    }

    /// <summary>Each marked type once, however many markers of the name it carries.</summary>
    private static IEnumerable<Type> MarkedTypes(Assembly assembly, string attributeName) =>
        Markings.MarkedWith(assembly, attributeName).OfType<Type>().Distinct();

    private static IEnumerable<Assembly> OwnAssemblies() => Runtime.Setup.Assemblies.Distinct();
}
