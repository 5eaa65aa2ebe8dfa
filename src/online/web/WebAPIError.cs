namespace NyroWeb;

/// <summary>Why a request failed. Codes above 0 are a service's own; the rest come from the client.</summary>
public interface IWebAPIError
{
    int Code { get; }
    string? Name { get; }

    /// <summary>The field of the request that is at fault, when the service names one.</summary>
    string? FieldName { get; }

    string? Message { get; }
    long Value { get; }
    IReadOnlyDictionary<string, object?>? Parameters { get; }

    int StatusCode { set; }
    string? ContentType { set; }
    byte[]? ResponseBody { set; }
}

/// <summary>The error record of the wire, which the client also makes for failures of its own.</summary>
[Serializable]
public class WebAPIError(int code, string name, string? message = null) : IWebAPIError
{
    public const int ClientCode = 0;
    public const int NetworkErrorCode = -1;
    public const int InvalidResponseBodyCode = -2;

    internal const string ClientExceptionName = "CLIENT_EXCEPTION";
    internal const string NetworkErrorName = "NETWORK_ERROR";

    /// <summary>The patterns of the client's own failures. Each failure gets a copy, which its response handling then fills in.</summary>
    internal static readonly WebAPIError NetworkError = new(NetworkErrorCode, NetworkErrorName);

    internal static readonly WebAPIError InvalidResponseBodyError = new(InvalidResponseBodyCode, "INVALID_RESPONSE_BODY");

    [field: SerializedProperty("errCode")] public int Code { get; private set; } = code;
    [field: SerializedProperty("errName")] public string? Name { get; private set; } = name;
    [field: SerializedProperty("errField")] public string? FieldName { get; private set; }
    [field: SerializedProperty("errMessage")] public string? Message { get; private set; } = message;
    [field: SerializedProperty("errValue")] public long Value { get; private set; }
    [field: SerializedProperty("errParams")] public Dictionary<string, object?>? Parameters { get; private set; }

    [field: NonSerialized] public int StatusCode { get; set; }
    [field: NonSerialized] public string? ContentType { get; set; }
    [field: NonSerialized] public byte[]? ResponseBody { get; set; }

    IReadOnlyDictionary<string, object?>? IWebAPIError.Parameters => Parameters;

    public override string ToString() =>
        $"(ErrorCode: {Code}, ErrorName: {Name}, ErrorValue: {Value}{(Message is null ? "" : $", ErrorMessage: {Message}")})";

    internal static WebAPIError Network(string message) => new(NetworkError.Code, NetworkError.Name!, message);

    internal static WebAPIError InvalidResponseBody() => new(InvalidResponseBodyError.Code, InvalidResponseBodyError.Name!);

    internal static WebAPIError ClientException(string message) => new(ClientCode, ClientExceptionName, message);
}
