/*
 * Checks the User-Agent header that is built from the game's name and version.
 */
using NyroWeb.Engine;

namespace Daduvu.Online.Tests;

public class UserAgentTests
{
    /// <summary>
    /// Only plain letters of the name are kept, and only digits and points of the version, cut to
    /// three parts: "2.0 (build 5)" becomes 2.05. A name without letters or a version of one part
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("Demo App 2!", "4.10.2.7", "DemoApp/4.10.2 NyroWeb/2.3.0")]
    [InlineData("Île", "2.0 (build 5)", "le/2.05 NyroWeb/2.3.0")]
    [InlineData("Demo", "7", null)]
    [InlineData("123", "1.0", null)]
    public void The_games_name_and_version_are_reduced_to_what_a_header_can_hold(string name, string version, string? expected)
    {
        using var engine = new OnlineEngine(new EngineSetup { ProductName = name, Version = version });
        static string? UserAgent() =>
            new EngineWebAPIManager("https://example.org").CreateRequest<int>("GET", "x", null, null).Headers["User-Agent"];

        if (expected is null)
            Assert.Throws<ArgumentException>(UserAgent);
        else
            Assert.Equal(expected, UserAgent());
    }
}
