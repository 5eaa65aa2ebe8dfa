using static Localization.Localization;

namespace Daduvu.Game;

/// <summary>Shows a new reward for a few seconds, with a button that leads to the party where it now lives.</summary>
public sealed class UnlockPopupWindow : GUIWindow
{
    private const string PartyKey = "party";

    public VimoTextMesh? unlockableText;
    public SpriteRenderer unlockableIcon = null!;
    public Button? popupButton;

    /// <summary>By the names of rewards: models that stand before the icon.</summary>
    public Dictionary<string, SceneObject> figures = [];

    /// <summary>Seconds until it closes by itself.</summary>
    public float visibleTime = 6;

    /// <summary>The paper that the reward stands on, whose middle within its border is opaque and hides the world behind it.</summary>
    public SpriteRenderer? sheet;

    private float visibleTimer;

    public void SetUnlockableReward(Unlockables.Unlockable unlockable)
    {
        unlockableText.OrNull()?.SetText(ForDisplay(LT(unlockable.nameID)));
        if (unlockable.icon.Exists())
            unlockableIcon.Sprite = unlockable.icon;
        foreach (var (name, figure) in figures)
            figure.SetActive(name == unlockable.nameID);
    }

    public void Dismiss() => Hide(showAnimations: true);

    public void PopupPressed()
    {
        var map = GlobalFarmManagers.instance.map;
        map.SavePlayerPos();
        map.SaveCameraPos();
        if (map.TeleportKey(PartyKey, force: false, nextArea: false, resetAreas: false, OnTeleported))
            Dismiss();
    }

    /// <summary>The way on from the party leads back here.</summary>
    public void OnTeleported(PlayerActionArea area) => Map.LastAreaLeave = Map.LeaveType.PromptTeleport;

    protected override void Update()
    {
        if (!isVisible)
            return;

        visibleTimer += Time.Delta;
        if (visibleTimer >= visibleTime)
            Dismiss();
    }

    /// <summary>After the window's animations have moved it in this frame, so that it hides no more than it covers.</summary>
    protected override void BeforeRender()
    {
        if (isVisible && sheet.OrNull() is { } paper)
            GUICamera.HideWorldBehind(paper);
    }

    protected override void OnShown()
    {
        visibleTimer = 0;
        base.OnShown();
    }

    protected override void OnHidden()
    {
        visibleTimer = 0;
        base.OnHidden();
    }
}

/// <summary>The HUD's handle on the unlock popup.</summary>
public sealed class UnlockPopupGUIController : Component
{
    public UnlockPopupWindow unlockablePopup = null!;

    public void UnlockedReward(Unlockables.Unlockable unlockable)
    {
        unlockablePopup.SetUnlockableReward(unlockable);
        unlockablePopup.Show(showAnimations: true);
    }
}
