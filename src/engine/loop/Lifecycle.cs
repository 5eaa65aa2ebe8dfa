/*
 * Runs each per-frame step only on components whose type overrides it. Enlist adds a component to
 * those steps' lists and queues it if it has not started; RunAll first starts the queued ones,
 * then walks one list, dropping what no longer runs. A bit in the component's ListedSteps mirrors
 * its place in each list, so the two must change together.
 */
using System.Reflection;

namespace Daduvu.Engine;

/// <summary>The steps of a component, named as its methods are.</summary>
internal enum Step { Wake, OnEnable, Start, FixedUpdate, Update, LateUpdate, BeforeRender, OnDisable, OnDestroy, OnFocus, OnPause, OnQuit }

/// <summary>Runs the per-frame steps in the order in which components were enabled, and destroys at the end of the frame.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Step, List<Component>> Listed = new()
    {
        [Step.FixedUpdate] = [],
        [Step.Update] = [],
        [Step.LateUpdate] = [],
        [Step.BeforeRender] = [],
    };

    private static readonly Dictionary<Type, Step[]> StepsByType = [];
    private static readonly Queue<Component> Unstarted = [];
    /// <summary>
    /// Order breaks ties, since the queue itself promises no order among equal due times.
    /// </summary>
    private static readonly PriorityQueue<EngineObject, (float Due, long Order)> Doomed = new();
    private static long doomedCount;

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
            Unstarted.Enqueue(component);

        foreach (var step in OverriddenSteps(component.GetType()))
        {
            // A component disabled and enabled again between two passes is still listed; the bit
            // keeps it from running twice.
            if ((component.ListedSteps & Bit(step)) == 0)
                Listed[step].Add(component);
            component.ListedSteps |= Bit(step);
        }
    }

    public static void StartNewcomers()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            if (component.HasStarted || !component.IsRunning)
                continue;

            // Set before the call, so that an Enlist during Start does not queue it again.
            component.HasStarted = true;
            component.Run(Step.Start);
        }
    }

    public static void RunAll(Step step)
    {
        StartNewcomers();
        var list = Listed[step];
        // What is added during the pass waits for the next one. With 5 listed, 2 of them stopped
        // and 1 added meanwhile, indices 3 and 4 are removed and the newcomer moves from 5 to 3.
        int count = list.Count, kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.ListedSteps &= ~Bit(step);
                continue;
            }

            list[kept++] = component;
            if (component.HasStarted)
                component.Run(step);
        }
        list.RemoveRange(kept, count - kept);
    }

    public static void DestroyLater(EngineObject target, float afterSeconds) =>
        Doomed.Enqueue(target, (Time.Now + MathF.Max(afterSeconds, 0), doomedCount++));

    public static void DestroyDoomed()
    {
        while (Doomed.TryPeek(out _, out var when) && when.Due <= Time.Now)
            Doomed.Dequeue().DestroyNow();
    }

    public static void Reset()
    {
        foreach (var list in Listed.Values)
            list.Clear();
        Unstarted.Clear();
        Doomed.Clear();
    }

    private static int Bit(Step step) => 1 << (int)step;

    private static Step[] OverriddenSteps(Type type) =>
        StepsByType.TryGetValue(type, out var steps) ? steps : StepsByType[type] = FindOverriddenSteps(type);

    /// <summary>
    /// Finds methods by the step's name, so Component must declare a non-public one without
    /// parameters for each key of Listed.
    /// </summary>
    private static Step[] FindOverriddenSteps(Type type) =>
    [
        .. Listed.Keys.Where(step =>
            type.GetMethod(step.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component)),
    ];
}
