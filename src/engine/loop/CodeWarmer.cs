using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Daduvu.Engine;

/// <summary>
/// Compiles a game's methods on a spare thread, so that the frame that first calls one, such as the one that builds a
/// place or starts a story, does not wait for the compiler. Generic code is left to be compiled at its first call, since only its
/// callers tell which versions of it are needed; the paths that a method marked with <see cref="WarmAheadAttribute"/> runs are
/// compiled with those versions, first.
/// </summary>
public static class CodeWarmer
{
    /// <summary>
    /// Returns at once. The thread takes one core for a few seconds of the start, at the usual priority, since one that yields to every
    /// other program would still be compiling when a busy machine reaches the first story; it does not keep the program open.
    /// </summary>
    public static void Warm(IReadOnlyList<Assembly> assemblies) =>
        new Thread(() => WarmNow(assemblies)) { IsBackground = true, Name = "Code warmer" }.Start();

    /// <summary>
    /// The marked paths first, through reflection since they are few; then every method from the assemblies' tables rather than
    /// through reflection, whose objects for every method would stay in memory.
    /// </summary>
    private static void WarmNow(IReadOnlyList<Assembly> assemblies)
    {
        var paths = new CallWarmer(assemblies);
        foreach (var assembly in assemblies)
        {
            foreach (var method in Markings.MarkedWith(assembly, nameof(WarmAheadAttribute)).OfType<MethodBase>())
            {
                if (!method.IsDefined(typeof(WarmAheadAttribute), inherit: false))
                    continue;

                try
                {
                    paths.Warm(method);
                }
                catch (Exception exception) when (exception is not OutOfMemoryException)
                {
                    // What is left of the path is compiled at its first call, as it would have been.
                }
            }
        }

        foreach (var assembly in assemblies)
        {
            if (Markings.TablesOf(assembly) is not { } table)
                continue;

            var module = assembly.ManifestModule.ModuleHandle;
            var cold = Markings.TypesMarkedWith(table, nameof(NotWarmedAttribute));
            foreach (var handle in table.TypeDefinitions)
            {
                if (IsWithin(table, handle, outer => IsGeneric(table, outer) || cold.Contains(outer)))
                    continue;

                foreach (var method in table.GetTypeDefinition(handle).GetMethods())
                {
                    if (HasBody(table.GetMethodDefinition(method)))
                        Compile(module, method);
                }
            }
        }

    }

    private static bool IsGeneric(MetadataReader table, TypeDefinitionHandle type) =>
        table.GetTypeDefinition(type).GetGenericParameters().Count > 0;

    /// <summary>
    /// Whether the type or one it is nested in meets the test: a type nested in a generic one shares its parameters, and one nested in
    /// a type that is not warmed belongs to it.
    /// </summary>
    private static bool IsWithin(MetadataReader table, TypeDefinitionHandle type, Func<TypeDefinitionHandle, bool> test)
    {
        for (var outer = type; !outer.IsNil; outer = table.GetTypeDefinition(outer).GetDeclaringType())
        {
            if (test(outer))
                return true;
        }
        return false;
    }

    /// <summary>Abstract, external and runtime methods have no code of ours to compile.</summary>
    private static bool HasBody(MethodDefinition method) => method.RelativeVirtualAddress != 0 && method.GetGenericParameters().Count == 0;

    private static void Compile(ModuleHandle module, MethodDefinitionHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(module.ResolveMethodHandle(MetadataTokens.GetToken(method)));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // A method that cannot be compiled now fails at its own call, where the fault is seen as it would have been.
        }
    }
}
