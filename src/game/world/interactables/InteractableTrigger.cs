namespace Daduvu.Game;

/// <summary>Answers by firing its trigger effects, unless one of them is still running.</summary>
public class InteractableTrigger : InteractibleObject
{
    /// <summary>Takes all the effects on and below its object, in place of the list.</summary>
    public bool collectTriggersInRuntime;

    public BaseTrigger?[] triggers = [];

    private int lastChildCount = -1;

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        var effects = triggers.OfType<BaseTrigger>().Where(trigger => trigger.Exists()).ToList();
        if (effects.TrueForAll(effect => effect.IsTriggerDone()))
            effects.ForEach(effect => effect.Trigger());
        return base.OnPlayerInteraction(playerObject, interactPos);
    }

    /// <summary>Gathers the effects again whenever the number of the object's children changes.</summary>
    protected override void Update()
    {
        base.Update();
        if (!collectTriggersInRuntime || Transform.Children.Count == lastChildCount)
            return;

        lastChildCount = Transform.Children.Count;
        triggers = [.. GetAllInChildren<BaseTrigger>()];
    }
}

/// <summary>Lets a tap drive a story's variables and conditions, and then fires its effects.</summary>
public sealed class InteractableActivateCondition : InteractableTrigger
{
    public IntStoryVariable.Condition[] requirements = [];
    public IntStoryVariable.Assignment[] assignments = [];
    public BoolStoryCondition? condition;
    public IntStoryVariable? variable;
    public int variableValue;
    public bool onlyIfVarNotSet;
    public string animatorInteractTrigger = "";

    /// <summary>Seconds after a tap for which others are refused.</summary>
    public float busyTime = 2;

    private const int Unset = -1;

    /// <summary>
    /// A time on the clock rather than a count in the frame step: the rest passes while the object is hidden, so a present that hid
    /// as it opened takes the child's first tap when a story shows it again.
    /// </summary>
    private float busyUntil;

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        if (Time.Now < busyUntil || !requirements.All(requirement => requirement.IsTrue()))
            return false;

        foreach (var assignment in assignments)
            assignment.Assign();
        if (condition.Exists() && !condition.Activate(false))
            return true;
        if (variable.Exists() && onlyIfVarNotSet && variable.value != Unset)
            return false;

        variable.OrNull()?.value = variableValue;
        OnInteraction();
        return base.OnPlayerInteraction(playerObject, interactPos);
    }

    public void OnInteraction()
    {
        busyUntil = Time.Now + busyTime;
        GetInChildren<Animator>().Signal(animatorInteractTrigger);
    }
}
