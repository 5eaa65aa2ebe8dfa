namespace Daduvu.UI;

/// <summary>A range of years, the newest first. It reads <see cref="Droplist.initialSelectedIndex"/> as a year.</summary>
public sealed class DroplistYear : Droplist
{
    public int startYear = 1900, endYear = 2013;
    public bool currentYearIsEnd = true;

    public DroplistYear() => nothingSelectedText = "Year";

    public int selectedYear => selectedTag as int? ?? -1;

    protected override void Wake()
    {
        initialItems.Clear();
        base.Wake();
        if (currentYearIsEnd)
            endYear = DateTime.Now.Year;
        for (var year = endYear; year >= startYear; year--)
            AddItem($"{year}", year);
        SelectByTag(initialSelectedIndex);
    }
}
