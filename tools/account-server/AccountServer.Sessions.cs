/*
 * Keeps signed-in devices in an in-memory list, one session for each pair of account and device.
 * LogIn opens a session with a refresh token, IssueToken takes that token and gives a new access
 * token, and SessionOf finds the session behind the access token of a later call, such as a
 * sign-out. None of them locks the list, because Dispatch reaches the handlers while AnswerAsync
 * holds the gate. A failure leaves as a Refusal, which AnswerAsync turns into the error answer.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Daduvu.Tools;

public sealed partial class AccountServer
{
    /// <summary>
    /// Counted in hexadecimal digits, so 64 of them carry 32 random bytes.
    /// </summary>
    private const int TokenLength = 64;

    private readonly List<Session> sessions = [];

    private JsonObject LogIn(ReceivedCall call)
    {
        var (password, deviceId) = (call.Required("pw"), call.Required("deviceId"));
        var account = Find(call.Optional("email"), call.Optional("phoneNr")) ?? throw new Refusal(ErrorCode.InvalidLogin);
        // Checked before the verification state, so this refusal gives the account's id only to a
        // caller who knows the password.
        if (!account.Password.Matches(password))
            throw new Refusal(ErrorCode.InvalidPassword);
        if (!account.IsVerified)
            throw new Refusal(account.Email is null ? ErrorCode.PhoneNumberNotVerified : ErrorCode.EmailNotVerified) { AccountId = account.Id };

        var session = new Session(account, deviceId, NewToken(), DateTime.UtcNow + RefreshTokenLifetime);
        // A new login on the same device replaces the old session, and the old refresh and access
        // tokens go with it. Sessions on other devices stay. This comes after the checks, so a
        // failed login leaves the earlier session working.
        sessions.RemoveAll(other => other.Account == account && other.DeviceId == deviceId);
        sessions.Add(session);

        var answer = NewAccessToken(session);
        answer["sessionId"] = Guid.NewGuid().ToString();
        answer["accountId"] = account.Id;
        answer["email"] = account.Email;
        answer["refreshToken"] = session.RefreshToken;
        answer["refreshTokenExpire"] = WireTime(session.Expiry);
        answer["needsNewPassword"] = false;
        return answer;
    }

    /// <summary>"sessionId" plays no part: a client that has restarted makes one up.</summary>
    private JsonObject IssueToken(ReceivedCall call)
    {
        var (accountId, deviceId, refreshToken) = (call.Required("accountId"), call.Required("deviceId"), call.Required("refreshToken"));
        var session = sessions.Find(session => session.Account.Id == accountId && session.DeviceId == deviceId)
            ?? throw new Refusal(ErrorCode.DeviceNotFound);
        if (session.RefreshToken != refreshToken)
            throw new Refusal(ErrorCode.Unauthorized);

        // The refresh token is neither replaced nor extended here: it serves again until the
        // expiry set at login, and is refused from that very moment on.
        return DateTime.UtcNow < session.Expiry ? NewAccessToken(session) : throw new Refusal(ErrorCode.ExpiredRefreshToken);
    }

    private JsonObject SignOut(ReceivedCall call)
    {
        // Ends the refresh token and all access tokens of the session together. SessionOf throws
        // first if the access token is unknown or expired, and then nothing is removed.
        sessions.Remove(SessionOf(call));
        return [];
    }

    private Session SessionOf(ReceivedCall call)
    {
        var token = call.Headers.GetValueOrDefault("X-Access-Token", "");
        var session = sessions.Find(session => session.AccessTokens.ContainsKey(token)) ?? throw new Refusal(ErrorCode.Unauthorized);
        // Expired tokens stay in the dictionary, which is how they get an answer of their own,
        // apart from unknown ones.
        return DateTime.UtcNow < session.AccessTokens[token] ? session : throw new Refusal(ErrorCode.ExpiredAccessToken);
    }

    private JsonObject NewAccessToken(Session session)
    {
        var (token, expiry) = (NewToken(), DateTime.UtcNow + AccessTokenLifetime);
        session.AccessTokens[token] = expiry;
        return new JsonObject { ["accessToken"] = token, ["accessTokenExpire"] = WireTime(expiry) };
    }

    private static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);

    /// <summary>
    /// The Z is literal text and nothing is converted, so the time must already be in UTC. Half a
    /// second past noon ends in T12:00:00.500Z.
    /// </summary>
    private static string WireTime(DateTime utc) => utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private sealed record Session(StoredAccount Account, string DeviceId, string RefreshToken, DateTime Expiry)
    {
        /// <summary>Each with its expiry. Older ones stay valid, since two refreshes may cross.</summary>
        public Dictionary<string, DateTime> AccessTokens { get; } = [];
    }
}
