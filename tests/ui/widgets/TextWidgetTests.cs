/*
 * Checks the widgets that show or take text: the text box, the scrolling panel, the progress bar
 * and the outline. Text box tests send taps and keys through the engine and compare the phases of
 * the events in the inbox, so both the order and the number of events matter. The other tests set
 * a value or drag, let time run where something glides or grows, and read what is displayed.
 */
using static Daduvu.UI.TextBox.EventPhase;

namespace Daduvu.UI.Tests;

public sealed class TextWidgetTests : GalleryTest
{
    private TextBox Box => gallery.TextBox;
    private TextBox.EventPhase[] Phases => [.. gallery.Inbox.Of<TextBox.Event>().Select(ev => ev.phase)];

    [Fact]
    public void Typing_is_cut_to_length_shown_as_far_as_it_fits_and_finished_by_enter()
    {
        engine.Tap(Box);
        Assert.True(TextBox.IsTyping && Runtime.Platform.WantsTextEntry);

        engine.Type(new string('W', 23));
        engine.Type("W");
        // The 23 letters are cut to 20 and the next one is dropped without an event. Backspace
        // leaves 19, so there are two updates for three inputs.
        engine.PressKey(Key.Backspace);
        engine.PressKey(Key.Enter);

        Assert.Equal(new string('W', 19), Box.text);
        // The box keeps the whole text but draws only as much as fits its width.
        Assert.InRange(Box.mesh.LocalBounds.Size.X, 240, 274);
        Assert.Equal([BeganTyping, TextUpdate, TextUpdate, FinishedTyping], Phases);
        Assert.False(Box.isFocused || TextBox.IsTyping || Runtime.Platform.WantsTextEntry);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("another widget")]
    [InlineData("hidden")]
    public void Interrupted_typing_keeps_its_text_and_can_be_taken_up_again(string interruption)
    {
        Box.secure = true;
        // The eight stars are for show and never become part of the text, which ends as "abc".
        Box.SetFakeText(8);
        Assert.Equal("********", Box.mesh.Text);
        engine.Tap(Box);
        engine.Type("ab");

        if (interruption == "escape")
            engine.PressKey(Key.Escape);
        else if (interruption == "hidden")
            Box.Hide(false);
        else
            engine.Tap(gallery.CheckBox);
        // Nothing may arrive here, as the interruption has ended the typing. It is reported as
        // cancelled, not finished.
        engine.Type("lost");
        Box.Show(false);
        engine.Tap(Box);
        engine.Type("c");

        Assert.Equal(("abc", "***"), (Box.text, Box.mesh.Text));
        Assert.Equal([BeganTyping, TextUpdate, CancelledTyping, BeganTyping, TextUpdate], Phases);
    }

    [Fact]
    public void A_text_panel_scrolls_by_swipes_that_begin_on_it_and_glides_no_further_than_its_end()
    {
        var panel = gallery.TextPanel;
        var lines = panel.text.Split('\n');

        // This drag begins beside the panel, so the text must not move. The next begins on it, and
        // 70 scrolls by three lines.
        DragBy(new Vector2(1000, 200), 0, 100);
        Assert.StartsWith(lines[0], panel.textMesh.Text);
        DragBy(PlaceOf(panel), 0, 70);
        Assert.StartsWith(lines[3], panel.textMesh.Text);

        // Without duration or rest the finger leaves at speed, so the panel glides on after the
        // release. It stops when the last seven lines fill it.
        engine.Drag(PlaceOf(panel), PlaceOf(panel) + new Vector2(0, 61), seconds: 0, rest: 0);
        Assert.DoesNotContain("The end", panel.textMesh.Text);
        engine.Run(3);
        Assert.Equal(lines[^7..], panel.textMesh.Text.Split('\n'));
    }

    [Fact]
    public void A_text_panel_wraps_at_a_width_in_its_font_advances_whatever_the_size_of_its_text()
    {
        var mesh = new SceneObject("Words").Add(new TextRenderer { Size = 24 });
        // The width is measured in the font's own units, without the text size of 24. The small
        // extra keeps rounding from pushing "on" to the next line.
        var width = mesh.Font.MeasureWidth("the cat sat on") + 0.01f;
        var panel = mesh.SceneObject.Add(new GUITextPanel { textMesh = mesh, maxLineWidth = width });

        panel.SetText("the cat sat on the mat");

        Assert.Equal(["the cat sat on", "the mat"], panel.text.TrimEnd('\n').Split('\n'));
    }

    [Fact]
    public void A_progress_bar_shows_its_number_at_once_and_grows_towards_it()
    {
        var progress = gallery.Progress;

        progress.SetProgress(0.425f);
        engine.Run(0.5f);
        Assert.Equal("42 %", progress.progressText.text);
        // The number jumps to its target while the bar is still on its way after half a second.
        Assert.InRange(progress.progressBar.Transform.LocalScale.X, 0.05f, 0.3f);

        progress.SetProgress(1.7f);
        progress.SetCurrentToTarget();
        Assert.Equal(("100 %", 1), (progress.progressText.text, progress.progressBar.Transform.LocalScale.X));

        // A share that is no number, as an empty download's would be, shows nothing done, and the bar grows again afterwards.
        progress.SetProgress(float.NaN);
        engine.Run(0.5f);
        Assert.Equal("0 %", progress.progressText.text);
        // The bar starts from full here and must have begun to shrink. A scale that is no number
        // would fail the lower bound.
        Assert.InRange(progress.progressBar.Transform.LocalScale.X, 0, 0.9f);
        progress.SetProgress(0.5f);
        engine.Run(5);
        Assert.Equal(0.5f, progress.progressBar.Transform.LocalScale.X, 0.01f);
    }

    [Fact]
    public void An_outline_keeps_its_width_on_a_scaled_text_and_follows_its_words()
    {
        var label = new SceneObject("Title").Label("cat");
        label.Transform.LocalScale = new Vector3(2);
        var outline = label.SceneObject.Add<TextOutline>();
        engine.Step();

        outline.OnTextUpdated("dog");

        Assert.Equal(Enumerable.Repeat("dog", 8), label.Transform.Children.Select(copy => copy.Require<TextRenderer>().Text));
        // The label is scaled by 2, so a local offset of 0.5 gives an outline 1 wide.
        Assert.Equal(0.5f, label.SceneObject.Find("Label_outline2")!.Transform.LocalPosition.X);
    }
}
