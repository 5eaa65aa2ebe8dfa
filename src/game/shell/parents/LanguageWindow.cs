using Localization;

namespace Daduvu.Game;

/// <summary>A window with a row of language flags.</summary>
public abstract class LanguageWindow : GUIWindow
{
    /// <summary>Each has a language code as its data, and children that mark it as the chosen one.</summary>
    public Button[] flagButtons = [];

    public virtual void LanguageButtonPressed(Button.Event ev)
    {
        LanguageLoader.SetLanguage(ev.data);
        UpdateFlagState();
    }

    public void UpdateFlagState()
    {
        foreach (var flag in flagButtons)
        {
            foreach (var mark in flag.Transform)
                mark.SceneObject.SetActive(string.Equals(flag.buttonData, LanguageLoader.CurrentLanguage, StringComparison.OrdinalIgnoreCase));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateFlagState();
    }
}

/// <summary>A notice that a short tap anywhere closes, once it has been up for a while. Every button on it is a flag.</summary>
public abstract class NoticeWindow(float shortestStay) : LanguageWindow
{
    private const float LongestTap = 0.2f;

    private float openTime, tapTime;
    private bool tapActive;

    /// <summary>A tap on a flag does not close it.</summary>
    public override void LanguageButtonPressed(Button.Event ev)
    {
        (tapActive, tapTime) = (false, 0);
        base.LanguageButtonPressed(ev);
    }

    protected override void Wake()
    {
        base.Wake();
        flagButtons = [.. GetAllInChildren<Button>(includeInactive: true)];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        openTime = 0;
    }

    protected void Display()
    {
        openTime = 0;
        Show(showAnimations: true);
    }

    /// <summary>A tap lasts from the frame in which it goes down to the one in which it comes up, both counted.</summary>
    protected override void LateUpdate()
    {
        openTime += Time.Delta;
        if (!isOpen || openTime <= shortestStay)
            return;

        tapActive |= Input.PointerDown;
        if (tapActive)
            tapTime += Time.Delta;
        if (!Input.PointerUp || !tapActive)
            return;

        tapActive = false;
        if (tapTime < LongestTap)
            Hide(showAnimations: true);
        tapTime = 0;
    }
}

/// <summary>Tells that an internet connection is needed.</summary>
public sealed class InternetWarningWindow() : NoticeWindow(shortestStay: 1)
{
    public void DisplayInternetWarning() => Display();
}
