/*
 * Passes the game's cell calls to one active store through Store, which logs a warning when there
 * is none; the caller then gets false or null. Uploads and deletions change memory only.
 * Synchronize runs the store's routine by way of StorageHelper, and QueueSynchronize repeats the
 * attempt until it is accepted or the game quits. The flag isSynchronizing spans the whole run, so
 * a second call in between is refused.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using NyroStore;

namespace Daduvu.UI;

/// <summary>The game's named cells of saved data. A write reaches the file with the next synchronisation.</summary>
public static class Storage
{
    /// <summary>
    /// Assigned directly here and in Reset, so Initialize and Deinitialize run only for stores that
    /// pass through Active.
    /// </summary>
    private static StorageBase? active = new LocalStorage();
    private static bool isSynchronizing;

    public static StorageBase? Active
    {
        get => active;
        set
        {
            if (active == value)
                return;

            // The old store is closed before the new one opens, and its cells are not carried
            // over.
            active?.Deinitialize();
            active = value;
            active?.Initialize();
        }
    }

    /// <summary>
    /// The state properties read the field and not Store, so polling them without a store gives
    /// false or 0 and no warning.
    /// </summary>
    public static bool IsConnected => active is { IsConnected: true };
    public static bool IsUploading => active is { IsUploading: true };
    public static bool IsDownloading => active is { IsDownloading: true };
    public static bool IsSynchronizing => isSynchronizing || active is { IsSynchronizing: true };
    public static bool IsSynchronized => active is { IsSynchronized: true };
    public static long StorageSize => active?.StorageSize ?? 0;
    public static long LocalSize => active?.LocalSize ?? 0;

    private static StorageBase? Store
    {
        get
        {
            if (active is null)
                Log.Warning("No storage is active!");
            return active;
        }
    }

    public static bool DoesCellExist(string cellName) => Store?.DoesCellExist(cellName) ?? false;

    public static byte[]? GetCellData(string cellName) => Store?.GetCellData(cellName);

    public static bool TryGetCellData(string cellName, [NotNullWhen(true)] out byte[]? cellData)
    {
        // Without a store the call below is skipped, and the out parameter still needs a value.
        cellData = null;
        return Store?.TryGetCellData(cellName, out cellData) ?? false;
    }

    public static string? GetCellDataString(string cellName, Encoding? encoding = null) => Store?.GetCellDataString(cellName, encoding);

    public static bool TryGetCellDataString(string cellName, [NotNullWhen(true)] out string? cellData) =>
        TryGetCellDataString(cellName, null, out cellData);

    public static bool TryGetCellDataString(string cellName, Encoding? encoding, [NotNullWhen(true)] out string? cellData)
    {
        cellData = null;
        return Store?.TryGetCellDataString(cellName, encoding, out cellData) ?? false;
    }

    public static bool Upload(string cellName, byte[] data) => Store?.Upload(cellName, data) ?? false;

    public static bool Upload(string cellName, string data) => Store?.Upload(cellName, data) ?? false;

    public static bool Upload(string cellName, StringBuilder data) => Store?.Upload(cellName, data) ?? false;

    public static bool Upload(string cellName, string data, Encoding encoding) => Store?.Upload(cellName, data, encoding) ?? false;

    public static bool DeleteCell(string cellName) => Store?.DeleteCell(cellName) ?? false;

    /// <summary>Refused while another is running, unless the game is quitting and there will be no later chance.</summary>
    public static bool Synchronize()
    {
        if (Store is not { } store || (IsSynchronizing && !Runtime.IsQuitting))
            return false;

        // Must come before RunRoutine: while quitting, the routine ends inside that call and
        // lowers the flag, which would otherwise stay raised.
        isSynchronizing = true;
        StorageHelper.RunRoutine(Synchronizing(store));
        // True means started, not saved; IsSynchronized tells the outcome.
        return true;
    }

    /// <summary>Synchronises as soon as that is allowed.</summary>
    public static void QueueSynchronize() => StorageHelper.RunRoutine(Wait.Until(() => Synchronize() || Runtime.IsQuitting));

    /// <summary>The store's own routine runs apart, so that a fault in it ends only that routine and never keeps the flag set.</summary>
    private static IEnumerator Synchronizing(StorageBase store)
    {
        // No handle means that the routine has already run to its end, so there is nothing to wait
        // for.
        if (StorageHelper.RunRoutine(store.Synchronize()) is { } synchronizing)
            yield return synchronizing;
        isSynchronizing = false;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (active, isSynchronizing) = (new LocalStorage(), false);
}
