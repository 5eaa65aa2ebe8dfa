namespace Utils.IO;

/// <summary>Operations over two stores.</summary>
public static class StorageHelper
{
    /// <summary>Copies every entry that the destination lacks or holds with an older time.</summary>
    public static void MergeStorages(IStorage source, IStorage destination, bool saveDestination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        foreach (var entry in source)
        {
            var isUpToDate = destination.GetEntry(entry.Key)?.LastModifiedUtc >= entry.LastModifiedUtc;
            if (!isUpToDate && source.TryGetByteData(entry.Key, out var data))
                destination.SetByteData(entry.Key, entry.IsSecured, data);
        }

        if (saveDestination)
            destination.Save();
    }
}
