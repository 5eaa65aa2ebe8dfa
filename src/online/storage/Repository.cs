using System.Diagnostics.CodeAnalysis;
using Utils.IO;

namespace Ulk.Storage;

/// <summary>Models of one kind, kept in memory by key and saved as one array. Any thread may use it.</summary>
public sealed class Repository<TModel>
{
    /// <summary>The same for every kind of model, so two repositories cannot share a store.</summary>
    private const string DataKey = "Repository.Values.TModel";

    private readonly IStorage storage;
    private readonly Dictionary<string, TModel> cache = [];
    private readonly Func<TModel, string?> createKey;
    private readonly Lock storageLock = new();

    public Repository(IStorage storage, Func<TModel, string?> createKey)
    {
        (this.storage, this.createKey) = (storage, createKey);
        Load();
    }

    /// <summary>Replaces any model of the same key, whole.</summary>
    public TModel CreateOrUpdateFromData<TDataType>(TDataType data, Func<TDataType, TModel> createModel, bool automaticSave = true)
    {
        var model = createModel(data);
        var key = createKey(model) ?? throw new ArgumentException("The model has no key.", nameof(data));
        lock (storageLock)
            cache[key] = model;
        if (automaticSave)
            Save();
        return model;
    }

    public bool Contains(string id) => TryGetValue(id, out _);

    public bool TryGetValue(string id, [MaybeNullWhen(false)] out TModel result)
    {
        lock (storageLock)
            return cache.TryGetValue(id, out result);
    }

    /// <summary>The file follows at the next <see cref="Save"/>.</summary>
    public bool Remove(string id)
    {
        lock (storageLock)
            return cache.Remove(id);
    }

    public TModel[] ToArray()
    {
        lock (storageLock)
            return [.. cache.Values];
    }

    public void Save()
    {
        lock (storageLock)
        {
            storage.SetData(DataKey, secure: false, ToArray());
            storage.Save();
        }
    }

    public void DisposeStorage()
    {
        lock (storageLock)
            storage.Dispose();
    }

    /// <summary>A model that a damaged file holds without a key is passed over, since it could not be found again.</summary>
    private void Load()
    {
        storage.TryGetData(DataKey, out TModel[]? models);
        foreach (var model in models ?? [])
        {
            if (model is not null && createKey(model) is { } key)
                cache[key] = model;
        }
    }
}
