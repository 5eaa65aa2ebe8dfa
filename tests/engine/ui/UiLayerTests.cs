/*
 * Drives buttons, fields, scroll views, text and toggles with simulated taps, drags and keys, and
 * checks what the widgets report. Everything hangs under one canvas. Box makes a 200 by 50 image
 * that blocks the pointer, and Field turns such a box into a text input. Boxes at the same height
 * cover each other, the later one in front, and several tests use this to hide a widget. Tests
 * usually step a frame after building, before they send input.
 */
namespace Daduvu.Engine.Tests;

public sealed class UiLayerTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly SceneObject canvas = new SceneObject("Canvas").Add<UiCanvas>().SceneObject;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Only_what_asks_for_it_keeps_the_pointer_from_the_game_and_from_buttons_behind()
    {
        var clicks = 0;
        var button = Box().Add<UiButton>();
        button.Clicked += () => clicks++;
        // Lies exactly over the button. The first tap passes through it and counts, the second is
        // stopped by it, and the last falls outside both boxes, which leaves the pointer off the
        // UI.
        var veil = Box().Require<UiImage>();
        veil.BlocksPointer = false;
        engine.Step();

        engine.Tap(button);
        Assert.True(Input.IsPointerOverUi);
        veil.BlocksPointer = true;
        engine.Step();
        engine.Tap(button);
        engine.Tap(Vector2.One);

        Assert.Equal((1, false), (clicks, Input.IsPointerOverUi));
    }

    /// <summary>
    /// The first tap meets a disabled button and counts for nothing. The last one must end the
    /// edit, and so enable the button, before the button judges the tap; otherwise the count would
    /// stay 0.
    /// </summary>
    [Fact]
    public void The_first_click_on_a_button_counts_when_it_also_ends_the_edit_that_the_button_waits_for()
    {
        var (field, button, clicks) = (Field(y: 100), Box().Add(new UiButton { Interactable = false }), 0);
        field.EditEnded += text => button.Interactable = text is not "";
        button.Clicked += () => clicks++;
        engine.Step();

        engine.Tap(button);
        engine.Tap(field);
        engine.Type("x");
        engine.Tap(button);

        Assert.Equal((1, false), (clicks, Runtime.Platform.WantsTextEntry));
    }

    [Fact]
    public void A_field_edits_at_its_caret_pastes_one_line_and_keeps_a_masked_text_off_the_clipboard()
    {
        var (name, secret) = (Field(y: 100), Field(y: 0));
        (secret.IsMasked, secret.MaxLength, Runtime.Platform.Clipboard) = (true, 4, "a\r\nt");
        engine.Step();

        engine.PressKey(Key.Tab);
        engine.Type("cx😀s");
        // Left puts the caret before the s, and the two deletions take the emoji and the x,
        // leaving "cs" with the caret between. Pasting there without the line break gives "cats".
        foreach (var key in (Key[])[Key.Left, Key.Backspace, Key.Backspace])
            engine.PressKey(key);
        engine.PressKey(Key.V, holding: Key.Control);
        engine.PressKey(Key.Tab);
        engine.Type("hush hush");
        // Selecting and copying in the masked field must leave the clipboard as it was set above.
        engine.PressKey(Key.A, holding: Key.Control);
        engine.PressKey(Key.C, holding: Key.Control);
        engine.PressKey(Key.Tab, holding: Key.Shift);

        Assert.Equal(("cats", "hush", "••••", "a\r\nt"), (name.Text, secret.Text, secret.Label.Text, Runtime.Platform.Clipboard));
        Assert.True(name.HasFocus);
    }

    /// <summary>
    /// The limit of 3 keeps "a😀b", which is four UTF-16 units. Two moves left put the caret after
    /// the a, which is deleted; one move right then passes the whole emoji, and the next deletion
    /// takes it whole.
    /// </summary>
    [Fact]
    public void A_surrogate_pair_is_one_character_for_the_mask_the_caret_deletion_and_the_length_limit()
    {
        var field = Field(y: 0);
        (field.IsMasked, field.MaxLength) = (true, 3);
        List<string> texts = [];
        field.Changed += texts.Add;
        engine.Step();

        engine.Tap(field);
        engine.Type("a😀bc");
        engine.Step();
        // Read before the deletions below, which shorten the text and so the row of mask signs.
        var shown = field.Label.Extent.X;
        foreach (var key in (Key[])[Key.Left, Key.Left, Key.Backspace, Key.Right, Key.Backspace])
            engine.PressKey(key);

        Assert.Equal(["a😀b", "😀b", "b"], texts);
        Assert.Equal(3 * field.Label.Font.Measure("•") * field.Label.FontSize, shown, tolerance: 0.01f);
    }

    [Fact]
    public void Something_that_covers_a_field_ends_its_edit_and_keeps_the_keys_from_it()
    {
        var (field, ended) = (Field(y: 0), new List<string>());
        field.EditEnded += ended.Add;
        engine.Step();
        engine.Tap(field);
        engine.Type("a");

        // Lands on the field and takes it out of reach. The next frame ends the edit with "a", and
        // the later Tab must not give it the focus again.
        Box();
        engine.Step();
        engine.PressKey(Key.Tab);
        engine.Type("b");

        Assert.Equal(["a"], ended);
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void A_drag_on_a_button_scrolls_in_place_of_clicking_and_a_fling_coasts_to_the_end()
    {
        var (window, clicks) = (Box(), 0);
        window.Require<UiImage>().ClipsChildren = true;
        var content = new SceneObject("Content", window).Add(new UiImage { Size = new Vector2(200, 300), BlocksPointer = true });
        content.SceneObject.Add<UiButton>().Clicked += () => clicks++;
        var scroll = window.Add(new UiScrollView { Content = content });
        var middle = TestEngine.PlaceOf(window);
        engine.Step();

        // Resting for a second before letting go leaves no fling, so the offset equals the
        // distance dragged.
        engine.Drag(middle, middle + new Vector2(0, 20), rest: 1);
        Assert.Equal(20, scroll.Offset, tolerance: 0.5f);
        engine.Drag(middle, middle + new Vector2(0, 100), seconds: 0.1f, rest: 0);
        engine.Run(3);
        // At the end the offset is 300 - 50 = 250. This point lies outside the window but over
        // content that is clipped away, so the button there must not be clicked.
        engine.Tap(middle + new Vector2(0, 100));

        Assert.Equal((0, 250f), (clicks, scroll.Offset));
    }

    [Fact]
    public void Text_wraps_at_spaces_cuts_a_word_that_is_too_long_and_is_measured_while_inactive()
    {
        var holder = new SceneObject("Text", canvas);
        holder.SetActive(false);
        // The width holds two words of two letters and the space between, with 1 to spare. Nine
        // letters without a space are cut into three lines, tags take no room, and one line at
        // size 40 is as tall as two at 20.
        var text = holder.Add(new UiText { FontSize = 20, Size = new Vector2(Font.Regular.Measure("mm mm") * 20 + 1, 0) });
        float LinesOf(string words)
        {
            text.Text = words;
            return MathF.Round(text.PreferredHeight / (20 * Font.LineHeight), 2);
        }

        Assert.Equal([1, 2, 3, 2], [LinesOf("mm <i>mm</i>"), LinesOf("mm mm mm"), LinesOf("mmmmmmmmm"), LinesOf("<size=40>i</size>")]);
    }

    [Fact]
    public void Opacity_multiplies_down_and_a_still_picture_allocates_nothing()
    {
        canvas.Add(new UiGroup { Opacity = 0.5f });
        var field = Field(y: 0);
        field.SceneObject.Add(new UiGroup { Opacity = 0.5f });
        field.Text = "still";
        // Lets the picture settle, so that one-time allocations fall before the count begins.
        engine.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(10);

        // Has to be read before the next assertion, whose own query allocates. That one expects
        // 0.5 * 0.5 = 0.25 for both draws.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([0.25f, 0.25f], Overlay.Draws.Select(draw => draw.Material.Color.A));
    }

    /// <summary>
    /// The second tap on the chosen toggle neither turns it off nor reports anything. Tapping the
    /// other reports the old choice going off before the new one comes on.
    /// </summary>
    [Fact]
    public void A_group_of_toggles_has_one_choice_and_tells_only_of_real_changes()
    {
        UiToggle[] group = [Box().Add<UiToggle>(), Box(y: 100).Add<UiToggle>()];
        List<string> changes = [];
        foreach (var (index, toggle) in group.Index())
        {
            toggle.Group = group;
            toggle.Changed += isOn => changes.Add($"{index} {isOn}");
        }
        engine.Step();

        foreach (var index in new[] { 0, 0, 1 })
            engine.Tap(group[index]);

        Assert.Equal(["0 True", "0 False", "1 True"], changes);
    }

    private SceneObject Box(float y = 0)
    {
        var box = new SceneObject("Box", canvas);
        box.Transform.LocalPosition = Vector3.Up * y;
        box.Add(new UiImage { Size = new Vector2(200, 50), BlocksPointer = true });
        return box;
    }

    private UiInput Field(float y)
    {
        var box = Box(y);
        // The label, caret and ring are made while the initializer runs, so they are in place
        // before Add receives the input.
        return box.Add(new UiInput
        {
            Label = new SceneObject("Label", box).Add(new UiText { IsLiteral = true, Wraps = false }),
            Caret = new SceneObject("Caret", box).Add<UiImage>(),
            FocusRing = new SceneObject("Ring", box),
        });
    }
}
