namespace Daduvu.Game;

/// <summary>Up to three picture buttons beside a point of the scene. The last action to show them gets the answer.</summary>
public sealed class ChoicesHudGUIController : Component
{
    public const int MaxChoices = 3;

    private const float BackgroundDepth = 3;

    private static readonly ToyType[] SlotDisks = [ToyType.ACTION_RED, ToyType.ACTION_GREEN, ToyType.ACTION_BLUE];

    public GUIWindow choicesWindow = null!;
    public float distanceBetweenButtons = 160;

    /// <summary>Each has its index as its data, and sends <see cref="ChoiceButtonPressed"/> here.</summary>
    public List<Button> buttons = [];

    public List<Renderer> buttonBackgrounds = [];

    private ChoiceCallback? currentChoiceCallback;

    public delegate void ChoiceCallback(int index);

    internal static ChoicesHudGUIController? Current => FarmGUIController.instance.OrNull()?.ChoicesHud.OrNull();

    public void SetIcons(IReadOnlyList<Sprite?> choices, IReadOnlyList<ToyType>? disks = null, IReadOnlyList<string?>? analyticChoiceNames = null)
    {
        var count = Math.Min(MaxChoices, Math.Min(choices.Count, buttons.Count));
        ArrangeButtonPositions(count);
        foreach (var (i, button) in buttons.Index())
        {
            button.analyticEventName = (i < count ? analyticChoiceNames?.ElementAtOrDefault(i) : null) ?? "";
            buttonBackgrounds[i].Enabled = i < count;
            if (i >= count)
            {
                button.Hide(showAnimations: false);
                continue;
            }

            (button.actionNFC, button.actionNFCEnabled) = ((disks ?? SlotDisks)[i], true);
            button.Show(showAnimations: false, forced: true);
            button.GetInChildren<SpriteRenderer>(includeInactive: true)?.Sprite = choices[i];
        }
    }

    /// <summary>Centres the first few buttons as a row.</summary>
    public void ArrangeButtonPositions(int choiceCount)
    {
        for (var i = 0; i < choiceCount; i++)
            SetButtonPosition(i, distanceBetweenButtons * (i - (choiceCount - 1) / 2f));
    }

    public void SetButtonPosition(int index, float x)
    {
        var (button, place) = (buttons[index], buttons[index].Transform);
        place.LocalPosition = place.LocalPosition with { X = x };
        button.awakePosition = button.localAnimations ? place.LocalPosition : place.Position;
        buttonBackgrounds[index].Transform.LocalPosition = place.LocalPosition + Vector3.Forward * BackgroundDepth;
    }

    /// <summary>Puts the window over a point of the world, shifted by units of the interface and by shares of the screen.</summary>
    public void SetPosition(Vector3 worldPosition, Vector2 screenSpaceOffset, Vector2 viewportOffset)
    {
        var seen = Camera.Main!.WorldToViewport(worldPosition) + viewportOffset.WithZ(0);
        var place = choicesWindow.Transform;
        place.Position = (FarmGUIController.instance!.guiCamera!.ViewportToWorld(seen).XY + screenSpaceOffset).WithZ(Transform.Position.Z);

        // A show that slides or snaps would else take the window back to where it first woke.
        choicesWindow.awakePosition = choicesWindow.localAnimations ? place.LocalPosition : place.Position;
    }

    public void DisplayChoices(ChoiceCallback callback)
    {
        currentChoiceCallback = callback;
        choicesWindow.Show(showAnimations: true);
    }

    public void Hide()
    {
        currentChoiceCallback = null;
        choicesWindow.Hide(showAnimations: true);
    }

    public void ChoiceButtonPressed(Button.Event ev) => currentChoiceCallback?.Invoke(int.Parse(ev.data));
}
