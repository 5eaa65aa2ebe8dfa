namespace Daduvu.Engine;

/// <summary>Downloaded content, one file for each bundle in the data folder. A new version replaces the old.</summary>
public static class BundleCache
{
    private static string Folder => Path.Combine(Runtime.DataFolder, "bundles");

    /// <summary>Letters, digits and underscores only, since a key becomes a file name.</summary>
    public static bool IsPlainKey(string key) =>
        key.Length is > 0 and < 100 && key.All(character => char.IsAsciiLetterOrDigit(character) || character == '_');

    public static bool Has(string key, UInt128 version) => File.Exists(PathOf(key, version));

    public static void Store(string key, UInt128 version, byte[] content)
    {
        var path = PathOf(key, version);
        Directory.CreateDirectory(Folder);
        SafeFile.Replace(path, content);
        foreach (var old in Directory.GetFiles(Folder, key + ".*").Where(file => file != path))
            File.Delete(old);
    }

    private static string PathOf(string key, UInt128 version) =>
        IsPlainKey(key) ? Path.Combine(Folder, $"{key}.{version:x32}") : throw new ArgumentException($"'{key}' is not a plain key.", nameof(key));
}
