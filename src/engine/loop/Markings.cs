using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Daduvu.Engine;

/// <summary>
/// Finds marked types and methods from an assembly's tables, so that only those found are loaded: loading every type to ask it
/// would also load the libraries of their bases and fields, such as the web client's and the ciphers', long before anything needs them.
/// </summary>
public static class Markings
{
    /// <summary>
    /// The types and methods, in the order of the tables, that carry an attribute whose class has this name. The caller checks
    /// which class it is, since a library may declare its own of the same name.
    /// </summary>
    public static List<MemberInfo> MarkedWith(Assembly assembly, string attributeName)
    {
        List<MemberInfo> found = [];
        if (TablesOf(assembly) is not { } table)
            return found;

        foreach (var handle in table.CustomAttributes)
        {
            var marking = table.GetCustomAttribute(handle);
            if (marking.Parent.Kind is not (HandleKind.TypeDefinition or HandleKind.MethodDefinition) || !IsNamed(table, marking, attributeName))
                continue;

            var token = MetadataTokens.GetToken(marking.Parent);
            found.Add(marking.Parent.Kind == HandleKind.TypeDefinition
                ? assembly.ManifestModule.ResolveType(token)
                : assembly.ManifestModule.ResolveMethod(token)!);
        }
        return found;
    }

    /// <summary>The types in these tables that carry an attribute whose class has this name, without loading them.</summary>
    internal static HashSet<TypeDefinitionHandle> TypesMarkedWith(MetadataReader table, string attributeName)
    {
        HashSet<TypeDefinitionHandle> found = [];
        foreach (var handle in table.CustomAttributes)
        {
            var marking = table.GetCustomAttribute(handle);
            if (marking.Parent.Kind == HandleKind.TypeDefinition && IsNamed(table, marking, attributeName))
                found.Add((TypeDefinitionHandle)marking.Parent);
        }
        return found;
    }

    /// <summary>The assembly's types of this name that are not nested in another, in the order of the tables.</summary>
    public static List<Type> TypesNamed(Assembly assembly, string name)
    {
        List<Type> found = [];
        if (TablesOf(assembly) is not { } table)
            return found;

        foreach (var handle in table.TypeDefinitions)
        {
            var type = table.GetTypeDefinition(handle);
            if (!type.IsNested && table.StringComparer.Equals(type.Name, name))
                found.Add(assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(handle)));
        }
        return found;
    }

    /// <summary>The tables of a loaded assembly, read in place; null for one that has none in memory, such as a dynamic one.</summary>
    internal static unsafe MetadataReader? TablesOf(Assembly assembly) =>
        assembly.TryGetRawMetadata(out var blob, out var length) ? new MetadataReader(blob, length) : null;

    private static bool IsNamed(MetadataReader table, CustomAttribute marking, string attributeName) =>
        table.StringComparer.Equals(ClassName(table, marking.Constructor), attributeName);

    /// <summary>The name of a constructor's class, defined in this assembly or referred to from another.</summary>
    private static StringHandle ClassName(MetadataReader table, EntityHandle constructor)
    {
        var type = constructor.Kind switch
        {
            HandleKind.MemberReference => table.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => table.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType(),
            _ => default,
        };
        return type.Kind switch
        {
            HandleKind.TypeReference => table.GetTypeReference((TypeReferenceHandle)type).Name,
            HandleKind.TypeDefinition => table.GetTypeDefinition((TypeDefinitionHandle)type).Name,
            _ => default,
        };
    }
}
