/*
 * Drives a stack of nested sequences, of which only the top one steps. Begin lists the routine and
 * runs it to its first wait; ResumeAll then takes up each listed routine whose wait has ended.
 * Stop only sets IsDone, which ends the loop in Resume and lets the next ResumeAll drop the entry.
 */
namespace Daduvu.Engine;

/// <summary>A running sequence that does a little each frame. Yielding one waits for its end, and at least a frame.</summary>
public sealed class Routine : Operation
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator> sequences = [];
    private readonly Component owner;
    private object? awaited;
    private float resumeTime;
    private int yieldFrame;

    internal Routine(Component owner, IEnumerator sequence, string? name)
    {
        this.owner = owner;
        Name = name;
        sequences.Push(sequence);
    }

    internal string? Name { get; }

    /// <summary>
    /// The frame test comes first, so even a finished operation or Seconds(0) costs a frame.
    /// </summary>
    private bool IsWaitOver => Time.Frame > yieldFrame && awaited switch
    {
        Wait => Time.Now >= resumeTime,
        Operation operation => operation.IsDone,
        _ => true,
    };

    public void Stop() => IsDone = true;

    internal static void ResumeAll(bool endOfFrame)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            // EndOfFrame is known by reference and skips the frame test, so it can resume in the
            // frame that yielded it.
            if (routine.awaited == Wait.EndOfFrame ? endOfFrame : !endOfFrame && routine.IsWaitOver)
                routine.Resume();
        }
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal void Begin()
    {
        Running.Add(this);
        Resume();
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Running.Clear();

    private void Resume()
    {
        try
        {
            while (!IsDone)
            {
                var sequence = sequences.Peek();
                if (!sequence.MoveNext())
                {
                    sequences.Pop();
                    // With an outer sequence left, the loop steps it at once, without waiting a
                    // frame. The |= keeps a Stop made during MoveNext.
                    IsDone |= sequences.Count == 0;
                }
                else if (sequence.Current is IEnumerator nested)
                {
                    sequences.Push(nested);
                }
                else
                {
                    Await(sequence.Current);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            // A failure at any depth ends the whole routine; outer sequences do not see it.
            IsDone = true;
            Log.Exception(exception, owner);
        }
    }

    private void Await(object? yielded)
    {
        (awaited, yieldFrame) = (yielded, Time.Frame);
        // Seconds(0.5) yielded at 2.0 gives 2.5.
        if (yielded is Wait wait)
            resumeTime = Time.Now + wait.Duration;
    }
}
