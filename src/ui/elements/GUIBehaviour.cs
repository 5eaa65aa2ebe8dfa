namespace Daduvu.UI;

/// <summary>A component that can animate its object.</summary>
public class GUIBehaviour : Component
{
    private GUIAnimation? runner;

    /// <summary>Added to the object when first asked for.</summary>
    public GUIAnimation guiAnimation => runner.Exists() ? runner : runner = SceneObject.GetGUIAnimation();
}
