namespace Daduvu.UI;

/// <summary>Something that the <see cref="TapSequencer"/> offers the pointer to.</summary>
public abstract class TapHandler : Component
{
    /// <summary>The focus of a handler that polls itself.</summary>
    public Collider? selfFocusCollider;

    /// <summary>Tap layers decline touches while this is set; the tap controls of cameras do not.</summary>
    public bool paused;

    /// <summary>Without it the handler polls itself, whoever else holds the pointer.</summary>
    public bool useTapSequencer = true;

    /// <summary>The highest is asked first.</summary>
    public abstract float tapPriority { get; }

    public TouchInfo touch => TapSequencer.touch;

    /// <summary>Whether this handler was the last to claim a touch.</summary>
    public bool hasFocus => TapSequencer.instance.focusedHandler == this;

    /// <summary>Looks at <see cref="touch"/>, sends its events, and tells whether it holds the pointer.</summary>
    public abstract bool CheckTaps(ref Collider? focusedCollider);

    public void CheckTapsSelf()
    {
        if (!useTapSequencer)
            CheckTaps(ref selfFocusCollider);
    }

    protected override void Wake()
    {
        // Even a handler that polls itself needs the sequencer, which keeps the pointer's state.
        var sequencer = TapSequencer.instance;
        if (useTapSequencer)
            sequencer.Add(this);
        else
            CallRepeatedly(CheckTapsSelf, 0, 0);
    }

    protected override void OnDestroy()
    {
        if (!TapSequencer.exiting)
            TapSequencer.instance.Remove(this);
    }
}
