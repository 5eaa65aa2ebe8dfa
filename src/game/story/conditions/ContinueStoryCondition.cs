namespace Daduvu.Game;

/// <summary>Met when the child presses the next arrow, which it asks for while it is all that holds an action back.</summary>
public sealed class ContinueStoryCondition : StoryCondition
{
    /// <summary>Seconds between two looks at the waiting actions.</summary>
    public const float CheckReadyTimer = 0.25f;

    /// <summary>Met by any press, rather than waiting its turn behind other continue conditions.</summary>
    public bool skipQueuing;

    private bool isDone, hasInitialized;
    private float checkTimer;

    public void SetAsDone()
    {
        isDone = true;
        ClaimArrow(false);
    }

    public override void InitializeCondition()
    {
        base.InitializeCondition();
        ResetCondition();
    }

    public override bool IsConditionMet() => isDone;

    public override void DeinitializeCondition()
    {
        ResetCondition();
        base.DeinitializeCondition();
    }

    public override void ResetCondition()
    {
        isDone = false;
        ClaimArrow(false);
    }

    protected override void Update()
    {
        if (!IsActive || isDone)
            return;

        checkTimer -= Time.Delta;
        if (checkTimer > 0)
            return;

        checkTimer = CheckReadyTimer;
        ClaimArrow(IsAnyActionReady(this));
    }

    private void ClaimArrow(bool wanted)
    {
        if (wanted == hasInitialized || AreaControlsGUIController.instance.OrNull() is not { } controls)
            return;

        hasInitialized = wanted;
        controls.extraContinueCount += wanted ? 1 : -1;
    }
}
