/*
 * Starts the account screens with no server address or with a plain http one, checks that the
 * waiting game logs nothing more, and then tries to sign in through `Parent`.
 */
using static Daduvu.Content.Tests.Parent;

namespace Daduvu.Content.Tests;

public class NoServerTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("http://example.org/v1")]
    public void Without_a_usable_server_the_game_is_quietly_offline_and_a_sign_in_says_so(string? setting)
    {
        using var engine = new TestEngine(ScreensAlone(setting));
        var parent = new Parent(engine);
        Core.OnGameStarted();
        parent.Settle();
        var linesAtStart = engine.Logged.Count;

        engine.Run(60);
        Assert.Equal((false, linesAtStart), (Core.Connectivity.IsConnected, engine.Logged.Count));

        // The http address is turned down as well: both rows log the same complaint.
        engine.ExpectError("No address has been set for this service.");
        parent.OpenSignIn();
        parent.Fill("UI_EMAIL_ADDRESS", Email);
        parent.Fill("UI_PASSWORD", Password);
        parent.Press("UI_SIGN_IN");
        Assert.Contains(Localization.Localization.LT("UI_ERROR_NETWORK_ERROR"), Texts);
    }
}
