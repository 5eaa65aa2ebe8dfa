namespace Daduvu.Game;

/// <summary>An actor that follows its story's stage, and answers a tap with an animation and by moving the story on.</summary>
public class StoryAgent : Component
{
    private const string StageParameter = "StoryStage", PressedMessage = "AgentPressedEvent";

    public string id = "";

    /// <summary>Writes the stage into the animator's integer "StoryStage".</summary>
    public bool setAnimatorStoryStage;

    public Track[] stagePaths = [];

    /// <summary>Where the animator is looked for; the agent itself when unset.</summary>
    public Transform? animatorTransform;

    /// <summary>From this stage on a tap plays no animation; -1 for never.</summary>
    public int disableClickAnimationAtStage = -1;

    public string clickedTriggerName = "isClicked";

    /// <summary>A tap moves the story on only while all of these hold.</summary>
    public IntStoryVariable.Condition[] interactActivateRequirements = [];

    public BoolStoryCondition[] interactActivateConditions = [];
    public IntStoryVariable.Assignment[] interactSetVariables = [];

    private int currentStoryStage, lastChildCount = -1;

    public Animator? animator { get; private set; }

    public virtual bool IsReady() => true;

    public virtual void OnPlayerInteraction(SceneObject? player)
    {
        Log.Info($"Interacting with: {Name}", this);
        if (disableClickAnimationAtStage == -1 || currentStoryStage < disableClickAnimationAtStage)
            animator.OrNull()?.SetTrigger(clickedTriggerName);

        if (Array.TrueForAll(interactActivateRequirements, static requirement => requirement?.IsTrue() != false))
        {
            foreach (var condition in interactActivateConditions)
                condition.OrNull()?.Activate(forced: false);
            foreach (var assignment in interactSetVariables)
                assignment?.Assign();
        }
        SceneObject.Send(PressedMessage, player);
    }

    public void StoryStageUpdated(int newStage)
    {
        currentStoryStage = newStage;
        if (setAnimatorStoryStage)
            animator.OrNull()?.SetInt(StageParameter, newStage);
    }

    public void SetStoryStage(int newStage) => StoryStageUpdated(newStage);

    public void StageAdvanced(int newStage) => StoryStageUpdated(newStage);

    protected override void Start() => LookForAnimator();

    protected override void Update()
    {
        if (!animator.Exists())
            LookForAnimator();
    }

    /// <summary>A spawned model may bring the animator later, so each new child is a reason to look again.</summary>
    private void LookForAnimator()
    {
        var root = animatorTransform.OrNull() ?? Transform;
        if (root.Children.Count == lastChildCount)
            return;

        lastChildCount = root.Children.Count;
        animator = root.GetInChildren<Animator>();
        StoryStageUpdated(currentStoryStage);
    }
}
