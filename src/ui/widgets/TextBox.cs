namespace Daduvu.UI;

/// <summary>A field to type in. Each spell of typing sends one beginning, an update for each change, and one finish or cancel.</summary>
public class TextBox : TintedWidget
{
    public const char SecureChar = '*', CaretChar = '_';

    /// <summary>The background's width that is kept clear of text.</summary>
    private const float Padding = 16;

    public TextRenderer mesh = null!;

    /// <summary>Shown while the player types.</summary>
    public SceneObject? fadeBackgroundObject;

    public bool multiline;

    /// <summary>Shows a star for each character.</summary>
    public bool secure;

    /// <summary>Wishes for an on-screen keyboard, which a real one has no use for.</summary>
    public KeyboardType type = KeyboardType.AsciiCapable;

    public bool autocorrection, alert;
    public int maxInputLength = 20;

    /// <summary>Hidden when the box starts.</summary>
    public List<TextRenderer> suggestionEntries = [];

    public float spaceBetweenSuggestions = 25;

    private string mText = "";
    private int fakeLength;
    private float maxVisualLength = float.MaxValue;
    private KeyboardSession? keyboard;

    public enum EventPhase { BeganTyping, TextUpdate, FinishedTyping, CancelledTyping }

    public static bool IsTyping { get; private set; }

    /// <summary>The stars stand for a password that the box does not hold.</summary>
    public bool fake { get; private set; }

    public string text { get => mText; set => SetText(value); }

    public void SetFakeText(int len)
    {
        if (!secure)
            throw new InvalidOperationException("Method only supposed to be called in hidden password mode");

        (fake, fakeLength) = (true, len);
        Redraw();
    }

    protected override void Start()
    {
        if (background.Exists())
            maxVisualLength = background.LocalBounds.Size.X * background.Transform.LocalScale.X - Padding;

        // What the player types is never a tag.
        mesh.ReadsTags = false;
        Redraw();
        foreach (var entry in suggestionEntries)
            entry.Get<GUIObject>()?.Hide(showAnimations: false);
    }

    protected override void OnPressed(TouchEvent ev)
    {
        if (ev.tap)
            StartInput();
    }

    protected override void OnFocusGained()
    {
        IsTyping = true;
        StartInput();
        base.OnFocusGained();
    }

    protected override void OnFocusLost()
    {
        IsTyping = false;
        keyboard?.Close();
        base.OnFocusLost();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (keyboard is null)
            return;

        // The routine dies with the object, and the receivers may have gone with it.
        StopRoutines(nameof(KeyboardInput));
        EndInput(keyboard, requireReceiver: false);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void ResetTyping() => IsTyping = false;

    private void StartInput()
    {
        if (keyboard is null)
            StartRoutine(KeyboardInput(), nameof(KeyboardInput));
    }

    private IEnumerator KeyboardInput()
    {
        RaiseEvent(new Event(this, EventPhase.BeganTyping));
        var session = keyboard = new KeyboardSession(mText, multiline);
        fadeBackgroundObject.OrNull()?.SetActive(true);
        while (true)
        {
            session.Read();
            if (fake || session.Text != mText)
                SetText(session.Text);
            if (!session.IsActive)
                break;

            yield return Wait.EndOfFrame;
        }
        EndInput(session, requireReceiver: true);
    }

    private void EndInput(KeyboardSession session, bool requireReceiver)
    {
        fadeBackgroundObject.OrNull()?.SetActive(false);
        RaiseEvent(new Event(this, session.IsDone ? EventPhase.FinishedTyping : EventPhase.CancelledTyping), requireReceiver);
        keyboard = null;
        SetFocus(false);
    }

    private void SetText(string txt)
    {
        var previous = mText;
        (mText, fake) = (txt.Length > maxInputLength ? txt[..maxInputLength] : txt, false);
        keyboard?.Text = mText;
        Redraw();
        if (mText != previous)
            RaiseEvent(new Event(this, EventPhase.TextUpdate));
    }

    private void Redraw() =>
        mesh.Text = mesh.Crop(fake || secure ? new string(SecureChar, fake ? fakeLength : mText.Length) : mText, maxVisualLength);

    /// <summary>A step of the typing.</summary>
    public sealed record Event(TextBox textBox, EventPhase phase);
}
