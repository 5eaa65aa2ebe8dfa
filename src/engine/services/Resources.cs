namespace Daduvu.Engine;

/// <summary>An asset that <see cref="Resources"/> can read from a file.</summary>
public interface IFileAsset<TSelf> where TSelf : Asset
{
    /// <summary>With its dot.</summary>
    static abstract string Extension { get; }

    static abstract TSelf Read(string file);
}

/// <summary>The game's read-only data, by path without extension. What is missing, or lies outside the asset folder, is null.</summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".txt", ".tsv", ".json", ".xml", ".html", ".csv", ""];
    private static readonly Dictionary<string, Asset> Cache = [];

    public static T? Load<T>(string path) where T : Asset, IFileAsset<T>
    {
        if (Made<T>(path) is { } made)
            return made;
        if (FileAt(path + T.Extension) is not { } file)
            return null;

        lock (Cache)
        {
            if (!Cache.TryGetValue(file, out var asset) || !asset.Exists())
            {
                Cache[file] = asset = T.Read(file);
                asset.Name = Path.GetFileNameWithoutExtension(file);
            }
            return (T)asset;
        }
    }

    /// <summary>Forgets a loaded asset and lets go of its contents, whose memory is freed once nobody uses them. The next load reads its file again.</summary>
    public static void Unload(Asset asset)
    {
        lock (Cache)
        {
            if (Cache.FirstOrDefault(entry => entry.Value == asset).Key is { } file)
                Cache.Remove(file);
        }
        asset.Unload();
    }

    /// <summary>Every asset of that kind in a folder, in name order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : Asset, IFileAsset<T> =>
        Inside(folder) is { } path && Directory.Exists(path)
            ? [.. Directory.GetFiles(path, "*" + T.Extension).Order().Select(file => Load<T>($"{folder}/{Path.GetFileNameWithoutExtension(file)}")!)]
            : [];

    public static string? LoadText(string path) =>
        Made<string>(path) ?? TextExtensions.Select(extension => FileAt(path + extension)).OfType<string>().Select(File.ReadAllText).FirstOrDefault();

    /// <summary>A resource that the game's set-up makes by code.</summary>
    public static T? Made<T>(string path) where T : class => Runtime.Setup.MadeResources.TryGetValue(path, out var make) ? make() as T : null;

    /// <summary>The full name of an asset file; here the path has its extension.</summary>
    public static string? FileAt(string path) => Inside(path) is { } file && File.Exists(file) ? file : null;

    /// <summary>Beside the program when it is published, else further up, in the source tree.</summary>
    internal static string LocateAssetFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "assets")))
                return Path.Combine(folder.FullName, "assets");
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    private static string? Inside(string path)
    {
        if (path.Contains('\0'))
            return null;

        var root = Path.GetFullPath(Runtime.Setup.AssetFolder) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path, root);
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }
}
