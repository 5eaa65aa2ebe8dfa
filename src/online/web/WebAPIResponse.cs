using System.Collections.Specialized;
using System.Diagnostics.CodeAnalysis;

namespace NyroWeb;

/// <summary>How a request ended.</summary>
public interface IWebAPIResponse
{
    [MemberNotNullWhen(true, nameof(Error))]
    bool HasError { get; }

    IWebAPIError? Error { get; }

    /// <summary>What the server calls this request, if it said.</summary>
    string? RequestID { get; }
}

/// <summary>How a request ended, with the record that a success brought.</summary>
public interface IWebAPIResponse<T> : IWebAPIResponse
{
    T? Body { get; }
}

/// <inheritdoc cref="IWebAPIResponse"/>
public class WebAPIResponse(int statusCode, IWebAPIError? error, NameValueCollection? headers) : IWebAPIResponse
{
    /// <summary>-1 when no answer came. Nothing reads it back: an error keeps its own.</summary>
    private readonly int statusCode = statusCode;

    [MemberNotNullWhen(true, nameof(Error))]
    public bool HasError => Error is not null;

    public IWebAPIError? Error => error;
    public string? RequestID => headers?["X-Req-ID"];
}

/// <inheritdoc cref="IWebAPIResponse{T}"/>
public sealed class WebAPIResponse<T>(int statusCode, IWebAPIError? error, NameValueCollection? headers, T? body)
    : WebAPIResponse(statusCode, error, headers), IWebAPIResponse<T>
{
    public T? Body => body;
}
