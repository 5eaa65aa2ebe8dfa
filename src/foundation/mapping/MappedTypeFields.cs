/*
 * Gathers the fields of the chosen visibility, sorts, filters and wraps them, and hands them to
 * the MemberTable constructor, which sorts them into its arrays. TypeField adds only the raw
 * access to MappedMember's rules.
 */
using System.Reflection;

namespace Utils.Serialization;

/// <summary>A type's instance fields, but for those marked <see cref="NonSerializedAttribute"/>.</summary>
public sealed class MappedTypeFields(Type type, bool includePrivate, bool includePublic)
    : MemberTable(Gather(type, Visibility(includePrivate, includePublic)))
{
    /// <summary>
    /// Reflection does not return a base type's private fields here, only its protected, internal
    /// and public ones.
    /// </summary>
    private static IEnumerable<IObjectField> Gather(Type type, BindingFlags visibility) => InDeclarationOrder(type.GetFields(visibility))
        .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)) && IsSerializable(field.FieldType))
        .Select(field => new TypeField(field));

    private sealed class TypeField(FieldInfo fieldInfo) : MappedMember(fieldInfo, fieldInfo.FieldType, canFetch: true, canStore: true)
    {
        public override object? GetValue(object obj) => fieldInfo.GetValue(obj);

        protected override void Store(object obj, object? value) => fieldInfo.SetValue(obj, value);
    }
}
