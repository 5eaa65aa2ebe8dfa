using System.Runtime.CompilerServices;

namespace Utils.Serialization;

/// <summary>
/// Counts how deep a writer or a reader is in what it walks. A stack overflow cannot be caught, so data from outside must
/// never lead to one. The writers refuse to go deeper than the readers, so that everything written can be read back; real
/// data stays far above the limit.
/// </summary>
internal struct Nesting
{
    public const int Limit = 1000;

    private int depth;

    public void Enter()
    {
        // A thread with a small stack may run out before the limit: it fails the same way rather than overflowing.
        if (++depth > Limit || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw new SerializationException($"The data is nested more than {Limit} levels deep.");
    }

    public void Leave() => depth--;
}
