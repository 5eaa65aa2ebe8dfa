namespace Daduvu.Game;

/// <summary>A strip of letter buttons that call their creatures. It scrolls by buttons or by a drag, and comes to rest on a whole letter.</summary>
public sealed class ZedidSpawnBar : GUIWindow
{
    /// <summary>A slide is one, two and up to five times as fast for each such stretch that is left.</summary>
    private const float FarSlide = 250, FastestSlide = 5;

    public SceneObject letterContainer = null!;
    public List<PartyIslandLetter> letters = [];

    /// <summary>The first letter of the page.</summary>
    public int currentVisibleIndex;

    /// <summary>The strip's X when it shows its first letter, and the place of the page's first letter.</summary>
    public float rightSide = -180;

    /// <summary>The strip's X at the far end, for the scene's own use; the bar works out its end from the letters.</summary>
    public float leftSide = -2690;

    public int lettersPerPage = 4;
    public float letterSpacing = 120, scrollingSpeed = 1000;
    public TouchScroll touchScroll = null!;

    private int LastPage => Math.Max(0, letters.Count - lettersPerPage);

    public float GetCurrentIndexPosition() => rightSide - letterSpacing * currentVisibleIndex;

    /// <summary>Lets only the letters of the page be pressed, and lights those whose creature is at the party.</summary>
    public void SetLetterButtonState()
    {
        var party = PartyIslandHud.Party;
        for (var i = 0; i < letters.Count; i++)
        {
            letters[i].SetButtonState(i >= currentVisibleIndex && i < currentVisibleIndex + lettersPerPage);
            letters[i].SetLetterActive(party.Exists() && party.IsZedidSpawned(letters[i].letterButton.buttonData[0]));
        }
    }

    public void ScrollLeft() => TurnTo(currentVisibleIndex > 0 ? currentVisibleIndex - 1 : LastPage);

    public void ScrollRight() => TurnTo(currentVisibleIndex < LastPage ? currentVisibleIndex + 1 : 0);

    public void ScrollLeftButton(Button.Event ev) => ScrollLeft();

    public void ScrollRightButton(Button.Event ev) => ScrollRight();

    public void LetterButtonPressed(Button.Event ev)
    {
        PartyIslandHud.Party.OrNull()?.LetterScanned(ev.data[0]);
        SetLetterButtonState();
    }

    protected override void Start() => SetLetterButtonState();

    protected override void Update()
    {
        var strip = letterContainer.Transform;
        if (touchScroll.Velocity != 0 || touchScroll.MouseDown)
        {
            if (!touchScroll.ReachedMin && !touchScroll.ReachedMax)
                TurnTo((int)MathF.Round((rightSide - strip.LocalPosition.X) / letterSpacing));
            return;
        }

        var (x, wanted) = (strip.LocalPosition.X, GetCurrentIndexPosition());
        var speed = scrollingSpeed * Maths.Clamp(MathF.Abs(wanted - x) / FarSlide, 1, FastestSlide);
        strip.LocalPosition = strip.LocalPosition with { X = Maths.MoveTowards(x, wanted, speed * Time.Delta) };
        touchScroll.SetScrollPosition(wanted);
    }

    /// <summary>A drag past either end goes round to the other.</summary>
    protected override void LateUpdate()
    {
        if (touchScroll.ReachedMax && touchScroll.IsDragRight)
            TurnTo(LastPage);
        else if (touchScroll.ReachedMin && touchScroll.IsDragLeft)
            TurnTo(0);
    }

    private void TurnTo(int index)
    {
        index = Maths.Clamp(index, 0, LastPage);
        if (index == currentVisibleIndex)
            return;

        currentVisibleIndex = index;
        SetLetterButtonState();
    }
}
