namespace Daduvu.Game;

/// <summary>The start menu: a character is picked by a tap on its figure, by a button, by a scanned toy, or by chance.</summary>
public sealed class FarmMenu : Component
{
    public Button? playButton, connectToyButton;

    /// <summary>Holds buttons whose data is a toy type's name.</summary>
    public SceneObject? toySelectButtons;

    /// <summary>Decoration that keeps its own pace; the menu leaves both alone.</summary>
    public GUIFlower? toyConnectFlower;

    public float toyConnectAnimSpeed = 1;

    public bool selectRandomCharacterOnStartup = true;

    private ToyType selectedToyType;
    private bool isAwake;

    private static GlobalFarmManagers Hub => GlobalFarmManagers.instance;

    /// <summary>The camera flight has ended.</summary>
    public void SelectCharacterState()
    {
        isAwake = true;
        if (selectRandomCharacterOnStartup && selectedToyType == ToyType.UNDEFINED)
            StartPlaying();
    }

    [WarmAhead]
    public void StartPlaying()
    {
        isAwake = true;
        connectToyButton.OrNull()?.Hide(showAnimations: true);
        if (selectedToyType == ToyType.UNDEFINED)
            selectedToyType = Utility.Random(ToysHelper.PlayableCharacters);
        Hub.menuEventReceiver.OrNull()?.Send(nameof(MenuEventReceiver.StartPlaying), selectedToyType);
    }

    public void OnPlayPress()
    {
        isAwake = true;
        playButton.OrNull()?.Hide(showAnimations: true);
        connectToyButton.OrNull()?.Show(showAnimations: true);
    }

    public void OnConnectToyPress()
    {
        if (!PlayerManager.ActivePlayer.Exists())
            Select(ToyType.UNDEFINED);
    }

    public void OnSelectToy(Button.Event ev)
    {
        if (Hub.map.IsBusy)
            Log.Warning("The player is currently busy to select a new toy!", this);
        else if (ToyNamed(ev.data) is { } toy)
            Select(toy);
        else
            Log.Warning("There is no toy named " + ev.data, this);
    }

    /// <summary>The active character's own button is never shown.</summary>
    public void SetToyButtonsVisible(bool visible)
    {
        var active = Hub.playerManager.GetCurrentActiveCharacter()?.characterType;
        foreach (var button in toySelectButtons.OrNull()?.GetAllInChildren<Button>(includeInactive: true) ?? [])
            button.SetShown(visible && ToyNamed(button.buttonData) != active, showAnimations: true);
    }

    protected override void Update()
    {
        // In the middle of a journey no area is current, which would read as being at the start.
        Require<GUITapLayer>().paused = !isAwake || !Hub.map.IsAtStart || Hub.map.IsTeleporting;
        if (isAwake && ToySpawnManager.instance.Exists() && ToySpawnManager.instance.PollScannedToys())
            SelectAnother(ToySpawnManager.instance.PopScannedToy(true));
    }

    /// <summary>Only a toy type's own name, in any case, names it: not a number.</summary>
    private static ToyType? ToyNamed(string name) =>
        Enum.TryParse<ToyType>(name, ignoreCase: true, out var toy) && Enum.IsDefined(toy) && toy.ToString() == name.ToUpperInvariant() ? toy : null;

    /// <summary>Figures are named after their toy types. The tap layer reports a hit even while it is paused.</summary>
    [WarmAhead]
    private void OnGUIHit(SceneObject hit)
    {
        if (!Require<GUITapLayer>().paused)
            SelectAnother(ToyNamed((hit.Get<PlayerAvatar>()?.current ?? hit).Name) ?? selectedToyType);
    }

    private void SelectAnother(ToyType toy)
    {
        if (toy != selectedToyType && ToysHelper.IsToyCharacter(toy))
            Select(toy);
    }

    private void Select(ToyType toy)
    {
        selectedToyType = toy;
        StartPlaying();
    }
}
