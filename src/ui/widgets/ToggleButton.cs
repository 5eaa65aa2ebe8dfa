namespace Daduvu.UI;

/// <summary>An on/off button. In a group, turning one on turns the others off.</summary>
public class ToggleButton : StatefulWidget
{
    private static readonly Dictionary<string, ToggleGroup> toggleGroups = [];

    /// <summary>Empty for no group.</summary>
    public string groupName = "";

    /// <summary>What the button stands for.</summary>
    public string groupValue = "";

    private bool isToggled;
    private ToggleGroup? group;

    /// <summary>Writing it tells nobody, and leaves the rest of the group as it is.</summary>
    public bool toggled
    {
        get => isToggled;
        set
        {
            isToggled = value;
            if (value)
                group?.current = this;
            StateChanged();
        }
    }

    protected override bool IsOn => isToggled;

    /// <summary>The value of the member that was last turned on.</summary>
    public static string? GetToggleValue(string groupName) => toggleGroups.GetValueOrDefault(groupName)?.current.OrNull()?.groupValue;

    public void ToggleOn()
    {
        if (!isToggled)
            Toggle();
    }

    public void Toggle()
    {
        toggled = !toggled;
        foreach (var member in group?.buttons ?? [])
        {
            if (member != this)
                member.toggled = false;
        }
        RaiseEvent(new Event(this, groupValue));
    }

    protected override void OnPressed(TouchEvent ev)
    {
        if (group is not null)
            ToggleOn();
        else if (ev.tap)
            Toggle();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group = null;
        if (groupName is not "")
        {
            if (!toggleGroups.TryGetValue(groupName, out group))
                toggleGroups[groupName] = group = new ToggleGroup();
            group.buttons.Add(this);
            if (isToggled)
                group.current = this;
        }
        StateChanged();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.buttons.Remove(this);
        if (group?.current == this)
            group.current = null;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void ResetGroups() => toggleGroups.Clear();

    /// <summary>A click, with the button's <see cref="groupValue"/>.</summary>
    public readonly record struct Event(ToggleButton button, string value);

    private sealed class ToggleGroup
    {
        /// <summary>The members that are running.</summary>
        public readonly List<ToggleButton> buttons = [];

        public ToggleButton? current;
    }
}
