namespace Daduvu.Game;

/// <summary>Met when the child entered the area as a certain character.</summary>
public sealed class CharacterStoryCondition : StoryCondition
{
    public ToyType characterType;

    private bool isTrue;

    public override void InitializeCondition()
    {
        base.InitializeCondition();
        isTrue = CurrentCharacter.Object.Exists() && CurrentCharacter.Type == characterType;
    }

    public override bool IsConditionMet() => isTrue;

    public override void DeinitializeCondition()
    {
        isTrue = false;
        base.DeinitializeCondition();
    }
}
