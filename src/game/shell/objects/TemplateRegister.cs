namespace Daduvu.Game;

/// <summary>Makes its templates known by their names, for the rest of the run.</summary>
public sealed class TemplateRegister : Component
{
    public SceneObject[] templates = [];

    /// <summary>Templates that are made only when they are first found, since most runs need few of them.</summary>
    public Dictionary<string, Func<SceneObject>> madeWhenFound = [];

    private static readonly Dictionary<string, SceneObject> templateMap = [];
    private static readonly Dictionary<string, Func<SceneObject>> makers = [];

    public static SceneObject? Find(string name)
    {
        if (!templateMap.TryGetValue(name, out var template) && makers.Remove(name, out var make))
            templateMap[name] = template = make();
        return template.OrNull();
    }

    protected override void Wake()
    {
        foreach (var template in templates)
        {
            makers.Remove(template.Name);
            templateMap[template.Name] = template;
        }
        foreach (var (name, make) in madeWhenFound)
        {
            templateMap.Remove(name);
            makers[name] = make;
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        templateMap.Clear();
        makers.Clear();
    }
}
