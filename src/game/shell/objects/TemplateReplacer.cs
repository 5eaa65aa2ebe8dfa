namespace Daduvu.Game;

/// <summary>Names a template that stands in for an object; authored for the content's build, and not read while the game runs.</summary>
public sealed class TemplateReplacer : Component
{
    public string replaceName = "";
    public SceneObject? template;
}
