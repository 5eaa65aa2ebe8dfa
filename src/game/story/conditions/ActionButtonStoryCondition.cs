/*
 * Turns a button press, which lasts a moment, into a flag that IsConditionMet can poll. NFCAction
 * filters the toys and calls Trigger, which raises the flag and starts a countdown; Update lowers
 * it again. Initializing or deinitializing also clears it, so an earlier press does not count.
 */
namespace Daduvu.Game;

/// <summary>Met for a few frames after a coloured action button is pressed.</summary>
public sealed class ActionButtonStoryCondition : StoryCondition
{
    public const int ScanResetFrameCount = 10;

    public ActionButton actionButton = ActionButton.Blue;

    /// <summary>When set, its value names the button in place of <see cref="actionButton"/>.</summary>
    public IntStoryVariable? actionButtonIndexVar;

    private bool hasScannedActionButton;
    private int resetInFrames;

    /// <summary>
    /// The order matters: toys are matched by their offset from ACTION_GREEN, and the variable by
    /// its number, so 0 is Green and 2 is Blue.
    /// </summary>
    public enum ActionButton { Green, Red, Blue }

    public override Color SchemeColor => new(1, 0.56f, 0.11f);

    /// <summary>
    /// Another press starts the count afresh at 10, and the tenth Update after it clears the flag.
    /// </summary>
    public void Trigger() => (hasScannedActionButton, resetInFrames) = (true, ScanResetFrameCount);

    public void NFCAction(ToyType toy)
    {
        var wanted = actionButtonIndexVar.Exists() ? (ActionButton)actionButtonIndexVar.value : actionButton;
        if (toy is < ToyType.ACTION_GREEN or > ToyType.ACTION_BLUE || (ActionButton)(toy - ToyType.ACTION_GREEN) != wanted)
            return;

        Trigger();
        Log.Info($"{Name} condition activated using {wanted}", this);
    }

    public override void InitializeCondition()
    {
        hasScannedActionButton = false;
        base.InitializeCondition();
    }

    public override bool IsConditionMet() => hasScannedActionButton;

    public override void DeinitializeCondition()
    {
        hasScannedActionButton = false;
        base.DeinitializeCondition();
    }

    protected override void Update()
    {
        if (hasScannedActionButton && resetInFrames > 0 && --resetInFrames == 0)
            hasScannedActionButton = false;
    }
}
