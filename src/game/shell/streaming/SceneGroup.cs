/*
 * Keeps a static register of the loaded groups by name, through which links between groups are
 * resolved. Start registers the group, attaches links in both directions and then tells the
 * listeners; OnDisable takes it out, clears the other groups' links into it and tells them again.
 * ReferenceManager does the setting and clearing of fields.
 */
using System.Diagnostics.CodeAnalysis;

namespace Daduvu.Game;

/// <summary>The root of a streamed scene. It announces the group, and joins up the references between it and the others.</summary>
public sealed class SceneGroup : Component
{
    public const string SceneLoadedEvent = "OnLoadedSceneGroup", SceneUnloadedEvent = "OnUnloadedSceneGroup";

    public string groupName = "";

    /// <summary>The objects that other groups may link to.</summary>
    public List<TrackedObject> mappedObjects = [];

    public bool onlyAttachNullLinks = true;
    public List<ReferenceManager.Link> links = [];

    private static readonly Dictionary<string, SceneGroup> s_loadedGroups = [];
    private static readonly List<SceneObject> s_listeners = [];

    public static SceneGroup? FindGroup(string name) => s_loadedGroups.GetValueOrDefault(name);

    public static bool TryFindGroup(string name, [NotNullWhen(true)] out SceneGroup? group) => s_loadedGroups.TryGetValue(name, out group);

    public static void AddListener(SceneObject listener)
    {
        // A listener added twice would otherwise get each message twice.
        if (!s_listeners.Contains(listener))
            s_listeners.Add(listener);
    }

    public static void RemoveListener(SceneObject listener) => s_listeners.Remove(listener);

    /// <summary>Attaches the links of every loaded group: all of them, or those into one other group.</summary>
    public static void AttachAllExternalReferences(string? targetGroup = null)
    {
        foreach (var group in s_loadedGroups.Values.Where(group => group.groupName != targetGroup))
            group.AttachExternalReferences(targetGroup);
    }

    public void AttachExternalReferences(string? targetGroup = null) => ReferenceManager.AttachReferences(targetGroup, links, onlyAttachNullLinks);

    /// <summary>
    /// If a path is listed twice the last entry counts; a destroyed object is reported as null.
    /// </summary>
    public SceneObject? FindObject(string path) => mappedObjects.FindLast(mapped => mapped.path == path)?.obj.OrNull();

    public bool TryFindObject(string path, [NotNullWhen(true)] out SceneObject? found) => (found = FindObject(path)) is not null;

    protected override void Start()
    {
        if (!s_loadedGroups.TryAdd(groupName, this))
        {
            Log.Error($"A scene group named {groupName} is already loaded.", this);
            return;
        }

        AttachExternalReferences();
        // The group's own links were attached just above, so this handles the other direction:
        // links of groups loaded earlier, whose target was absent until now.
        AttachAllExternalReferences(groupName);
        Announce(SceneLoadedEvent);
    }

    protected override void OnDisable()
    {
        // A duplicate that Start turned away was never registered, and must not remove the group
        // that holds the name.
        if (FindGroup(groupName) != this || !s_loadedGroups.Remove(groupName))
            return;

        foreach (var group in s_loadedGroups.Values)
            ReferenceManager.DetachReferences(this, group.links);
        Announce(SceneUnloadedEvent);
    }

    private void Announce(string message)
    {
        s_listeners.RemoveAll(listener => !listener.Exists());
        // Walks a copy, because a listener may add or remove listeners while it handles the
        // message.
        foreach (var listener in s_listeners.ToArray())
            listener.Send(message, this);
    }

    public sealed record TrackedObject(string path, SceneObject obj);
}
