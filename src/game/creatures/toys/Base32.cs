namespace Daduvu.Game;

/// <summary>Writes bytes as letters and digits, five bits to a character, the lowest bits first.</summary>
public static class Base32
{
    /// <summary>Without the letters that are mistaken for digits.</summary>
    public const string BASE32_VALID_CHARS = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    private const int CharBits = 5, ByteBits = 8;

    /// <param name="stripEnd">Drops a last group of fewer than five bits.</param>
    public static string GetStringFromBase32(byte[] bytes, bool stripEnd) =>
        string.Concat(Regroup(bytes.Select(each => (int)each), ByteBits, CharBits, keepRest: !stripEnd).Select(group => BASE32_VALID_CHARS[group]));

    public static bool IsValidBase32(string text) => text.All(BASE32_VALID_CHARS.Contains);

    public static byte[] GetBytesFromBase32(string text)
    {
        if (!IsValidBase32(text))
            throw new FormatException("The text has a character that is not in the table.");

        byte[] bytes =
            [.. Regroup(text.Select(each => BASE32_VALID_CHARS.IndexOf(each)), CharBits, ByteBits, keepRest: true).Select(group => (byte)group)];
        return text.Length == 2 ? [bytes[0], 0] : bytes;
    }

    private static IEnumerable<int> Regroup(IEnumerable<int> groups, int fromBits, int toBits, bool keepRest)
    {
        int pending = 0, count = 0;
        foreach (var group in groups)
        {
            pending |= group << count;
            for (count += fromBits; count >= toBits; count -= toBits, pending >>= toBits)
                yield return pending & (1 << toBits) - 1;
        }

        if (keepRest && count > 0)
            yield return pending;
    }
}
