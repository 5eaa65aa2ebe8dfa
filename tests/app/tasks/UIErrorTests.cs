/*
 * Checks that a numeric error code is translated by the table of the service whose exception
 * carries it, and that wrapped exceptions are opened first. Each number is cast to both services'
 * code types.
 */
using Accounts.RestAPI;
using Accounts.RestAPI.Exceptions;
using NyroAuth;
using static Ulk.Errors.UIError;

namespace Daduvu.App.Tests;

public class UIErrorTests
{
    /// <summary>
    /// For example, 7 is a server error from the one and unknown from the other, while 48 is known
    /// only to the account service.
    /// </summary>
    [Theory]
    [InlineData(-2, Error.DeveloperError, Error.DeveloperError)]
    [InlineData(-1, Error.NetworkError, Error.NetworkError)]
    [InlineData(5, Error.DeveloperError, Error.DeveloperError)]
    [InlineData(7, Error.ServerInternalError, Error.Unknown)]
    [InlineData(11, Error.Unknown, Error.Unknown)]
    [InlineData(26, Error.PhoneNumberNotVerified, Error.Unknown)]
    [InlineData(48, Error.Unknown, Error.PhoneNumberAlreadyUsed)]
    public void A_code_is_read_by_the_table_of_the_service_that_sent_it(int code, Error fromAuth, Error fromAccount)
    {
        var wrapped = new AggregateException(new AggregateException(new AccountException("", (AccountErrorCode)code, "")));

        Assert.Equal(fromAuth, GetErrorFromException(new AuthException("", (AuthErrorCode)code, "")));
        Assert.Equal(fromAccount, GetErrorFromException(wrapped));
        // An aggregate with two inner exceptions gives Unknown, even when both are the same.
        Assert.Equal(Error.Unknown, GetErrorFromException(new AggregateException(wrapped, wrapped)));
    }
}
