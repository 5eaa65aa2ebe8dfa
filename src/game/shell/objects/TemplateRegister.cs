namespace Daduvu.Game;

/// <summary>Makes its templates known by their names, for the rest of the run.</summary>
public sealed class TemplateRegister : Component
{
    public SceneObject[] templates = [];

    private static readonly Dictionary<string, SceneObject> templateMap = [];

    public static SceneObject? Find(string name) => templateMap.GetValueOrDefault(name).OrNull();

    protected override void Wake()
    {
        foreach (var template in templates)
            templateMap[template.Name] = template;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => templateMap.Clear();
}
