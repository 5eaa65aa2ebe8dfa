using System.Reflection;

namespace Daduvu.Engine;

/// <summary>The moments of start-up, in order.</summary>
public enum StartupPhase
{
    /// <summary>
    /// Not at start-up: as the engine stops, after its quit notice, for clearing the static state that the run leaves, so that a later
    /// start in one process is like the first.
    /// </summary>
    Reset,
    BeforeFirstScene,
    AfterFirstScene,
}

/// <summary>Marks a static method without parameters that runs at start-up.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(StartupPhase phase) : Attribute
{
    private static readonly Dictionary<Assembly, ILookup<StartupPhase, MethodInfo>> Hooks = [];

    public StartupPhase Phase { get; } = phase;

    internal static void RunAll(StartupPhase phase)
    {
        foreach (var assembly in Runtime.Setup.Assemblies.Prepend(typeof(Runtime).Assembly).Distinct())
        {
            if (!Hooks.TryGetValue(assembly, out var hooks))
                Hooks[assembly] = hooks = Find(assembly);

            foreach (var hook in hooks[phase])
                Log.Guard(hook.CreateDelegate<Action>());
        }
    }

    private static ILookup<StartupPhase, MethodInfo> Find(Assembly assembly) => Markings.MarkedWith(assembly, nameof(StartupHookAttribute))
        .OfType<MethodInfo>()
        .Where(method => method.IsStatic && method.IsDefined(typeof(StartupHookAttribute), inherit: false))
        .ToLookup(method => method.GetCustomAttribute<StartupHookAttribute>()!.Phase);
}
