namespace Daduvu.UI;

/// <summary>An element of the interface: it knows its rest pose, shows and hides itself, and sends its event to its receivers.</summary>
public partial class GUIObject : GUIBehaviour
{
    /// <summary>When empty, "On" and the name of the element's class.</summary>
    public string eventMessage = "";

    public SceneObject[] eventReceivers = [];
    public GUIAppearAnimation appearAnimation, disappearAnimation;
    public GUIAnimSide appearTranslateSide = GUIAnimSide.Center, dissappearTranslateSide = GUIAnimSide.Center;

    /// <summary>Seconds for a whole show or hide.</summary>
    public float animationTime = 0.4f;

    public int rotateSpinCount = 1;

    /// <summary>The rest position and the slides are in the parent's space, not the world's.</summary>
    public bool localAnimations;

    protected bool isHiding, isShowing;

    private Vector3? defaultPosition, defaultScale;

    /// <summary>False from the moment a hide begins.</summary>
    public bool isShown
    {
        get => this.Exists() && SceneObject.ActiveSelf && !isHiding;
        set
        {
            if (value != SceneObject.ActiveSelf)
                SetShown(value, showAnimations: true, forced: false);
        }
    }

    public bool isTransitioning => isHiding || isShowing;

    /// <summary>Where the element stands when it is fully shown.</summary>
    public Vector3 awakePosition { get => defaultPosition.GetValueOrDefault(); set => defaultPosition = value; }

    public Vector3 awakeScale { get => defaultScale.GetValueOrDefault(); set => defaultScale = value; }

    /// <param name="forced">Plays the show again on an element that is already shown.</param>
    public void Show(bool showAnimations, bool forced = false)
    {
        if (!forced && isShown)
            return;

        SceneObject.SetActive(true);
        RecordRestPose();
        var interruptsHide = isHiding;
        if (interruptsHide)
            AbandonHide();

        if (showAnimations && SceneObject.IsActive)
        {
            isShowing = true;
            StartRoutine(ShowAnim(interruptsHide), nameof(ShowAnim));
            return;
        }

        SnapToRest();
        OnShown();
    }

    public void Hide(bool showAnimations)
    {
        if (!isShown)
            return;

        RecordRestPose();
        var interruptsShow = isShowing;
        StopShowing();

        if (showAnimations && SceneObject.IsActive)
        {
            isHiding = true;
            StartRoutine(HideAnim(interruptsShow), nameof(HideAnim));
            return;
        }

        SceneObject.SetActive(false);
        OnHidden();
    }

    /// <summary>Counts a running show as finished, and leaves its animations to play out.</summary>
    public void SetAsShown()
    {
        if (!isShowing)
            return;

        StopShowing();
        OnShown();
    }

    public void RaiseEvent(object? arg, bool requireReceiver = true)
    {
        if (string.IsNullOrEmpty(eventMessage))
            eventMessage = $"On{GetType().Name}";
        foreach (var receiver in eventReceivers)
            receiver.OrNull()?.Send(eventMessage, arg, requireReceiver);
    }

    public void SetShown(bool shown, bool showAnimations, bool forced = false)
    {
        if (shown)
            Show(showAnimations, forced);
        else
            Hide(showAnimations);
    }

    internal void RecordRestPose()
    {
        defaultPosition ??= Transform.GetPosition(localAnimations);
        defaultScale ??= Transform.LocalScale;
    }

    /// <summary>A show has finished.</summary>
    protected virtual void OnShown() { }

    /// <summary>A hide has finished, and the object is inactive.</summary>
    protected virtual void OnHidden() { }

    protected override void Wake() => RecordRestPose();

    protected override void OnDisable()
    {
        if (isHiding)
        {
            isHiding = false;
            SceneObject.SetActive(false);
        }

        if (isShowing)
        {
            StopShowing();
            SnapToRest();
        }
    }

    private void StopShowing()
    {
        StopRoutines(nameof(ShowAnim));
        isShowing = false;
    }

    private void SnapToRest()
    {
        Transform.SetPosition(localAnimations, awakePosition);
        Transform.LocalScale = awakeScale;
    }
}
