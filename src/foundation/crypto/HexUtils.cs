namespace Utils;

/// <summary>Bytes to lower-case hexadecimal text, and back from either case.</summary>
public static class HexUtils
{
    public const string HexChars = "0123456789abcdef";

    public static string BytesToHex(byte[] bytes) => Convert.ToHexStringLower(Guard.NotNull(bytes));

    public static string BytesToHex(byte[] bytes, int offset, int count)
    {
        Guard.Range(bytes, offset, count);
        return Convert.ToHexStringLower(bytes, offset, count);
    }

    public static byte[] HexToBytes(string hex)
    {
        if (Guard.NotNull(hex).Length % 2 != 0)
            throw new ArgumentException("The hex length must be an even number.", nameof(hex));

        var bytes = new byte[hex.Length / 2];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(16 * Nibble(hex[2 * i]) + Nibble(hex[2 * i + 1]));
        return bytes;
    }

    private static int Nibble(char digit) => char.IsAsciiHexDigit(digit)
        ? HexChars.IndexOf(char.ToLowerInvariant(digit))
        : throw new FormatException($"Invalid hex character: {digit}");
}
