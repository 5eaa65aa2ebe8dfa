/*
 * Gives the world one static way to the HUD's parts, and asks before quitting. The first
 * controller to wake becomes the shared instance, through which the map window opens the parents'
 * area and learns whether a window covers the HUD. The quit dialogue works apart from it: Show
 * notes the frame, and Update takes a back press in a later frame as a yes.
 */
namespace Daduvu.Game;

/// <summary>The root of the world's HUD, through which its parts are reached.</summary>
public sealed class FarmGUIController : Component
{
    public SceneObject? JoystickLayer, NotificationLayer, CinematicLayer;
    public FarmMenu FarmMenu = null!;
    public MapGUIController Map = null!;
    public ExitDialogue? ExitDialogue;
    public ChoicesHudGUIController? ChoicesHud;
    public UnlockPopupGUIController? UnlockPopup;
    public PartyIslandHud? PartyIslandHud;
    public CountingHudNumber? CountingNumber;
    public GUIParentLayerController? Parents;
    public ParentLockWindow? ParentLock;
    public Camera? guiCamera;

    public static FarmGUIController? instance { get => field.OrNull(); private set; }

    /// <summary>By a story's choices or by the parents' area.</summary>
    public bool IsCoveredByWindow => (ChoicesHud.Exists() && ChoicesHud.choicesWindow.isOpen) || (Parents.Exists() && Parents.IsOpen);

    public void OpenParentsArea()
    {
        if (Parents.Exists() && !Parents.IsOpen && !(ParentLock.Exists() && ParentLock.isOpen))
            Parents.Open();
    }

    /// <summary>
    /// Only applies the setting, so it has to be called after CinematicMode has changed: on hides
    /// the joystick layer, off shows it.
    /// </summary>
    public void ToggleCinematicMode() => JoystickLayer.OrNull()?.SetActive(!GameSettings.CinematicMode);

    protected override void Wake()
    {
        if (!instance.Exists())
            instance = this;
    }
}

/// <summary>Asks whether to quit. A second press of the back key says yes.</summary>
public sealed class ExitDialogue : Component
{
    public GUIWindow window = null!;

    private int shownInFrame;

    public bool IsOpen => window.isOpen;

    public void Show()
    {
        if (IsOpen)
            return;

        // The press that opens the dialogue may still read as pressed when Update runs in this
        // frame, and would then quit at once.
        shownInFrame = Time.Frame;
        window.SetOpen(true, showAnimations: true);
    }

    public void Hide() => window.SetOpen(false, showAnimations: true);

    public void Toggle() => (IsOpen ? (Action)Hide : Show)();

    public void OnCancel() => Hide();

    public void OnAwake() => Hide();

    public void OnConfirm()
    {
        Log.Info("Exit Dialogue: Quitting qame", this);
        Runtime.Quit();
    }

    protected override void Update()
    {
        if (Input.BackPressed && IsOpen && shownInFrame != Time.Frame)
            OnConfirm();
    }
}
