using System.Globalization;

namespace Utils.Serialization;

/// <summary>The lenient conversions behind the getters of the untyped arrays and objects.</summary>
internal static class LooseValue
{
    /// <summary>Null gives zero; only a value that cannot be converted gives the fallback.</summary>
    public static T To<T>(object? value, T fallback) where T : struct, IConvertible
    {
        try
        {
            return value is null ? default : (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (IsConversionFailure(exception))
        {
            return fallback;
        }
    }

    public static string? ToText(object? value) => value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);

    public static bool IsConversionFailure(Exception exception) => exception is FormatException or InvalidCastException or OverflowException;
}
