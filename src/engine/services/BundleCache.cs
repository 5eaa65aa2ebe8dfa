using System.Buffers;

namespace Daduvu.Engine;

/// <summary>Downloaded content, one file for each bundle in the data folder. A new version replaces the old.</summary>
public static class BundleCache
{
    private static readonly SearchValues<char> Unsafe = SearchValues.Create("/\\:*?\"<>|#%");

    private static string Folder => Path.Combine(Runtime.DataFolder, "bundles");

    /// <summary>
    /// A key starts the name of its file and of its address. It may hold nothing that separates, ends or escapes a part of either,
    /// on any system the game runs on; alone it never stands, so dots are harmless.
    /// </summary>
    public static bool IsSafeKey(string key) => !key.AsSpan().ContainsAny(Unsafe) && !key.Any(char.IsControl);

    public static bool Has(string key, UInt128 version) => File.Exists(PathOf(key, version));

    public static void Store(string key, UInt128 version, byte[] content)
    {
        var path = PathOf(key, version);
        Directory.CreateDirectory(Folder);
        SafeFile.Replace(path, content);
        foreach (var old in Directory.GetFiles(Folder, key + ".*").Where(file => file != path && Path.GetFileNameWithoutExtension(file) == key))
            File.Delete(old);
    }

    private static string PathOf(string key, UInt128 version) =>
        IsSafeKey(key) ? Path.Combine(Folder, $"{key}.{version:x32}") : throw new ArgumentException($"'{key}' cannot name a file.", nameof(key));
}
