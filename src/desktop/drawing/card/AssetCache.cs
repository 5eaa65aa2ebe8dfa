namespace Daduvu.Desktop;

/// <summary>The graphics card's copies of assets: made on first use, freed once the asset is destroyed or has long gone unused.</summary>
internal sealed class AssetCache<TAsset, TCopy>(Func<TAsset, TCopy> make) where TAsset : Asset where TCopy : IDisposable
{
    private readonly Dictionary<TAsset, Entry> entries = [];

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!entries.TryGetValue(asset, out var entry))
                entries[asset] = entry = new Entry(make(asset));
            entry.IdleSweeps = 0;
            return entry.Copy;
        }
    }

    /// <summary>Visits every copy that the card holds.</summary>
    public void ForEach(Action<TCopy> visit)
    {
        foreach (var (_, entry) in entries)
            visit(entry.Copy);
    }

    /// <param name="patience">How many sweeps a copy outlasts without being used.</param>
    public void Sweep(int patience)
    {
        foreach (var (asset, entry) in entries)
        {
            if (asset.Exists() && entry.IdleSweeps++ < patience)
                continue;

            entry.Copy.Dispose();
            entries.Remove(asset);
        }
    }

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;
        public int IdleSweeps { get; set; }
    }
}
