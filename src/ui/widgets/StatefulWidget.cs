namespace Daduvu.UI;

/// <summary>A widget that shows one of three objects: normal, on, or inactive. Without the one it wants, it shows the next best.</summary>
public abstract class StatefulWidget : GUIInputObject
{
    /// <summary>The widget does without <see cref="stateNormal"/>.</summary>
    public bool noNormalState;

    public SceneObject? stateNormal, stateOn, stateInactive;

    private bool mEnabled = true;

    /// <summary>Whether the widget is offered to the player. The component's own <see cref="Component.Enabled"/> is another matter.</summary>
    public bool enabled
    {
        get => mEnabled;
        set
        {
            if (mEnabled == value)
                return;

            mEnabled = value;
            StateChanged();
        }
    }

    protected abstract bool IsOn { get; }

    /// <summary>Unlike <see cref="enabled"/>, shows the state objects anew even when nothing changed.</summary>
    public void Enable() => SetEnabled(true);

    public void Disable() => SetEnabled(false);

    private void SetEnabled(bool value)
    {
        mEnabled = value;
        StateChanged();
    }

    protected virtual void StateChanged()
    {
        var normal = noNormalState ? null : stateNormal;
        var shown = !enabled && stateInactive.Exists() ? stateInactive : IsOn && stateOn.Exists() ? stateOn : normal;
        foreach (var state in (ReadOnlySpan<SceneObject?>)[normal, stateOn, stateInactive])
            state.OrNull()?.SetActive(state == shown);
    }
}
