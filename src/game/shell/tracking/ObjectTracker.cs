/*
 * Keeps one static table from name to tracker, which Find reads, and one static queue of trackers
 * whose name was taken. Enabling a tracker registers or queues it; disabling it frees its name and
 * registers the first waiting tracker of that name.
 */
namespace Daduvu.Game;

/// <summary>Lets its object be found by a name. A second one of that name may wait, and take over when the first goes.</summary>
public sealed class ObjectTracker : Component
{
    public string objectName = "";

    /// <summary>Whether the markers that follow it are shown.</summary>
    public bool isVisible = true;

    public bool allowQueue;

    private static readonly Dictionary<string, ObjectTracker> trackers = [];
    private static readonly List<ObjectTracker> queuedTrackers = [];

    /// <summary>
    /// The key this tracker holds in the table, or null while it holds none. OnDisable removes this
    /// key, so a later change of objectName leaves no stale entry.
    /// </summary>
    private string? registerName;

    public static ObjectTracker? Find(string objectName) => trackers.GetValueOrDefault(objectName);

    public bool Register() => TryRegister(printWarnings: true);

    public bool TryRegister(bool printWarnings)
    {
        if (objectName.Length == 0 || registerName is not null || queuedTrackers.Contains(this))
            return false;

        if (trackers.TryAdd(objectName, this))
        {
            registerName = objectName;
            return true;
        }

        if (allowQueue)
            queuedTrackers.Add(this);
        if (printWarnings && allowQueue)
        {
            Log.Info($"Object [{objectName}] has been placed in a queue.");
        }
        else if (printWarnings)
        {
            Log.Warning("An object is already registered with the same name: " + objectName, this);
            Log.Info("The other object (referred to message above). Click on me.", trackers[objectName]);
        }
        // A queued tracker also gets true, though Find still returns the other one.
        return allowQueue;
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable()
    {
        queuedTrackers.Remove(this);
        if (registerName is not { } name)
            return;

        registerName = null;
        // The name must be free before the replacement registers, or TryAdd would fail and queue
        // it again.
        trackers.Remove(name);
        if (queuedTrackers.Find(waiting => waiting.objectName == name) is { } replacement)
        {
            Log.Info($"Found replacement [{name}] in the queue.", replacement);
            // Leaving the queue comes first, because TryRegister refuses a tracker that is still
            // in it.
            queuedTrackers.Remove(replacement);
            replacement.Register();
        }
    }
}
