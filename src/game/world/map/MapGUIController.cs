using Ulk.Core;

namespace Daduvu.Game;

/// <summary>The map window with a button for each area, and the HUD's button that opens it.</summary>
public sealed class MapGUIController : Component
{
    public const string AreaOwnedButLockedMessageID = "UI_IAP_AREA_OWNED_BUT_LOCKED";

    public GUIWindow window = null!;
    public Button mapButton = null!;
    public MapPlayerMarker playerMarker = null!;

    /// <summary>Each has its area's key as its data.</summary>
    public Button[] teleportButtons = [];

    /// <summary>Pictures that stay hidden: one over the map, and a lock for each button.</summary>
    public SceneObject? freeImageObject;

    public SceneObject?[] lockImageObjects = [];

    /// <summary>The map's sheet, whose middle within its border is opaque, and so hides the world behind it.</summary>
    public SpriteRenderer? sheet;

    public AudioClip? unableToTeleportAudio;

    /// <summary>The map button stands in for the continue button.</summary>
    public bool mapButtonIsContinue;

    /// <summary>So that the button does not flicker between two stages.</summary>
    private const int MinReqBusyFrames = 3;

    private const float BumpSize = 0.1f, BumpTime = 2;

    private static readonly Color unlockedColor = Color.White, lockedColor = new(0.7f, 0.7f, 0.7f, 0.7f);

    private bool mapButtonVisible;
    private int busyFrames;

    /// <summary>For each button, as the map said when the window was last drawn: its area may be travelled to, and shows.</summary>
    private bool[]? ownAreas, unlockedAreas;

    public bool IsOpen => window.isOpen;

    private static Map? Map => GlobalFarmManagers.instance.OrNull()?.map.OrNull();

    private Camera? MapCamera => sheet.OrNull() is { } cover ? GUICamera.Find(cover.SceneObject.Layer)?.camera : null;

    public void Show()
    {
        UpdateVisuals();
        window.SetOpen(true, showAnimations: true);
        UpdateVisualsAfter();

        // A tap may open the map after this frame's own call, and the picture would then show the world whole.
        BeforeRender();
    }

    public void ReloadVisuals(bool updateVisualsAfter)
    {
        UpdateVisuals();
        if (updateVisualsAfter)
            UpdateVisualsAfter();
    }

    public void Hide() => window.SetOpen(false, showAnimations: true);

    public void Toggle()
    {
        if (IsOpen)
            Hide();
        else if (mapButtonIsContinue)
            AreaControlsGUIController.instance.OrNull()?.SceneObject.Send("NextAreaButton");
        else
            Show();
    }

    public Button? GetTeleportButton(string? areaKey) => Array.Find(teleportButtons, button => button.buttonData == areaKey);

    /// <summary>Shows every button, coloured by the progress.</summary>
    public void UpdateVisuals()
    {
        (ownAreas, unlockedAreas) = (null, null);
        if (Map.OrNull() is not { } map)
            return;

        (ownAreas, unlockedAreas) = (new bool[teleportButtons.Length], new bool[teleportButtons.Length]);
        for (var i = 0; i < teleportButtons.Length; i++)
        {
            if (teleportButtons[i].OrNull() is not { } button)
                continue;

            button.SetShown(true, showAnimations: true);
            var entry = map.GetAreaByKey(button.buttonData);
            var isOpen = unlockedAreas[i] = entry is not null && map.CanSeeOnMap(entry);
            ownAreas[i] = entry is not null && map.CanTeleportTo(entry);
            lockImageObjects.ElementAtOrDefault(i).OrNull()?.SetActive(false);
            foreach (var picture in button.GetAllInChildren<Renderer>(includeInactive: true))
            {
                picture.Material.Color = isOpen ? unlockedColor : lockedColor;
                picture.Material.Values.Set("_GreyAmount", isOpen ? 0 : 1);
            }
            button.Enable();
        }
        freeImageObject.OrNull()?.SetActive(false);
    }

    /// <summary>Puts the marker in the place of the current area's button, and lets the reachable ones pulse.</summary>
    public void UpdateVisualsAfter()
    {
        if (Map.OrNull() is not { } map)
            return;

        var here = GetTeleportButton(map.GetCurrentPlayerArea()?.areaKey);
        here.OrNull()?.SetShown(false, showAnimations: false);
        // A show puts an element back where it rests, so the marker is moved after it.
        playerMarker.SetShown(here.Exists(), showAnimations: false);
        if (here.Exists())
        {
            if (GlobalFarmManagers.instance.playerManager.OrNull()?.GetCurrentActiveCharacter() is { } character)
                playerMarker.SetCurrentCharacter(ToyTypeUtility.ToyTypeString(character.characterType));
            playerMarker.Transform.LocalPosition = here.Transform.LocalPosition;
        }
        AnimateButtons();
    }

    public void AnimateButtons()
    {
        if (!IsOpen || ownAreas is null || unlockedAreas is null)
            return;

        for (var i = 0; i < teleportButtons.Length; i++)
        {
            var button = teleportButtons[i];
            if (button.Exists() && button.SceneObject.IsActive && button.isShown && button.enabled && ownAreas[i] && unlockedAreas[i])
                button.guiAnimation.QueueBump(BumpSize, BumpTime, forced: false);
        }
    }

    public void OnMapAreaPress(Button.Event ev)
    {
        if (Map.OrNull() is not { } map)
            return;

        var key = ev.data == MapPlayerMarker.Data ? Map.CurrentArea.OrNull()?.areaID.key ?? "" : ev.data;
        if (map.GetAreaByKey(key) is not { } entry)
        {
            Log.Warning("Unable to find map area by key: " + key, this);
            return;
        }
        if (!map.CanTeleportTo(entry))
        {
            Application.Instance.OrNull()?.PresentationService.ViewPresenter.DisplayInfoDialog(AreaOwnedButLockedMessageID, null);
            return;
        }

        if (entry.safeTeleporting)
        {
            map.SavePlayerPos();
            map.SaveCameraPos();
        }
        if (map.Teleport(entry, force: false, nextArea: false, resetAreas: !entry.safeTeleporting))
            Hide();
        else
            unableToTeleportAudio.Play2D();
    }

    public void ParentOptionsButton() => FarmGUIController.instance.OrNull()?.OpenParentsArea();

    /// <summary>The gate has been passed.</summary>
    public void ParentLockComplete()
    {
        if (FarmGUIController.instance.OrNull()?.Parents.OrNull() is { IsOpen: false } parents)
            parents.Open();
    }

    protected override void Wake() => mapButton.Hide(showAnimations: false);

    protected override void Start()
    {
        UpdateVisuals();

        // It waits closed from the island's first frames, when the driver compiles the most, and a child may open it much later.
        Runtime.Platform.ExpectToDraw(SceneObject);
    }

    protected override void OnEnable() => CallRepeatedly(AnimateButtons, BumpTime, BumpTime);

    protected override void OnDisable() => CancelCalls();

    protected override void Update()
    {
        var area = Map.CurrentArea;
        busyFrames = !area.Exists() ? MinReqBusyFrames : AllowsMapButton(area) ? 0 : busyFrames + 1;
        var visible = busyFrames == 0 || (mapButtonVisible && busyFrames < MinReqBusyFrames);
        if (visible != mapButtonVisible)
            mapButton.SetShown(mapButtonVisible = visible, showAnimations: true);
    }

    /// <summary>
    /// The open map leaves only a frame of the world in sight, and its own figures are too small to need more than their coarse copies.
    /// This comes after the window's animations have moved it in this frame, and holds while it shrinks away as well.
    /// </summary>
    protected override void BeforeRender()
    {
        var inSight = IsOpen || window.isTransitioning;
        if (Camera.Main.OrNull() is { } world)
        {
            world.DrawsCoarsely = inSight;
            if (inSight && sheet.OrNull() is { } cover)
                GUICamera.HideWorldBehind(cover);
        }
        MapCamera.OrNull()?.DrawsCoarsely = inSight;
    }

    private static bool AllowsMapButton(PlayerActionArea area) => !area.IsBusy && Map.OrNull()?.IsTeleporting != true
        && !(FarmGUIController.instance.Exists() && FarmGUIController.instance.IsCoveredByWindow)
        && area is not (StoryActionArea { CurrentStage.hideAreaControlButtons: true } or PartyActionArea { allowMapButton: false });
}

/// <summary>The portrait that shows on the map where the player is. Pressing it starts that area afresh.</summary>
public sealed class MapPlayerMarker : Button
{
    public const string Data = "PlayerMarker";

    public GUIAnimation? arrowAnim;
    public CharacterMarker[] characterSprites = [];

    private const float BumpHeight = 20, BumpInterval = 2, BumpTime = 2.1f, FirstBump = 0.1f;

    private Vector3? arrowStartPosition;

    public void SetCurrentCharacter(string character)
    {
        foreach (var (id, portrait) in characterSprites)
            portrait.SetActive(id == character);
    }

    public SceneObject? GetIcon(string id) => Array.Find(characterSprites, marker => marker.id == id)?.portrait;

    public void SetCurrentLocation(Vector3 position) => Transform.Position = position;

    public void BumpArrow()
    {
        if (!arrowAnim.Exists() || !arrowAnim.SceneObject.IsActive)
            return;

        var now = arrowAnim.Transform.LocalPosition;
        var rest = arrowStartPosition ??= now;
        var top = rest + Vector3.Up * BumpHeight;
        arrowAnim.PlayTranslation([now, Vector3.Lerp(now, top, 0.7f), top, Vector3.Lerp(rest, top, 0.3f), rest], BumpTime, true, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CallRepeatedly(BumpArrow, FirstBump, BumpInterval);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelCalls();
    }

    /// <param name="id">A toy type's name in lower case.</param>
    public sealed record CharacterMarker(string id, SceneObject portrait);
}
