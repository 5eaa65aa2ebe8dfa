namespace Daduvu.Game;

/// <summary>One button of the letter strip, with its lit and its unlit look.</summary>
public sealed class PartyIslandLetter : Component
{
    public SceneObject activeObject = null!, inactiveObject = null!;

    /// <summary>Its data is the letter.</summary>
    public Button letterButton = null!;

    public void SetButtonState(bool active) => letterButton.Require<Collider>().Enabled = active;

    public void SetLetterActive(bool active)
    {
        activeObject.SetActive(active);
        inactiveObject.SetActive(!active);
    }
}
