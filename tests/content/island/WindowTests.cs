/*
 * Checks the windows that open over the beach: the parents' area with its flags, the map, the
 * leaving dialog, the parent lock and the internet notice. The constructor brings each test to the
 * settled beach. OpenParentsArea goes through the map, so the map stays open beneath the parents'
 * window, and the order in which Escape closes windows depends on that. Runs of time between
 * inputs let a window finish opening or closing before its state is read.
 */
using Daduvu.Game;
using Daduvu.UI;
using Talewhirl;

namespace Daduvu.Content.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly Playground play = new();

    public WindowTests() => play.ReachTheBeach();

    private static IAPParentOptions Parents => Playground.Gui.Parents!.parentOptions;

    private static string ParentsTitle =>
        Parents.GetAllInChildren<TextRenderer>(includeInactive: true).First(label => label.Name == "PARENTS_TITLE").Text;

    public void Dispose() => play.Dispose();

    [Fact]
    public void A_flag_switches_the_language_at_once_and_for_the_next_day()
    {
        OpenParentsArea();
        Assert.Equal("For parents", ParentsTitle);

        play.Push(Parents.flagButtons.Single(flag => flag.buttonData == "es"));
        play.Step();
        var spanish = ParentsTitle;
        Assert.StartsWith("Para ", spanish);

        // Restarting and opening the window anew shows that the language was stored, and not
        // merely applied to the labels that were on screen.
        play.Restart();
        play.ReachTheBeach();
        OpenParentsArea();
        Assert.Equal(spanish, ParentsTitle);
    }

    [Fact]
    public void Escape_closes_one_window_at_a_time_and_then_asks_whether_to_leave()
    {
        var exit = Scenes.Find<ExitMenu>()!.exitDialog!;
        OpenParentsArea();

        (bool Parents, bool Map, bool Exit)[] open = [(false, true, false), (false, false, false), (false, false, true)];
        // The first press closes the parents' window and leaves the map, the second closes the
        // map, and only the third, with nothing left open, brings up the leaving dialog.
        foreach (var expected in open)
        {
            play.PressKey(Key.Escape);
            play.Run(1);
            Assert.Equal(expected, (Parents.isOpen, Playground.Gui.Map.IsOpen, exit.isOpen));
        }
    }

    [Fact]
    public void The_back_key_quits_only_from_the_open_leaving_dialog()
    {
        var menu = Scenes.Find<ExitMenu>()!;
        var (exit, stay) = (menu.exitDialog!, menu.exitDialog!.GetAllInChildren<Button>().Single(button => button.eventMessage == nameof(ExitMenu.CloseDialog)));
        play.PressKey(Key.Escape);
        play.Run(1);
        play.Push(stay);
        play.Run(1);
        Assert.False(exit.isOpen);

        play.PressKey(Key.Escape);
        play.Run(1);
        // Closes the dialog directly and not through its stay button. The next Escape must still
        // open it again, so the decision to quit has to follow whether the dialog is open now and
        // not how often the key was pressed.
        exit.Hide(showAnimations: false);
        play.Run(1);
        Assert.False(exit.isOpen);

        play.PressKey(Key.Escape);
        play.Run(1);
        Assert.Equal((true, false), (exit.isOpen, Runtime.QuitRequested));

        play.PressKey(Key.Escape);
        play.Step();
        Assert.True(Runtime.QuitRequested);
    }

    [Theory]
    [InlineData(200, 0, true, true)]
    [InlineData(200, 0, false, false)]
    [InlineData(-200, 0, true, false)]
    [InlineData(200, 200, true, false)]
    public void The_gate_opens_only_to_the_swipe_that_it_asks_for(float x, float y, bool twoFingers, bool opens)
    {
        // Of the four swipes only 200 to the right with two fingers passes. The others each break
        // one condition: a single finger, the opposite direction, and a slant of 45 degrees. The
        // right mouse button stands for the second finger.
        var (start, passed) = (new Vector2(Screen.Width, Screen.Height) / 2, false);
        Playground.Gui.ParentLock!.DisplayParentPrompt(ParentLockWindow.ParentPromptChallenge.TWO_FINGERS_RIGHT, () => passed = true);
        play.Run(0.5f);

        play.Press(start, rightButton: twoFingers);
        play.MoveTo(start + new Vector2(x, y));
        play.Release();

        Assert.Equal(opens, passed);
    }

    [Fact]
    public void A_notice_marks_one_flag_from_the_start_and_only_a_short_tap_after_its_first_second_closes_it()
    {
        var (notice, paper) = (Playground.Gui.GetAllInChildren<InternetWarningWindow>(includeInactive: true).Single(), Screen.Size / 2);
        // A local function, so each call looks at the flags again and sees the mark that is active
        // at that moment.
        IEnumerable<string> Marked() =>
            notice.flagButtons.Where(flag => flag.Transform.Children[0].SceneObject.ActiveSelf).Select(flag => flag.buttonData);

        notice.DisplayInternetWarning();
        Assert.Equal(["en"], Marked());
        // This tap falls within the notice's first second and must be ignored. The drag after it
        // covers no distance but is no short tap either, and the tap on a flag only moves the
        // mark, so the notice is still open before the last tap.
        play.Tap(paper);
        play.Run(1);
        play.Drag(paper, paper);
        play.Tap(notice.flagButtons.Single(flag => flag.buttonData == "es"));
        Assert.Equal(["es"], Marked());
        Assert.True(notice.isOpen);

        play.Tap(paper);
        Assert.False(notice.isOpen);
    }

    private void OpenParentsArea()
    {
        var map = Playground.Gui.Map;
        play.Push(map.mapButton);
        play.Push(map.window.GetAllInChildren<Button>(includeInactive: true).Single(button => button.eventMessage == nameof(map.ParentOptionsButton)));
        play.RunUntil(() => Parents.isOpen && !Parents.isTransitioning, limit: 2);
    }
}
