namespace Daduvu.Sample;

/// <summary>Logs what reaches the game, for a test outside the process to read. The setting ROWS chooses a render height.</summary>
internal sealed class Reporter : Component
{
    private string typed = "";

    protected override void Start()
    {
        if (Runtime.Setup.Settings.TryGetValue("ROWS", out var rows))
            Screen.SetRenderHeight(int.Parse(rows));
        Log.Info($"Started at {Screen.Width}x{Screen.Height} in {Runtime.Platform.SystemLanguage}");
    }

    protected override void Update()
    {
        foreach (var stroke in Input.Keystrokes)
            typed += stroke.Text;
        if (Input.BackPressed)
            Log.Info($"Back after \"{typed}\"");
        if (Input.PointerDown)
            Log.Info($"{Input.Touches.Count} down at {Input.PointerPosition.X:F0},{Input.PointerPosition.Y:F0}");
    }

    protected override void OnQuit() => Log.Info("Quit notice");
}
