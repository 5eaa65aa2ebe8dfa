using System.Runtime;

namespace Daduvu.Engine;

/// <summary>
/// Loads and unloads scenes. Requests are served in order, starting with the next frame: one at a time, and a step of it in a frame,
/// since a scene built in parts takes a frame for each part.
/// </summary>
public static partial class Scenes
{
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly Queue<Request> Requests = [];
    private static Scene? building;

    /// <summary>Raised after all of a scene has woken, and before any of it starts.</summary>
    public static event Action<Scene, LoadMode>? SceneLoaded;

    /// <summary>The scene of the last replacing load, which new objects join.</summary>
    public static Scene Active { get; private set; } = Scene.Nowhere;

    /// <summary>The roots of all loaded scenes and the objects that are kept across them.</summary>
    public static IEnumerable<SceneObject> Roots => LoadedScenes.Append(Kept).SelectMany(scene => scene.Roots);

    internal static Scene Kept { get; private set; } = Scene.Nowhere;
    internal static Scene Receiving => building ?? Active;

    public static bool IsLoaded(string name) => LoadedScenes.Exists(scene => scene.Name == name);

    public static Operation Load(string name, LoadMode mode = LoadMode.Replace) =>
        Load(Runtime.Setup.Scenes.FirstOrDefault(scene => scene.Name == name), name, mode);

    public static Operation Load(int index, LoadMode mode = LoadMode.Replace) =>
        Load(Runtime.Setup.Scenes.ElementAtOrDefault(index), $"number {index}", mode);

    /// <summary>Destroys the objects of a scene that was loaded additively.</summary>
    public static Operation Unload(string name) => Enqueue(Task.CompletedTask, () =>
    {
        if (LoadedScenes.Find(scene => scene.Name == name && scene != Active) is { } scene)
            Close(scene);
    });

    /// <summary>
    /// Collects all garbage and closes the gaps that it leaves, among the large objects too, so that what is built next lies in as
    /// little memory as can be. It holds up its frame, so it is for a moment when nothing can be seen. The rooms that building lent
    /// and gave back go with the rest.
    /// </summary>
    public static Operation Compact() => Enqueue(Task.CompletedTask, () =>
    {
        Rooms.Forget();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    });

    /// <summary>
    /// Gives back the room of what is no longer used, such as the objects of a scene that has closed. That is old garbage, which the
    /// collector seldom visits of its own accord, since a steady frame allocates nothing; a collection in the background gives its
    /// room back without holding up a frame.
    /// </summary>
    public static void UnloadUnusedAssets() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>Loads inside this call: for start-up and tools, not for a component's step.</summary>
    public static Scene LoadNow(SceneDefinition definition, LoadMode mode = LoadMode.Additive)
    {
        var scene = new Scene(definition.Name, IndexOf(definition));
        Enter(scene, mode);
        BuildInto(scene, () => Log.Guard(definition.Build));
        return Open(scene, mode);
    }

    /// <summary>Sends the root objects that <paramref name="build"/> makes to a scene in which they stay asleep.</summary>
    internal static void BuildInto(Scene scene, Action build)
    {
        var outer = building;
        building = scene;
        try
        {
            build();
        }
        finally
        {
            building = outer;
        }
    }

    internal static void AdvanceLoads()
    {
        if (!Requests.TryPeek(out var request) || !request.IsReady)
            return;

        try
        {
            request.Advance();
        }
        finally
        {
            if (request.IsDone)
                Requests.Dequeue();
        }
    }

    internal static void UnloadAll()
    {
        CloseLoaded();
        Kept.Close();
    }

    [StartupHook(StartupPhase.Reset)]
    private static void ForgetListeners() => SceneLoaded = null;

    internal static void Reset()
    {
        Requests.Clear();
        LoadedScenes.Clear();
        Kept = new Scene("Kept").Open();
        Active = new Scene("Empty").Open();
        LoadedScenes.Add(Active);
    }

    private static Operation Load(SceneDefinition? definition, string label, LoadMode mode)
    {
        if (definition is null)
            return Enqueue(Task.CompletedTask, () => Log.Error($"There is no scene {label}."));

        var preparation = definition.Prepare is { } prepare ? Task.Run(() => Log.Guard(prepare)) : Task.CompletedTask;
        return definition.Parts is { } parts
            ? Enqueue(preparation, LoadInParts(definition, parts, mode))
            : Enqueue(preparation, () => LoadNow(definition, mode));
    }

    /// <summary>
    /// Makes a part in each frame, in a scene that is not yet loaded, so that no search finds its sleeping objects; then, in the frame
    /// after the last part, loads it as <see cref="LoadNow"/> would.
    /// </summary>
    private static IEnumerator LoadInParts(SceneDefinition definition, Func<IEnumerable> parts, LoadMode mode)
    {
        var scene = new Scene(definition.Name, IndexOf(definition));
        IEnumerator? sequence = null;
        bool hasMore;
        do
        {
            // A part that fails ends the building, and what was made is loaded, as when a whole build fails.
            hasMore = false;
            BuildInto(scene, () => Log.Guard(() => hasMore = (sequence ??= parts().GetEnumerator()).MoveNext()));
            yield return null;
        }
        while (hasMore);
        (sequence as IDisposable)?.Dispose();

        Enter(scene, mode);
        Open(scene, mode);
    }

    private static int IndexOf(SceneDefinition definition) => Runtime.Setup.Scenes.ToList().IndexOf(definition);

    private static void Enter(Scene scene, LoadMode mode)
    {
        if (mode == LoadMode.Replace)
            CloseLoaded();

        LoadedScenes.Add(scene);
        if (mode == LoadMode.Replace)
            Active = scene;
    }

    /// <summary>Wakes all of the scene, and then announces it.</summary>
    private static Scene Open(Scene scene, LoadMode mode)
    {
        scene.Open();
        foreach (var listener in Delegate.EnumerateInvocationList(SceneLoaded))
            Log.Guard(() => listener(scene, mode));
        return scene;
    }

    private static Request Enqueue(Task preparation, Action work) => Enqueue(preparation, Once(work));

    private static Request Enqueue(Task preparation, IEnumerator work)
    {
        var request = new Request(preparation, work);
        Requests.Enqueue(request);
        return request;
    }

    private static IEnumerator Once(Action work)
    {
        work();
        yield break;
    }

    private static void CloseLoaded()
    {
        foreach (var scene in LoadedScenes.ToArray())
            Close(scene);
    }

    private static void Close(Scene scene)
    {
        scene.Close();
        LoadedScenes.Remove(scene);
        UnloadUnusedAssets();
    }

    /// <summary>Work that is begun once its preparation is over, and that steps on once in each frame until it has ended.</summary>
    private sealed class Request(Task preparation, IEnumerator work) : Operation
    {
        private readonly int frame = Time.Frame;

        /// <summary>A run that must repeat does not let the speed of a worker thread choose the frame.</summary>
        public bool IsReady => Time.Frame > frame && (preparation.IsCompleted || Runtime.Setup.Seed is not null);

        public void Advance()
        {
            preparation.Wait();
            try
            {
                IsDone = !work.MoveNext();
            }
            catch
            {
                // Work that has failed is over, and leaves the queue.
                IsDone = true;
                throw;
            }
        }
    }
}
