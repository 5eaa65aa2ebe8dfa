/*
 * Turns a failure into an exception that keeps the code, name and value of the error, so that a
 * catcher can branch on them. It is filled from an inner exception, from loose values or from a
 * whole error record; only the record brings a field name and parameters. GetErrorParameter reads
 * those parameters later and converts them to the type asked for.
 */
using System.Globalization;

namespace NyroWeb;

/// <summary>Carries an error record out of a failed call.</summary>
public class WebAPIException : Exception
{
    private readonly Dictionary<string, object?>? errorParameters;

    public WebAPIException(string message, Exception? innerException) : base(message, innerException) =>
        ErrorName = WebAPIError.ClientExceptionName;

    public WebAPIException(string message, int errorCode, string errorName, long errorValue = 0) : base(message)
    {
        ArgumentNullException.ThrowIfNull(errorName);
        (ErrorCode, ErrorName, ErrorValue) = (errorCode, errorName, errorValue);
    }

    public WebAPIException(string message, IWebAPIError error, string? requestID = null) : base(message)
    {
        ArgumentNullException.ThrowIfNull(error);
        (ErrorCode, ErrorName, ErrorFieldName, ErrorValue, RequestID) = (error.Code, error.Name, error.FieldName, error.Value, requestID);
        // The copy keeps later changes of the record's dictionary out of the exception. Its names
        // are matched by exact case, and an empty set is stored as null.
        errorParameters = error.Parameters is { Count: > 0 } parameters ? parameters.ToDictionary() : null;
    }

    public int ErrorCode { get; }
    public string? ErrorName { get; }
    public string? ErrorFieldName { get; }
    public long ErrorValue { get; }
    public string? RequestID { get; }

    /// <summary>A value that the service attached, or the default when there is none that can be read as a <typeparamref name="T"/>.</summary>
    public T? GetErrorParameter<T>(string parameterName, T? defaultValue)
    {
        // This check stays outside the try: its exception is an ArgumentException, which the catch
        // below would turn into the default.
        ArgumentNullException.ThrowIfNull(parameterName);
        if (errorParameters is null || !errorParameters.TryGetValue(parameterName, out var value))
            return defaultValue;

        try
        {
            // For an int, a stored long 7 or the text "7" gives 7, while 3000000000 overflows and
            // "abc" does not parse, so both give the default.
            return (T?)(value switch
            {
                T => value,
                // A number in a text is not a member's name.
                string name when typeof(T).IsEnum =>
                    Enum.GetNames(typeof(T)).FirstOrDefault(member => member.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } member
                        ? Enum.Parse(typeof(T), member)
                        : defaultValue,
                _ when typeof(T).IsEnum => Enum.ToObject(typeof(T), Convert.ToInt32(value, CultureInfo.InvariantCulture)),
                _ => Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture),
            });
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            return defaultValue;
        }
    }
}
