namespace Daduvu.UI;

/// <summary>A component of which one lives at a time: the first to wake wins, and a later one destroys itself.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private protected static T? Recorded { get => field.OrNull(); set; }

    private protected abstract bool SurvivesSceneLoads { get; }

    protected override void Wake()
    {
        if (Recorded.Exists() && Recorded != this)
        {
            Destroy();
            Log.Error("More than one instance of " + typeof(T).Name, this);
            return;
        }

        Recorded = (T)this;
        if (SurvivesSceneLoads)
            SceneObject.KeepAcrossScenes();
    }
}

/// <summary>A single instance that is placed in a scene.</summary>
public abstract class SceneSingleton<T> : Singleton<T> where T : SceneSingleton<T>
{
    public bool surviveOnLoad = true;

    public static T? instance => Recorded;

    private protected override bool SurvivesSceneLoads => surviveOnLoad;
}

/// <summary>A single instance that is made on first use and lives until the game ends.</summary>
public abstract class GlobalSingleton<T> : Singleton<T> where T : GlobalSingleton<T>, new()
{
    /// <summary>Records what it makes at once, since a component added while a scene is built wakes only after the building.</summary>
    public static T instance => Recorded.OrNull() ?? (Recorded = new SceneObject(typeof(T).Name).Add<T>());

    private protected override bool SurvivesSceneLoads => true;

    public static void CreateInstance() => _ = instance;
}
