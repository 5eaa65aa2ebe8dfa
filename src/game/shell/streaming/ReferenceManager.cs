using System.Reflection;

namespace Daduvu.Game;

/// <summary>References from one scene group into another, which can only be set while both are loaded.</summary>
public static class ReferenceManager
{
    /// <param name="groupName">Only the links into this group; null for all.</param>
    public static void AttachReferences(string? groupName, IEnumerable<Link> links, bool onlyIfNull)
    {
        foreach (var link in links.Where(link => groupName is null || link.targetGroup == groupName))
            link.AttachLink(onlyIfNull);
    }

    /// <summary>Clears the links into a group that is going, which would otherwise keep all of it in memory for as long as they stay.</summary>
    public static void DetachReferences(SceneGroup leaving, IEnumerable<Link> links)
    {
        foreach (var link in links.Where(link => link.targetGroup == leaving.groupName))
            link.DetachLink(leaving);
    }

    /// <summary>Which of its object's components of its own type a component is, as a <see cref="ComponentRef"/> counts; −1 for none.</summary>
    public static int GetComponentIndex(Component? component)
    {
        if (!component.Exists())
            return -1;

        var index = 0;
        foreach (var other in component.SceneObject.Components)
        {
            if (other == component)
                return index;
            if (other.GetType() == component.GetType())
                index++;
        }
        return -1;
    }

    /// <summary>The names from the root of the object's group down to the object, with the group's name; null outside every group.</summary>
    /// <param name="target">A scene object, or one of its components.</param>
    public static string? GetGroupPath(object? target, out string? groupName)
    {
        groupName = null;
        var start = target switch
        {
            SceneObject sceneObject => sceneObject.Transform,
            Component component when component.Exists() => component.Transform,
            _ => null,
        };

        var names = new List<string>();
        for (var step = start; step.Exists(); step = step.Parent)
        {
            names.Add(step.SceneObject.Name);
            if (step.SceneObject.Get<SplitGroupTemp>() is { } marker)
            {
                names.Reverse();
                groupName = marker.groupName;
                return string.Join('/', names);
            }
        }
        return null;
    }

    /// <summary>Everything that belongs to a group, parents before their children, without the parts marked as another group's.</summary>
    public static List<Transform> CollectAllTransforms(string groupName, IEnumerable<SceneObject> objects)
    {
        var collected = new List<Transform>();
        void Collect(Transform transform)
        {
            if (transform.SceneObject.Get<SplitGroupTemp>() is { } marker && marker.groupName != groupName)
                return;

            collected.Add(transform);
            foreach (var child in transform.Children)
                Collect(child);
        }

        foreach (var sceneObject in objects)
        {
            if (sceneObject.Exists())
                Collect(sceneObject.Transform);
        }
        return collected;
    }

    /// <summary>Sets a field of a component to an object of another group, or to one of that object's components.</summary>
    /// <param name="linkFieldPath">Field names between dots; an element of a list is "Array.data[2]".</param>
    public sealed record Link(Component sourceComponent, string linkFieldPath, string targetGroup, string targetPath, ComponentRef targetComponent)
    {
        private const string ElementMark = "Array.data[";

        public void AttachLink(bool onlyIfNull)
        {
            if (sourceComponent.Exists() && SceneGroup.FindGroup(targetGroup)?.FindObject(targetPath) is { } target)
                SetLinkValue(sourceComponent, targetComponent.Find(target), onlyIfNull);
        }

        /// <summary>Only while the link still leads to the group's object: something else may have been put in its place since.</summary>
        public void DetachLink(SceneGroup leaving)
        {
            if (sourceComponent.Exists() && leaving.FindObject(targetPath) is { } target && targetComponent.Find(target) is { } linked)
                SetLinkValue(sourceComponent, null, held => ReferenceEquals(held, linked));
        }

        public void SetLinkValue(Component source, object? linkValue, bool onlyIfNull) =>
            SetLinkValue(source, linkValue, held => !onlyIfNull || held is null or EngineObject { IsDestroyed: true });

        private void SetLinkValue(Component source, object? linkValue, Func<object?, bool> replaces)
        {
            if (!Set(source, linkFieldPath.Replace(ElementMark, "[").Split('.'), linkValue, replaces))
                Log.Error("Failed to find field: " + linkFieldPath, source);
        }

        private static bool Set(object? owner, ReadOnlySpan<string> path, object? value, Func<object?, bool> replaces)
        {
            if (owner is null || SlotOf(owner, path[0]) is not var (held, store))
                return false;
            if (path.Length > 1)
                return Set(held, path[1..], value, replaces);

            return !replaces(held) || store(value);
        }

        /// <summary>The store refuses a value of the wrong type, which only content that has gone out of step can give.</summary>
        private static (object? Held, Func<object?, bool> Store)? SlotOf(object owner, string name)
        {
            if (name is ['[', .. var number, ']'])
                return owner is IList list && uint.TryParse(number, out var index) && index < list.Count
                    ? (list[(int)index], value => Fits(value, ElementType(list)) && Store(() => list[(int)index] = value))
                    : null;

            var field = FieldOf(owner.GetType(), name);
            return field is null ? null : (field.GetValue(owner), value => Fits(value, field.FieldType) && Store(() => field.SetValue(owner, value)));
        }

        private static Type ElementType(IList list) =>
            list.GetType() is var type && type.IsArray ? type.GetElementType()! : type.GetGenericArguments().FirstOrDefault() ?? typeof(object);

        private static bool Fits(object? value, Type type) => value is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(value);

        private static bool Store(Action store)
        {
            try
            {
                store();
                return true;
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidCastException or NotSupportedException)
            {
                return false;
            }
        }

        /// <summary>A type does not list the private fields of its bases.</summary>
        private static FieldInfo? FieldOf(Type? type, string name) =>
            type is null
                ? null
                : type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) ?? FieldOf(type.BaseType, name);
    }

    /// <summary>Which component of an object is meant; without a name, the object itself.</summary>
    public sealed record ComponentRef(string componentName = "", int componentIndex = 0)
    {
        public object? Find(SceneObject target)
        {
            if (componentName.Length == 0)
                return target;

            var type = typeof(ComponentRef).Assembly.GetType($"{typeof(ComponentRef).Namespace}.{componentName}")
                ?? AppDomain.CurrentDomain.GetAssemblies().SelectMany(assembly => assembly.GetTypes())
                    .FirstOrDefault(known => known.Name == componentName);
            var candidates = target.Components.Where(component => type?.IsInstanceOfType(component) == true).ToList();
            if (type is null)
                Log.Error("ComponentRef: Failed to find type with name: " + componentName);
            else if ((uint)componentIndex >= candidates.Count)
                Log.Error($"ComponentRef: Index out of error ({componentIndex} >= {candidates.Count})");
            return candidates.ElementAtOrDefault(componentIndex);
        }
    }
}

/// <summary>Marks the root of a group while a scene is being split into groups.</summary>
public sealed class SplitGroupTemp : Component
{
    public string groupName = "";
}
