namespace Daduvu.Game;

/// <summary>Makes its templates known by their names, for the rest of the run.</summary>
public sealed class TemplateRegister : Component
{
    public SceneObject[] templates = [];

    /// <summary>Templates that are made only when they are first found, since most runs need few of them.</summary>
    public Dictionary<string, Func<SceneObject>> madeWhenFound = [];

    private static readonly Dictionary<string, SceneObject> templateMap = [];
    private static readonly Dictionary<string, Func<SceneObject>> makers = [];
    private static readonly Queue<string> madeSoon = [];

    public static SceneObject? Find(string name)
    {
        if (!templateMap.TryGetValue(name, out var template) && makers.Remove(name, out var make))
            templateMap[name] = template = make();
        return template.OrNull();
    }

    /// <summary>Makes a template that is made when found in a frame of its own before it is found, one in each frame.</summary>
    public static void MakeSoon(string name)
    {
        if (makers.ContainsKey(name) && !madeSoon.Contains(name))
            madeSoon.Enqueue(name);
    }

    protected override void Update()
    {
        if (madeSoon.TryDequeue(out var name))
            Find(name);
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
        madeSoon.Clear();
    }
}
