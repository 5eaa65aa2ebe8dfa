/*
 * Tags the names 1 to 12, so the chosen month is read from the tag whatever the language. Enabling
 * the list after a language change rewrites the texts in place, which keeps tags and choice.
 */
namespace Daduvu.UI;

/// <summary>The twelve months; when localised, in the language that was current when the list was last enabled.</summary>
public sealed class DroplistMonth : Droplist
{
    private const int ShortLength = 3;

    private static readonly string[] monthNames =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    public bool shortNames;

    private string? lastLanguageCode;

    public DroplistMonth() => nothingSelectedText = "Month";

    /// <summary>From 1 to 12, or -1.</summary>
    public int selectedMonth => selectedTag as int? ?? -1;

    protected override void Wake()
    {
        // Emptied before the base call adds them, so that index 0 is January.
        initialItems.Clear();
        base.Wake();
        for (var i = 0; i < monthNames.Length; i++)
            AddItem(NameOf(i), i + 1);
        // The base call could only clamp this to -1 on an empty list, so it is applied again; 5
        // gives June.
        selectedIndex = initialSelectedIndex;
        lastLanguageCode = Localization.Localization.CurrentLanguageCode;
    }

    protected override void OnEnable()
    {
        if (localized && Localization.Localization.CurrentLanguageCode is { } language && language != lastLanguageCode)
        {
            lastLanguageCode = language;
            for (var i = 0; i < Math.Min(count, monthNames.Length); i++)
                items[i].text = NameOf(i);
        }
        base.OnEnable();
    }

    private string NameOf(int index)
    {
        // The key follows the shortened name: September asks for DATE_SEP or DATE_SEPTEMBER.
        var name = shortNames ? monthNames[index][..ShortLength] : monthNames[index];
        return localized ? Localization.Localization.LT($"DATE_{name.ToUpperInvariant()}") : name;
    }
}
