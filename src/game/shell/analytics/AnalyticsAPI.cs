namespace Analytics;

/// <summary>How the player is described to the usage record.</summary>
public enum UserGenders { Male, Female, Other }

/// <summary>One value of a usage event, which the service takes only as an integer, a real, a flag or a text.</summary>
public readonly record struct AnalyticsValue
{
    private AnalyticsValue(object boxed) => Boxed = boxed;

    public object Boxed { get; }

    public static implicit operator AnalyticsValue(int value) => new(value);

    public static implicit operator AnalyticsValue(float value) => new(value);

    public static implicit operator AnalyticsValue(bool value) => new(value);

    public static implicit operator AnalyticsValue(string value) => new(value ?? throw new ArgumentNullException(nameof(value)));
}

/// <summary>The values of one usage event: integers, reals, flags and texts, by key.</summary>
public sealed class AnalyticsEventData
{
    public Dictionary<string, object> InternalData { get; } = [];
    public int Count => InternalData.Count;

    /// <summary>The key must be new.</summary>
    public void Add(string key, int value) => Add(key, (AnalyticsValue)value);

    public void Add(string key, float value) => Add(key, (AnalyticsValue)value);

    public void Add(string key, bool value) => Add(key, (AnalyticsValue)value);

    public void Add(string key, string value) => Add(key, (AnalyticsValue)value);

    public void Add(string key, AnalyticsValue value) => InternalData.Add(key, value.Boxed);

    public void Set(string key, int value) => Set(key, (AnalyticsValue)value);

    public void Set(string key, float value) => Set(key, (AnalyticsValue)value);

    public void Set(string key, bool value) => Set(key, (AnalyticsValue)value);

    public void Set(string key, string value) => Set(key, (AnalyticsValue)value);

    public void Set(string key, AnalyticsValue value) => InternalData[key] = value.Boxed;

    public void Remove(string key) => InternalData.Remove(key);

    public void Clear() => InternalData.Clear();
}

/// <summary>The one way in which gameplay reports usage events. Any thread may call it.</summary>
public static class AnalyticsAPI
{
    private const int EarliestBirthYear = 1900;

    private static readonly Lock syncObject = new();
    private static readonly Queue<AnalyticsEventData> eventPool = [];

    public static bool IsDebugBuild => Runtime.Setup.IsDevelopment;

    /// <summary>An empty record, which goes back to the pool when it is sent.</summary>
    public static AnalyticsEventData GetEvent()
    {
        lock (eventPool)
        {
            var data = eventPool.TryDequeue(out var pooled) ? pooled : new AnalyticsEventData();
            data.Clear();
            return data;
        }
    }

    /// <summary>Takes a record, fills it and sends it.</summary>
    public static bool Report(string eventName, params ReadOnlySpan<(string Key, AnalyticsValue Value)> values)
    {
        var data = GetEvent();
        foreach (var (key, value) in values)
            data.Set(key, value);
        return SendEvent(eventName, data);
    }

    public static bool SendEvent(string eventName, AnalyticsEventData? eventData)
    {
        if (eventData is null)
            return false;

        lock (syncObject)
        {
            var isAccepted = Usage.Record(eventName, eventData.InternalData);
            if (!isAccepted && IsDebugBuild)
                Log.Info("[ANALYTICS] Invalid data was passed. Ignored event: " + eventName);
            lock (eventPool)
                eventPool.Enqueue(eventData);
            return isAccepted;
        }
    }

    public static void SetUserAge(int age) => SetUserBirthYear(DateTime.UtcNow.Year - age);

    public static void SetUserBirthYear(int birthYear)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(birthYear, EarliestBirthYear);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(birthYear, DateTime.UtcNow.Year);
        Report("User", ("birthYear", birthYear));
    }

    public static void SetUserGender(UserGenders gender) =>
        Report("User", ("gender", gender switch { UserGenders.Male => "male", UserGenders.Female => "female", _ => "unknown" }));
}
