namespace Daduvu.Game;

/// <summary>The party's controls: one of two letter bars, and the buttons that walk the player along the trail.</summary>
public sealed class PartyIslandHud : Component
{
    public ZedidSpawnBar zedidSpawnBar = null!;
    public ZedidChoicesBar zedidChoicesBar = null!;
    public Button navLeftButton = null!, navRightButton = null!;

    /// <summary>True while the player is at the party.</summary>
    public bool hudEnabled;

    /// <summary>The bar that is shown, or that comes back after a temporary hide.</summary>
    private GUIWindow? activeBar;

    /// <summary>True while the player is on the trail.</summary>
    public bool NavigationEnabled { get; set; }

    internal static PartyActionArea? Party => Map.CurrentArea.OrNull() as PartyActionArea;

    public void SetHUDState(bool enabled) => hudEnabled = enabled;

    public void ShowSpawnBar()
    {
        zedidChoicesBar.HideBar();
        zedidSpawnBar.Show(showAnimations: true);
        zedidSpawnBar.SetLetterButtonState();
        activeBar = zedidSpawnBar;
    }

    /// <summary>Without letters the bar keeps those it has, and its grey buttons.</summary>
    public void ShowChoicesBar(char[]? letters = null)
    {
        zedidSpawnBar.Hide(showAnimations: true);
        if (letters is not null)
            zedidChoicesBar.SetLetters(letters);
        zedidChoicesBar.ShowBar();
        activeBar = zedidChoicesBar;
    }

    public void ShowLastActiveBar()
    {
        if (!activeBar.Exists() || activeBar.isShown)
            return;

        if (activeBar == zedidChoicesBar)
            ShowChoicesBar();
        else
            ShowSpawnBar();
    }

    /// <param name="temporary">Lets <see cref="ShowLastActiveBar"/> bring the bar back.</param>
    public void HideAll(bool temporary)
    {
        zedidChoicesBar.HideBar();
        zedidSpawnBar.Hide(showAnimations: true);
        if (!temporary)
            activeBar = null;
    }

    public void OnNavigationLeft() => Party.OrNull()?.walkTrail.OrNull()?.MakePlayerWalk(right: false);

    public void OnNavigationRight() => Party.OrNull()?.walkTrail.OrNull()?.MakePlayerWalk(right: true);

    protected override void Start()
    {
        NavigationEnabled = false;
        navLeftButton.Hide(showAnimations: false);
        navRightButton.Hide(showAnimations: false);
    }

    /// <summary>On a side where a group prompts, its icon takes the place of the button.</summary>
    protected override void Update()
    {
        var canWalk = hudEnabled && NavigationEnabled;
        navLeftButton.isShown = canWalk && !PartyGroupHungryState.IsPromptingLeft;
        navRightButton.isShown = canWalk && !PartyGroupHungryState.IsPromptingRight;
    }
}
