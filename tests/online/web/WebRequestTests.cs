/*
 * Sends single requests to a RawServer and checks what the web layer makes of good, broken, huge,
 * slow and refused answers. A request is built by EngineWebAPIManager, sent through the Send
 * helper, and judged by its response, because failures come back as an error in the response and
 * not as an exception. Only the REST classes on top turn such an error into their own exception.
 * Logged errors that a test provokes are announced with ExpectError, and the server's Heads tell
 * what really went out.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Accounts.RestAPI;
using Accounts.RestAPI.Data;
using Accounts.RestAPI.Exceptions;
using NyroAuth.RestAPI;
using NyroWeb.Engine;
using Utils.IO.Compression;

namespace Daduvu.Online.Tests;

public sealed class WebRequestTests : IDisposable
{
    private const string JsonType = "application/json";

    /// <summary>
    /// The leading space, the charset and the unknown key are there to be tolerated: the account ID
    /// must still be read.
    /// </summary>
    private static readonly string Success = RawServer.Reply(200, JsonType + "; charset=utf-8", """ { "other": [1], "accountId": "a1" } """);

    /// <summary>
    /// The test framework creates the class anew for each case, so each one has an engine of its
    /// own.
    /// </summary>
    private readonly OnlineEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The code is -2 when a body should have been readable but was not. An HTML or null body on an
    /// error status takes its name from that status, with code 0. So does an explicit zero code
    /// with an empty name, while an object with neither key counts as unreadable. One of the two
    /// fields alone is enough to be used as it is.
    /// </summary>
    [Theory]
    [InlineData(200, "text/html", "<html>Sign in to the hotel's network</html>", -2, "INVALID_RESPONSE_BODY")]
    [InlineData(200, JsonType, """{"accountId": "a""", -2, "INVALID_RESPONSE_BODY")]
    [InlineData(200, JsonType, "", -2, "INVALID_RESPONSE_BODY")]
    [InlineData(204, null, "", -2, "INVALID_RESPONSE_BODY")]
    [InlineData(500, null, "", -2, "INVALID_RESPONSE_BODY")]
    [InlineData(500, "text/html", "<html>", 0, "HTTP_INTERNAL_SERVER_ERROR")]
    [InlineData(502, JsonType, "null", 0, "HTTP_BAD_GATEWAY")]
    [InlineData(503, JsonType, "{}", -2, "INVALID_RESPONSE_BODY")]
    [InlineData(404, JsonType, """{"errCode":0,"errName":""}""", 0, "HTTP_NOT_FOUND")]
    [InlineData(400, JsonType, """{"errCode":12}""", 12, null)]
    [InlineData(400, JsonType, """{"errName":"ODD"}""", 0, "ODD")]
    public void A_bad_answer_gives_its_typed_error_and_is_not_retried(int status, string? type, string body, int code, string? name)
    {
        using var server = new RawServer(RawServer.Reply(status, type, body));

        var response = Send(Request(server));

        Assert.Equal((code, name, "r7"), (response.Error!.Code, response.Error.Name, response.RequestID));
        // The error keeps the content type and the raw body, so a caller can still look at what
        // was really sent.
        Assert.Equal((type, body), (((WebAPIError)response.Error).ContentType, Encoding.UTF8.GetString(((WebAPIError)response.Error).ResponseBody!)));
        Assert.Single(server.Heads);
    }

    /// <summary>
    /// A raw tab inside a string and text after the closing brace are let through, though strict
    /// JSON forbids both. Braces and an escaped quote inside a string must not be taken for its
    /// end. The rows that expect null stop inside the string or before the closing brace, and count
    /// as cut off.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"accountId\": \"a\tb\"}", "a\tb")]
    [InlineData(200, "{\"accountId\": \"a}\\\"{\"} trailing", "a}\"{")]
    [InlineData(200, "{\"accountId\": \"a\\\"", null)]
    [InlineData(200, "{\"accountId\": \"a\"", null)]
    [InlineData(400, "{\"errCode\": 9, \"errMessage\": \"tab\tinside\"}", "tab\tinside")]
    public void A_body_is_taken_as_leniently_as_it_is_read_unless_it_was_cut_off(int status, string body, string? read)
    {
        using var server = new RawServer(RawServer.Reply(status, JsonType, body));

        var response = Send(Request(server));

        Assert.Equal(read, status == 200 ? response.Body.AccountID : response.Error!.Message);
        Assert.Equal(read is null, response.Error?.Name == "INVALID_RESPONSE_BODY");
    }

    [Fact]
    public void A_refused_connection_is_a_network_error()
    {
        var server = new RawServer("");
        // Disposed at once, which leaves an address where nobody listens.
        server.Dispose();

        var response = Send(Request(server));

        Assert.Equal((-1, "NETWORK_ERROR", null), (response.Error!.Code, response.Error.Name, response.RequestID));
    }

    [Fact]
    public void A_body_that_is_cut_off_is_a_client_error()
    {
        // Promises 50 bytes, sends two and closes. The error still has the status, which had
        // arrived, but neither the type nor the partial body.
        using var server = new RawServer(RawServer.Reply(200, JsonType, "{}", claimedLength: 50));
        engine.ExpectError("ended prematurely");

        var error = (WebAPIError)Send(Request(server)).Error!;

        Assert.Equal(("CLIENT_EXCEPTION", 200, null, null), (error.Name, error.StatusCode, error.ContentType, error.ResponseBody));
    }

    [Theory]
    [InlineData(true, 40_000_000)]
    [InlineData(false, 40_000_000)]
    [InlineData(true, 100_000)]
    public void A_body_that_would_fill_the_memory_is_refused_as_it_comes(bool isGzipped, int length)
    {
        var body = Encoding.UTF8.GetBytes($"{{\"accountId\": \"{new string('a', length)}\"}}");
        var sent = isGzipped ? GZip.Compress(body) : body;
        // Built as bytes by hand, because gzipped data would not survive being passed as text to
        // Reply.
        using var server = new RawServer([.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Type: {JsonType}\r\n"
            + $"{(isGzipped ? "Content-Encoding: gzip\r\n" : "")}Content-Length: {sent.Length}\r\n\r\n"), .. sent]);
        // The limit is 131072 bytes, so 100,000 letters pass and 40 million do not. Gzipped, those
        // shrink to far less than the limit, so the unpacked length must be what is counted.
        var isRefused = length > 1_000_000;
        if (isRefused)
            engine.ExpectError("The answer is longer than 131072 bytes.");

        // Counts what the whole process allocates, the server's side included. Staying within 8 MB
        // for the gzipped body shows that its 40 MB were never unpacked in full.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var response = Send(Request(server));
        var used = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Equal(isRefused ? "CLIENT_EXCEPTION" : null, response.Error?.Name);
        Assert.Equal(isRefused ? null : (int?)length, response.Body.AccountID?.Length);
        Assert.InRange(used, 0, isGzipped ? 8_000_000 : 8_000_000 + 3L * sent.Length);
    }

    /// <summary>
    /// The server sends either nothing or its headers and one of 50 promised bytes, and then keeps
    /// the connection open. Both end as a network error, unlike a body cut off by a closed
    /// connection, which is a client error.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_falls_silent_runs_into_the_time_out(bool afterItsHeaders)
    {
        using var server = new RawServer(afterItsHeaders ? RawServer.Reply(200, JsonType, "{", claimedLength: 50) : "", stalls: true);
        engine.ExpectError("No answer within 300 ms");
        var api = new EngineWebAPIManager(server.Address) { RequestTimeout = 300 };

        Assert.Equal("NETWORK_ERROR", Send(api.CreateRequest<SignUpResponseBody>("GET", "x", null, null)).Error!.Name);
    }

    [Fact]
    public void A_server_whose_certificate_nobody_vouches_for_is_told_nothing()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The certificate names the right host and is valid from yesterday to tomorrow, so its
        // unknown issuer is the only ground for refusing it.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        using var server = new RawServer(Success, certificate: certificate);

        Assert.Equal("NETWORK_ERROR", Send(Request(server)).Error!.Name);
        // The refusal has to come before the request is written, or its headers would already have
        // been given away.
        Assert.Empty(server.Heads);
    }

    /// <summary>
    /// Plain HTTP is accepted for a server on this machine, as the other tests rely on. The second
    /// row only begins like a local address, and the third is local but uses another scheme.
    /// </summary>
    [Theory]
    [InlineData("http://example.org/v1")]
    [InlineData("http://127.0.0.1.example.org/v1")]
    [InlineData("ftp://localhost/v1")]
    public void Only_https_may_leave_this_machine(string address) => Assert.Throws<ArgumentException>(() => new EngineWebAPIManager(address));

    [Fact]
    public void An_unsupported_method_ends_in_a_client_error()
    {
        using var server = new RawServer(Success);

        // An unknown method is found out on sending and reported in the response, with its name in
        // capitals. A GET with a body already throws when the request is created.
        var error = Send(Request(server, "patch")).Error!;

        Assert.Equal((0, "CLIENT_EXCEPTION", "Unsupported HTTP Method: PATCH"), (error.Code, error.Name, error.Message));
        Assert.Throws<InvalidOperationException>(() => Request(server, "get", body: "not allowed"));
    }

    /// <summary>
    /// These requests skip CreateRequest and go straight to the constructor, so the letter case
    /// must be dealt with on sending. For "patch" nothing reaches the server, which is why the sent
    /// method is null.
    /// </summary>
    [Theory]
    [InlineData("get", "GET", null)]
    [InlineData("Post", "POST", null)]
    [InlineData("patch", null, "Unsupported HTTP Method: PATCH")]
    public void A_request_made_by_hand_is_sent_whatever_the_letter_case_of_its_method(string method, string? sent, string? failure)
    {
        using var server = new RawServer(Success);
        var api = new EngineWebAPIManager(server.Address);

        var response = Send(new WebAPIRequest<SignUpResponseBody>(api, method, api.GetFunctionRequestUrl("x"), null));

        Assert.Equal(failure, response.Error?.Message);
        Assert.Equal(sent, server.Heads.SingleOrDefault()?.Split(' ')[0]);
    }

    [Fact]
    public void A_request_goes_once_without_the_headers_it_cannot_carry_and_logs_no_token()
    {
        using var server = new RawServer(Success);
        engine.ExpectError("Unable to set WebAPIRequest header [X-Access-Token]");
        // The three headers differ in their fate: Host is left out without an error, the token
        // with a line break in it is left out with an error that names only the header, and the
        // last one is sent.
        var request = Request(server);
        (request.Headers["Host"], request.Headers["X-Access-Token"], request.Headers["X-Mine"]) = ("elsewhere", "hush\r\nEvil: 1", "yes");

        var sending = request.SendRequestAsync();
        // The request is already on its way, so this second call must not send it again; the
        // server is to see a single head.
        request.SendRequest();

        Assert.Equal("a1", engine.Finish(sending).Body.AccountID);
        var head = Assert.Single(server.Heads);
        Assert.Contains("X-Mine: yes", head);
        Assert.DoesNotMatch("elsewhere|hush", head);
        Assert.DoesNotContain(engine.Logged, entry => entry.Message.Contains("hush"));
    }

    /// <summary>
    /// The length is that of the JSON text, whose two quotes count as well: 254 letters make 256
    /// bytes, the first size to be gzipped.
    /// </summary>
    [Theory]
    [InlineData(255, false)]
    [InlineData(256, true)]
    public void Bodies_are_gzipped_from_256_bytes(int length, bool isGzipped)
    {
        using var server = new RawServer(Success);

        Send(Request(server, "POST", body: new string('a', length - "\"\"".Length)));

        Assert.Equal(isGzipped, server.Heads.Single().Contains("Content-Encoding: gzip"));
    }

    /// <summary>
    /// Exactly one slash joins the two, whether there was none, one or several, and a query in the
    /// base address moves behind the path.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/api", "login", "https://example.org/api/login")]
    [InlineData("https://example.org:8/api/?a=1", "//login", "https://example.org:8/api/login?a=1")]
    [InlineData("https://example.org", "verify/email", "https://example.org/verify/email")]
    public void A_function_path_is_joined_to_the_base_address(string address, string path, string expected) =>
        Assert.Equal(expected, new WebAPIManager(address).GetFunctionRequestUrl(path).ToString());

    [Fact]
    public void A_services_refusal_is_spelt_out_and_its_parameters_convert()
    {
        // The same refusal answers both calls below, so each REST class has to turn it into its
        // own exception. Only the sign-in one spells out the request ID.
        using var server = new RawServer(RawServer.Reply(400, JsonType,
            """{"errCode":60,"errName":"BAD_CODE","errMessage":"No.","errParams":{"n":3,"day":"friday","three":"3","big":99999999999,"none":null}}"""));
        var api = new EngineWebAPIManager(server.Address);

        var auth = engine.Fails<AuthException>(new AuthRestAPI(api).TokenAsync(default));
        var account = engine.Fails<AccountException>(new AccountRestAPI(api).SignUpAsync(default));

        Assert.Equal("Server sent error: BAD_CODE (InvalidVerificationCode)\nRequest ID: r7\nMessage: No.", auth.Message);
        Assert.Equal("Server sent error: BAD_CODE (InvalidVerificationCode)\nMessage: No.", account.Message);
        // The number 3 converts to the text "3" and to the weekday with that value, Wednesday. The
        // text "friday" matches a weekday's name in any letter case, but the text "3" does not
        // count as one, so the default is returned.
        Assert.Equal("3", auth.GetErrorParameter("n", ""));
        Assert.Equal(DayOfWeek.Wednesday, auth.GetErrorParameter("n", DayOfWeek.Sunday));
        Assert.Equal(DayOfWeek.Friday, auth.GetErrorParameter("day", DayOfWeek.Sunday));
        Assert.Equal(DayOfWeek.Sunday, auth.GetErrorParameter("three", DayOfWeek.Sunday));
        // A number too big for an int, a word, a null and a missing entry all give the default and
        // do not throw.
        Assert.All(["big", "day", "none", "missing"], name => Assert.Equal(-1, auth.GetErrorParameter(name, -1)));
        engine.Fails<ArgumentNullException>(new AccountRestAPI(api).GetSelfAccountInfoAsync(null));
    }

    private static IWebAPIRequest<SignUpResponseBody> Request(RawServer server, string method = "GET", object? body = null) =>
        new EngineWebAPIManager(server.Address).CreateRequest<SignUpResponseBody>(method, "x", body, null);

    /// <summary>
    /// Runs the request to its end on the test's engine. A failed request returns normally too, so
    /// the caller has to look at Error.
    /// </summary>
    private IWebAPIResponse<T> Send<T>(IWebAPIRequest<T> request) => engine.Finish(request.SendRequestAsync());
}
