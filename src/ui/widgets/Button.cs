namespace Daduvu.UI;

/// <summary>What a button plays when it is clicked.</summary>
public enum ButtonEffect { None, Bounce, Shake }

/// <summary>What a button plays while it is held.</summary>
public enum ButtonHoverEffect { None, ScaleDownAndUp, ScaleUpAndDown }

/// <summary>Sends its receivers an <see cref="Event"/> when it is tapped.</summary>
public class Button : StatefulWidget
{
    public const string AnalyticsEventId = "Button";

    private const float ScaleSeconds = 0.1f, BumpScale = 0.1f, ShakeIntensity = 4;

    public ButtonEffect clickEffect;
    public ButtonHoverEffect touchEffect;

    /// <summary>The share by which <see cref="touchEffect"/> changes the size.</summary>
    public float effectScale = 0.2f;

    /// <summary>When not empty, a click also sends a usage event with this name.</summary>
    public string analyticEventName = "";

    public string buttonData = "";
    public AudioClip? clickSound;
    public float volume = 1;

    /// <summary>Gaining the focus counts as a click.</summary>
    public bool pressOnFocus;

    /// <summary>Without it every phase of a touch is a click.</summary>
    public bool onlyRegisterTap = true;

    /// <summary>The toy that the button stands for, and two flags about it: all for others to read.</summary>
    public Toys.ToyType actionNFC = Toys.ToyType.ACTION_GREEN;

    public bool actionNFCEnabled, extendedAction;

    /// <summary>The press effect has changed the size, and nothing is bringing it back yet.</summary>
    private bool isSquashed;

    public bool pressed { get; private set; }

    protected override bool IsOn => pressed && enabled;

    public void SimulateClick() => OnClick(null);

    protected override void Wake()
    {
        base.Wake();
        if (!noNormalState && !stateNormal.Exists())
            throw new InvalidOperationException("No object to represent button's normal (enabled/unpressed) state");
        StateChanged();
    }

    protected override void OnDisable()
    {
        // A button that goes away under the finger never hears the end of that touch, and one that goes away while it bounces back
        // would keep the size at which the bounce began.
        if (isSquashed || Transform.LocalScale != awakeScale)
        {
            guiAnimation.Reset(AnimationCategory.Scaling);
            guiAnimation.ResetBoxCollider();
            (Transform.LocalScale, isSquashed) = (awakeScale, false);
        }
        base.OnDisable();
    }

    protected override void OnPressed(TouchEvent ev)
    {
        if (ev.endTouch)
            SetPressed(false);

        if (enabled && ev.beginTouch)
        {
            SetPressed(true);
            PerformHoverEffect(touchEffect, hover: true);
        }
        else if (ev.endTouch && isSquashed && !(enabled && ev.tap))
        {
            PerformHoverEffect(touchEffect, hover: false);
        }

        if (ev.tap || !onlyRegisterTap)
            OnClick(ev);
    }

    protected override void OnFocusGained()
    {
        SetPressed(enabled);
        if (pressOnFocus)
            OnClick(null);
    }

    protected override void OnFocusLost() => SetPressed(false);

    protected override void StateChanged()
    {
        if (!noNormalState)
            base.StateChanged();
    }

    private void SetPressed(bool down)
    {
        pressed = down;
        StateChanged();
    }

    public void OnClick(TouchEvent? touch)
    {
        if (!enabled)
            return;

        // Of the click effects only the bounce ends at the rest size.
        if (!PerformEffect(clickEffect) || (isSquashed && clickEffect != ButtonEffect.Bounce))
            PerformHoverEffect(touchEffect, hover: false);
        isSquashed = false;

        if (clickSound.Exists())
            AudioSource.PlayOnce(clickSound, volume);
        RaiseEvent(new Event(this, buttonData, touch));
        if (analyticEventName is not "")
            GameHooks.SendUsageEvent?.Invoke(AnalyticsEventId, [("action", "click"), ("event", analyticEventName)]);
    }

    public bool PerformEffect(ButtonEffect effect)
    {
        switch (effect)
        {
            case ButtonEffect.Bounce:
                if (!guiAnimation.IsPlaying(AnimationTypes.BumpScaling))
                    guiAnimation.PlayBump(BumpScale, animationTime, forced: true);
                guiAnimation.QueueScale(awakeScale, ScaleSeconds, forced: true);
                return true;
            case ButtonEffect.Shake:
                guiAnimation.PlayShake(ShakeIntensity, animationTime, local: true, forced: false);
                return true;
            default:
                return false;
        }
    }

    public bool PerformHoverEffect(ButtonHoverEffect effect, bool hover)
    {
        if (effect is not (ButtonHoverEffect.ScaleUpAndDown or ButtonHoverEffect.ScaleDownAndUp))
            return false;

        var change = effect == ButtonHoverEffect.ScaleUpAndDown ? effectScale : -effectScale;
        guiAnimation.PlayScaleKeepCollision(hover ? awakeScale * (1 + change) : awakeScale, ScaleSeconds, forced: true);
        isSquashed = hover;
        return true;
    }

    /// <summary>A click. It has no touch when it came from code or from the focus.</summary>
    public readonly record struct Event(Button button, string data, TouchEvent? touch);
}
