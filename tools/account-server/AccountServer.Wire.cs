/*
 * Turns HTTP requests into calls and their results into JSON answers. AnswerAsync takes the
 * function's name from the path, has ReadCallAsync unpack the request, raises CallReceived and
 * runs Dispatch under the gate, so handlers run one at a time. Reading the body is awaited before
 * the lock, since a lock cannot be held across an await. A Refusal from any of these steps becomes
 * an error status and record.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Daduvu.Tools;

public sealed partial class AccountServer
{
    private const string JsonMediaType = "application/json";

    private async Task AnswerAsync(HttpContext http)
    {
        if (IsDown)
        {
            http.Abort();
            return;
        }

        // For example, "/v1/verify/email" gives "verify/email".
        var function = http.Request.Path.StartsWithSegments(BasePath, out var rest) ? rest.ToString().TrimStart('/') : "";
        // The ping ends here with the default status 200 and no body, whatever its method.
        if (function == "ping")
            return;

        JsonObject answer;
        try
        {
            var call = await ReadCallAsync(function, http.Request);
            // Raised outside the gate, so a slow subscriber does not hold up other calls. A call
            // whose body is refused does not get this far.
            CallReceived?.Invoke(call);
            lock (gate)
                answer = Dispatch(call);
        }
        catch (Refusal refusal)
        {
            http.Response.StatusCode = refusal.Status;
            answer = refusal.ToJson();
        }

        http.Response.Headers["X-Req-ID"] = Guid.NewGuid().ToString();
        http.Response.ContentType = JsonMediaType;
        await http.Response.WriteAsync(answer.ToJsonString());
    }

    private JsonObject Dispatch(ReceivedCall call)
    {
        Func<ReceivedCall, JsonObject> answer = call.Function switch
        {
            "login" => LogIn,
            "token" => IssueToken,
            "signout" => SignOut,
            "signup" => SignUp,
            "verify/email" or "verify/phonenumber" => Verify,
            "resend/verification/email" or "resend/verification/phonenumber" => ResendVerification,
            "forgotpassword" => ForgotPassword,
            "restorepassword" => RestorePassword,
            "self/info" => SelfInfo,
            _ => throw new Refusal(ErrorCode.FunctionNotFound),
        };
        var method = call.Function == "self/info" ? HttpMethods.Get : HttpMethods.Post;
        // The function is looked up first, so an unknown one gives 404 with any method, and 405 is
        // left for known ones.
        return call.Method == method ? answer(call) : throw new Refusal(ErrorCode.BadRequestMethod);
    }

    private static async Task<ReceivedCall> ReadCallAsync(string function, HttpRequest request)
    {
        var headers = request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        // Other methods get an empty body, so "self/info" needs no content type or length.
        var body = HttpMethods.IsPost(request.Method) ? await ReadBodyAsync(request) : [];
        return new ReceivedCall(request.Method, function, headers, body);
    }

    private static async Task<JsonObject> ReadBodyAsync(HttpRequest request)
    {
        // The comparison is exact: "application/json; charset=utf-8" is refused, and so is a
        // chunked body, which states no length.
        if (request.ContentType != JsonMediaType || request.ContentLength is null)
            throw new Refusal(ErrorCode.BadRequestBody);

        try
        {
            var isCompressed = request.Headers.ContentEncoding == "gzip";
            await using var body = isCompressed ? new GZipStream(request.Body, CompressionMode.Decompress) : request.Body;
            var parsed = await JsonNode.ParseAsync(body, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
            // An array, a number or a bare null is valid JSON but no object. This Refusal passes
            // the filter below untouched.
            return parsed as JsonObject ?? throw new Refusal(ErrorCode.BadRequestBody);
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            // Malformed JSON and repeated properties raise JsonException, and damaged gzip data
            // raises InvalidDataException.
            throw new Refusal(ErrorCode.BadRequestBody);
        }
    }
}
