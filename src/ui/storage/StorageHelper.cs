namespace NyroStore;

/// <summary>The hidden object on which the store's routines run.</summary>
public sealed class StorageHelper : Component
{
    private static StorageHelper? instance;

    public static void CreateHelper()
    {
        if (Runtime.IsQuitting || instance.Exists())
            return;

        instance = new SceneObject("__STORAGEHELPER") { Hidden = true }.Add<StorageHelper>();
        instance.SceneObject.KeepAcrossScenes();
    }

    /// <summary>While the game quits there are no more frames, so the routine is run to its end at once, and there is no handle.</summary>
    public static Routine? RunRoutine(IEnumerator routine)
    {
        if (Runtime.IsQuitting)
        {
            RunToEnd(routine);
            return null;
        }

        CreateHelper();
        return instance!.StartRoutine(routine);
    }

    private static void RunToEnd(IEnumerator routine)
    {
        try
        {
            while (routine.MoveNext())
            {
                if (routine.Current is IEnumerator nested)
                    RunToEnd(nested);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
