/*
 * Plays the whole game with its account screens, to test where the two meet: the parents' window,
 * its buttons, the lock, the dialogs and the browser. The constructor starts the server first,
 * hands its address to the game as a setting and waits until the account page is up. `Push` works
 * the game's own buttons by their messages, while `Parent` works the account screens, and both
 * settle after each press. A recording `Browser` stands in for the platform, so tests can see
 * which addresses would be opened.
 */
using Daduvu.Game;
using Daduvu.Tools;
using Daduvu.UI;
using Ulk.Core;
using Ulk.Presentation.AccountStatus;
using Ulk.Presentation.Dialog;
using static Daduvu.Content.Tests.Parent;

namespace Daduvu.Content.Tests;

/// <summary>The account screens inside the whole game.</summary>
public sealed class ParentsAreaTests : IDisposable
{
    private const string HelpPage = "https://example.org/help";

    private readonly AccountServer server = AccountServer.Start();
    private readonly Browser browser = new();
    private readonly Playground play;
    private readonly Parent parent;

    public ParentsAreaTests()
    {
        Dictionary<string, string> settings = new() { [Configuration.ServerSetting] = server.Address, ["SUPPORT_URL"] = HelpPage };
        play = new Playground(GameSetup.Create() with { Settings = settings, Platform = browser });
        parent = new Parent(play);
        WaitForTheGame();
    }

    public void Dispose()
    {
        // The game goes before the server on which it calls.
        play.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_parent_signs_up_verifies_signs_out_resets_the_password_and_is_still_signed_in_after_a_restart()
    {
        Push("Toggle", "ParentOptionsButton", "LogInButton");
        parent.PassLock();
        // Continue is pressed once before anything is agreed to. It must not move on, as the boxes
        // are still needed by the next step.
        parent.Press("UI_CREATE_ACCOUNT", "UI_CONTINUE");
        parent.AgreeToAll();
        parent.Press("UI_CONTINUE");
        parent.Fill("UI_EMAIL_ADDRESS", Email);
        // The first Tab leads from the address to the password, the second to its repetition.
        parent.TabAndType(Password);
        parent.TabAndType(Password);
        parent.Press(Key.Enter);
        parent.Fill("UI_CODE", server.LastCodeFor(Email));
        parent.Press("UI_VERIFY");
        Assert.Equal(Email, SignedInAs);

        Push("LogOutButton");
        Assert.Null(SignedInAs);
        Push("LogInButton");
        parent.PassLock();
        parent.Fill("UI_EMAIL_ADDRESS", Email);
        parent.Press("UI_FORGOT_PASSWORD", "UI_SEND_CODE");
        parent.Fill("UI_CODE", server.LastCodeFor(Email));
        parent.TabAndType("Better-456");
        parent.TabAndType("Better-456");
        parent.Press("UI_SAVE_PASSWORD");
        Assert.Equal(Email, SignedInAs);

        play.Restart();
        WaitForTheGame();
        // The account is read from storage after the restart, so the badge may take a while to
        // change.
        play.PumpUntil(() => Front!.SceneObject.Find("Signed in")!.IsActive);
        Assert.Equal(Email, SignedInAs);
        // The pattern matches either password; neither may turn up anywhere in the log.
        Assert.DoesNotMatch($"{Password}|Better-456", string.Concat(play.Logged));
    }

    [Fact]
    public void The_sign_out_button_is_as_wide_after_every_sign_in()
    {
        server.AddVerifiedAccount(Email, Password);
        Push("Toggle", "ParentOptionsButton");
        List<float> widths = [];
        for (var i = 0; i < 3; i++)
        {
            Push("LogInButton");
            parent.PassLock();
            parent.Fill("UI_EMAIL_ADDRESS", Email);
            parent.TabAndType(Password);
            parent.Press(Key.Enter);
            play.RunUntil(() => InSight("LogOutButton").Exists(), what: "the sign-out button");
            // Gives the button time to come to rest before it is measured.
            play.Run(1);
            var button = InSight("LogOutButton")!;
            var corners = CornersOf(button, button.GetInChildren<Renderer>()!.Bounds).ToList();
            // The corners come as minimum, then maximum, so the difference is the width in pixels.
            // Rounding hides tiny differences between rounds.
            widths.Add(MathF.Round(corners[1].X - corners[0].X));
            Push("LogOutButton");
        }

        // Each width is compared with the first, so a button that grows or shrinks from one
        // sign-in to the next is caught.
        Assert.Equal([widths[0], widths[0], widths[0]], widths);
    }

    [Fact]
    public void The_browser_opens_only_after_a_yes_and_the_lock()
    {
        Push("Toggle", "ParentOptionsButton", "CustomerSupportButton");
        parent.Press("Cancel");
        Push("CustomerSupportButton");
        // Saying yes brings up the lock, and closing the lock must not open the page.
        parent.Press("Confirm", "Close");
        Assert.Empty(browser.Opened);

        Push("CustomerSupportButton");
        parent.Press("Confirm");
        parent.PassLock();
        Assert.Equal([HelpPage], browser.Opened);
    }

    [Fact]
    public void A_dialog_keeps_taps_and_the_back_key_from_the_window_behind_it()
    {
        Push("Toggle", "ParentOptionsButton", "PrivacyPolicyButton");

        // `InSight` asks only whether a button is active, not whether it is covered, so this tap
        // is aimed at the button through the dialog. The dialog must still be in front afterwards.
        Push("LogInButton");
        Assert.IsType<MessageDialog>(Front);
        // One press closes one layer: first the dialog, then the window.
        parent.Press(Key.Escape);
        Assert.True(Playground.Gui.Parents!.IsOpen);

        parent.Press(Key.Escape);
        Assert.Equal((false, true), (Playground.Gui.Parents.IsOpen, Front is AccountStatusView));
    }

    [Fact]
    public void The_privacy_page_covers_every_button_of_the_window_behind_it()
    {
        Push("Toggle", "ParentOptionsButton");
        // Collected before the page opens, so that these are the buttons it has to cover.
        var behind = Playground.Gui.Parents!.parentOptions.GetAllInChildren<Button>().FindAll(button => button.SceneObject.IsActive);
        Push(nameof(IAPParentOptions.PrivacyPolicyButton));

        var page = Front!.SceneObject.FindDeep("Card")!.Require<UiElement>().ScreenArea;
        // The card is an upright rectangle, so a button lies inside it when two opposite corners
        // do.
        Assert.All(behind, button => Assert.All(CornersOf(button), corner => Assert.True(page.Contains(corner), button.Name)));
    }

    private static IEnumerable<Vector2> CornersOf(Button button) => CornersOf(button, button.GetInChildren<Collider>()!.Bounds);

    /// <summary>
    /// Projects the two opposite corners of the bounds to the screen, minimum first, an order on
    /// which the width measurement relies. Of the cameras that show the object's layer it takes the
    /// one with the greatest depth.
    /// </summary>
    private static IEnumerable<Vector2> CornersOf(Component shown, Bounds bounds)
    {
        var camera = Camera.All.Where(camera => camera.CullingMask.Contains(shown.SceneObject.Layer)).MaxBy(camera => camera.Depth)!;
        return [camera.WorldToScreen(bounds.Min).XY, camera.WorldToScreen(bounds.Max).XY];
    }

    [Fact]
    public void The_about_page_pales_every_tab_but_the_one_that_was_tapped()
    {
        Push("Toggle", "ParentOptionsButton", nameof(IAPParentOptions.AboutButton));
        var about = Scenes.Find<IAPAboutTalewhirl>()!;
        // The veil is the one sprite that is partly transparent; `Single` fails if there is
        // another.
        var veil = about.SceneObject.GetAllInChildren<SpriteRenderer>().Single(picture => picture.Color.A is > 0 and < 1);
        foreach (var (index, tab) in about.aboutTitles.Index())
        {
            play.Tap(tab);
            play.Run(0.5f);
            var nearer = about.aboutTitles.Select(title => title.Transform.Position.Z < veil.Transform.Position.Z);
            // A smaller Z is nearer to the viewer. Only the tapped tab may lie before the veil:
            // for the second of three that reads false, true, false.
            Assert.Equal(about.aboutTitles.Select(title => title == tab), nearer);
            Assert.True(about.aboutContents[index].IsActive);
        }
    }

    /// <summary>
    /// Also needed after a restart, since the screens are built anew and the account page takes
    /// time to appear.
    /// </summary>
    private void WaitForTheGame()
    {
        play.ReachTheBeach();
        play.PumpUntil(() => Front is AccountStatusView);
    }

    /// <summary>The game's own buttons, by the messages that they send.</summary>
    private void Push(params string[] messages)
    {
        foreach (var message in messages)
        {
            // Waits for the button, as a window may still be opening after the push before it.
            play.RunUntil(() => InSight(message).Exists(), what: message);
            play.Push(InSight(message)!);
            parent.Settle();
        }
    }

    private static Button? InSight(string message) =>
        Scenes.FindAll<Button>().FirstOrDefault(button => button.eventMessage == message && button.SceneObject.IsActive);

    /// <summary>
    /// Notes the addresses instead of opening them.
    /// </summary>
    private sealed class Browser : Platform
    {
        public List<string> Opened { get; } = [];

        public override void OpenWebAddress(string address) => Opened.Add(address);
    }
}
