/*
 * Adds the controls to Form: buttons, links, tabs, text fields, phone fields and boxes to tick.
 * The public methods mostly claim a row and divide its width, then leave the drawing to the static
 * helpers. Those build on a holder in layers: Target lays a plate that catches the pointer, Words
 * goes on a child of it, and RingRound adds the focus ring. Positions are measured from the middle
 * of the holder, so a part's x is that of its centre.
 */
using Localization.Behaviours;
using Ulk.Phone;
using Ulk.Presentation;
using Ulk.Presentation.Button;
using static Daduvu.Art.Blot;

namespace Daduvu.Content;

internal sealed partial class Form
{
    private const float RingReach = 4, FieldPadding = 18, CodeWidth = 120, ReadWidth = 130, TickSize = 38;

    private static readonly Color Quiet = Palette.Sand, Edge = Palette.Stone;

    /// <summary>
    /// Painted in snow, with its colour given in RingRound. The border of 18 is kept clear of
    /// stretching, so one sprite fits controls of different sizes.
    /// </summary>
    private static Sprite Ring =>
        Painting.SpriteOf("Focus ring", new(40), picture => picture.Fill(Box(0, 0, 91, 91, 38).Outline(7), Palette.Snow), border: 18);

    /// <summary>
    /// A round button in a top corner of the card: back on the left, anything else on the right. Its icon says what it does, so the
    /// label that a dialog may give it stays empty.
    /// </summary>
    public ButtonWithLabel Corner(Icon icon)
    {
        // Placed on the card without Row, so it uses no height. Its centre is 44 + 27 = 71 below
        // the top, the same as that of a first row of normal height, and Title is narrower by two
        // row heights to leave it room.
        var corner = Node(card.SceneObject, $"{icon}", (icon == Icon.Back ? -1 : 1) * (width - RowHeight) / 2, -Margin - RowHeight / 2);
        var face = corner.Add(new UiImage { Sprite = Pictures.Button(icon), Size = new Vector2(RowHeight + 10), BlocksPointer = true });
        return corner.Add(new ButtonWithLabel { Face = face, Label = Words(Node(corner, "Words"), null, RowHeight) });
    }

    /// <summary>The one that Enter presses.</summary>
    public ButtonWithLabel Primary(string? id) => Button(Row(id ?? "Primary"), id, width, isPrimary: true);

    /// <summary>A dialog's row: cancel and confirm side by side, and in the same place the close button that shows in their stead.</summary>
    public (ButtonWithLabel Confirm, ButtonWithLabel Cancel, ButtonWithLabel Close) DialogButtons()
    {
        // At a width of 540 each half is 263 and stands 138.5 from the middle, so cancel covers
        // -270 to -7 and confirm 7 to 270. Dismiss is as wide but centred, and overlaps both.
        var (row, half) = (Row("Buttons"), (width - Gap) / 2);
        var cancel = Button(Node(row, "Cancel", -(half + Gap) / 2), null, half, isPrimary: false);
        var confirm = Button(Node(row, "Confirm", (half + Gap) / 2), null, half, isPrimary: true);
        return (confirm, cancel, Button(Node(row, "Dismiss"), null, half, isPrimary: true));
    }

    /// <summary>Plain words to press, side by side.</summary>
    public UiButton[] Links(params string[] ids)
    {
        // Two links at a width of 540 get 270 each, centred at -135 and 135; a single one gets the
        // whole row. The result keeps the order of the ids, which callers index by.
        var (row, share) = (Row("Links", RowHeight - Gap), width / ids.Length);
        return [.. ids.Select((id, i) =>
        {
            var link = Node(row, id, (i - (ids.Length - 1) / 2f) * share);
            // Fully transparent: it's there to catch the pointer over the whole share and to give
            // the ring its size, while the words are the button's visible face.
            var face = Target(link, share, RowHeight - Gap, Palette.Paper with { A = 0 });
            return link.Add(new UiButton
            {
                FocusRing = RingRound(face),
                Face = Words(Node(link, "Words"), id, share, TextSize - 2, Font.Bold, Accent),
            });
        })];
    }

    public UiInput Field(string hintId, bool isMasked = false) => Field(Row(hintId), hintId, width, isMasked);

    /// <summary>Two tabs, and under them the field for an address or, in the same place, those for a number.</summary>
    public void Login<T>(CredentialsPage<T> page, CountryPhoneCodes codes) where T : LoginController
    {
        var tabs = Row("Tabs", RowHeight - 8);
        (page.emailToggle, page.phoneToggle) = (Tab(tabs, "UI_EMAIL", side: -1), Tab(tabs, "UI_PHONE", side: 1));
        // Both tabs get the same group, with themselves in it, so it can be set only once both
        // exist.
        page.emailToggle.Group = page.phoneToggle.Group = [page.emailToggle, page.phoneToggle];

        // One row holds both ways to log in, so the card's height counts them once.
        var row = Row("Login");
        page.emailInput = Field(Node(row, "UI_EMAIL_ADDRESS"), "UI_EMAIL_ADDRESS", width, isMasked: false);
        page.mobileGroup = Phone(Node(row, "Phone"), codes);
    }

    /// <summary>
    /// At a width of 540 the code button covers -270 to -150 and the number field -136 to 270, with
    /// the gap of 14 between them. The button's own label doubles as the label for the chosen code.
    /// </summary>
    public PhoneNumberField Phone(SceneObject row, CountryPhoneCodes codes)
    {
        var code = Button(Node(row, "Country code", (CodeWidth - width) / 2), null, CodeWidth, isPrimary: false);
        var number = Field(Node(row, "UI_PHONE_NUMBER", (CodeWidth + Gap) / 2), "UI_PHONE_NUMBER", width - CodeWidth - Gap, isMasked: false);
        return row.Add(new PhoneNumberField { countryCodeButton = code, countryCodeLabel = code.Label, mobileInput = number, phoneCodes = codes });
    }

    /// <summary>A box to tick with a document's name, and a button that opens the document.</summary>
    public (UiToggle Agree, UiButton Read) Agreement(string titleId)
    {
        // At a width of 540 room is 396: the part to tick covers -270 to 126 and the read button
        // 140 to 270. The row's name has a suffix because the toggle inside is the one named by
        // the id.
        var (row, room) = (Row(titleId + " row"), width - ReadWidth - Gap);
        var agree = Mirrored(Node(row, titleId, (room - width) / 2));
        var area = Target(agree, room, RowHeight, Palette.Snow);

        var box = Mirrored(Node(agree, "Box", (RowHeight - room) / 2));
        // Two plates make a box with an edge 2 wide: 38 outside, 34 inside.
        Plate(box, TickSize, TickSize, Edge);
        Plate(Node(box, "Inside"), TickSize - 4, TickSize - 4, Palette.Snow).BorderScale = 0.85f;
        // The tick hangs from the coloured plate, so the toggle shows or hides both through one
        // Mark.
        var tick = Plate(Node(box, "Mark"), TickSize, TickSize, Accent).SceneObject;
        Node(tick, "Tick").Add(new UiImage { Sprite = Pictures.Sign(Icon.Tick), Size = new Vector2(TickSize + 6) });
        Words(Mirrored(Node(agree, "Words", RowHeight / 2)), titleId, room - RowHeight - Gap).Anchor = TextAnchor.MiddleLeft;

        var toggle = agree.Add(new UiToggle { Face = area, Mark = tick, FocusRing = RingRound(area) });
        return (toggle, Button(Mirrored(Node(row, "UI_READ", (width - ReadWidth) / 2)), "UI_READ", ReadWidth, isPrimary: false));
    }

    /// <summary>
    /// Static, so that buttons can also be made outside a row, as the parents lock does with its
    /// numbers. A null id leaves the label for the view to set; isPrimary picks the colours and
    /// also makes it the default button.
    /// </summary>
    public static ButtonWithLabel Button(SceneObject holder, string? id, float width, bool isPrimary, float height = RowHeight)
    {
        var face = Target(holder, width, height, isPrimary ? Accent : Quiet);
        var label = Words(Node(holder, "Words"), id, width, TextSize, Font.Bold, isPrimary ? Palette.Snow : Palette.Ink);
        return holder.Add(new ButtonWithLabel { Face = face, Label = label, IsDefault = isPrimary, FocusRing = RingRound(face) });
    }

    /// <summary>
    /// Side is -1 for the left half and 1 for the right. The mark is as large as the face and is
    /// made before the words, so that it doesn't cover them.
    /// </summary>
    private UiToggle Tab(SceneObject row, string id, int side)
    {
        var (tab, size) = (Node(row, id, side * (width + Gap) / 4), new Vector2((width - Gap) / 2, RowHeight - 8));
        var face = Target(tab, size.X, size.Y, Palette.Cream);
        var mark = Plate(Node(tab, "Mark"), size.X, size.Y, Palette.Sun).SceneObject;
        Words(Node(tab, "Words"), id, size.X, TextSize - 2, Font.Bold);
        return tab.Add(new UiToggle { Face = face, Mark = mark, FocusRing = RingRound(face) });
    }

    private static UiInput Field(SceneObject holder, string hintId, float width, bool isMasked)
    {
        // The edge plate catches the pointer for the whole field, and the text gets what is left
        // between the paddings: 504 of 540.
        var (edge, room, left) = (Target(holder, width, RowHeight, Edge), width - 2 * FieldPadding, new Vector2(0, 0.5f));
        Plate(Node(holder, "Inside"), width - 4, RowHeight - 4, Palette.Snow).BorderScale = 0.85f;
        var hint = Words(Node(holder, "Hint"), hintId, room, color: Faint);

        // Starts at the left end of the room and clips, so a long entry stays inside the field.
        // With the left pivot, typed text begins at the same x as the hint, 18 in from the edge.
        var window = Node(holder, "Window", -room / 2);
        window.Add(new UiElement { Size = new Vector2(room, RowHeight), Pivot = left, ClipsChildren = true });
        var typed = Words(Node(window, "Typed"), null, room);
        (typed.Pivot, typed.IsLiteral, typed.Wraps, typed.Anchor, hint.Anchor) = (left, true, false, TextAnchor.MiddleLeft, TextAnchor.MiddleLeft);
        // Inside the window like the text, so it's clipped along with it.
        var caret = Node(window, "Caret").Add(new UiImage { Size = typed.Size, Pivot = left, Color = Accent });
        return holder.Add(new UiInput
        {
            Label = typed,
            Caret = caret,
            Placeholder = hint.SceneObject,
            IsMasked = isMasked,
            FocusRing = RingRound(edge),
        });
    }

    private static UiImage Target(SceneObject holder, float width, float height, Color color)
    {
        var plate = Plate(holder, width, height, color);
        plate.BlocksPointer = true;
        return plate;
    }

    /// <summary>
    /// Reaches 4 beyond the element on each side, so 540 by 54 gets a ring of 548 by 62. The size
    /// is read once: give the element its final size first.
    /// </summary>
    private static SceneObject RingRound(UiElement element) => Node(element.SceneObject, "Focus ring")
        .Add(new UiImage { Sprite = Ring, Size = element.Size + new Vector2(2 * RingReach), Color = Palette.Sea }).SceneObject;

    /// <summary>
    /// For nodes whose side has to follow the reading direction, since Arabic is among the
    /// languages.
    /// </summary>
    private static SceneObject Mirrored(SceneObject node) => node.Add<MirroredForRtl>().SceneObject;
}
