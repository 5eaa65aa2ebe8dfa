namespace Daduvu.Game;

/// <summary>Switches the narrator on and off, and sets its volume.</summary>
public sealed class DebugSettingsGUI : Component
{
    protected override void Update()
    {
        var before = (GameSettings.UseNarrativeVoice, GameSettings.NarrativeVoiceVolume);
        GameSettings.UseNarrativeVoice = DevelopmentPanel.Toggle(GameSettings.UseNarrativeVoice, "Use Narrative Voice");
        if (GameSettings.UseNarrativeVoice)
            GameSettings.NarrativeVoiceVolume = DevelopmentPanel.Slider(GameSettings.NarrativeVoiceVolume, 0, 1);
        if (before != (GameSettings.UseNarrativeVoice, GameSettings.NarrativeVoiceVolume))
            GameSettings.Save();
    }
}

/// <summary>Tries the word prompt out: the keypad's 1 to 3 show a word, its 0 removes it, and a click fills a slot.</summary>
public sealed class LetterTester : Component
{
    private static readonly string[] Words = ["CAT", "SAT", "MAT"];

    protected override void Update()
    {
        if (WordPromptController.instance.OrNull() is not { } prompt)
            return;

        for (var i = 0; i < Words.Length; i++)
        {
            if (!Input.KeyDown(Key.Keypad1 + i))
                continue;

            Log.Info(Words[i], this);
            prompt.NewWord(Words[i], false, false);
        }

        if (Input.KeyDown(Key.Keypad0))
            prompt.RemoveGUI();
        if (Input.PointerDown && GUICamera.Find(prompt.SceneObject.Layer) is { } view
            && prompt.CheckCollision(view.camera.ScreenToWorld(Input.PointerPosition.WithZ(1)), out var slot, out _))
        {
            prompt.SetLetterComplete(slot);
        }
    }
}
