/*
 * Refills the days from the month and year lists on waking and on gaining focus. With no month
 * chosen the list stays empty; with no year, the current one decides February's length.
 */
namespace Daduvu.UI;

/// <summary>The days of the month and year that two other lists have chosen, counted anew whenever it opens.</summary>
public sealed class DroplistDay : Droplist
{
    public DroplistMonth? monthDroplist;
    public DroplistYear? yearDroplist;

    public DroplistDay() => nothingSelectedText = "Day";

    public int selectedDay => selectedTag as int? ?? -1;

    public void SetDaysFromMonth()
    {
        ClearList();
        if (monthDroplist.Exists() && yearDroplist.Exists() && monthDroplist.selectedMonth != -1)
        {
            var year = yearDroplist.selectedYear == -1 ? DateTime.Now.Year : yearDroplist.selectedYear;
            for (var day = 1; day <= DateTime.DaysInMonth(year, monthDroplist.selectedMonth); day++)
                AddItem($"{day}", day);
        }
        // With index 30 chosen, a change to a 30-day month clamps it to 29, which is day 30.
        ClampChoice();
    }

    protected override void Wake()
    {
        base.Wake();
        SetDaysFromMonth();
    }

    protected override void OnFocusGained()
    {
        // Comes first because the base call redraws and the refill does not.
        SetDaysFromMonth();
        base.OnFocusGained();
    }
}
