namespace Daduvu.Engine;

/// <summary>Work that ends in a later frame. A routine can yield it to wait for it.</summary>
public abstract class Operation
{
    public bool IsDone { get; protected set; }
}
