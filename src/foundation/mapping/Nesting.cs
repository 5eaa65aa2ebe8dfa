namespace Utils.Serialization;

/// <summary>
/// Counts how deep a reader is in what it reads. A stack overflow cannot be caught, so data from outside must never lead
/// to one; what the system writes itself may be as deep as it is.
/// </summary>
internal struct Nesting
{
    public const int Limit = 256;

    private int depth;

    public void Enter()
    {
        if (++depth > Limit)
            throw new SerializationException($"The data is nested more than {Limit} levels deep.");
    }

    public void Leave() => depth--;
}
