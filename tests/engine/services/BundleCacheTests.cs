namespace Daduvu.Engine.Tests;

public sealed class BundleCacheTests
{
    /// <summary>A key is a file name's start: a new version of one bundle must not take the file of another whose key begins alike.</summary>
    [Fact]
    public void A_new_version_replaces_only_its_own_bundle()
    {
        using var engine = new TestEngine();

        BundleCache.Store("ui.shared", 1, [1]);
        BundleCache.Store("ui", 1, [2]);
        BundleCache.Store("ui", 2, [3]);

        Assert.Equal((true, false, true), (BundleCache.Has("ui.shared", 1), BundleCache.Has("ui", 1), BundleCache.Has("ui", 2)));
    }

    [Theory]
    [InlineData("ui.shared", true)]
    [InlineData("Farm_2", true)]
    [InlineData("..", true)]
    [InlineData("../Farm", false)]
    [InlineData("a\\b", false)]
    [InlineData("c:d", false)]
    [InlineData("a?b", false)]
    [InlineData("a#b", false)]
    [InlineData("a%2Fb", false)]
    [InlineData("a\tb", false)]
    public void A_key_may_hold_anything_but_what_breaks_a_file_name_or_an_address(string key, bool isSafe) =>
        Assert.Equal(isSafe, BundleCache.IsSafeKey(key));
}
