/*
 * Checks that the full, middle and short version are worked out from a JSON resource, or from the
 * engine's own version when there is none.
 */
using Versioning;

namespace Daduvu.Online.Tests;

public class VersionInfoTests
{
    [Theory]
    [InlineData(null, "2.5.1 2.5.1 2.5", 0)]
    [InlineData("{}", "0.0.0.0 0.0.0 0.0", 0)]
    [InlineData("""{"fullBuildVersion":"01.4.2.377","buildService":"HostedBuild","buildNumber":57}""", "01.4.2.377 1.4.2 1.4", 57)]
    [InlineData("""{"shortBuildVersion":"3.1.0","buildService":"hostedbuild","buildNumber":57}""", "3.1.0 3.1.0 3.1", 0)]
    [InlineData("""{"fullBuildVersion":"1.4"}""", "1.4 0.0.0 0.0", 0)]
    [InlineData("""{"fullBuildVersion":"1.2.3-rc"}""", "1.2.3-rc 0.0.0 0.0", 0)]
    public void Missing_forms_of_the_version_are_derived_from_what_there_is(string? asset, string versions, int hostedBuild)
    {
        Dictionary<string, Func<object>> resources = asset is null ? [] : new() { ["Nyrostrand/Version"] = () => asset };
        using var engine = new OnlineEngine(new EngineSetup { Version = "2.5.1", MadeResources = resources });

        Assert.Equal(versions, $"{VersionInfo.FullBuildVersion} {VersionInfo.BuildVersion} {VersionInfo.ShortBuildVersion}");
        Assert.Equal(hostedBuild, VersionInfo.HostedBuildNumber);
    }
}
