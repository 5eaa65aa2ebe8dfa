/*
 * Runs the start-up download against a small HTTP server on the loopback address and checks what
 * the player is told, what ends up in the cache and when the host is asked again. Serve answers
 * from a dictionary of paths and can count requests; Hosted builds an engine whose CONTENT_ADDRESS
 * points at that server. PatchManager reads app.version and then assets.version from the folder
 * which that names, and Precacher fetches the needed bundles and loads the next scene. The server
 * runs on its own task, so tests pump the engine until a state or a count is reached.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Daduvu.Game.Tests;

public sealed class PrecacherTests
{
    /// <summary>
    /// These 32 hexadecimal digits end in ff, which is why the cache is asked for version 0xff.
    /// </summary>
    private const string Version = "000000000000000000000000000000ff";

    /// <summary>A bundle that could not be fetched is reported, and the game, which needs none of them, goes on as ready.</summary>
    [Theory]
    [InlineData("45 7", "Farm", "3421780262", "Ready to play!", null)]
    [InlineData("45 7", "ui.shared", "0", "Ready to play!", null)]
    [InlineData("45 7", "Farm", "1", "Ready to play!", "CRC mismatch")]
    [InlineData("45 7", "Lost", "0", "Ready to play!", "Unable to download content bundle")]
    [InlineData("44 7", "Farm", "0", "You are about to play offline!", "lists no content")]
    public void The_game_goes_on_whatever_the_host_says_and_tells_the_truth(string release, string key, string crc, string status, string? error)
    {
        using var host = Serve(new()
        {
            ["/app.version"] = $"AppVersion\r\n{PatchManager.AppType} {release}\n",
            ["/7/assets.version"] = $"AssetsVersion\n{key}-any {Version} {crc}\n",
            ["/7/" + PatchManager.GetContentBundleFilename("Farm")] = "123456789",
            ["/7/" + PatchManager.GetContentBundleFilename("ui.shared")] = "123456789",
        });
        using var engine = Hosted(host);
        if (error is not null)
            engine.ExpectError(error);
        var text = new SceneObject("Status").Add<TextRenderer>();
        text.SceneObject.Add(new Precacher { statusText = text, nextScene = "Game", neededBundles = [key] });

        engine.PumpUntil(() => Scenes.IsLoaded("Game"));

        Assert.Equal((status, error is null), (text.Text, BundleCache.Has(key, 0xff)));
        // The log entry has to agree with the flag in both directions: present when offline,
        // absent otherwise.
        Assert.Equal(PatchManager.Instance.IsPlayingOffline, engine.Logged.Any(entry => entry.Message == "Playing in offline mode."));
    }

    /// <summary>Lines end at a line feed, with or without a carriage return before it; no other break ends the header.</summary>
    [Theory]
    [InlineData("\r")]
    [InlineData("\f")]
    [InlineData("\u0085")]
    [InlineData("\u2028")]
    [InlineData("\u2029")]
    public void A_header_followed_by_another_break_than_a_line_feed_is_not_valid(string lineBreak)
    {
        // The break is followed by more text before the first line feed, so the first line is
        // longer than the bare header and is refused.
        using var host = Serve(new()
        {
            ["/app.version"] = $"AppVersion{lineBreak}{PatchManager.AppType} 45 7\n",
            ["/7/assets.version"] = $"AssetsVersion\n",
        });
        using var engine = Hosted(host);
        engine.ExpectError("app.version is not valid");

        engine.PumpUntil(() => PatchManager.Instance.IsDone);

        Assert.True(PatchManager.Instance.IsPlayingOffline);
    }

    /// <summary>Once both files are read there is nothing to ask again, and the outcome stands.</summary>
    [Fact]
    public void Asking_again_after_both_files_were_read_changes_nothing()
    {
        var hits = new ConcurrentDictionary<string, int>();
        using var host = Serve(new() { ["/app.version"] = $"AppVersion\n{PatchManager.AppType} 44 7\n" }, hits);
        using var engine = Hosted(host);
        engine.ExpectError("lists no content");
        var patches = PatchManager.Instance;
        engine.PumpUntil(() => patches.IsDone);

        patches.Reconnect();
        engine.Run(5);

        // hits.Count is the number of different paths asked for, so 1 means that nothing but
        // /app.version was fetched.
        Assert.Equal((true, true, 1), (patches.IsDone, patches.IsPlayingOffline, hits.Count));
    }

    /// <summary>It may be mended on the host, so it is fetched again and the game waits for it.</summary>
    [Theory]
    [InlineData("45 x", "Farm", "/app.version")]
    [InlineData("45 7", "../Farm", "/7/assets.version")]
    public void A_file_with_a_line_that_does_not_read_is_not_taken_and_is_fetched_again(string release, string key, string file)
    {
        var hits = new ConcurrentDictionary<string, int>();
        using var host = Serve(new()
        {
            ["/app.version"] = $"AppVersion\n{PatchManager.AppType} {release}\n",
            ["/7/assets.version"] = $"AssetsVersion\n{key}-any {Version} 0\n",
        }, hits);
        using var engine = Hosted(host);
        // Cuts the path down to the file name that the error starts with: in /7/assets.version the
        // last slash is at index 2, so the text from index 3 on is kept.
        engine.ExpectError(file[(file.LastIndexOf('/') + 1)..] + " is not valid");
        var text = new SceneObject("Status").Add<TextRenderer>();
        text.SceneObject.Add(new Precacher { statusText = text, nextScene = "Game", neededBundles = [key] });

        // The second request is the proof of a retry. Pumping stops there, while the outcome is
        // still open, so neither IsDone nor IsPlayingOffline may be set.
        engine.PumpUntil(() => hits.GetValueOrDefault(file) == 2);

        Assert.Equal((false, false, "Looking for updates..."), (PatchManager.Instance.IsPlayingOffline, PatchManager.Instance.IsDone, text.Text));
    }

    /// <summary>The wait between tries goes on growing when the host is asked again, rather than starting over.</summary>
    [Fact]
    public void Asking_again_keeps_the_wait_that_has_grown()
    {
        var hits = new ConcurrentDictionary<string, int>();
        // An empty app.version is not a valid answer, so the host goes on being asked.
        using var host = Serve(new() { ["/app.version"] = "" }, hits);
        using var engine = Hosted(host);
        var patches = PatchManager.Instance;
        // Returns the engine's unscaled time at which the given number of requests was first seen,
        // so two results subtract to the wait between them.
        float Asked(int times)
        {
            engine.PumpUntil(() => hits.GetValueOrDefault("/app.version") == times);
            return Time.UnscaledNow;
        }

        Asked(2);
        patches.Reconnect();
        var again = Asked(3);

        // The bound is 2 * 3 - 0.05 = 5.95 seconds; a wait that had started over at the Reconnect
        // would fall short of it.
        Assert.True(Asked(4) - again >= 2 * 3 - 0.05f, "the next wait is at least the second step of the growing delay");
    }

    /// <summary>
    /// The body is 9 bytes long, so a limit of 9 is still allowed and 8 is one too few.
    /// </summary>
    [Theory]
    [InlineData(9, null)]
    [InlineData(8, "The answer is longer than 8 bytes.")]
    public void An_answer_may_be_no_longer_than_was_allowed(int mostBytes, string? error)
    {
        using var host = Serve(new() { ["/file"] = "123456789" });
        using var engine = new TestEngine();

        var download = WebGet.Send($"http://{host.LocalEndpoint}/file", mostBytes: mostBytes);
        engine.PumpUntil(() => download.IsDone);

        Assert.Equal(error, download.Error);
    }

    /// <summary>
    /// Game must be among the scenes because Precacher loads it by name; both scenes are empty, as
    /// only the loading matters.
    /// </summary>
    private static TestEngine Hosted(TcpListener host) => new(new EngineSetup
    {
        Assemblies = TestEngine.OwnAssemblies,
        Settings = new Dictionary<string, string> { ["CONTENT_ADDRESS"] = $"http://{host.LocalEndpoint}/" },
        Scenes = [new("First", () => { }), new("Game", () => { })],
    });

    /// <summary>
    /// Starts listening before it returns, so a test can connect at once. Requests are handled one
    /// after another, and the loop ends when the test disposes the listener and the pending accept
    /// fails.
    /// </summary>
    private static TcpListener Serve(Dictionary<string, string> files, ConcurrentDictionary<string, int>? hits = null)
    {
        // Port 0 lets the system pick a free port, so tests do not compete for a fixed one;
        // LocalEndpoint then tells which it was.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var visitor = await listener.AcceptTcpClientAsync();
                using var request = new StreamReader(visitor.GetStream());
                // A request line reads like GET /file HTTP/1.1, so the second word is the path.
                var path = (await request.ReadLineAsync())!.Split(' ')[1];
                // The headers are read up to the blank line that ends them before anything is sent
                // back.
                await Task.Run(() => SpinWait.SpinUntil(() => string.IsNullOrEmpty(request.ReadLine())));
                // Counted before the answer is written, so a test may see the new count while the
                // client is still waiting. The dictionary is concurrent because the server's task
                // writes it while the test reads it.
                hits?.AddOrUpdate(path, 1, (_, count) => count + 1);
                var body = files.GetValueOrDefault(path);
                // A path that is not in the dictionary gets a 404 with no body. Content-Length
                // counts UTF-8 bytes rather than characters, which differ as soon as a body is not
                // plain ASCII.
                await visitor.GetStream().WriteAsync(Encoding.UTF8.GetBytes(
                    $"HTTP/1.1 {(body is null ? 404 : 200)} -\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body ?? "")}\r\n\r\n{body}"));
            }
        });
        return listener;
    }
}
