using System.Runtime.CompilerServices;

namespace Daduvu.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs the sequence's first step inside this call, and the rest after the update step of later frames.
    /// It goes on while the component is disabled, and ends when the object is deactivated; on an inactive object it never begins.
    /// </summary>
    /// <param name="name">For stopping it by name.</param>
    public Routine StartRoutine(IEnumerator sequence, string? name = null)
    {
        var routine = new Routine(this, sequence, name);
        if (!SceneObject.IsActive || isLeaving)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static old => old.IsDone);
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopRoutines(string name)
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            if (routines[i].Name == name)
                routines[i].Stop();
        }
    }

    public void StopAllRoutines() => routines?.ForEach(static routine => routine.Stop());

    /// <summary>Calls a method after a delay, unless the component is destroyed first. The call takes the method's name.</summary>
    public void CallLater(Action method, float delay, [CallerArgumentExpression(nameof(method))] string name = "") =>
        DelayedCalls.Add(this, name, method, delay, null);

    /// <summary>
    /// Calls a method after a delay and then at every interval, at most once a frame, until cancelled or destroyed.
    /// A beat that falls while the component is disabled or its object inactive is skipped.
    /// </summary>
    public void CallRepeatedly(Action method, float delay, float interval, [CallerArgumentExpression(nameof(method))] string name = "") =>
        DelayedCalls.Add(this, name, method, delay, interval);

    /// <summary>Without a name, cancels them all.</summary>
    public void CancelCalls(string? name = null) => DelayedCalls.Cancel(this, name);

    public bool HasPendingCall(string? name = null) => DelayedCalls.Has(this, name);
}
