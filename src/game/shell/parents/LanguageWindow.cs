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

/// <summary>A notice that a short tap anywhere closes, once it has been up for a while.</summary>
public abstract class NoticeWindow(float shortestStay) : LanguageWindow
{
    private const float LongestTap = 0.2f;

    private float openedAt;
    private float? pressedAt;

    /// <summary>A tap on a flag does not close it.</summary>
    public override void LanguageButtonPressed(Button.Event ev)
    {
        pressedAt = null;
        base.LanguageButtonPressed(ev);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        openedAt = Time.Now;
    }

    protected void Display()
    {
        (openedAt, pressedAt) = (Time.Now, null);
        Show(showAnimations: true);
    }

    protected override void LateUpdate()
    {
        if (Input.PointerDown)
            pressedAt = Time.Now - openedAt > shortestStay ? Time.Now : null;
        if (Input.PointerUp && Time.Now - pressedAt < LongestTap)
            Hide(showAnimations: true);
    }
}

/// <summary>Tells that an internet connection is needed.</summary>
public sealed class InternetWarningWindow() : NoticeWindow(shortestStay: 1)
{
    public void DisplayInternetWarning() => Display();
}
