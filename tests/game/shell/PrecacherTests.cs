using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Daduvu.Game.Tests;

public sealed class PrecacherTests
{
    private const string Version = "000000000000000000000000000000ff";

    [Theory]
    [InlineData("45 7", "Farm", "3421780262", "Ready to play!", null)]
    [InlineData("45 7", "Farm", "1", "You are about to play offline!", "CRC mismatch")]
    [InlineData("45 7", "Lost", "0", "You are about to play offline!", "Unable to download content bundle")]
    [InlineData("45 7", "../Farm", "0", "You are about to play offline!", "assets.version is not valid")]
    [InlineData("44 7", "Farm", "0", "You are about to play offline!", "lists no content")]
    [InlineData("45 x", "Farm", "0", "You are about to play offline!", "app.version is not valid")]
    public void The_game_goes_on_whatever_the_host_says_and_tells_the_truth(string release, string key, string crc, string status, string? error)
    {
        using var host = Serve(new()
        {
            ["/app.version"] = $"AppVersion\r\n{PatchManager.AppType} {release}\n",
            ["/7/assets.version"] = $"AssetsVersion\n{key}-any {Version} {crc}\n",
            ["/7/" + PatchManager.GetContentBundleFilename("Farm")] = "123456789",
        });
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            Settings = new Dictionary<string, string> { ["CONTENT_ADDRESS"] = $"http://{host.LocalEndpoint}/" },
            Scenes = [new("First", () => { }), new("Game", () => { })],
        });
        if (error is not null)
            engine.ExpectError(error);
        var text = new SceneObject("Status").Add<TextRenderer>();
        text.SceneObject.Add(new Precacher { statusText = text, nextScene = "Game", neededBundles = [key] });

        engine.PumpUntil(() => Scenes.IsLoaded("Game"));

        Assert.Equal((status, error is null), (text.Text, BundleCache.Has("Farm", 0xff)));
    }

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

    private static TcpListener Serve(Dictionary<string, string> files)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var visitor = await listener.AcceptTcpClientAsync();
                using var request = new StreamReader(visitor.GetStream());
                var path = (await request.ReadLineAsync())!.Split(' ')[1];
                await Task.Run(() => SpinWait.SpinUntil(() => string.IsNullOrEmpty(request.ReadLine())));
                var body = files.GetValueOrDefault(path);
                await visitor.GetStream().WriteAsync(
                    Encoding.UTF8.GetBytes($"HTTP/1.1 {(body is null ? 404 : 200)} -\r\nConnection: close\r\nContent-Length: {body?.Length ?? 0}\r\n\r\n{body}"));
            }
        });
        return listener;
    }
}
