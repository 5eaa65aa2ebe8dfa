using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;

namespace Daduvu.Tools;

/// <summary>Both account services at one address on this machine, for development and tests. Accounts live in memory.</summary>
public sealed partial class AccountServer : IDisposable
{
    private const string BasePath = "/v1";

    private readonly Lock gate = new();
    private readonly ConcurrentDictionary<string, string> lastCodes = new(StringComparer.OrdinalIgnoreCase);
    private readonly WebApplication host;

    private AccountServer(int port)
    {
        // The empty builder reads no configuration, so nothing in the environment can move the server off loopback.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        host = builder.Build();
        host.Run(AnswerAsync);
    }

    /// <summary>An e-mail or a text message would have gone out: its recipient, and the code in it.</summary>
    public event Action<string, string>? CodeSent;

    /// <summary>Raised on a server thread for every call but the ping, before it is answered.</summary>
    public event Action<ReceivedCall>? CallReceived;

    /// <summary>The base address of both services.</summary>
    public string Address => host.Urls.Single() + BasePath;

    /// <summary>While set, every connection is dropped unanswered, as if the network were gone.</summary>
    public bool IsDown { get; set; }

    public TimeSpan AccessTokenLifetime { get; set; } = TimeSpan.FromMinutes(15);
    public TimeSpan RefreshTokenLifetime { get; set; } = TimeSpan.FromDays(365);

    /// <param name="port">0 takes a free one.</param>
    public static AccountServer Start(int port = 0)
    {
        var server = new AccountServer(port);
        WaitFor(() => server.host.StartAsync());
        return server;
    }

    /// <summary>The latest verification or recovery code for an e-mail address or phone number.</summary>
    public string LastCodeFor(string recipient) => lastCodes[recipient];

    /// <summary>Adds an account that is ready to sign in, and gives its id.</summary>
    public string AddVerifiedAccount(string? email, string password, string? phoneNumber = null, string? fullName = null)
    {
        var account = new StoredAccount(email, phoneNumber, new PasswordHash(password)) { IsVerified = true, FullName = fullName };
        lock (gate)
            accounts.Add(account);
        return account.Id;
    }

    public void Dispose() => WaitFor(async () =>
    {
        await host.StopAsync(new CancellationToken(canceled: true));
        await host.DisposeAsync();
    });

    /// <summary>The caller may be a game's main thread, whose continuations wait for its next frame.</summary>
    private static void WaitFor(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
