namespace Daduvu.Game;

/// <summary>Met for a few frames after a coloured action button is pressed.</summary>
public sealed class ActionButtonStoryCondition : StoryCondition
{
    public const int ScanResetFrameCount = 10;

    public ActionButton actionButton = ActionButton.Blue;

    /// <summary>When set, its value names the button in place of <see cref="actionButton"/>.</summary>
    public IntStoryVariable? actionButtonIndexVar;

    private int resetInFrames;

    public enum ActionButton { Green, Red, Blue }

    public override Color SchemeColor => new(1, 0.56f, 0.11f);

    public void Trigger() => resetInFrames = ScanResetFrameCount;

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
        resetInFrames = 0;
        base.InitializeCondition();
    }

    public override bool IsConditionMet() => resetInFrames > 0;

    public override void DeinitializeCondition()
    {
        resetInFrames = 0;
        base.DeinitializeCondition();
    }

    protected override void Update() => resetInFrames = Math.Max(resetInFrames - 1, 0);
}
