using NyroAuth;

namespace NyroWeb;

/// <summary>
/// Runs an operation of one account against the services, with a fresh access token, or against local data when the network is gone.
/// Whatever follows a wait may run on a worker thread, the offline variant included.
/// </summary>
public sealed class OnlineStatusExecutionSelector(IAccount account, IConnectivity connectivityAPI)
{
    public IAccount Account => account;
    public IConnectivity ConnectivityAPI => connectivityAPI;

    /// <param name="shouldExecuteOffline">Null leaves the choice to the connectivity state.</param>
    public async Task<T> Do<T>(Func<Task<T>> onlineExecutor, Func<T> offlineExecutor, bool? shouldExecuteOffline = null)
    {
        if (shouldExecuteOffline ?? !connectivityAPI.NetworkOpsEnabled)
            return offlineExecutor();

        try
        {
            return await RunOnline(onlineExecutor).ConfigureAwait(false);
        }
        catch (Exception error) when (IsNetworkErrorException(error))
        {
            if (await connectivityAPI.CheckConnectivityAsync().ConfigureAwait(false))
                throw;
            return offlineExecutor();
        }
    }

    public Task Do(Func<Task> onlineExecutor, Action offlineExecutor, bool? shouldExecuteOffline = null) =>
        Do(WithResult(onlineExecutor), WithResult(offlineExecutor), shouldExecuteOffline);

    /// <summary>For an operation that has no offline variant.</summary>
    public async Task<T> Do<T>(Func<Task<T>> onlineExecutor)
    {
        if (!connectivityAPI.NetworkOpsEnabled)
            throw new WebAPIException("Network Error", WebAPIError.NetworkErrorCode, WebAPIError.NetworkErrorName);

        try
        {
            return await RunOnline(onlineExecutor).ConfigureAwait(false);
        }
        catch (Exception error) when (IsNetworkErrorException(error))
        {
            await connectivityAPI.CheckConnectivityAsync().ConfigureAwait(false);
            throw;
        }
    }

    public Task Do(Func<Task> onlineExecutor) => Do(WithResult(onlineExecutor));

    private async Task<T> RunOnline<T>(Func<Task<T>> onlineExecutor)
    {
        EnsureThatAuthenticated();
        await account.RefreshSessionAsync().ConfigureAwait(false);
        return await onlineExecutor().ConfigureAwait(false);
    }

    private void EnsureThatAuthenticated()
    {
        if (account.Session is null)
            throw new NotAuthenticatedException("The account is not signed in and cannot perform this action.");
    }

    private static bool IsNetworkErrorException(Exception error) =>
        error is WebAPIException { ErrorCode: WebAPIError.NetworkErrorCode } or WebException;

    private static Func<Task<bool>> WithResult(Func<Task> executor) => async () =>
    {
        await executor().ConfigureAwait(false);
        return true;
    };

    private static Func<bool> WithResult(Action executor) => () =>
    {
        executor();
        return true;
    };
}
