/*
 * Adds the two scrolling parts to Form: a passage of text for dialogs and documents, and the wheel
 * of a picker. Each claims a row, clips it to a fixed height and hands its content to a scroll
 * view. The wheel's rows come from a template that FillWheelRow lays out, and SelectSingleItem
 * gets that template together with the title, the filter and the button.
 */
using Ulk.Presentation;

namespace Daduvu.Content;

internal sealed partial class Form
{
    private const float ThumbWidth = 8, WheelRowHeight = 46, WheelSpacing = 4, WheelRows = 7, CodeColumnWidth = 80;

    /// <summary>Two texts, one under the other, that scroll when they are higher than their window.</summary>
    public (UiScrollView Scroll, UiText First, UiText Second) Passage(float height, TextAnchor anchor, float size = TextSize)
    {
        // Row gives the middle of its stretch. Raising the window by half its height and hanging
        // it by its top edge makes it fill the row downwards.
        var window = Node(Row("Passage", height), "Window", y: height / 2);
        window.Add(new UiElement { Size = new Vector2(width, height), Pivot = TopMiddle, ClipsChildren = true, BlocksPointer = true });
        // At least as high as the window, even when the texts are short or empty.
        var column = Node(window, "Content").Add(new UiColumn { MinHeight = height });
        var thumb = Plate(Node(window, "Thumb", (width - ThumbWidth) / 2), ThumbWidth, height, Edge);
        thumb.Pivot = TopMiddle;
        // Evaluated from left to right, so the first text enters the column above the second.
        return (window.Add(new UiScrollView { Content = column, Thumb = thumb }), Part(), Part());

        UiText Part()
        {
            // Narrower by 48, 24 on each side: the thumb takes the outer 8 on the right and 16
            // stay clear beside it.
            var part = Words(Node(column.SceneObject, "Part"), null, width - 6 * ThumbWidth, size);
            part.Anchor = anchor;
            return part;
        }
    }

    /// <summary>The wheel of a picker, and its button.</summary>
    /// <param name="hasCountries">Gives each row a flag and a calling code in place of a name.</param>
    public SelectSingleItem Wheel(UiText title, UiInput? filter, bool hasCountries)
    {
        // Seven rows of 46 with 4 between come to 350. The count is odd, so one row can stand in
        // the middle, on the mark.
        var height = WheelRows * (WheelRowHeight + WheelSpacing);
        var wheel = Row("Wheel", height);
        wheel.Add(new UiElement { Size = new Vector2(width, height), ClipsChildren = true, BlocksPointer = true });
        // Made before the content, so that the rows lie over it.
        Plate(Node(wheel, "Mark"), width, WheelRowHeight, Palette.Sun);
        var scroll = wheel.Add(new ScrollViewWithEvents { Content = Node(wheel, "Content").Add<UiElement>(), IsClamped = false });
        // Primary is called within this initializer, after the wheel has its row, and so the
        // button lands beneath it. The caller's title and filter have taken their rows already.
        return wheel.Add(new SelectSingleItem
        {
            itemTemplate = Template.Create("Row", row => FillWheelRow(row, hasCountries)),
            itemSpacing = WheelSpacing,
            titleText = title,
            filterInput = filter,
            contentScroll = scroll,
            doneButton = Primary("UI_DONE"),
            selectItemAudio = Sounds.Click,
        });
    }

    /// <summary>
    /// Lays out the one row that the template holds. Texts and flag are left empty here, as they
    /// differ from item to item.
    /// </summary>
    private void FillWheelRow(SceneObject row, bool hasCountries)
    {
        row.Add(new UiElement { Size = new Vector2(width, WheelRowHeight), BlocksPointer = true });
        row.Add<UiButton>();
        if (!hasCountries)
        {
            Words(Node(row, "Name"), null, width);
            return;
        }

        // The flag and the code side by side in the middle, where the mark is.
        var pair = CountryFlags.Size.X + Gap + CodeColumnWidth;
        // Were a flag 40 wide, the pair would be 134: the flag from -67 to -27, and the code from
        // -13 to 67.
        Node(row, "Flag", (CountryFlags.Size.X - pair) / 2).Add(new UiImage { Size = CountryFlags.Size });
        var code = Words(Node(row, "Code", (pair - CodeColumnWidth) / 2), null, CodeColumnWidth, font: Font.Bold);
        (code.Anchor, code.IsLiteral) = (TextAnchor.MiddleLeft, true);
    }
}
