namespace Daduvu.Game;

/// <summary>A gate that actions wait on. It is active for as long as its area is entered, and has waiters only while their stage runs.</summary>
public abstract class StoryCondition : StoryNode
{
    private static readonly List<StoryCondition> activeConditions = [];

    /// <summary>Reset whenever a repeatable action that waits on it starts over.</summary>
    public bool resetWithRepeatable;

    private readonly List<StoryAction> waitingForUs = [];

    public bool IsActive { get; set; }
    public int WaitingForCount => waitingForUs.Count;
    public override Color SchemeColor => new(1, 0.9215686f, 0.0156863f);

    public static List<StoryCondition> GetAllConditions() => GetAllConditions<StoryCondition>();

    public static List<T> GetAllConditions<T>() where T : StoryCondition => Scenes.FindAll<T>();

    public static List<StoryCondition> GetActiveAreaConditions() => GetActiveAreaConditions<StoryCondition>();

    public static List<T> GetActiveAreaConditions<T>() where T : StoryCondition => [.. activeConditions.OfType<T>()];

    public static List<StoryCondition> GetActiveConditions() => GetActiveConditions<StoryCondition>();

    /// <summary>Those that some action is waiting on.</summary>
    public static List<T> GetActiveConditions<T>() where T : StoryCondition =>
        [.. activeConditions.OfType<T>().Where(condition => condition.WaitingForCount > 0)];

    public static List<StoryCondition> GetActiveAndReadyConditions() => GetActiveAndReadyConditions<StoryCondition>();

    /// <summary>Those that are the last thing some action is waiting on.</summary>
    public static List<T> GetActiveAndReadyConditions<T>() where T : StoryCondition =>
        GetActiveConditions<T>().FindAll(condition => !condition.IsConditionMet() && IsAnyActionReady(condition));

    public static bool IsAnyActionReady(StoryCondition condition)
    {
        foreach (var action in condition.waitingForUs)
        {
            if (IsActionReady(action, condition))
                return true;
        }
        return false;
    }

    public static bool IsActionReady(StoryAction action, StoryCondition? exceptCondition) => action.IsReady(exceptCondition);

    public virtual void InitializeCondition()
    {
        IsActive = true;
        activeConditions.Add(this);
    }

    public abstract bool IsConditionMet();

    public virtual void DeinitializeCondition()
    {
        IsActive = false;
        activeConditions.Remove(this);
    }

    /// <summary>Its stage has ended, or an action that waits on it repeats.</summary>
    public virtual void ResetCondition() { }

    public void StartWaitingFor(StoryAction action) => waitingForUs.Add(action);

    public void StopWaitingFor(StoryAction action) => waitingForUs.Remove(action);

    protected override void OnDestroy() => activeConditions.Remove(this);

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => activeConditions.Clear();
}
