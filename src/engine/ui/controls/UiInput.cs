using System.Text;

namespace Daduvu.Engine;

/// <summary>
/// A field for one line of text. Its label and caret start at the left edge of one parent, which clips them. In a language that is
/// written from the right the text stands at the right edge while it fits, as a hint does.
/// </summary>
public sealed class UiInput : UiControl
{
    private const char Mask = '•';

    /// <summary>Stands in the mask for the second half of a surrogate pair, so that the mask keeps the text's indexes.</summary>
    private const char Nothing = '\u200B';
    private const float CaretWidth = 2, BlinkSeconds = 0.53f, SelectionOpacity = 0.25f;

    private string text = "";
    private int caret;

    /// <summary>The other end of the selection.</summary>
    private int anchor;

    private float scroll;
    private float lastMoveTime;

    /// <summary>Where the caret, or each stretch of the selection, stands across the label.</summary>
    private readonly List<(float From, float To)> screenPlaces = [];

    /// <summary>A selection that crosses from one direction of writing to the other may stand in pieces; the caret draws the first.</summary>
    private readonly List<UiImage> selectionPieces = [];

    public event Action<string>? Changed;

    /// <summary>The field has lost the keys: to a press elsewhere, Tab, Enter, or something that covers it.</summary>
    public event Action<string>? EditEnded;

    public UiText Label { get; set; } = null!;
    public UiImage Caret { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>Shows dots, and lets nothing be copied out.</summary>
    public bool IsMasked { get; set; }

    /// <summary>In characters: a surrogate pair counts once.</summary>
    public int MaxLength { get; set; } = 256;

    public string Text
    {
        get => text;
        set
        {
            if (value != text)
                Change(value, value.Length);
        }
    }

    private Range Selection => Math.Min(caret, anchor)..Math.Max(caret, anchor);

    internal override void OnPress(Vector2 point)
    {
        Focus();
        var x = Label.Transform.InverseTransformPoint(UiCanvas.FromScreen(point)).X;
        var places = Enumerable.Range(0, text.Length + 1).Where(IsBetweenCharacters);
        MoveCaret(places.MinBy(index => MathF.Abs(PlaceOf(index) - x)), Input.KeyHeld(Key.Shift));
    }

    internal override void OnFocusChanged(bool hasFocus)
    {
        Runtime.Platform.WantsTextEntry = hasFocus;
        (anchor, caret, lastMoveTime) = (0, hasFocus ? text.Length : 0, Time.UnscaledNow);
        if (!hasFocus)
            EditEnded?.Invoke(text);
    }

    internal override void OnKeystroke(Keystroke stroke)
    {
        var hasSelection = caret != anchor;
        switch (stroke.Key)
        {
            case Key.None: ReplaceSelection(stroke.Text); break;
            case Key.Left: MoveCaret(hasSelection && !stroke.Shift ? Selection.Start.Value : Step(-1), stroke.Shift); break;
            case Key.Right: MoveCaret(hasSelection && !stroke.Shift ? Selection.End.Value : Step(1), stroke.Shift); break;
            case Key.Home: MoveCaret(0, stroke.Shift); break;
            case Key.End: MoveCaret(text.Length, stroke.Shift); break;
            case Key.Backspace: Erase(-1); break;
            case Key.Delete: Erase(1); break;
            case Key.A when stroke.Control: (anchor, caret) = (0, text.Length); break;
            case Key.V when stroke.Control: ReplaceSelection(Runtime.Platform.Clipboard); break;
            case Key.C or Key.X when stroke.Control && hasSelection && !IsMasked: CopySelection(cut: stroke.Key == Key.X); break;
        }
    }

    protected override void BeforeRender()
    {
        base.BeforeRender();
        Placeholder.OrNull()?.SetActive(text is "");

        // The text slides just enough to keep the caret in sight. In a language written from the right it rests against the right
        // edge while it fits.
        var room = Label.Size.X - CaretWidth;
        var overflow = Label.Extent.X - room;
        var (least, most) = UiText.Shaper is { IsRightToLeft: true } ? (MathF.Min(0, overflow), overflow) : (0, MathF.Max(0, overflow));
        scroll = Maths.Clamp(Maths.Clamp(scroll, PlaceOf(caret) - room, PlaceOf(caret)), least, most);
        Label.Transform.LocalPosition = new Vector3(-scroll, 0, 0);

        screenPlaces.Clear();
        if (caret == anchor)
            screenPlaces.Add((PlaceOf(caret), PlaceOf(caret)));
        else
            Label.SpanPlaces(Selection, screenPlaces);
        var isShown = HasFocus && (caret != anchor || (int)((Time.UnscaledNow - lastMoveTime) / BlinkSeconds) % 2 == 0);
        for (var i = 0; i <= selectionPieces.Count; i++)
        {
            var piece = i == 0 ? Caret : selectionPieces[i - 1];
            piece.Enabled = isShown && i < screenPlaces.Count;
            if (!piece.Enabled)
                continue;

            var (from, to) = screenPlaces[i];
            piece.Transform.LocalPosition = new Vector3(from - scroll, 0, 0);
            piece.Size = piece.Size with { X = MathF.Max(CaretWidth, to - from) };
            piece.Tint = Color.White with { A = caret == anchor ? 1 : SelectionOpacity };
            if (i == selectionPieces.Count && screenPlaces.Count > i + 1)
                selectionPieces.Add(new SceneObject("Selection", Caret.SceneObject.Parent).Add(new UiImage
                {
                    Size = Caret.Size,
                    Pivot = Caret.Pivot,
                    Color = Caret.Color,
                    Sprite = Caret.Sprite,
                }));
        }
    }

    /// <summary>Across the label, which draws the text as the menus do: joined, and in the order on the screen.</summary>
    private float PlaceOf(int index) => Label.CaretPlace(index);

    /// <summary>The place next to the caret, never inside a surrogate pair.</summary>
    private int Step(int direction)
    {
        var index = Maths.Clamp(caret + direction, 0, text.Length);
        return IsBetweenCharacters(index) ? index : index + direction;
    }

    private bool IsBetweenCharacters(int index) => index == 0 || index == text.Length || !char.IsLowSurrogate(text[index]);

    private static int CharactersIn(string part) => part.Length - part.Count(char.IsLowSurrogate);

    private void MoveCaret(int index, bool extendsSelection) =>
        (caret, anchor, lastMoveTime) = (index, extendsSelection ? anchor : index, Time.UnscaledNow);

    private void Erase(int direction)
    {
        if (caret == anchor)
            caret = Step(direction);
        ReplaceSelection("");
    }

    private void CopySelection(bool cut)
    {
        Runtime.Platform.Clipboard = text[Selection];
        if (cut)
            ReplaceSelection("");
    }

    private void ReplaceSelection(string typed)
    {
        var (before, after) = (text[..Selection.Start], text[Selection.End..]);
        var room = Math.Max(0, MaxLength - CharactersIn(before) - CharactersIn(after));
        before += string.Concat(typed.EnumerateRunes().Where(character => !Rune.IsControl(character)).Take(room));
        Change(before + after, before.Length);
    }

    private void Change(string newText, int newCaret)
    {
        var differs = newText != text;
        (text, Label.Text) = (newText, IsMasked ? string.Concat(newText.Select(character => char.IsLowSurrogate(character) ? Nothing : Mask)) : newText);
        MoveCaret(newCaret, extendsSelection: false);
        if (differs)
            Changed?.Invoke(text);
    }
}
