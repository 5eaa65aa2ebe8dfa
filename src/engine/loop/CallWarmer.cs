using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;

namespace Daduvu.Engine;

/// <summary>
/// Compiles what a method calls, and what those call in turn: the game's own code a few calls deep, and below it the versions of the
/// framework's generic code, since its code for our types, such as a dictionary keyed by a pair, is made only at its first call. The
/// framework's other code comes compiled. Only the marked paths are followed, so that memory holds little code that play does not run.
/// </summary>
public sealed class CallWarmer(IReadOnlyCollection<Assembly> ours)
{
    /// <summary>How far the calls are followed through the game's code, and then into the framework's generic code.</summary>
    private const int OurDepth = 8, FrameworkDepth = 4;

    private readonly HashSet<IntPtr> seen = [];

    /// <summary>Compiles the method and what it calls, on the calling thread.</summary>
    public void Warm(MethodBase method) => Warm(method, 0, 0);

    private void Warm(MethodBase method, int ourDepth, int depth)
    {
        var isOurs = ours.Contains(method.Module.Assembly);
        if (!isOurs && !(method.IsGenericMethod || method.DeclaringType is { IsGenericType: true }) || !seen.Add(method.MethodHandle.Value))
            return;

        Compile(method);
        if (method.DeclaringType is { IsGenericType: true, TypeInitializer: { } initializer } && seen.Add(initializer.MethodHandle.Value))
            Compile(initializer);

        foreach (var (token, on) in CalledTokens(method))
        {
            if (Resolve(method, token) is not { } named || (on == 0 ? named : Implementation(method, on, named)) is not { } callee)
                continue;

            if (ours.Contains(callee.Module.Assembly) ? isOurs && ourDepth < OurDepth : depth < FrameworkDepth)
                Warm(callee, ourDepth + 1, isOurs ? 1 : depth + 1);

            // A routine's steps and a handler's body run from the framework's calls, which name only what they override.
            if (isOurs && callee is ConstructorInfo { DeclaringType: { } made } && ours.Contains(made.Assembly) && !made.ContainsGenericParameters)
            {
                foreach (var step in made.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (step.IsVirtual && ourDepth < OurDepth)
                        Warm(step, ourDepth + 1, 0);
                }
            }
        }
    }

    /// <summary>A virtual method is compiled ahead only once it has an entry point of its own; before, the runtime leaves it be.</summary>
    private static void Compile(MethodBase method)
    {
        try
        {
            if (method.IsAbstract || method.ContainsGenericParameters)
                return;

            method.MethodHandle.GetFunctionPointer();
            var versions = (method.DeclaringType?.GetGenericArguments() ?? []).Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. versions.Select(type => type.TypeHandle)]);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // A method that cannot be compiled now fails at its own call, where the fault is seen as it would have been.
        }
    }

    private static MethodBase? Resolve(MethodBase caller, int token)
    {
        try
        {
            return caller.Module.ResolveMethod(token, caller.DeclaringType?.GetGenericArguments(), caller.IsGenericMethod ? caller.GetGenericArguments() : null);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>
    /// What a call on a value of a type parameter runs, such as the disposal of a list's walker at the end of a loop: the type's own
    /// method where it has one.
    /// </summary>
    private static MethodBase? Implementation(MethodBase caller, int typeToken, MethodBase named)
    {
        try
        {
            var type = caller.Module.ResolveType(typeToken, caller.DeclaringType?.GetGenericArguments(), caller.IsGenericMethod ? caller.GetGenericArguments() : null);
            if (named.DeclaringType is { IsInterface: true } face && face.IsAssignableFrom(type) && !type.IsInterface)
            {
                var map = type.GetInterfaceMap(face);
                return Array.IndexOf(map.InterfaceMethods, named) is >= 0 and var slot ? map.TargetMethods[slot] : named;
            }
            return named;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return named;
        }
    }

    /// <summary>
    /// The methods that a method calls, makes an object with, or takes the address of, each with the type that a call is made on when
    /// it names one, or none.
    /// </summary>
    private static unsafe List<(int Token, int On)> CalledTokens(MethodBase method)
    {
        List<(int, int)> found = [];
        if (method.GetMethodBody()?.GetILAsByteArray() is not { Length: > 0 } body)
            return found;

        fixed (byte* start = body)
        {
            var (code, on) = (new BlobReader(start, body.Length), 0);
            while (code.RemainingBytes > 0)
            {
                var operation = Instructions.Read(ref code);
                if (operation is ILOpCode.Call or ILOpCode.Callvirt or ILOpCode.Newobj or ILOpCode.Ldftn or ILOpCode.Ldvirtftn)
                {
                    found.Add((code.ReadInt32(), on));
                    on = 0;
                }
                else if (operation == ILOpCode.Constrained)
                    on = code.ReadInt32();
                else
                    Instructions.SkipOperand(ref code, operation);
            }
        }
        return found;
    }
}
