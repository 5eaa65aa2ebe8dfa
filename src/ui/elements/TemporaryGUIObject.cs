namespace Daduvu.UI;

/// <summary>An element that hides itself after a while, and is destroyed once hidden.</summary>
public class TemporaryGUIObject : GUIObject
{
    /// <summary>Seconds left, whatever the game's time scale.</summary>
    public float lifeTime = 5;

    protected override void Update()
    {
        lifeTime -= Time.UnscaledDelta;
        if (lifeTime <= 0)
            Hide(showAnimations: true);
    }

    protected override void OnHidden() => SceneObject.Destroy();
}
