namespace Daduvu.Engine.Tests;

/// <summary>Writes each of its steps into a diary that it shares with its copies.</summary>
public sealed class Probe : Component
{
    public Diary diary = new();
    public Action<Probe, string>? onStep;

    protected override void Wake() => Note("wake");
    protected override void OnEnable() => Note("enable");
    protected override void Start() => Note("start");
    protected override void Update() => Note("update");
    protected override void LateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    protected override void OnQuit() => Note("quit");

    private void Note(string step)
    {
        diary.Write($"{Name}.{step}");
        onStep?.Invoke(this, step);
    }
}

public sealed class Diary : IShared
{
    private readonly List<string> lines = [];

    public void Write(string line) => lines.Add(line);

    /// <summary>What was written since the last call.</summary>
    public string Take()
    {
        var text = string.Join(' ', lines);
        lines.Clear();
        return text;
    }
}
