/*
 * Puts a first-in, first-out face on RingCollection: Put adds at the back, while Get, Peek and
 * Remove work at the front. The Get calls for runs are Peek followed by Remove, so arguments that
 * Peek refuses leave the elements in place. Held checks a count against the elements held, Range
 * checks the caller's array, and CircularBuffer adds searching.
 */
namespace Utils.Collections;

/// <summary>A first-in, first-out buffer whose elements come and go singly or in runs.</summary>
public abstract class FifoBuffer<T>(int capacity) : RingCollection<T, T>(capacity)
{
    /// <summary>Counted from the front. Writing here does not disturb an enumerator.</summary>
    public T this[int index]
    {
        get => Slot(Checked(index));
        set => Slot(Checked(index)) = value;
    }

    public void Put(T item) => AddBack(item);

    public void Put(T[] src) => Put(src, 0, Guard.NotNull(src).Length);

    public void Put(T[] src, int offset, int count)
    {
        // The offset must name an element, so an empty src is refused even with a count of 0;
        // Range alone would let the offset equal the length.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(offset, Guard.NotNull(src).Length);
        AddBack(Range(src, offset, count));
    }

    public T Get() => TakeFront();

    public T[] Get(int count)
    {
        var run = Peek(count);
        Remove(count);
        return run;
    }

    public void Get(T[] dst, int offset, int count)
    {
        Peek(dst, offset, count);
        Remove(count);
    }

    public T Peek() => PeekFront();

    public T[] Peek(int count)
    {
        var run = Held(count) == 0 ? [] : new T[count];
        CopyFront(run);
        return run;
    }

    /// <summary>
    /// Range has already cut the span to count elements, so the slice by Held shortens nothing and
    /// serves as a check: with 3 elements held, a count of 4 throws before anything is copied.
    /// </summary>
    public void Peek(T[] dst, int offset, int count) => CopyFront(Range(Guard.NotNull(dst), offset, count)[..Held(count)]);

    public void Remove(int count)
    {
        // Held throws on a count out of range, while 0 passes and drops nothing.
        if (Held(count) > 0)
            DropFront(count);
    }

    private protected override T ItemOf(T slot) => slot;

    private static Span<T> Range(T[] array, int offset, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        if (count < 0 || count > array.Length - offset)
            throw new ArgumentOutOfRangeException(nameof(count));
        return array.AsSpan(offset, count);
    }

    private int Held(int count) => count >= 0 && count <= Count ? count : throw new ArgumentOutOfRangeException(nameof(count));

    private int Checked(int index) => index >= 0 && index < Count ? index : throw new ArgumentOutOfRangeException(nameof(index));
}

/// <summary>A first-in, first-out buffer that can also be searched.</summary>
public class CircularBuffer<T>(int capacity = 0) : FifoBuffer<T>(capacity)
{
    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => PositionOf(item);
}

/// <summary>A buffer of bytes, whose runs move as block copies.</summary>
public sealed class CircularByteBuffer(int capacity = 0) : FifoBuffer<byte>(capacity);
