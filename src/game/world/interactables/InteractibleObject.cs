namespace Daduvu.Game;

/// <summary>Something in the world that answers a tap. The standard answer is a notice, a sound, a change of material and a usage event.</summary>
public class InteractibleObject : Component
{
    public const string InteractionAnalyticsId = "Interaction";

    public AudioClip? interactionSound;

    /// <summary>The identifier of the notice's text.</summary>
    public string interactionText = "";

    public Sprite? interactionIcon;
    public Renderer[] interactionRenderers = [];
    public MaterialUpdate[] interactionMaterials = [];
    public string analyticEventName = "";

    private Material? defaultMaterial, resetMaterial;
    private float resetTimer;
    private int lastMaterialIndex = -1;
    private bool isInteractionFaked;

    /// <summary>The action toy whose scan stands in for a tap.</summary>
    public ToyType inputToyType { get; set; }

    /// <returns>Whether the tap was taken.</returns>
    public virtual bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        if (interactionText.Length > 0)
            NotificationController.Notification.OrNull()?.DisplayNotification(
                interactionIcon, Localization.Localization.ForDisplay(Localization.Localization.LT(interactionText)));
        interactionSound.Play2D();
        if (Utility.Random(interactionMaterials, ref lastMaterialIndex) is { } update)
            UpdateMaterial(update);
        if (!isInteractionFaked && analyticEventName.Length > 0)
            AnalyticsAPI.Report(InteractionAnalyticsId, ("object", Name), ("event", analyticEventName));
        return true;
    }

    /// <summary>Answers as if the active character had tapped, without a usage event.</summary>
    public void FakeInteraction()
    {
        if (!PlayerManager.ActivePlayer.Exists())
            return;

        isInteractionFaked = true;
        OnPlayerInteraction(PlayerManager.ActivePlayer.SceneObject, Transform.Position);
        isInteractionFaked = false;
    }

    public void NFCAction(ToyType actionType)
    {
        if (actionType == inputToyType)
            FakeInteraction();
    }

    public void SetMaterial(Material? material)
    {
        foreach (var renderer in interactionRenderers)
            renderer.SharedMaterial = material;
    }

    /// <summary>A timed swap goes back to the material the renderers had at start; without one recorded, the swap stays.</summary>
    public void UpdateMaterial(MaterialUpdate update)
    {
        SetMaterial(update.material);
        (resetMaterial, resetTimer) = update.useTimer ? (defaultMaterial, update.activeTime) : (null, 0);
    }

    /// <summary>A kind with a start of its own calls this to have its timed swaps go back.</summary>
    protected override void Start() => defaultMaterial = interactionRenderers.FirstOrDefault()?.SharedMaterial;

    /// <summary>
    /// Counts down a timed swap, so that it holds while the object is hidden. A kind with a per-frame step of its own calls this
    /// to have its timed swaps go back.
    /// </summary>
    protected override void Update()
    {
        if (!resetMaterial.Exists())
            return;

        resetTimer -= Time.Delta;
        if (resetTimer > 0)
            return;

        SetMaterial(resetMaterial);
        (resetMaterial, resetTimer) = (null, 0);
    }

    public sealed record MaterialUpdate(Material material, bool useTimer = false, float activeTime = 0);
}
