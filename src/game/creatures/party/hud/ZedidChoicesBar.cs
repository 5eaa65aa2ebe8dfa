namespace Daduvu.Game;

/// <summary>The three letters that an animal offers. A pressed one turns grey; the right one comes back if its creature never arrives.</summary>
public sealed class ZedidChoicesBar : GUIWindow
{
    /// <summary>The name of the parts of a button that do not show its letter.</summary>
    public const string BackgroundName = "Background";

    /// <summary>Seconds: longer than a creature takes to appear, show itself and fly into the slot.</summary>
    private const float RetryTime = 6;

    /// <summary>Each has its index as its data.</summary>
    public List<Button> choiceButtons = [];

    public char[] currentLetters { get; private set; } = [];

    public void SetLetters(char[] letters)
    {
        currentLetters = letters;
        CancelCalls();
        foreach (var (i, button) in choiceButtons.Index())
        {
            button.Enable();
            if (GetSprite.getSprite.OrNull()?.GetLetterInfo(i < letters.Length ? letters[i] : 'A') is not { } info)
                continue;

            foreach (var picture in button.GetAllInChildren<SpriteRenderer>(includeInactive: true).Where(each => each.Name != BackgroundName))
                picture.Sprite = info.spriteFull;
        }
    }

    public void ShowBar() => Show(showAnimations: true);

    public void HideBar() => Hide(showAnimations: true);

    public void LetterButtonPressed(Button.Event ev)
    {
        var (index, party) = (int.Parse(ev.data), PartyIslandHud.Party);
        var (button, letter) = (choiceButtons[index], currentLetters[index]);
        button.Disable();
        if (!party.Exists())
            return;

        party.LetterScanned(letter);
        CallLater(() => button.enabled = party.IsAskingFor(letter), party.IsZedidSpawned(letter) ? RetryTime : 0);
    }
}
