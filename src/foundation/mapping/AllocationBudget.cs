namespace Utils.Serialization;

/// <summary>
/// What a reader may make from its input: a fixed allowance, and so many bytes more for each unit of input read so far. What a
/// reader is about to make is charged before it is made, so that a few bytes that claim millions of items are refused before
/// they cost more than their length pays for. However long the input, a read takes no more than <c>most</c>.
/// </summary>
internal struct AllocationBudget(long start, long free, int perUnit, long most)
{
    private long spent;

    /// <summary>False once all that was charged is more than the input up to <paramref name="position"/> pays for.</summary>
    public bool Take(long bytes, long position)
    {
        spent += bytes;
        return spent <= Math.Min(most, free + perUnit * (position - start));
    }
}
