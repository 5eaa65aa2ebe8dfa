namespace Daduvu.Game;

/// <summary>Destroys the part of the child's character that has a certain name.</summary>
public sealed class RemoveItemStoryAction : SimpleStoryAction
{
    public string removeName = "";

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        CurrentCharacter.Object.OrNull()?.FindDeep(removeName)?.Destroy();
    }
}
