/*
 * Plays the account screens through pointer and keys against an account server that each test
 * starts for itself. The constructor brings up server, engine and `Parent` in that order, because
 * the engine needs the server's address, and then reports the game as started. Tests mostly act
 * through `Parent` and read `Front`, `Texts` and `SignedInAs`, which look at the running `Core`;
 * some call its services directly to change an account behind the screens' back. Work that runs in
 * the background only gets on while the engine is stepped, so tests pump or settle before they
 * assert.
 */
using System.Collections.Concurrent;
using Daduvu.Tools;
using Localization;
using NyroAuth;
using NyroWeb;
using Ulk.Core;
using Ulk.Errors;
using Ulk.Presentation.AccountStatus;
using Ulk.Presentation.ParentsLock;
using Ulk.Presentation.SignIn;
using Ulk.Presentation.VerifyAccount;
using Ulk.SessionSharing;
using static Daduvu.Content.Tests.Parent;
using static Localization.Localization;

namespace Daduvu.Content.Tests;

public sealed class AccountScreenTests : IDisposable
{
    private const string PingFailed = "Failed to perform network reachability check";

    private readonly AccountServer server = AccountServer.Start();
    /// <summary>
    /// Names of the functions called on the server, in order of arrival. Tests count them or look
    /// at the last ones.
    /// </summary>
    private readonly ConcurrentQueue<string> calls = [];
    private readonly TestEngine engine;
    private readonly Parent parent;

    public AccountScreenTests()
    {
        server.CallReceived += call => calls.Enqueue(call.Function);
        // The server is already running here, since field initializers come before the
        // constructor's body.
        engine = new TestEngine(ScreensAlone(server.Address));
        parent = new Parent(engine);

        // By the time that a second ping has ended, the core's own first one no longer minds the server going down.
        var ping = Core.Connectivity.CheckConnectivityAsync();
        engine.PumpUntil(() => ping.IsCompleted);
        Core.OnGameStarted();
        parent.Settle();
    }

    public void Dispose()
    {
        // The server goes while the engine is still there, which the ping awaited in the
        // constructor allows for.
        server.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void A_phone_account_that_was_left_unverified_is_verified_at_its_next_sign_in()
    {
        const string Number = "+447700900123";
        parent.OpenSignIn();
        parent.Press("UI_PHONE", "Country code");
        parent.Fill("UI_SEARCH", "+44");
        parent.Press("UI_DONE");
        // Typed as it is dialled at home: the leading zero, the space and the hyphen must fall
        // away behind +44 to give +447700900123.
        parent.Fill("UI_PHONE_NUMBER", "07700 900-123");
        parent.Fill("UI_PASSWORD", Password);
        parent.Press("UI_CREATE_ACCOUNT");
        parent.AgreeToAll();
        parent.Press("UI_CONTINUE");
        parent.Fill("UI_REPEAT_PASSWORD", Password);
        // The sign-up ends at the page for the code. Going back from there leaves the account
        // unverified, so the sign-in that follows must lead to that page again.
        parent.Press("UI_SIGN_UP", "Back", "UI_SIGN_IN");

        Assert.IsType<VerifyPhoneView>(Front);
        Assert.Contains(Number, Texts);
        parent.Press("UI_RESEND_CODE");
        parent.Fill("UI_CODE", server.LastCodeFor(Number));
        parent.Press(Key.Enter);
        Assert.Equal(Number, SignedInAs);
    }

    [Fact]
    public void A_password_is_reset_by_phone_with_a_second_code_after_a_short_one_was_refused()
    {
        const string Number = "+937001234";
        server.AddVerifiedAccount(null, Password, Number);
        parent.OpenSignIn();
        // Done without a search takes the entry on which the wheel rests at first, which has to be
        // +93 for the number to match.
        parent.Press("UI_PHONE", "UI_FORGOT_PASSWORD", "Country code", "UI_DONE");
        parent.Fill("UI_PHONE_NUMBER", "7001234");
        // Sending and resending make one "forgotpassword" call each, hence the 2 at the end. The
        // code is read only afterwards, so it is the second one.
        parent.Press("UI_SEND_CODE", "UI_RESEND_CODE");
        parent.Fill("UI_CODE", server.LastCodeFor(Number));
        // Fills in the new password and its repetition, then sends the form with Enter.
        void Choose(string password)
        {
            parent.Fill("UI_NEW_PASSWORD", password);
            parent.TabAndType(password);
            parent.Press(Key.Enter);
        }

        // The error is announced before the act that logs it.
        engine.ExpectError("INVALID_INPUT_FORMAT");
        Choose("short");
        Assert.Contains(LT("UI_ERROR_INVALID_INPUT_FORMAT"), Texts);
        parent.Press("Dismiss");
        // The code is not typed again: a refused password must neither clear its field nor use it
        // up.
        Choose("Better-456");

        Assert.Equal((Number, 2), (SignedInAs, calls.Count(call => call == "forgotpassword")));
    }

    [Theory]
    [InlineData("UI_VERIFY")]
    [InlineData("UI_RESEND_CODE")]
    public void An_address_that_was_verified_elsewhere_meanwhile_signs_in_without_complaint(string button)
    {
        // Signing up through the service leaves the form untouched and gives the id that the
        // verification below needs.
        var id = Finish(Core.AccountsService.SignUpEmail(Email, Password));
        EnterLogin();
        // The account is verified while the screen still asks for a code, so what the screen knows
        // is now out of date.
        var elsewhere = Core.AccountsService.VerifyEmail(id, server.LastCodeFor(Email));
        engine.PumpUntil(() => elsewhere.IsCompleted);

        // This is not the code that was sent. Both buttons must find out that the account is
        // verified already, instead of complaining about the code or sending another.
        parent.Fill("UI_CODE", "stale");
        parent.Press(button);

        Assert.Equal((Email, true), (SignedInAs, Front is AccountStatusView));
    }

    /// <summary>
    /// In the first row the server answers and refuses the password; in the second it cannot be
    /// reached, so the same wrong password ends in a network error.
    /// </summary>
    [Theory]
    [InlineData("es", false, "UI_ERROR_PASSWORD_INVALID", "INVALID_PASSWORD")]
    [InlineData("ar", true, "UI_ERROR_NETWORK_ERROR", "NETWORK_ERROR")]
    public void A_failed_sign_in_is_explained_in_the_parents_language_and_can_be_tried_again(string language, bool isDown, string textId, string logged)
    {
        server.AddVerifiedAccount(Email, Password);
        LanguageLoader.SetLanguage(language);
        engine.ExpectError(logged);
        parent.OpenSignIn();
        parent.Fill("UI_EMAIL_ADDRESS", Email);
        parent.Fill("UI_PASSWORD", "Wrong-123");
        // The password field must not show what was typed into it.
        Assert.DoesNotContain("Wrong-123", Texts);

        server.IsDown = isDown;
        parent.Press("UI_SIGN_IN");
        // `LT` looks the words up in the language set above, so the message is compared in Spanish
        // or Arabic.
        Assert.Contains(LT(textId), Texts);

        server.IsDown = false;
        // Enter has to dismiss the message, or the password field would be out of reach for
        // `Fill`.
        parent.Press(Key.Enter);
        parent.Fill("UI_PASSWORD", Password);
        parent.Press("UI_SIGN_IN");
        Assert.Equal(Email, SignedInAs);
    }

    /// <summary>
    /// Backspace and Delete remove the selected text by themselves, while X does so only with
    /// Control, as a cut.
    /// </summary>
    [Theory]
    [InlineData(Key.Backspace, false)]
    [InlineData(Key.Delete, false)]
    [InlineData(Key.X, true)]
    public void A_field_emptied_by_any_key_disables_the_button_at_once_and_an_address_typed_over_it_signs_in(Key key, bool withControl)
    {
        server.AddVerifiedAccount(Email, Password);
        parent.OpenSignIn();
        parent.Fill("UI_EMAIL_ADDRESS", "dad@example.org");
        parent.Fill("UI_PASSWORD", Password);
        var button = InReach<UiButton>("UI_SIGN_IN").Single();

        // A tap and Control+A select the whole address, so that one key empties the field.
        engine.Tap(InReach<UiInput>("UI_EMAIL_ADDRESS").Single());
        engine.PressKey(Key.A, holding: Key.Control);
        if (withControl)
            engine.PressKey(key, holding: Key.Control);
        else
            engine.PressKey(key);
        // Nothing settles between the key and this check: the button must be disabled and its face
        // translucent right away.
        Assert.Equal((false, true), (button.Interactable, button.Face!.Tint.A < 1));

        engine.Type("x");
        parent.Fill("UI_EMAIL_ADDRESS", Email);
        parent.Press("UI_SIGN_IN");
        Assert.Equal(Email, SignedInAs);
    }

    [Fact]
    public void Enter_in_a_form_that_cannot_be_sent_yet_stays_in_the_field()
    {
        server.AddVerifiedAccount(Email, Password);
        parent.OpenSignIn();
        parent.Fill("UI_EMAIL_ADDRESS", Email);
        // Tab moves on to the password, which is still empty, so the form cannot be sent.
        engine.PressKey(Key.Tab);

        parent.Press(Key.Enter);
        parent.Press(Key.Enter);
        Assert.Equal((true, true), (Front is SignInView, InReach<UiInput>("UI_PASSWORD").Single().HasFocus));

        // Typed without a tap, the password arrives only if two presses of Enter have left the
        // keys with this field.
        engine.Type(Password);
        parent.Press(Key.Enter);
        Assert.Equal(Email, SignedInAs);
    }

    /// <summary>
    /// The language decides on which side of the window the text stands, the letters decide where
    /// its end is. In Arabic "mum" stands at the right, yet its caret ends at the right of the word
    /// because Latin runs that way; "بيت" ends at its left.
    /// </summary>
    [Theory]
    [InlineData("en", "mum", false, true)]
    [InlineData("ar", "mum", true, true)]
    [InlineData("ar", "بيت", true, false)]
    public void A_field_holds_its_text_from_the_side_where_the_language_starts_and_the_caret_keeps_to_its_letters(
        string language, string typed, bool standsRight, bool endsRight)
    {
        LanguageLoader.SetLanguage(language);
        parent.OpenSignIn();
        parent.Fill("UI_EMAIL_ADDRESS", typed);
        // `Fill` leaves the caret behind the last letter, so this is the end position; Home then
        // gives the start.
        var (window, text, (atEnd, _, _, _)) = FieldDrawn();
        engine.PressKey(Key.Home);
        var atStart = FieldDrawn().Caret.X;

        // The window that clips the field's text lies where its hint does.
        Assert.Equal(standsRight ? window.Max.X : window.X, standsRight ? text.Max.X : text.X, tolerance: 4);
        // The caret must stand at opposite edges of the text for its end and its start, each
        // within 3 pixels.
        Assert.Equal(endsRight ? (text.Max.X, text.X) : (text.X, text.Max.X), (atEnd, atStart), new Within(3));
    }

    /// <summary>
    /// "ab@cd.com دار 12 (x)" is drawn as "12 (x) راد ab@cd.com", and "بيت Daduvu 26" as "Daduvu 26 تيب": a selection that crosses from one
    /// direction to the other covers its characters where they stand, in one piece or in two.
    /// </summary>
    [Theory]
    [InlineData("ab@cd.com دار 12 (x)", Key.End, Key.Left, 8, 1, true, false)]
    [InlineData("ab@cd.com دار 12 (x)", Key.Home, Key.Right, 11, 1, false, true)]
    [InlineData("بيت Daduvu 26", Key.Home, Key.Right, 5, 2, true, true)]
    public void In_Arabic_a_selection_across_a_Latin_word_covers_the_characters_it_holds(
        string typed, Key from, Key toward, int characters, int pieces, bool reachesLeft, bool reachesRight)
    {
        LanguageLoader.SetLanguage("ar");
        parent.OpenSignIn();
        parent.Fill("UI_EMAIL_ADDRESS", typed);
        engine.PressKey(from);
        for (var i = 0; i < characters; i++)
            engine.PressKey(toward, holding: Key.Shift);
        var (window, text, _) = FieldDrawn();
        // What is clipped to the field's window but not painted from the font's atlas is the
        // selection, sorted here from left to right.
        var selection = Overlay.Draws.Where(draw => draw.Clip == window && draw.Material.Texture != Font.Regular.Atlas).Select(Extent).OrderBy(piece => piece.X).ToList();

        Assert.Equal(pieces, selection.Count);
        // A single block drawn over the whole text would touch the right edges too; the width
        // rules it out.
        Assert.True(selection.Sum(piece => piece.Width) < text.Width * 0.8f);
        Assert.Equal(reachesLeft, MathF.Abs(selection[0].X - text.X) < 2);
        Assert.Equal(reachesRight, MathF.Abs(selection[^1].Max.X - text.Max.X) < 2);
    }

    [Fact]
    public void A_character_that_the_fonts_lack_is_one_sign_in_a_field()
    {
        parent.OpenSignIn();
        // The emoji takes two chars in a C# string, but must be drawn as one "?", not two.
        parent.Fill("UI_EMAIL_ADDRESS", "😀@x");
        // One frame lets the label take over the typed text before it is measured.
        engine.Step();

        var label = InReach<UiInput>("UI_EMAIL_ADDRESS").Single().Label;
        Assert.Equal(label.Font.Measure("?@x") * label.FontSize, label.Extent.X, tolerance: 0.01f);
    }

    [Fact]
    public void The_lock_starts_over_at_a_wrong_number_and_the_back_key_closes_only_the_lock()
    {
        Assert.True(Core.PresentationService.AllowLegacyBack);
        parent.Press("Signed out");
        var before = Texts;

        // The lock wants its numbers from the smallest up, so the largest is wrong as a first tap.
        // The lock must stay open and show other numbers.
        engine.Tap(LockNumbers[^1]);
        Assert.IsType<ParentsLockView>(Front);
        Assert.NotEqual(before, Texts);

        // Only one frame passes here, without `Settle`, so the check sees the moment just after
        // the key: the page is in front again, but `AllowLegacyBack` is still false.
        InputFeed.PressKey(Key.Escape);
        engine.Step();
        Assert.Equal((true, false), (Front is AccountStatusView, Core.PresentationService.AllowLegacyBack));
    }

    [Fact]
    public void A_double_click_on_the_last_number_passes_the_lock_once()
    {
        List<(bool, bool)> results = [];
        Core.PresentationService.DialogHelper.DisplayParentsLock((isOpen, isPassed) => results.Add((isOpen, isPassed)));
        parent.Settle();
        // Kept in a list, because `LockNumbers` finds only buttons in reach and the last one is
        // tapped again after it has passed the lock.
        var numbers = LockNumbers;

        foreach (var number in numbers.Append(numbers[^1]))
            engine.Tap(number);

        // One report: no longer open, and passed.
        Assert.Equal([(false, true)], results);
    }

    [Fact]
    public void A_double_click_answers_a_dialog_once_and_a_second_dialog_replaces_the_first()
    {
        List<string> answers = [];
        var presenter = Core.PresentationService.ViewPresenter;
        presenter.DisplayInfoDialogWithRawText("first", answer => answers.Add($"first {answer}"));
        // Shown before the first dialog was answered. The first is dropped without a call to its
        // callback, so "first" must not turn up among the answers.
        presenter.DisplayConfirmationDialogWithRawText("second", answer => answers.Add($"second {answer}"));
        parent.Settle();

        var yes = InReach<UiButton>("Confirm").Single();
        // Two taps with no settling between them; the second finds a dialog that has been answered
        // already.
        engine.Tap(yes);
        engine.Tap(yes);

        Assert.Equal(["second True"], answers);
    }

    [Fact]
    public void Agreeing_in_a_document_ticks_its_box_and_closing_one_never_unticks_it()
    {
        parent.OpenSignIn();
        parent.Press("UI_CREATE_ACCOUNT");
        var box = InReach<UiToggle>("UI_TERMS_OF_SERVICE_TITLE").Single();

        // `Press` takes the first match, so of the buttons named UI_READ it is the one for the
        // terms of service.
        parent.Press("UI_READ", "Close");
        Assert.False(box.IsOn);
        // "Primary" agrees and ticks the box. Reading the document again and closing it must leave
        // the tick alone.
        parent.Press("UI_READ", "Primary", "UI_READ", "Close");
        Assert.True(box.IsOn);
    }

    [Fact]
    public void A_document_that_is_only_to_be_read_reports_its_close_button_as_a_yes_and_the_back_key_as_a_no()
    {
        List<bool> answers = [];
        var dialogs = Core.PresentationService.DialogHelper;
        dialogs.PresentTermsOfServiceWithNoPrimaryButton(answers.Add);
        parent.Settle();
        parent.Press("Close");
        dialogs.PresentDataCollectionWithNoPrimaryButton(answers.Add);
        parent.Settle();
        parent.Press(Key.Escape);

        Assert.Equal([true, false], answers);
    }

    /// <summary>
    /// A text with breaks may be split over several labels: four paragraphs make two. Without a
    /// break there is nowhere to split, and an empty text still gets one label.
    /// </summary>
    [Theory]
    [InlineData("<p>one</p><p>two</p><p>three</p><p>four</p>", 2)]
    [InlineData("<p>a policy of one long line</p>", 1)]
    [InlineData("", 1)]
    public void The_privacy_policy_is_shown_whole_wherever_its_line_breaks_are(string html, int parts)
    {
        // The only document is in English while the language becomes Spanish, so the page also has
        // to fall back to it.
        var dialogs = new SceneObject("Documents").Add(new Ulk.Presentation.Dialog.DialogHelper { legalDocuments = [new("en", "", html, "")] });
        LanguageLoader.SetLanguage("es");
        parent.Settle();

        dialogs.PresentPrivacyPolicyWithNoPrimaryButton(null);

        var shown = Front!.GetInChildren<UiColumn>()!.GetAllInChildren<UiText>().ConvertAll(text => text.Text);
        // Joined again, the labels must equal the whole converted text, so nothing may be lost or
        // added where it was split.
        Assert.Equal((CTC.CurriculumTextConverter.Convert(html, null), parts), (string.Concat(shown), shown.Count));
    }

    [Fact]
    public void A_picker_follows_the_wheel_a_drag_and_a_tap_and_is_gone_when_done()
    {
        List<int> picked = [];
        void Open(string title)
        {
            // Each picker has 200 items and starts at index 2, from which the picks below are
            // counted.
            Core.PresentationService.ViewPresenter.DisplayPicker(title, 2, () => 200, picked.Add, index => $"Item {index}");
            parent.Settle();
            Assert.Contains(LT(title), Texts);
        }
        // Finds a row by its words, so the row must have a label at that moment.
        Vector2 Row(int index) => Front!.GetAllInChildren<UiText>().Single(text => text.Text == $"Item {index}").ScreenArea.Center;

        Open("UI_PHONE");
        // The wheel turns what lies under the mouse, so the pointer has to be over the list first.
        InputFeed.MoveMouse(Row(2));
        // Three notches down lead from 2 to 5.
        InputFeed.Wheel(-3);
        parent.Settle();
        parent.Press("UI_DONE");
        Open("UI_EMAIL");
        engine.Tap(Row(4));
        parent.Settle();
        parent.Press("UI_DONE");
        Open("UI_CODE");
        // Pulling the list down by five rows would lead from 2 to -3; it stops at its first item,
        // 0.
        engine.Drag(Row(0), Row(5));
        // Far fewer buttons than items, even with the inactive ones counted: rows are reused
        // rather than made for all 200.
        Assert.InRange(Front!.GetAllInChildren<UiButton>(includeInactive: true).Count, 1, 15);
        parent.Press("UI_DONE");

        Assert.Equal([5, 4, 0], picked);
        Assert.True(Core.PresentationService.AllowLegacyBack);
    }

    /// <summary>
    /// From item 0 of 5, one notch up goes to -1, which is item 4. Seven notches down go to 7,
    /// which is item 2.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(-7, 2)]
    public void An_endless_wheel_runs_past_either_end_of_its_list(int notches, int expected)
    {
        // No index has this value, so a picker that never calls back cannot pass for one that
        // picked.
        var picked = -1;
        Core.PresentationService.ViewPresenter.DisplayPicker("UI_CODE", 0, () => 5, index => picked = index, index => $"Item {index}");
        var wheel = Front!.GetInChildren<Ulk.Presentation.SelectSingleItem>()!;
        wheel.endlessScrolling = true;
        parent.Settle();

        InputFeed.MoveMouse(wheel.contentScroll.Viewport.ScreenArea.Center);
        InputFeed.Wheel(notches);
        parent.Settle();
        parent.Press("UI_DONE");

        Assert.Equal(expected, picked);
    }

    [Fact]
    public void A_search_that_finds_no_country_lets_none_be_picked_and_still_narrows_the_list_next_time()
    {
        parent.OpenSignIn();
        parent.Press("UI_PHONE", "Country code");
        parent.Fill("UI_SEARCH", "atlantis");
        // With an empty list Done picks nothing and the picker stays open; Escape is what closes
        // it. The code therefore still reads "+XX".
        parent.Press("UI_DONE");
        parent.Press(Key.Escape);
        Assert.Contains("+XX", Texts);

        // The old search is still in force when the picker opens again, so Done again has nothing
        // to take, and +93 must not be in the list.
        parent.Press("Country code", "UI_DONE");
        Assert.Contains("atlantis", Texts);
        Assert.DoesNotContain("+93", Texts);
        parent.Fill("UI_SEARCH", "93");
        parent.Press("UI_DONE");
        Assert.Contains("+93", Texts);
    }

    [Fact]
    public void Every_countrys_flag_can_be_painted() =>
        Assert.All(Ulk.Phone.CountryPhoneCodes.Load(Art.CountryFlags.Of).CountryCodes, country => Assert.True(country.Flag.Exists()));

    [Fact]
    public void A_revoked_session_brings_up_the_sign_in_page_only_once_the_game_has_started()
    {
        SignIn();
        // Resetting the password through the service revokes the remembered session without the
        // app signing out.
        var code = Core.AccountsService.RequestForgotPasswordEmail(Email);
        engine.PumpUntil(() => code.IsCompleted);
        var reset = Core.AccountsService.RestorePasswordEmail(Email, "Better-456", server.LastCodeFor(Email));
        engine.PumpUntil(() => reset.IsCompleted);
        engine.ExpectError("DEVICE_NOT_FOUND");

        engine.Restart();
        // Waiting for the refusal proves that the answer has come. Without it, the missing page
        // below could just mean that nothing had happened yet.
        engine.PumpUntil(() => engine.Logged.Any(entry => entry.Message.Contains("DEVICE_NOT_FOUND")));
        Assert.False(Front.Exists());
        // From here on the screens may show, and the refused session brings up the sign-in page
        // over the account page.
        Core.OnGameStarted();
        parent.Settle();

        Assert.IsType<SignInView>(Front);
        parent.Press(Key.Escape);
        Assert.IsType<AccountStatusView>(Front);
    }

    [Fact]
    public void A_game_that_starts_offline_signs_in_from_the_cache_and_notices_the_networks_return()
    {
        SignIn();
        // Down before the restart, so the sign-in below can only come from what was stored on the
        // device.
        server.IsDown = true;
        engine.ExpectError(PingFailed);

        engine.Restart();
        engine.PumpUntil(() => SignedInAs == Email);
        Assert.False(Connectivity.Instance.IsConnected);
        server.IsDown = false;

        // The cached account has no access token, so one can appear only after the server has
        // answered again. Being signed in would not show that.
        engine.PumpUntil(() => Core.AccountsService.CurrentAccount!.Account.Session!.AccessToken is not null);
    }

    [Fact]
    public void An_incomplete_message_from_a_sibling_app_leaves_the_parent_signed_in()
    {
        SignIn();

        // The message names an account but lacks the email, device and refresh token that a
        // complete one carries.
        MessageReader.Instance = new Sibling("""{"Account":{"sessionId":"s","accountId":"somebody else"}}""");
        // Coming back from a pause is what makes the app read the message.
        Runtime.NotifyPause(false);
        parent.Settle();

        // The parent would still be signed in after a failed attempt too, so the log must show
        // that none was made.
        Assert.DoesNotContain(engine.Logged, entry => entry.Message == "Attempting auto sign in.");
        Assert.Equal(Email, SignedInAs);
    }

    [Fact]
    public void An_incomplete_message_at_the_start_does_not_stand_in_the_way_of_the_remembered_sign_in()
    {
        SignIn();

        engine.Restart();
        // Set after the restart but before a frame is pumped, so the message is there when the app
        // looks for one at its start.
        MessageReader.Instance = new Sibling("""{"Account":{"sessionId":"s","accountId":"somebody else"}}""");

        engine.PumpUntil(() => SignedInAs == Email);
        // Shows that the message was read and turned down, not just overlooked.
        Assert.Contains(engine.Logged, entry => entry.Message.Contains("somebody else"));
    }

    [Fact]
    public void A_session_that_a_sibling_app_hands_over_takes_the_place_of_another_parents()
    {
        const string Dad = "dad@example.org";
        // The other parent's session belongs to a device of its own, named "phone", and the
        // message below has to carry the same name.
        var (id, sibling) = (server.AddVerifiedAccount(Dad, Password), new DeviceInfo { OverrideDeviceID = "phone" });
        // A separate folder keeps this manager's files apart from those of the app under test.
        using var auth = new AuthManager(Core.AuthWebAPI, Core.Info, sibling, Path.Combine(Runtime.DataFolder, "sibling"));
        var opened = Finish(auth.SignInWithEmailAsync(Dad, Password, remember: false));
        SignIn();

        // With three dollar signs only triple braces are filled in; the single ones stay as JSON.
        MessageReader.Instance = new Sibling($$$"""
            {"Account":{"sessionId":"s","accountId":"{{{id}}}","email":"{{{Dad}}}","deviceId":"phone",
                "refreshToken":"{{{opened.Session!.RefreshToken}}}"}}
            """);
        Runtime.NotifyPause(false);

        engine.PumpUntil(() => SignedInAs == Dad);
        // The order counts: the first parent's session is ended on the server before the other's
        // refresh token is exchanged.
        Assert.Equal(["signout", "token"], calls.TakeLast(2));
    }

    [Fact]
    public void Another_endpoint_signs_the_parent_out_and_lets_go_of_the_old_files()
    {
        SignIn();
        // The path contains the endpoint's ID, so it is put together before the endpoint changes.
        var oldFile = Path.Combine(Runtime.DataFolder, "accounts", Configuration.CurrentEndpoint.ID!, "auth.dat");
        // Opening without sharing fails as long as anything else holds the file. It fails for a
        // missing file too, so the old file must be released but not deleted.
        bool IsFree() => Record.Exception(() => File.Open(oldFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose()) is null;
        // Makes sure that the file is held at first, or the wait below would prove nothing.
        Assert.False(IsFree());

        Configuration.CurrentEndpoint = Configuration.Endpoints.SeoulTest;
        engine.PumpUntil(IsFree);

        Assert.Equal(("signout", null), (calls.Last(), SignedInAs));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("ar")]
    public void Every_error_has_words_and_every_label_fits_its_place(string language)
    {
        LanguageLoader.SetLanguage(language);
        // Goes through the templates of the views, hidden labels included, so no screen has to be
        // opened.
        var labels = Core.PresentationService.ViewPresenter.viewRegistry.Templates
            .SelectMany(view => view.GetAllInChildren<Localization.Behaviours.LocalizedUIText>(includeInactive: true)).ToList();
        labels.ForEach(label => label.Relocalize());

        // A brace left in the result counts as an ID without finished words.
        Assert.All(UIError.ErrorMessageIDs.Concat(UIError.ShortErrorMessageIDs).Concat(labels.Select(label => label.SourceText)),
            id => Assert.DoesNotContain("{", LT(id)));
        // A label may be one unit taller than its place; wrapped text beyond that is reported by
        // its words.
        Assert.Empty(labels.Select(label => label.Require<UiText>()).Where(text => text.Extent.Y > text.Size.Y + 1).Select(text => text.Text));
    }

    /// <summary>In screen pixels: the window of the field that has the keys, the typed text and the caret or selection.</summary>
    private static (Rect Window, Rect Text, Rect Caret) FieldDrawn()
    {
        // The field's window is taken to be the smallest clip on the overlay. A field must have
        // the keys, or there is no caret to find.
        var window = Overlay.Draws.MinBy(draw => draw.Clip.Width * draw.Clip.Height).Clip;
        var inside = Overlay.Draws.FindAll(draw => draw.Clip == window);
        // All typed text must come as one draw from the regular font's atlas, or `Single` throws.
        return (window, Extent(inside.Single(draw => draw.Material.Texture == Font.Regular.Atlas)),
            Extent(inside.First(draw => draw.Material.Texture != Font.Regular.Atlas)));
    }

    /// <summary>
    /// The smallest upright rectangle around the vertices of a draw.
    /// </summary>
    private static Rect Extent(OverlayDraw draw)
    {
        var points = draw.Mesh.Vertices.ToArray().Select(vertex => vertex.Position.XY).ToList();
        return Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Compares pairs of positions, each number with its own allowance.
    /// </summary>
    private sealed class Within(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) <= tolerance && MathF.Abs(x.Item2 - y.Item2) <= tolerance;

        /// <summary>
        /// Values that count as equal may differ, so a hash made from them could tell them apart. A
        /// constant cannot.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    /// <summary>
    /// Steps the engine until the task ends, so reading `Result` no longer blocks. A failed task
    /// throws here.
    /// </summary>
    private T Finish<T>(Task<T> task)
    {
        engine.PumpUntil(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>
    /// Needs the badge of a signed-out parent in sight. The last key press settles, so the sign-in
    /// has run its course on return.
    /// </summary>
    private void SignIn()
    {
        server.AddVerifiedAccount(Email, Password);
        EnterLogin();
    }

    /// <summary>
    /// Expects the account to exist on the server. An unverified one ends at the page for the code
    /// instead.
    /// </summary>
    private void EnterLogin()
    {
        parent.OpenSignIn();
        parent.Fill("UI_EMAIL_ADDRESS", Email);
        parent.TabAndType(Password);
        parent.Press(Key.Enter);
    }

    /// <summary>
    /// Gives the same message at each reading.
    /// </summary>
    private sealed class Sibling(string message) : IMessageReader
    {
        public string ReadMessage() => message;
    }
}
