using System.Text;
using Accounts.Model;
using Daduvu.Game;
using NyroStore;
using NyroWeb;
using Ulk.SessionSharing;
using Ulk.Storage;
using Utils.IO;
using Utils.IO.Compression;
using Utils.Serialization;

namespace Daduvu.Fuzz;

/// <summary>Every reader of data that does not ship with the game, and what each promises whatever it is given.</summary>
internal static class Targets
{
    public static readonly IReadOnlyList<Target> All =
    [
        // The file is loaded twice, and its cells once more from the file that the save writes.
        new("cells", "the cell storage file, which holds the child's progress", Progress.Read, Progress.Seeds) { Reads = 3 },
        // Handing a session over saves these files twice, and each save reads every value that they hold again.
        new("sessions", "the store of remembered sign-ins", input => Household.Read(Household.Sessions, input), Household.SessionSeeds)
            { Reads = 2 },
        new("accounts", "the store of the parents' profiles", input => Household.Read(Household.Profiles, input), Household.ProfileSeeds),
        new("device-id", "the store of the last login and the borrowed device id",
            input => Household.Read(Household.LastLogin, input), Household.LastLoginSeeds) { Reads = 2 },
        new("preferences", "the preferences, which hold the device id", Settings.Read, Settings.Seeds),
        new("json", "the JSON reader", Texts.ReadJson, Texts.JsonSeeds) { Reads = 2 * Records.Read.Length, BytesPerByte = 96 },
        new("bpack", "the binary pack reader", Texts.ReadPack, Texts.PackSeeds) { Reads = Records.Read.Length, BytesPerByte = 1536 },
        new("tga", "the TGA reader", Pictures.Read, Pictures.Seeds),
        new("web-response", "an answer of a web service: status, headers, body and gzip", Answers.Read, Answers.Seeds),
        new("session-message", "the message with which a sibling app hands over a session", Household.ReadMessage, Household.MessageSeeds),
    ];

    public static Target? Named(string name) => All.FirstOrDefault(target => target.Name == name);
}

/// <summary>The records that the game reads from JSON and packs that come from outside.</summary>
internal static class Records
{
    public static readonly Type[] Read =
        [typeof(object), typeof(SessionMessageData), typeof(AccountInformationModel), typeof(AccountLegalDocumentsModel), typeof(WebAPIError),
            typeof(AccountInformationModel[]), typeof(Dictionary<string, int>), typeof(List<double>)];

    public static AccountInformationModel Profile => new()
    {
        ID = "acc-1",
        FullName = "Ada Berg",
        FirstName = "Ada",
        LastName = "Berg",
        Email = "mum@example.org",
        Country = "GB",
        Language = "en",
    };

    public static AccountLegalDocumentsModel Agreements => new()
    {
        ID = "acc-1",
        AgreedToPrivacyPolicy = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc),
        AgreedToTermsOfService = DateTime.UnixEpoch,
    };

    public static SessionMessageData Message => new()
    {
        Account = new AccountData
        {
            SessionId = "s-1",
            AccountId = "acc-1",
            Email = "mum@example.org",
            PhoneNr = "+447700900123",
            AccessToken = "a.b.c",
            RefreshToken = "r-1",
            AppId = "sibling",
            DeviceId = "tablet",
        },
        ProfileID = "p-1",
    };
}

/// <summary>Reads the cell storage file as a start of the game does, then goes on playing: nothing saved after that may be lost.</summary>
internal static class Progress
{
    private static readonly byte[] Played = "{\"stories\":3}"u8.ToArray();

    /// <summary>
    /// The file's CRC of a cell names its version, and a value of the same CRC is taken for that version, so the progress that is
    /// saved is new each time: a file cannot name it in advance.
    /// </summary>
    public static void Read(byte[] input)
    {
        var played = Encoding.UTF8.GetBytes($"{{\"stories\":3,\"seed\":{Random.Shared.NextInt64()}}}");
        GameData.Clean();
        File.WriteAllBytes(LocalStorage.DataFilePath, input);
        var loaded = new LocalStorage().Load();
        Target.Require(loaded || !File.Exists(LocalStorage.DataFilePath), "A file that cannot be read is set aside.");

        var store = new LocalStorage();
        store.Load();
        store.Upload("progress", played);
        Target.Require(store.Save(), "The progress is saved after a damaged file.");
        var again = new LocalStorage();
        Target.Require(again.Load() && again.GetCellData("progress").AsSpan().SequenceEqual(played), "The saved progress is read back.");
    }

    public static IEnumerable<(string, byte[])> Seeds()
    {
        yield return ("one-cell", Write(("progress", Played)));
        yield return ("two-cells", Write(("progress", Played), ("Settings", "{\"music\":0.5}"u8.ToArray())));
        yield return ("deflated", Write(("book", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("the cat sat on the mat. ", 40))))));
    }

    private static byte[] Write(params (string Name, byte[] Data)[] cells)
    {
        GameData.Clean();
        var store = new LocalStorage();
        foreach (var (name, data) in cells)
            store.Upload(name, data);
        store.Save();
        return File.ReadAllBytes(LocalStorage.DataFilePath);
    }
}

/// <summary>The preferences are read at every start and written at every quit. The device id among them must stay whatever else is in the file.</summary>
internal static class Settings
{
    private const string FileName = "preferences.json";

    public static void Read(byte[] input)
    {
        GameData.Clean();
        File.WriteAllBytes(Path.Combine(GameData.Folder, FileName), input);
        GameData.Restart();
        var id = Device.Id;
        Target.Require(id.Length > 0, "The device has an id.");
        Preferences.Set("volume", 3);
        GameData.Restart();
        Target.Require(Preferences.GetInt("volume") == 3 && Device.Id == id, "What was set before a quit is there after it.");
    }

    public static IEnumerable<(string, byte[])> Seeds()
    {
        GameData.Clean();
        GameData.Restart();
        _ = Device.Id;
        Preferences.Set("music", 0.75f);
        Preferences.Set("quality", 2);
        Preferences.Set("language", "en");
        GameData.Restart();
        yield return ("played", File.ReadAllBytes(Path.Combine(GameData.Folder, FileName)));
    }
}

/// <summary>The engine's data folder, which the cell store and the preferences use.</summary>
internal static class GameData
{
    private static readonly EngineSetup Setup = new() { DataFolder = Workspace.Fresh("game"), Seed = 1 };

    static GameData() => Restart();

    public static string Folder => Setup.DataFolder;

    /// <summary>Quits, which saves the preferences, and starts again, which reads them.</summary>
    public static void Restart()
    {
        Logging.Logger = null;
        Runtime.Stop();
        Runtime.Start(Setup);
    }

    public static void Clean()
    {
        foreach (var file in Directory.GetFiles(Folder))
            File.Delete(file);
    }
}

/// <summary>
/// The readers of JSON and of packs raise a <see cref="SerializationException"/> for broken data, and let some errors of the platform
/// through unchanged: for JSON a broken escape, a date out of range and a key that is missing or comes twice; for a pack the end of
/// the data, a bad decimal, a key that comes twice, and a text length that cannot be. Their Try operations turn all of that into false.
/// </summary>
internal static class Texts
{
    public static void ReadJson(byte[] input)
    {
        var text = Encoding.UTF8.GetString(input);
        foreach (var type in Records.Read)
        {
            Expect(() => Json.Deserialize(text, type, optimized: false), IsJsonFailure);
            Expect(() => Json.Deserialize(new MemoryStream(input), type, optimized: true), IsJsonFailure);
        }
    }

    public static void ReadPack(byte[] input)
    {
        foreach (var type in Records.Read)
            Expect(() => BPack.Deserialize(input, type), IsPackFailure);
    }

    public static IEnumerable<(string, byte[])> JsonSeeds() => Samples().Select(sample =>
        (sample.Name, Encoding.UTF8.GetBytes(Json.Serialize(sample.Value, optimized: false))));

    public static IEnumerable<(string, byte[])> PackSeeds() => Samples().Select(sample => (sample.Name, BPack.Serialize(sample.Value)));

    private static bool IsJsonFailure(Exception failure) => failure is SerializationException or FormatException or ArgumentException;

    private static bool IsPackFailure(Exception failure) =>
        failure is SerializationException or EndOfStreamException or ArgumentException or InvalidOperationException;

    /// <summary>Runs a read that may fail only in the ways given, and is held to the limits on its own.</summary>
    private static void Expect(Action read, Func<Exception, bool> isPromised)
    {
        try
        {
            Limits.Within(read);
        }
        catch (Exception failure) when (isPromised(failure))
        {
            // A promised failure.
        }
    }

    private static IEnumerable<(string Name, object Value)> Samples() =>
    [
        ("message", Records.Message),
        ("profile", Records.Profile),
        ("agreements", Records.Agreements),
        ("error", new WebAPIError(401, "HTTP_UNAUTHORIZED", "Sign in again.")),
        ("profiles", new[] { Records.Profile, Records.Profile with { ID = "acc-2", Email = null } }),
        ("numbers", new Dictionary<string, object> { ["count"] = 3, ["ratio"] = -0.25, ["big"] = long.MaxValue, ["on"] = true, ["none"] = "" }),
    ];
}

/// <summary>
/// A TGA file promises an <see cref="InvalidDataException"/>, an <see cref="EndOfStreamException"/> where it is cut short, and an
/// <see cref="OverflowException"/> for a colour correction that does not fit in a byte.
/// </summary>
internal static class Pictures
{
    public static void Read(byte[] input)
    {
        var path = Path.Combine(Workspace.Fresh("picture"), "picture.tga");
        File.WriteAllBytes(path, input);
        try
        {
            _ = TgaImage.LoadTgaImage(path);
        }
        catch (Exception failure) when (failure is InvalidDataException or EndOfStreamException or OverflowException)
        {
            // A promised failure.
        }
    }

    public static IEnumerable<(string, byte[])> Seeds()
    {
        byte[] Header(byte type, byte depth, byte descriptor, byte mapType = 0, short mapLength = 0, byte mapDepth = 0) =>
            [0, mapType, type, 0, 0, (byte)mapLength, (byte)(mapLength >> 8), mapDepth, 0, 0, 0, 0, 2, 0, 2, 0, depth, descriptor];

        yield return ("true-colour", [.. Header(2, 24, 0x00), .. Convert.FromHexString("0000FF0000FFFF0000FF0000")]);
        yield return ("with-alpha", [.. Header(2, 32, 0x28), .. Convert.FromHexString("FF0000FFFF0000FF0000FFFF0000FFFF")]);
        yield return ("run-length", [.. Header(10, 24, 0x30), .. Convert.FromHexString("81FF0000010000FF0000FF")]);
        yield return ("sixteen-bit", [.. Header(10, 16, 0x00), .. Convert.FromHexString("81007C811F00")]);
        yield return ("grey", [.. Header(3, 8, 0x00), 0, 85, 170, 255]);
        yield return ("colour-map", [.. Header(1, 8, 0x00, mapType: 1, mapLength: 2, mapDepth: 24), .. Convert.FromHexString("0000FFFF0000"), 0, 1, 1, 0]);
        yield return ("version-2", WithFooter([.. Header(2, 24, 0x00), .. Convert.FromHexString("0000FF0000FFFF0000FF0000")]));
    }

    /// <summary>An extension area with a postage stamp of one pixel, and the footer that points at it.</summary>
    private static byte[] WithFooter(byte[] image)
    {
        const int AreaSize = 495, StampField = 486, AttributesField = 494;
        var area = new byte[AreaSize];
        BitConverter.TryWriteBytes(area.AsSpan(0), (short)AreaSize);
        BitConverter.TryWriteBytes(area.AsSpan(StampField), image.Length + AreaSize);
        area[AttributesField] = 3;
        byte[] stamp = [1, 1, 0, 255, 0];
        var footer = new byte[26];
        BitConverter.TryWriteBytes(footer.AsSpan(0), image.Length);
        "TRUEVISION-XFILE."u8.CopyTo(footer.AsSpan(8));
        return [.. image, .. area, .. stamp, .. footer];
    }
}

/// <summary>The account files of one endpoint, read as the game reads them at start, and then used: nothing saved after that may be lost.</summary>
internal static class Household
{
    public const string Sessions = "auth.dat", Profiles = AccountsService.AccountInformationCacheFile, LastLogin = AuthenticationCache.CacheFile;

    private const string Login = "mum@example.org";

    private static readonly WebAPIManager Nowhere = new("http://127.0.0.1:9/");

    /// <summary>What the game writes when a session is handed over and a profile fetched.</summary>
    private static readonly Lazy<Dictionary<string, byte[]>> Written = new(WriteFiles);

    public static void Read(string fileName, byte[] input)
    {
        var folder = Workspace.Fresh("accounts");
        foreach (var (name, bytes) in Written.Value)
            File.WriteAllBytes(Path.Combine(folder, name), name == fileName ? input : bytes);
        using (var service = Open(folder))
        {
            _ = (service.CanAutoSignIn, service.AutoSignInMobile);
            Target.Require(Hand(service, Records.Message), "A session can be handed over after a damaged file.");
        }
        using var again = Open(folder);
        Target.Require(again.CanAutoSignIn && !again.AutoSignInMobile, "The session that was handed over is remembered.");
    }

    /// <summary>As the game does at start: the message may hand over a session, which is then remembered.</summary>
    public static void ReadMessage(byte[] input)
    {
        MessageReader.Instance = new Fixed(Encoding.UTF8.GetString(input));
        var folder = Workspace.Fresh("accounts");
        bool handed;
        using (var service = Open(folder))
            handed = SharedSession.TryReadSharedSessionData(out var message) && Hand(service, message);
        using var again = Open(folder);
        Target.Require(again.CanAutoSignIn == handed, "A session that was handed over is remembered.");
    }

    public static IEnumerable<(string, byte[])> SessionSeeds() => [("remembered", Written.Value[Sessions])];

    public static IEnumerable<(string, byte[])> ProfileSeeds() => [("fetched", Written.Value[Profiles])];

    public static IEnumerable<(string, byte[])> LastLoginSeeds() => [("handed-over", Written.Value[LastLogin])];

    public static IEnumerable<(string, byte[])> MessageSeeds()
    {
        yield return ("sibling", Encoding.UTF8.GetBytes(Json.Serialize(Records.Message, optimized: false)));
        yield return ("no-login", Encoding.UTF8.GetBytes(Json.Serialize(
            Records.Message with { Account = Records.Message.Account with { Email = null, PhoneNr = null } }, optimized: false)));
    }

    private static bool Hand(AccountsService service, SessionMessageData message) => service.PrepareSharedSessionForAutoSignIn(
        message.Account.SessionId, message.Account.AccountId, message.Account.DeviceId, message.Account.Email, message.Account.PhoneNr,
        message.Account.RefreshToken, DateTime.Now.AddYears(2), message.Account.AppId);

    private static AccountsService Open(string folder)
    {
        var identity = new Identity();
        return new(folder, Connectivity.Instance, Nowhere, Nowhere, identity, identity, (device, _) => identity.Borrowed = device);
    }

    private static Dictionary<string, byte[]> WriteFiles()
    {
        var folder = Workspace.Fresh("accounts");
        using (var service = Open(folder))
            Hand(service, Records.Message);
        using (var profiles = new LocalFileStorage(Path.Combine(folder, Profiles)))
            new Repository<AccountInformationModel>(profiles, model => model.ID).CreateOrUpdateFromData(Records.Profile, profile => profile);
        return Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
    }

    private sealed class Fixed(string message) : IMessageReader
    {
        public string? ReadMessage() => message;
    }

    /// <summary>Takes the device id that a handed-over session brings, as the game does.</summary>
    private sealed class Identity : NyroAuth.IApplicationInfo, NyroAuth.IDeviceInfo
    {
        public string? Borrowed { get; set; }

        public string ApplicationID => "island";
        public string DisplayLanguage => "en";
        public string DeviceID => Borrowed ?? "own-device";
        public string DeviceName => "Kitchen";
        public string DeviceModel => "T1";
    }
}
