namespace Daduvu.Game;

/// <summary>Destroys the part of the child's character that has a certain name.</summary>
public sealed class RemoveItemStoryAction : SimpleStoryAction
{
    public string removeName = "";

    public override void ExecuteAction()
    {
        // Pushed through a second time, it would take a new part of the same name.
        if (hasExecuted)
            return;

        base.ExecuteAction();
        CurrentCharacter.Object.OrNull()?.FindDeep(removeName)?.Destroy();
    }
}
