using System.Reflection;
using System.Runtime.CompilerServices;

namespace Daduvu.Engine;

/// <summary>
/// A copied component is made anew and given the original's settings: its public fields, the values behind its publicly settable
/// and get-only automatic properties, and the fields that carry this mark. All else is run-time state and starts afresh.
/// Lists, arrays, dictionaries and plain objects are copied deeply; references to the copied tree point into the copy.
/// A lambda is not rewritten: it still sees what it captured.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Marks a class whose instances are shared by an object and its copies.</summary>
public interface IShared;

/// <summary>One deep copy of a tree of objects.</summary>
internal sealed class Copier
{
    private const BindingFlags OwnMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public SceneObject CopyTree(SceneObject root)
    {
        var copy = CopyShape(root, null);
        foreach (var (original, counterpart) in components)
        {
            foreach (var field in FieldsOf(original.GetType()))
                field.SetValue(counterpart, CopyValue(field.GetValue(original)));
        }
        return copy;
    }

    public object CounterpartOf(object original) => counterparts.GetValueOrDefault(original, original);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object original);

    private static FieldInfo[] FieldsOf(Type type) =>
        FieldsByType.TryGetValue(type, out var fields) ? fields : FieldsByType[type] = [.. FindFields(type)];

    /// <summary>A component's settings, or the fields of a plain value that a shallow copy would leave shared.</summary>
    private static IEnumerable<FieldInfo> FindFields(Type? type)
    {
        var isComponent = typeof(Component).IsAssignableFrom(type);
        for (; type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnMembers).Where(field => isComponent ? IsSetting(field) : !field.FieldType.IsPrimitive))
                yield return field;
        }
    }

    private static bool IsSetting(FieldInfo field)
    {
        if (field.IsPublic || field.IsDefined(typeof(CopiedAttribute)))
            return true;

        // The compiler names the field behind a property "<Name>k__BackingField".
        var property = field.Name.EndsWith("BackingField", StringComparison.Ordinal)
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], OwnMembers)
            : null;
        return property is { SetMethod.IsPublic: true } or { GetMethod.IsPublic: true, SetMethod: null };
    }

    private SceneObject CopyShape(SceneObject original, SceneObject? parent)
    {
        var copy = new SceneObject(original.Name, parent)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Hidden = original.Hidden,
            IsStatic = original.IsStatic,
        };
        copy.SetActive(original.ActiveSelf);
        counterparts[original] = copy;

        foreach (var component in original.Components)
        {
            var counterpart = component is Transform
                ? copy.Transform
                : copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            counterparts[component] = counterpart;
            components.Add((component, counterpart));
        }

        foreach (var child in original.Transform)
            CopyShape(child.SceneObject, copy);
        return copy;
    }

    private object? CopyValue(object? value) => value switch
    {
        null or string or Enum or IShared or MemberInfo => value,
        _ when value.GetType().IsPrimitive => value,
        _ when counterparts.TryGetValue(value, out var known) => known,
        EngineObject => value,
        Delegate { HasSingleTarget: true, Target: Component target } call => call.Method.CreateDelegate(call.GetType(), CounterpartOf(target)),
        Delegate => value,
        Array { Rank: 1 } array => CopyArray(array),
        IDictionary dictionary => CopyDictionary(dictionary),
        _ => CopyFields(value),
    };

    private Array CopyArray(Array original)
    {
        var copy = Remember(original, (Array)original.Clone());
        if (!original.GetType().GetElementType()!.IsPrimitive)
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(CopyValue(original.GetValue(i)), i);
        }
        return copy;
    }

    /// <summary>Filled anew, since a key that is copied hashes differently.</summary>
    private IDictionary CopyDictionary(IDictionary original)
    {
        var copy = Remember(original, (IDictionary)CopyFields(original));
        copy.Clear();
        foreach (DictionaryEntry entry in original)
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        return copy;
    }

    private object CopyFields(object original)
    {
        var copy = Remember(original, ShallowCopy(original));
        foreach (var field in FieldsOf(original.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(original)));
        return copy;
    }

    private T Remember<T>(object original, T copy) where T : class
    {
        counterparts[original] = copy;
        return copy;
    }
}
