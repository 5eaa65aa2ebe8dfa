namespace Daduvu.Game;

/// <summary>Sets off an object as if the child had tapped it.</summary>
public sealed class ActivateInteractableStoryAction : SimpleStoryAction
{
    public InteractibleObject? interactable;

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        interactable.OrNull()?.FakeInteraction();
    }
}
