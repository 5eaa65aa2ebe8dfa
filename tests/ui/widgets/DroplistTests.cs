/*
 * Exercises the drop-down lists for day, month and year: opening, picking, scrolling, choosing by
 * letter and redrawing. Taps and drags go through the engine, while other tests call the list's
 * methods directly and compare its label. The closed label holds the chosen text alone, and the
 * open one holds a window of four lines.
 */
using Localization;

namespace Daduvu.UI.Tests;

public sealed class DroplistTests : GalleryTest
{
    private DroplistMonth Months => gallery.Months;

    [Fact]
    public void A_list_opens_on_a_tap_and_closes_on_the_line_that_is_picked_or_on_another_widget()
    {
        engine.Tap(Months);
        Assert.Equal("<color=#c2372bff>January</color>\nFebruary\nMarch\nApril\n", Months.label.Text);

        engine.Tap(Gallery.LineOf(Months, 2));
        Assert.Equal((3, "March", false), (Months.selectedMonth, Months.label.Text, Months.stateList.IsActive));

        engine.Tap(Months);
        engine.Tap(gallery.CheckBox);
        Assert.Equal(("March", false), (Months.label.Text, Months.stateList.IsActive));
    }

    [Fact]
    public void Drags_and_the_arrow_move_the_choice_and_the_window_stops_at_the_last_items()
    {
        engine.Tap(Months);
        DragBy(Gallery.LineOf(Months, 3), 0, 75);
        Assert.Equal(3, Months.selectedMonth);

        // Each tap on the arrow moves the choice by the four lines of the window, from 3 to 7 and
        // 11, and the last one stops at 12. The window then starts at September, as September to
        // December fill it.
        foreach (var expected in (int[])[7, 11, 12])
        {
            engine.Tap(Months.iconDown);
            Assert.Equal(expected, Months.selectedMonth);
        }
        Assert.StartsWith("September", Months.label.Text);
        Assert.False(Months.iconDown.Require<Renderer>().Enabled);
    }

    [Theory]
    [InlineData(2024, 29)]
    [InlineData(2023, 28)]
    public void The_days_follow_the_month_and_the_year_when_their_list_opens(int year, int lastDay)
    {
        engine.Tap(gallery.Days);
        gallery.Days.SelectByTag(31);
        engine.Tap(gallery.Years);
        engine.Tap(Gallery.LineOf(gallery.Years, 2024 - year));
        Months.SelectByText("February");

        // Day 31 is still chosen when February is selected. Opening the list counts the days anew
        // and pulls the choice back to the last one.
        engine.Tap(gallery.Days);

        Assert.Equal((lastDay, lastDay), (gallery.Days.count, gallery.Days.selectedDay));
    }

    [Fact]
    public void A_first_letter_goes_round_the_items_that_have_it()
    {
        // The search goes on from the current choice and ignores case, so the third "m" comes
        // round to March again.
        Assert.Equal(["March", "May", "March"], "mmm".Select(letter => Months.SelectByFirstChar(letter) ? Months.selectedText : null));
        Assert.False(Months.SelectByFirstChar('x'));
    }

    [Fact]
    public void Changed_items_show_once_the_list_is_redrawn_which_setting_it_as_enabled_as_it_was_does_not()
    {
        Months.selectedIndex = 0;
        Months.ClearList();
        Months.AddItem("Spring", 1);

        // Assigning the value that enabled already has does not redraw, so the old label stays
        // until Enable is called.
        Months.enabled = true;
        Assert.Equal("January", Months.label.Text);
        Months.Enable();
        Assert.Equal("Spring", Months.label.Text);
    }

    [Fact]
    public void The_months_follow_the_language_there_and_back()
    {
        foreach (var (language, january) in ((string, string)[])[("es", "enero"), ("en", "January")])
        {
            // The language changes while the list is hidden, so Show has to fetch the new names.
            Months.Hide(false);
            LanguageLoader.SetLanguage(language);
            Months.Show(false);
            Assert.Equal(january, Months.label.Text);
        }
    }
}
