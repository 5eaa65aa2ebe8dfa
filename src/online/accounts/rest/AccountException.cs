using NyroWeb;

namespace Accounts.RestAPI.Exceptions;

/// <summary>A call to the account service failed.</summary>
public class AccountException : WebAPIException
{
    public AccountException(string message, Exception? innerException) : base(message, innerException) { }

    public AccountException(string message, AccountErrorCode errorCode, string errorName, long errorValue = 0)
        : base(message, (int)errorCode, errorName, errorValue) { }

    public AccountException(string message, IWebAPIError error) : base(message, error) { }

    public AccountErrorCode AccountErrorCode => (AccountErrorCode)ErrorCode;
}
