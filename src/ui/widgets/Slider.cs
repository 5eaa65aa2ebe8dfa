namespace Daduvu.UI;

/// <summary>A knob that is dragged, or moved with the arrow keys, to either side of its parent's origin.</summary>
public class Slider : StatefulWidget
{
    /// <summary>The share of the range that a held key moves in a frame.</summary>
    private const float KeyStep = 0.01f;

    /// <summary>How far the knob travels on either side of its rest position.</summary>
    public float maxAxisDeviation = 60;

    public float minValue, maxValue = 100;
    public Camera guiCamera = null!;
    public AudioClip? clickSound;
    public float volume = 1;

    private float currentValue;
    private Vector3? defaultPos;

    public bool pressed { get; private set; }
    public float valueRange => maxValue - minValue;
    public float sliderPercent => Maths.InverseLerp(minValue, maxValue, currentValue);

    /// <summary>Zero, whatever the range, until it is first set. A value that is no number is not taken: it has no place in the range.</summary>
    public float sliderValue
    {
        get => currentValue;
        set
        {
            if (float.IsNaN(value))
                return;

            var previous = currentValue;
            currentValue = Maths.Clamp(value, minValue, maxValue);
            if (currentValue != previous)
                OnValueChanged();
        }
    }

    protected override bool IsOn => isFocused;

    protected override void Wake()
    {
        defaultPos ??= Transform.LocalPosition;
        base.Wake();
        if (!noNormalState && !stateNormal.Exists())
            throw new InvalidOperationException("No object to represent sliders's normal (enabled/unpressed) state");
        StateChanged();
    }

    protected override void OnPressed(TouchEvent ev)
    {
        if (ev.beginTouch)
            pressed = true;
        else if (ev.endTouch)
            SetFocus(false);
    }

    protected override void OnFocusGained() => StateChanged();

    protected override void OnFocusLost()
    {
        pressed = false;
        StateChanged();
    }

    protected override void UpdateInput()
    {
        if (pressed)
        {
            var offset = guiCamera.ScreenToWorld(Input.PointerPosition.WithZ(0)).X - Transform.Parent!.Position.X;
            sliderValue = Maths.LerpClamped(minValue, maxValue, (offset / maxAxisDeviation + 1) / 2);
        }
        else if (Input.KeyHeld(Key.Left))
        {
            sliderValue -= KeyStep * valueRange;
        }
        else if (Input.KeyHeld(Key.Right))
        {
            sliderValue += KeyStep * valueRange;
        }
    }

    private void OnValueChanged()
    {
        defaultPos ??= Transform.LocalPosition;
        Transform.LocalPosition = defaultPos.Value + Vector3.Right * maxAxisDeviation * (2 * sliderPercent - 1);
        RaiseEvent(new Event(this, currentValue));
    }

    /// <summary>A change of the value.</summary>
    public readonly record struct Event(Slider slider, float val);
}
