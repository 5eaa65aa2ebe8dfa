/*
 * Holds the one endpoint that the rest of the core builds its web APIs and accounts service from.
 * The first read chooses it, from the setting if that is usable and else from the built-in
 * environments, and caches it. Assigning a different one replaces the cache and then raises the
 * event, on which the application signs out of the old services and builds new ones.
 */
namespace Ulk.Core;

/// <summary>Which services the game talks to. The built-in addresses are placeholders, so without the setting it talks to none.</summary>
public static class Configuration
{
    /// <summary>One base address for both services, or the authentication service's and the account service's with a comma between.</summary>
    public const string ServerSetting = "ACCOUNT_SERVER";

    /// <summary>
    /// Null until the first read of CurrentEndpoint, and again after Reset.
    /// </summary>
    private static Endpoint? current;

    public static event Action? CurrentEndpointChanged;

    public static IReadOnlyList<Endpoint> EndpointList { get; } =
        [Endpoints.SeoulBeta, Endpoints.Internal, Endpoints.Seoul, Endpoints.SeoulTest, Endpoints.Mumbai, Endpoints.MumbaiTest];

    public static Endpoint CurrentEndpoint
    {
        // A rejected setting falls through to the built-in choice, which is cached too, so the
        // warning is not logged at each read.
        get => current ??= FromSetting() ?? (Runtime.Setup.IsDevelopment ? Endpoints.SeoulBeta : Endpoints.Seoul);
        set
        {
            // Endpoint is a record, so this compares values: an equal copy raises no event.
            // Reading the property also makes the first choice, so there is an endpoint to compare
            // with.
            if (value == CurrentEndpoint)
                return;

            // Stored before the event, because the handlers read CurrentEndpoint again.
            current = value;
            CurrentEndpointChanged?.Invoke();
        }
    }

    /// <summary>
    /// Searches the built-in environments, so the ID of an endpoint made from the setting gives
    /// null.
    /// </summary>
    public static Endpoint? FindEndpointWithID(string endpointID) => EndpointList.FirstOrDefault(endpoint => endpoint.ID == endpointID);

    private static Endpoint? FromSetting()
    {
        if (Runtime.Setup.Settings.GetValueOrDefault(ServerSetting) is not { Length: > 0 } setting)
            return null;

        // Callers append paths such as "/ping", so trailing slashes go. Without a comma there is
        // one element, which serves as both first and last below.
        var addresses = Array.ConvertAll(setting.Split(',', 2, StringSplitOptions.TrimEntries), address => address.TrimEnd('/'));
        // One bad address rejects the whole setting. A trailing comma does so too, since it leaves
        // an empty second address.
        if (!addresses.All(address => Uri.TryCreate(address, UriKind.Absolute, out var uri) && Web.IsAllowed(uri)))
        {
            Log.Warning($"The setting {ServerSetting} is ignored: an address must use HTTPS, unless it is on this machine.");
            return null;
        }

        // Each server gets a folder of its own, so that none is ever sent another's tokens.
        var server = new Uri(addresses[0]);
        // A host named auth on the default HTTPS port gives auth-443. The colons of an IPv6 host
        // are replaced because Windows folder names cannot contain them.
        var id = $"{server.IdnHost}-{server.Port}".Replace(':', '-');
        return new Endpoint { ID = id, Name = server.Authority, Authentication = addresses[0], Account = addresses[^1] };
    }

    /// <summary>
    /// Afterwards the next read consults the setting anew, and handlers added earlier are no longer
    /// called.
    /// </summary>
    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (current, CurrentEndpointChanged) = (null, null);

    /// <summary>The built-in environments.</summary>
    public static class Endpoints
    {
        public static Endpoint SeoulBeta { get; } = Placeholder("seoul-beta", "Seoul Beta");
        public static Endpoint Internal { get; } = Placeholder("internal", "Internal");
        public static Endpoint Seoul { get; } = Placeholder("seoul", "Seoul");
        public static Endpoint SeoulTest { get; } = Placeholder("seoul-test", "Seoul Test");
        public static Endpoint Mumbai { get; } = Placeholder("mumbai", "Mumbai") with { Account = null };
        public static Endpoint MumbaiTest { get; } = Placeholder("mumbai-test", "Mumbai Test") with { Account = null };

        private static Endpoint Placeholder(string id, string name)
        {
            return new() { ID = id, Name = name, Authentication = Of("auth"), Account = Of("account"), API = Of("api"), DataReports = Of("reports") };

            string Of(string service) => $"https://{service}.{id}.daduvu.invalid/v1";
        }
    }
}
