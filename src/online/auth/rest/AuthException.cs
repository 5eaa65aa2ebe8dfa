using NyroWeb;

namespace NyroAuth;

/// <summary>A call to the authentication service failed, or was bound to.</summary>
public class AuthException : WebAPIException
{
    public AuthException(string message, AuthErrorCode errorCode, string errorName) : base(message, (int)errorCode, errorName) { }

    public AuthException(string message, IWebAPIError error, string? requestID) : base(message, error, requestID) { }

    public AuthErrorCode AuthErrorCode => (AuthErrorCode)ErrorCode;
}
