using System.Collections.Specialized;

namespace NyroWeb;

/// <summary>Told of a request's outcome, once, on a worker thread.</summary>
public delegate void WebAPIResultCallback<T>(IWebAPIRequest<T> request, IWebAPIResponse<T> response);

/// <summary>One exchange with a service. It is never retried and cannot be cancelled.</summary>
public interface IWebAPIRequest
{
    NameValueCollection Headers { get; }

    /// <summary>Milliseconds for the whole exchange.</summary>
    int Timeout { set; }

    /// <summary>Returns at once. A second call does nothing.</summary>
    void SendRequest();
}

/// <summary>A request whose successful answer is a <typeparamref name="T"/>.</summary>
public interface IWebAPIRequest<T> : IWebAPIRequest
{
    event WebAPIResultCallback<T>? Completed;
}
