/*
 * Joins a reflected member and its optional SerializedPropertyAttribute into one IObjectField. The
 * constructor settles the name, permissions and default once, and ShouldSerialize and SetValue
 * work from those. Subclasses supply the raw access, and SetValue calls Store only after the value
 * fits or was converted.
 */
using System.Globalization;
using System.Reflection;
using Utils.Helpers;

namespace Utils.Serialization;

/// <summary>The naming, emptiness and conversion rules that fields and properties share.</summary>
internal abstract class MappedMember : IObjectField
{
    private readonly Type storedType;
    private readonly object? defaultValue;
    private readonly bool serializeWhenEmpty;
    private readonly bool canStore;

    protected MappedMember(MemberInfo member, Type type, bool canFetch, bool canStore)
    {
        var mark = member.GetCustomAttribute<SerializedPropertyAttribute>() ?? new SerializedPropertyAttribute();
        Name = mark.Name ?? member.Name;
        FieldType = type;
        AllowSerialize = mark.AllowSerialize && canFetch;
        AllowDeserialize = mark.AllowDeserialize && canStore;
        serializeWhenEmpty = mark.SerializeWhenEmpty;
        // A boxed int? is a plain boxed int, so values are checked against and converted to the
        // underlying type.
        storedType = Nullable.GetUnderlyingType(type) ?? type;
        defaultValue = ReflectionHelper.GetNullOrDefaultValue(type);
        this.canStore = canStore;
    }

    public string Name { get; }
    public Type FieldType { get; }
    public bool AllowSerialize { get; }
    public bool AllowDeserialize { get; }

    /// <summary>
    /// With serializeWhenEmpty off, an int of 0 equals its default and is left out, while an int?
    /// holding 0 is compared with null and written.
    /// </summary>
    public bool ShouldSerialize(object obj, object? value) =>
        serializeWhenEmpty || (value is not (null or ICollection { Count: 0 }) && !value.Equals(defaultValue));

    public abstract object? GetValue(object obj);

    public bool SetValue(object obj, object? value)
    {
        var fits = value is null || value.GetType() == storedType || storedType.IsInstanceOfType(value);
        if (!canStore || !(fits || TryConvert(ref value)))
            return false;

        // Null for a value type becomes its zero value, so null read into an int stores 0.
        Store(obj, value ?? defaultValue);
        return true;
    }

    protected abstract void Store(object obj, object? value);

    private bool TryConvert(ref object? value)
    {
        if (value is not IConvertible)
            return false;

        try
        {
            // Convert.ChangeType cannot turn a number into an enumeration, so primitives go
            // through Enum.ToObject; it throws ArgumentException for a double, which is why that
            // is caught below. Otherwise "12" becomes the int 12, and 300 for a byte overflows and
            // gives false.
            value = storedType.IsEnum && value.GetType().IsPrimitive
                ? Enum.ToObject(storedType, value)
                : Convert.ChangeType(value, storedType, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException || LooseValue.IsConversionFailure(exception))
        {
            return false;
        }
    }
}
