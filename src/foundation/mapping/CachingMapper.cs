/*
 * Runs the build function under the same lock as the lookup, so a second thread waits for the
 * first one's table.
 */
namespace Utils.Serialization;

/// <summary>Builds each type's member table once, whichever thread asks.</summary>
public abstract class CachingMapper(Func<Type, IObjectType> build) : IObjectMapper
{
    private readonly Dictionary<Type, IObjectType> cachedTypes = [];
    private readonly Lock gate = new();

    public IObjectType GetTypeMapper(Type type)
    {
        lock (gate)
        {
            // A build that throws stores nothing, so the next request runs it again.
            if (!cachedTypes.TryGetValue(type, out var table))
                cachedTypes[type] = table = build(type);
            return table;
        }
    }
}
