/*
 * Checks the paged list of the gallery, which begins with the seven letters A to G at six to a
 * page. Tests change the list through its methods or through taps and swipes, then read the page
 * text and the letters shown. Item indexes run through the whole list, while spots are counted
 * within the page, so the two differ from the second page on.
 */
namespace Daduvu.UI.Tests;

public sealed class ListTests : GalleryTest
{
    private Gallery.LetterList List => gallery.List;
    private (string, string) Page => (List.pageNumberText!.Text, List.Shown);

    [Fact]
    public void Buttons_and_swipes_turn_the_pages_and_a_page_that_empties_falls_back()
    {
        Assert.Equal(("1 / 2", "ABCDEF"), Page);
        engine.Tap(List.nextPageButton!);
        Assert.Equal(("2 / 2", "G"), Page);
        Assert.False(List.nextPageButton!.IsActive);

        // A swipe to the right turns back and one to the left turns forward. The second swipe to
        // the left finds no third page and leaves the list on page 2.
        DragBy(PlaceOf(List), 100, 0);
        Assert.Equal(1, List.CurrentPage);
        DragBy(PlaceOf(List), -100, 0);
        DragBy(PlaceOf(List), -100, 0);
        Assert.Equal(2, List.CurrentPage);

        // Without A, six items fill a single page, so the list has to leave page 2, which no
        // longer exists.
        List.RemoveItemAt(0);
        Assert.Equal(("1 / 1", "BCDEFG"), Page);
        // With six items left, 4 + 3 passes the end, and 6 is one beyond the last index.
        Assert.Throws<ArgumentOutOfRangeException>("count", () => List.RemoveItemRange(4, 3));
        Assert.Throws<ArgumentOutOfRangeException>("index", () => List.GetItem(6));
    }

    [Fact]
    public void A_tap_selects_the_item_of_this_page_unless_it_is_disabled()
    {
        List<string> clicked = [];
        List.onClickItem = (index, item) => clicked.Add($"{index}{item.text}");
        Assert.Same(List, List.GetItem(1)!.list);
        List.GetItem(1)!.SetEnabled(false);
        Assert.Equal(List.disabledItemColor, List.Spot(1).GetInChildren<TextRenderer>()!.Color);

        engine.Tap(List.Spot(1));
        engine.Tap(List.Spot(2));
        Assert.True(List.Spot(2).Find("selected")!.IsActive);
        engine.Tap(List.nextPageButton!);
        engine.Tap(List.Spot(0));

        // Item 1 is disabled and reports nothing. Spot 0 of the second page holds item 6, so the
        // callback gets the index in the list and not the spot.
        Assert.Equal(["2C", "6G"], clicked);
    }

    [Fact]
    public void An_item_is_dragged_out_with_the_finger()
    {
        List.allowItemDragging = true;

        engine.Drag(TestEngine.PlaceOf(List.Spot(4)), new Vector2(740, 560));

        Assert.Equal(["start 4", "end"], List.Drags);
        // The drop point is given in screen coordinates and expected in the scene's, which differ
        // here by 640 and 360.
        Assert.Equal(0, Vector2.Distance(new Vector2(100, 200), List.DraggedTo.XY), 0.01);
        Assert.Null(List.SelectedItem);
    }

    [Theory]
    [InlineData("disables it", "")]
    [InlineData("removes it", "")]
    [InlineData("clears the list", "")]
    [InlineData("enables it", "1B")]
    public void A_tap_is_held_against_the_item_as_the_drag_that_it_ends_has_left_it(string dragEnd, string clicked)
    {
        List<string> clicks = [];
        List.onClickItem = (index, item) => clicks.Add($"{index}{item.text}");
        List.allowItemDragging = true;
        // For the case that enables the item, it starts disabled while clicks on disabled items
        // are allowed, so that the drag can begin at all. The callback withdraws that permission,
        // and the click then depends on the item's own state.
        List.GetItem(1)!.SetEnabled(dragEnd is not "enables it");
        List.canClickOnDisabledItems = dragEnd is "enables it";
        // Runs between the end of the drag and the judging of the tap, so the click must look at
        // the list again. Removing six items from index 1 leaves A alone, and index 1 is gone by
        // then.
        List.DragEnding = list =>
        {
            list.canClickOnDisabledItems = false;
            switch (dragEnd)
            {
                case "disables it": list.GetItem(1)!.SetEnabled(false); break;
                case "enables it": list.GetItem(1)!.SetEnabled(true); break;
                case "removes it": list.RemoveItemRange(1, 6); break;
                default: list.ClearItems(); break;
            }
        };

        engine.Tap(List.Spot(1));

        Assert.Equal(["start 1", "end"], List.Drags);
        Assert.Equal(clicked, string.Concat(clicks));
        Assert.Equal(clicked is "" ? null : "B", List.SelectedItem?.text);
    }

    [Fact]
    public void A_sorted_list_keeps_its_order_through_a_new_grid()
    {
        List.ClearItems();
        (List.sorted, List.sortAscending, List.itemsPerColumn) = (true, false, 1);
        foreach (var letter in "BDAC")
            List.AddItem(new Letter($"{letter}"));

        // The grid was changed after the list had been set up, so it has to be rebuilt. One line
        // of three spots then shows D, C and B, and A goes to a second page.
        List.RebuildList();
        engine.Step();

        Assert.Equal(("1 / 2", "DCB"), Page);
    }

    [Fact]
    public void A_disabled_item_without_a_picture_greys_its_spot_also_when_the_spot_has_the_looks_of_a_button()
    {
        var list = new SceneObject("Greys").Add(new Gallery.LetterList
        {
            itemsPerRow = 1,
            itemsPerColumn = 1,
            placeItemsUnder = new SceneObject("Spots").Transform,
            itemSpotTemplate = Template.Create("Spot", spot =>
            {
                var shade = new Material(Shader.Unlit, Blend.Alpha);
                // Starts at 0, so that the 1 found at the end can only come from the disabled
                // item.
                shade.Values.Set("_GreyAmount", 0f);
                spot.Add(new MeshRenderer { Mesh = new Mesh().AddQuad(new Rect(-30, -30, 60, 60), Rect.Unit, Color.White), SharedMaterial = shade });
                var (normal, on) = (spot.Panel(60, 60, Gui.Sun), spot.Panel(60, 60, Gui.Grass));
                spot.Touchable(60, 60).Add(new Button { stateNormal = normal, stateOn = on });
            }),
            initialItems = [new ListGUI.ListItem("A") { enabled = false }],
        });
        engine.Step();

        Assert.Equal(1, list.Spot(0).Require<MeshRenderer>().Material.Values.GetFloat("_GreyAmount"));
    }

    private sealed class Letter(string text) : ListGUI.ListItem(text)
    {
        /// <summary>
        /// Compares by character code, and a missing item sorts before any letter, as null is the
        /// lowest value.
        /// </summary>
        public override int CompareTo(ListGUI.ListItem? other) => string.CompareOrdinal(text, other?.text);
    }
}
