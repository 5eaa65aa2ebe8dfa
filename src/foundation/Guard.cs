/*
 * Checks null references, array ranges and stream abilities, and throws when one fails. NotNull
 * hands its value back, so a caller can check and use it in one expression. Source and Target are
 * stream checks with messages of their own, and go through Readable and Writable.
 */
using System.Runtime.CompilerServices;

namespace Utils;

/// <summary>The argument checks that the whole library shares.</summary>
internal static class Guard
{
    /// <summary>A range starts inside its array; only an empty array has a range that starts at its end.</summary>
    public static void Range(byte[] array, int offset, int count, [CallerArgumentExpression(nameof(array))] string name = "")
    {
        ArgumentNullException.ThrowIfNull(array, name);
        // For 4 bytes, offset 4 throws even with a count of 0; for an empty array the bound is
        // Math.Max(-1, 0), so offset 0 passes.
        if (offset < 0 || offset > Math.Max(array.Length - 1, 0))
            throw new ArgumentOutOfRangeException(nameof(offset));
        // Subtracting avoids the overflow that offset + count could have.
        if (count < 0 || count > array.Length - offset)
            throw new ArgumentOutOfRangeException(nameof(count));
    }

    public static T NotNull<T>(T? value, [CallerArgumentExpression(nameof(value))] string name = "") where T : class =>
        value ?? throw new ArgumentNullException(name);

    public static void Source(Stream stream) => Readable(stream, "Cannot read from the provided stream.");

    public static void Target(Stream stream, [CallerArgumentExpression(nameof(stream))] string name = "") =>
        Writable(stream, "Cannot write to the provided stream.", name);

    public static void Readable(Stream stream, string message = "The stream cannot be read from.")
    {
        if (!NotNull(stream).CanRead)
            throw new ArgumentException(message, nameof(stream));
    }

    public static void Writable(Stream stream, string message = "The stream cannot be written to.", string name = "stream")
    {
        if (!NotNull(stream, name).CanWrite)
            throw new ArgumentException(message, name);
    }
}
