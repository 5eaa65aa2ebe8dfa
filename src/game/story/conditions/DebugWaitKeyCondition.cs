namespace Daduvu.Game;

/// <summary>Met while a key is held, for stepping through a story that is being written.</summary>
public sealed class DebugWaitKeyCondition : StoryCondition
{
    public Key keyCode;

    public override void InitializeCondition()
    {
        Log.Warning("DebugWaitKeyCondition is still being used, make sure it doesn't get into release build!", this);
        base.InitializeCondition();
    }

    public override bool IsConditionMet() => Input.KeyHeld(keyCode);
}
