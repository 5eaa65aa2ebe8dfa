namespace Daduvu.Engine;

/// <summary>A switch, alone or as one of a group.</summary>
public sealed class UiToggle : UiControl
{
    [Copied] private bool isOn;

    /// <summary>Raised only by a real change, whoever made it.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown while it is on.</summary>
    public SceneObject? Mark { get; set; }

    /// <summary>Toggles that exclude each other, this one among them. A click never switches one of those off.</summary>
    public UiToggle[] Group { get; set; } = [];

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;

            isOn = value;
            foreach (var other in Group)
            {
                if (value && other != this)
                    other.IsOn = false;
            }
            Changed?.Invoke(value);
        }
    }

    internal override void OnClick() => IsOn = !IsOn || Group.Length > 0;

    protected override void BeforeRender()
    {
        base.BeforeRender();
        Mark.OrNull()?.SetActive(isOn);
    }
}
