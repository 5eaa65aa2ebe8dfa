using System.Reflection;

namespace Utils.Serialization;

/// <summary>What the tables of fields and of properties share. Members of a type that is not serialisable are left out.</summary>
public abstract class MemberTable : IObjectType
{
    private readonly IObjectField[] all;
    private readonly IObjectField[] written;
    private readonly IObjectField[] read;
    private readonly Dictionary<string, IObjectField> byName;

    private protected MemberTable(IEnumerable<IObjectField> members)
    {
        all = [.. members];
        written = Array.FindAll(all, member => member.AllowSerialize);
        read = Array.FindAll(all, member => member.AllowDeserialize);
        // Two members of one serialised name make the type fail here, at every request: its declaration is at fault, and picking
        // one of them would write a key twice and read it into one member only.
        byName = all.ToDictionary(member => member.Name);
    }

    public IObjectField[] GetAllFields() => all;

    public IObjectField[] GetAllSerializedFields() => written;

    public IObjectField[] GetAllDeserializedFields() => read;

    public IObjectField? GetField(string fieldName) => byName.TryGetValue(fieldName, out var member) ? member : null;

    public bool SetFieldValue(object obj, string fieldName, object? fieldValue) => GetField(fieldName)?.SetValue(obj, fieldValue) ?? false;

    private protected static BindingFlags Visibility(bool includePrivate, bool includePublic) =>
        BindingFlags.Instance | (includePrivate ? BindingFlags.NonPublic : 0) | (includePublic ? BindingFlags.Public : 0);

    private protected static bool IsSerializable(Type type) =>
        type.IsEnum || type.IsArray || type.IsDefined(typeof(SerializableAttribute), inherit: false);

    /// <summary>A type's own members first, then those of each base. Reflection promises no order of its own.</summary>
    private protected static IEnumerable<T> InDeclarationOrder<T>(T[] members) where T : MemberInfo =>
        members.OrderByDescending(member => BaseCount(member.DeclaringType!)).ThenBy(member => member.MetadataToken);

    private static int BaseCount(Type type) => type.BaseType is { } parent ? 1 + BaseCount(parent) : 0;
}
