/*
 * Checks how a session handed over by a sibling app turns into a sign-in, and how the launch
 * message that carries one is read. The first tests give the session's fields to
 * PrepareSharedSessionForAutoSignIn and then call AutoSignIn, with a restart in between where
 * storage matters. The others set the message of a made-up Android platform and ask SharedSession
 * whether it can be read and whether it changed.
 */
using Ulk.SessionSharing;
using Ulk.SessionSharing.Android;
using static Daduvu.Online.Tests.Household;

namespace Daduvu.Online.Tests;

public class SharedSessionTests
{
    /// <summary>
    /// Lies far enough ahead that no shared session here can fail by running out.
    /// </summary>
    private static readonly DateTime FarOff = DateTime.Now.AddYears(2);

    /// <summary>
    /// The last value is the phone number expected after the sign-in. When neither an e-mail
    /// address nor a phone number is handed over, the account shows "ulk-session-share" in its
    /// place.
    /// </summary>
    [Theory]
    [InlineData(Email, null, null)]
    [InlineData(null, Phone, Phone)]
    [InlineData("", null, "ulk-session-share")]
    public void A_siblings_session_signs_in_under_the_siblings_ids_even_after_a_restart(string? email, string? phone, string? cachedPhone)
    {
        // The session is made under the sibling's device ID and the game then restarts as
        // "tablet", so signing in works only if the shared device ID is used. It is not
        // remembered, so that no login of the game's own can take its place.
        using var home = new Household { OwnDeviceId = "sibling-device" };
        var shared = (AccountSession)home.AddAccountAndSignIn(remember: false).Account.Session!;
        home.RestartGame(() => home.OwnDeviceId = "tablet");

        home.Accounts.PrepareSharedSessionForAutoSignIn(
            shared.SessionID, shared.AccountID, shared.DeviceID, email, phone, shared.RefreshToken, FarOff, "sibling-app");
        Assert.True(home.Accounts.CanAutoSignIn);
        // Nothing has signed in yet, so the prepared session must have been stored to outlive this
        // restart.
        home.RestartGame();
        var account = home.Finish(home.Accounts.AutoSignIn());

        Assert.Equal((shared.AccountID, cachedPhone), (account.ID, account.PhoneNumber));
        // The token is asked for under the sibling's app ID, not under the game's own.
        Assert.Equal("sibling-app", (string?)home.LastCall("token").Body["appId"]);
        Assert.DoesNotMatch($"{shared.SessionID}|{shared.RefreshToken}", string.Concat(home.Logged));
    }

    /// <summary>
    /// Each row spoils one field, by null or by an empty text. Such a session is dropped without an
    /// exception, and the login remembered earlier stays in place.
    /// </summary>
    [Theory]
    [InlineData("", "a", "d", "r")]
    [InlineData("s", null, "d", "r")]
    [InlineData("s", "a", null, "r")]
    [InlineData("s", "a", "d", null)]
    [InlineData("s", "a", "d", "")]
    public void An_incomplete_session_leaves_the_last_login_alone(string? sessionId, string? accountId, string? deviceId, string? refreshToken)
    {
        using var home = new Household();
        var id = home.AddAccountAndSignIn().ID;

        home.Accounts.PrepareSharedSessionForAutoSignIn(sessionId, accountId, deviceId, "gran@example.org", null, refreshToken, FarOff, "app");
        home.RestartGame();

        Assert.Equal(id, home.Finish(home.Accounts.AutoSignIn()).ID);
    }

    [Fact]
    public void A_parent_who_signs_in_after_a_shared_session_failed_is_remembered()
    {
        using var home = new Household();
        home.Accounts.PrepareSharedSessionForAutoSignIn("s", "a", "sibling-device", Email, null, "stale", FarOff, "sibling-app");
        // The failure happens in the same run as the sign-in below, so anything the shared session
        // left behind in memory would still be there to spoil it.
        home.Fails<AuthException>(home.Accounts.AutoSignIn());

        home.AddAccountAndSignIn();
        home.RestartGame();

        Assert.True(home.Accounts.CanAutoSignIn);
    }

    [Fact]
    public void The_launch_message_is_read_from_the_intent_and_watched_for_change()
    {
        var phone = new AndroidPhone();
        using var engine = new OnlineEngine(new EngineSetup { Platform = phone });
        Assert.False(SharedSession.TryReadSharedSessionData(out _));
        Assert.False(SharedSession.DidSessionMessageChange());

        // "SessionId" differs from the expected name in its first letter only, and the data
        // compared below has no session ID, so names are matched by letter case.
        phone.Message = """{ "Account": { "accountId": "a1", "refreshToken": "hush", "SessionId": "miscased" } }""";
        Assert.True(SharedSession.DidSessionMessageChange());
        Assert.True(SharedSession.TryReadSharedSessionData(out var data));
        Assert.Equal(new AccountData { AccountId = "a1", RefreshToken = "hush" }, data.Account);

        phone.Message = """{ "Account": hush""";
        // The message is cut off and its text is new, yet after the failed read no change is
        // reported. It also holds the secret, so a logged parsing error must not quote it.
        Assert.False(SharedSession.TryReadSharedSessionData(out _));
        Assert.False(SharedSession.DidSessionMessageChange());
        Assert.DoesNotContain("hush", string.Concat(engine.Logged));
    }

    /// <summary>
    /// Each message is valid JSON but no object: null with and without white space, an array, a
    /// number, and a string that merely contains an object's text.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData(" \n null ")]
    [InlineData("[]")]
    [InlineData("7")]
    [InlineData("\"{}\"")]
    public void A_launch_message_that_is_no_object_holds_no_session(string message)
    {
        using var engine = new OnlineEngine(new EngineSetup { Platform = new AndroidPhone { Message = message } });

        Assert.False(SharedSession.TryReadSharedSessionData(out _));
        Assert.False(SharedSession.DidSessionMessageChange());
    }

    [Fact]
    public void The_desktop_has_no_launch_message()
    {
        using var engine = new OnlineEngine();

        Assert.False(SharedSession.TryReadSharedSessionData(out _) || SharedSession.DidSessionMessageChange());
    }

    /// <summary>
    /// Plays the platform, its activity and its intent in one, so a new Message is seen at the next
    /// look without a new intent. A key other than "message" finds nothing.
    /// </summary>
    private sealed class AndroidPhone : Platform, IAndroidActivity, IAndroidIntent
    {
        public string? Message { get; set; }

        public IAndroidIntent GetIntent() => this;

        public string? GetStringExtra(string key) => key == "message" ? Message : null;
    }
}
