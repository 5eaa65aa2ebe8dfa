/*
 * Follows a parent's session from sign-in through restarts, token refreshes, network loss and
 * sign-out. Most tests sign in through the household, change the server, clock limits or network,
 * restart the game, and then ask whether AutoSignIn is possible and what it yields. What is stored
 * outlives a restart while the service's memory does not, so the restart is what tells the two
 * apart. Calls counted at the server show when the client decided by itself.
 */
using static Daduvu.Online.Tests.Household;

namespace Daduvu.Online.Tests;

public class SignInTests
{
    [Fact]
    public void A_remembered_parent_is_signed_in_again_after_a_restart()
    {
        using var home = new Household();
        var id = home.AddAccount();
        // The address is sent as typed, in capitals, but the account comes back after the restart
        // in its registered spelling.
        home.Finish(home.Accounts.SignInEmail(Email.ToUpperInvariant(), Password, remember: true));
        Assert.Equal(
            """{"email":"MUM@EXAMPLE.ORG","pw":"Secret-123","deviceId":"tablet","deviceName":"Kitchen","deviceModel":"T1","appId":"island"}""",
            home.LastCall("login").Body.ToJsonString());

        home.RestartGame();
        var account = home.Finish(home.Accounts.AutoSignIn());

        Assert.Equal((id, Email, false), (account.ID, account.Email, account.UseMobileSignIn));
        Assert.Same(account, home.Accounts.CurrentAccount);
        // The list spans the restart, so signing in again cost one token call and nothing else.
        Assert.Equal(["login", "token"], home.Calls.Select(call => call.Function));
        Assert.Equal("Ada Berg", home.Finish(account.UpdateAccountInformation(allowCached: false)).FullName);
    }

    [Fact]
    public void A_phone_number_is_cleaned_and_remembered_and_a_long_sign_in_travels_gzipped()
    {
        // Each of the 200 letters takes at least two bytes, which lifts the body over the 256
        // bytes from which it is gzipped. They also show that text outside ASCII survives the
        // trip.
        using var home = new Household { DeviceName = new string('ñ', 200) };
        home.AddAccount();

        // Spaces, brackets and the hyphen are dropped before the number is used, and the cleaned
        // form is what the restart brings back.
        home.Finish(home.Accounts.SignInPhone("+44 (7700) 900-123", Password, remember: true));
        home.RestartGame();
        var account = home.Finish(home.Accounts.AutoSignIn());

        Assert.Equal((Phone, Email, true), (account.PhoneNumber, account.Email, account.UseMobileSignIn));
        Assert.Equal("gzip", home.LastCall("login").Headers["Content-Encoding"]);
        Assert.Equal(home.DeviceName, (string?)home.LastCall("login").Body["deviceName"]);
    }

    /// <summary>
    /// The first row keeps the device but did not ask to be remembered; the second asked, but the
    /// device ID has changed. Either is enough to block the sign-in.
    /// </summary>
    [Theory]
    [InlineData(false, "tablet")]
    [InlineData(true, "another device")]
    public void A_session_is_not_restored_unasked_or_on_another_device(bool remember, string deviceAtRestart)
    {
        using var home = new Household();
        home.AddAccountAndSignIn(remember);

        home.RestartGame(() => home.OwnDeviceId = deviceAtRestart);

        Assert.False(home.Accounts.CanAutoSignIn);
        home.Fails<ArgumentException>(home.Accounts.AutoSignIn());
    }

    /// <summary>
    /// A token with 600 seconds left is kept. One issued for 60 is already in its last minute when
    /// it is looked at, so it is refreshed once, and that refresh stores the session although
    /// remember was false.
    /// </summary>
    [Theory]
    [InlineData(600, 0)]
    [InlineData(60, 1)]
    public void A_token_is_refreshed_in_its_last_minute_which_caches_even_an_unremembered_session(int lifetimeSeconds, int refreshes)
    {
        using var home = new Household();
        home.Server.AccessTokenLifetime = TimeSpan.FromSeconds(lifetimeSeconds);
        var session = home.AddAccountAndSignIn(remember: false).Account.Session!;
        var firstToken = session.AccessToken;

        // Reporting the network as lost and back again sets off the look at the token; the server
        // itself stays up all the while.
        home.Finish(home.Accounts.NetworkConnectivityStatusChanged(false));
        home.Finish(home.Accounts.NetworkConnectivityStatusChanged(true));

        Assert.Equal((refreshes, refreshes > 0, refreshes > 0),
            (home.CountOf("token"), session.AccessToken != firstToken, home.Accounts.CanAutoSignIn));
    }

    [Fact]
    public void An_expired_refresh_token_ends_the_session_without_a_call()
    {
        using var home = new Household();
        // With lifetimes of minus one second both tokens have run out when they are issued. The
        // client must see this by itself, hence no token call, and must not offer the session for
        // a later sign-in.
        home.Server.AccessTokenLifetime = home.Server.RefreshTokenLifetime = TimeSpan.FromSeconds(-1);

        var refusal = home.Fails<AuthException>(home.AddAccountAndSignIn().RefreshSession());

        Assert.Equal((AuthErrorCode.ExpiredRefreshToken, 0, false), (refusal.AuthErrorCode, home.CountOf("token"), home.Accounts.CanAutoSignIn));
    }

    [Fact]
    public void A_session_that_the_service_has_revoked_is_not_tried_again()
    {
        using var home = new Household();
        home.AddAccountAndSignIn();
        home.Finish(home.Accounts.RequestForgotPasswordEmail(Email));
        // Restoring the password revokes the sessions on the service, but the game's stored copy
        // knows nothing of it and is still tried once after the restart.
        home.Finish(home.Accounts.RestorePasswordEmail(Email, "Better-456", home.Server.LastCodeFor(Email)));
        home.RestartGame();

        Assert.Equal(AuthErrorCode.DeviceNotFound, home.Fails<AuthException>(home.Accounts.AutoSignIn()).AuthErrorCode);
        Assert.Null(home.Accounts.CurrentAccount);
        // The second restart shows that the refused login was removed from storage and not just
        // from memory.
        home.RestartGame();
        Assert.False(home.Accounts.CanAutoSignIn);
    }

    [Fact]
    public void Offline_the_cache_signs_in_and_tells_the_name_and_the_token_follows_when_the_network_is_back()
    {
        using var home = new Household();
        // The profile has to be fetched while the network is there, since this stored copy
        // supplies the name later.
        home.Finish(home.AddAccountAndSignIn().UpdateAccountInformation(allowCached: true));
        home.LoseTheNetwork();
        home.RestartGame();

        var account = home.Finish(home.Accounts.AutoSignIn());
        home.Finish(account.UpdateAccountInformation(allowCached: false));
        // An offline sign-in has a session but no access token yet. The name is there even though
        // a cached one was not allowed, because the call could not be made.
        Assert.Equal(("Ada Berg", null), (account.FullName, account.Account.Session!.AccessToken));
        Assert.Equal(AuthErrorCode.NetworkError, home.Fails<AuthException>(account.RefreshSession()).AuthErrorCode);

        // The server must be up before the change is reported, as the report is what fetches the
        // missing token.
        home.Server.IsDown = false;
        home.Finish(home.Accounts.NetworkConnectivityStatusChanged(true));
        Assert.NotNull(account.Account.Session.AccessToken);
    }

    [Fact]
    public void A_profile_that_is_lost_with_the_network_comes_from_the_stored_copy()
    {
        using var home = new Household();
        var account = home.AddAccountAndSignIn();
        home.Finish(account.UpdateAccountInformation(allowCached: true));
        // The second read is answered from the cache, which leaves the count at one call.
        home.Finish(account.UpdateAccountInformation(allowCached: true));
        Assert.Equal(1, home.CountOf("self/info"));

        home.LoseTheNetwork();

        Assert.Equal("Berg", home.Finish(account.UpdateAccountInformation(allowCached: false)).LastName);
        // Losing the network does not change this flag by itself; the failed profile call before
        // it made the client check and notice.
        Assert.False(Connectivity.Instance.IsConnected);
    }

    [Fact]
    public void A_controller_that_is_given_a_new_account_goes_online_with_that_one()
    {
        using var home = new Household();
        var old = home.AddAccountAndSignIn();
        home.Finish(home.Accounts.SignOut(old, forget: true));

        // The old controller was signed out, so its next call can succeed only with the account it
        // is given here.
        old.UpdateOnlineAccount((Account)home.SignIn().Account);

        Assert.Equal("Ada Berg", home.Finish(old.UpdateAccountInformation(allowCached: false)).FullName);
    }

    [Fact]
    public void A_second_parent_signs_the_first_out_and_listeners_hear_both_on_the_main_thread()
    {
        using var home = new Household();
        home.Server.AddVerifiedAccount("dad@example.org", Password);
        var mum = home.AddAccountAndSignIn();
        // Taken before the second sign-in, so that the sign-out call can be shown to have carried
        // the first parent's token.
        var mumsToken = mum.Account.Session!.AccessToken;
        var heard = new List<(string?, bool, bool)>();
        // The last flag needs the account to be the current one while the event runs. The leaving
        // parent is therefore still CurrentAccount when the sign-out is announced.
        home.Accounts.OnAccountStatusChanged += (account, signedIn) =>
            heard.Add((account.Email, signedIn, Runtime.IsMainThread && account == home.Accounts.CurrentAccount));

        home.Finish(home.Accounts.SignInEmail("dad@example.org", Password, remember: false));

        Assert.Equal([(Email, false, true), ("dad@example.org", true, true)], heard);
        Assert.Equal(mumsToken, home.LastCall("signout").Headers["X-Access-Token"]);
        // The first parent's controller lives on without a session, and refreshing it must not
        // borrow the new parent's.
        home.Fails<NotAuthenticatedException>(mum.RefreshSession());
    }

    /// <summary>
    /// The token is kept in just one case: the server was down and forgetting was not asked for.
    /// Once the service has been told, or the parent wants to be forgotten, it goes.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void Signing_out_leaves_a_token_only_when_the_service_was_not_told_and_nobody_asked_to_forget(bool isDown, bool forget, bool isKept)
    {
        using var home = new Household();
        home.AddAccount();
        var account = home.Finish(home.Accounts.SignInPhone(Phone, Password, remember: true));
        home.Server.IsDown = isDown;

        home.Finish(home.Accounts.SignOut(account, forget));

        Assert.Null(home.Accounts.CurrentAccount);
        // Looks at the stored logins during the restart, through a manager of its own that is
        // disposed before the restart goes on. E-mail and phone must agree, as they name the same
        // account.
        home.RestartGame(() =>
        {
            using var auth = home.OpenAuthManager();
            Assert.Equal((isKept, isKept), (auth.CanAutoSignInWithEmail(Email), auth.CanAutoSignInWithPhoneNumber(Phone)));
        });
        // The choice of phone sign-in is kept apart from the token: it survives unless forgetting
        // was asked for, even when the token is gone.
        Assert.Equal((isKept, !forget), (home.Accounts.CanAutoSignIn, home.Accounts.AutoSignInMobile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refresh_that_is_answered_after_the_sign_out_neither_brings_its_token_back_nor_spoils_the_next_sign_in(bool signsInAgain)
    {
        using var home = new Household();
        using var answer = new ManualResetEventSlim();
        home.Server.AccessTokenLifetime = TimeSpan.FromSeconds(30);
        var account = home.AddAccountAndSignIn();
        var held = 0;
        // Attached after the sign-in, so the first call to arrive is the refresh, and it alone is
        // held. The atomic count lets the calls that follow through.
        home.Server.CallReceived += _ =>
        {
            if (Interlocked.Increment(ref held) == 1)
                answer.Wait();
        };
        var refresh = account.RefreshSession();
        // Waits until the refresh has reached the server; otherwise the sign-out could overtake it
        // and nothing would be tested.
        home.PumpUntil(() => held == 1);

        home.Server.IsDown = !signsInAgain;
        home.Finish(home.Accounts.SignOut(account, forget: true));
        if (signsInAgain)
            home.SignIn();
        // The held answer is let go only after the sign-out and any new sign-in, so it arrives
        // when its session is already over.
        answer.Set();
        home.PumpUntil(() => refresh.IsCompleted);

        // With the server up, the sign-out got through and the late refresh fails. With it down,
        // the refresh ends without a fault, and its token is the one that must not be stored.
        Assert.Equal(signsInAgain, refresh.IsFaulted);
        home.RestartGame(() =>
        {
            using var auth = home.OpenAuthManager();
            Assert.Equal(signsInAgain, auth.CanAutoSignInWithEmail(Email));
        });
    }
}
