namespace Daduvu.Game;

/// <summary>Switches a component, a collider or an object on or off. Nothing undoes it.</summary>
public sealed class EnableDisableStoryAction : SimpleStoryAction
{
    public Component? component;
    public Collider? collider;
    public SceneObject? gameObj;
    public bool enableOrDisable;

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        component.OrNull()?.Enabled = enableOrDisable;
        collider.OrNull()?.Enabled = enableOrDisable;
        gameObj.OrNull()?.SetActive(enableOrDisable);
    }
}
