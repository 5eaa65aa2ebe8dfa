/*
 * Does for properties what MappedTypeFields does for fields: Gather selects and wraps them, and
 * the MemberTable base builds the lookup. What a property can do depends on its accessors, so a
 * get-only one is written but refused by SetValue.
 */
using System.Reflection;

namespace Utils.Serialization;

/// <summary>A type's instance properties, but for indexers. Private accessors count.</summary>
public sealed class MappedTypeProperties(Type type, bool includePrivate, bool includePublic)
    : MemberTable(Gather(type, Visibility(includePrivate, includePublic)))
{
    /// <summary>
    /// Reflection counts a property as public when either accessor is, so one with a private setter
    /// is found among the public ones.
    /// </summary>
    private static IEnumerable<IObjectField> Gather(Type type, BindingFlags visibility) =>
        InDeclarationOrder(type.GetProperties(visibility))
            .Where(property => property.GetIndexParameters().Length == 0 && IsSerializable(property.PropertyType))
            .Select(property => new TypeProperty(property));

    private sealed class TypeProperty(PropertyInfo propertyInfo)
        : MappedMember(propertyInfo, propertyInfo.PropertyType, propertyInfo.CanRead, propertyInfo.CanWrite)
    {
        public override object? GetValue(object obj) => propertyInfo.CanRead ? propertyInfo.GetValue(obj) : null;

        protected override void Store(object obj, object? value) => propertyInfo.SetValue(obj, value);
    }
}
