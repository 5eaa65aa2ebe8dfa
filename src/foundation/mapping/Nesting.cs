namespace Utils.Serialization;

/// <summary>Counts how deep a reader or writer is. A stack overflow cannot be caught, so it must never come to one.</summary>
internal struct Nesting
{
    public const int Limit = 256;

    public int Depth { get; private set; }

    public void Enter()
    {
        if (++Depth > Limit)
            throw new SerializationException($"The data is nested more than {Limit} levels deep.");
    }

    public void Leave() => Depth--;
}
