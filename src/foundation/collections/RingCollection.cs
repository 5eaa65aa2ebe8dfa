/*
 * Keeps a queue's slots in one circular array, so that slots can join at both ends and leave at
 * the front without shifting the rest. Position 0 is the front; StorageIndex turns a position into
 * an array index, and Run turns a range into two spans. AddBack and AddFront first call Extend,
 * which makes room and raises Count, and then fill the new slots. A derived class supplies ItemOf,
 * through which copying, searching and enumeration reach the item in a slot.
 */
namespace Utils.Collections;

/// <summary>A growable ring of slots that each hold one item, counted from the front. Not synchronised.</summary>
public abstract class RingCollection<TSlot, T> : IReadOnlyCollection<T>, ICollection
{
    /// <summary>In percent.</summary>
    private const int GrowFactor = 200;

    private const int MinimumGrow = 4;
    private const double FullEnough = 0.9;

    private TSlot[] items;
    private int head;
    /// <summary>
    /// Raised by adding, dropping and resizing, and compared by enumerators to notice a change.
    /// </summary>
    private int version;
    private object? syncRoot;

    private protected RingCollection(int capacity) => items = capacity == 0 ? [] : new TSlot[capacity];

    public int Count { get; private set; }
    public bool IsSynchronized => false;
    /// <summary>Made once, on first request, even when several threads ask at the same time.</summary>
    public object SyncRoot
    {
        get
        {
            // A thread that loses the exchange drops its object and returns the stored one,
            // because the field is read again below.
            if (syncRoot is null)
                Interlocked.CompareExchange(ref syncRoot, new object(), null);
            return syncRoot;
        }
    }

    public int Capacity
    {
        get => items.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, Count);
            var storage = new TSlot[value];
            // CopyFront still reads the old array through the old head, so both are replaced only
            // after it. The copy lies in queue order from index 0.
            CopyFront(storage.AsSpan(0, Count));
            (items, head) = (storage, 0);
            version++;
        }
    }

    public void Clear() => DropFront(Count);

    public void TrimExcess()
    {
        // Copies only when enough is gained: with a capacity of 10 the limit is 9, so 8 items
        // shrink the array to 8, while 9 leave it alone.
        if (Count < (int)(Capacity * FullEnough))
            Capacity = Count;
    }

    public T[] ToArray()
    {
        var array = new T[Count];
        CopyTo(array, 0);
        return array;
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(arrayIndex, array.Length);
        if (array.Length - arrayIndex < Count)
            throw new ArgumentException("The array doesn't hold enough length to fit the content of this queue.", nameof(array));

        for (var i = 0; i < Count; i++)
            array[arrayIndex + i] = ItemOf(Slot(i));
    }

    public void CopyTo(Array array, int index)
    {
        if (Guard.NotNull(array).Rank != 1)
            throw new ArgumentException("Multiple dimensions on arrays are not supported.", nameof(array));
        if (array.GetLowerBound(0) != 0)
            throw new ArgumentException("The array must have a zero lower bound.", nameof(array));
        CopyTo(array as T[] ?? throw new ArgumentException("The array type is invalid.", nameof(array)), index);
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private protected abstract T ItemOf(TSlot slot);

    /// <summary>
    /// The reference points into the present array, so it must not be kept across a call that may
    /// grow the ring. A write through it does not raise the version.
    /// </summary>
    private protected ref TSlot Slot(int position) => ref items[StorageIndex(position)];

    private protected T PeekFront() => Count > 0 ? ItemOf(Slot(0)) : throw new InvalidOperationException("The queue is empty.");

    private protected T TakeFront()
    {
        // Read before the drop, which clears the slot. An empty ring throws here, so the drop is
        // not reached.
        var item = PeekFront();
        DropFront(1);
        return item;
    }

    private protected int PositionOf(T item)
    {
        for (var i = 0; i < Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(ItemOf(Slot(i)), item))
                return i;
        }
        return -1;
    }

    private protected void AddBack(params ReadOnlySpan<TSlot> run)
    {
        Extend(run.Length);
        // Count already includes the run. With capacity 8, head 5 and one old slot, a run of 4
        // fills indexes 6 and 7, then 0 and 1.
        var first = Run(Count - run.Length, run.Length, out var wrapped);
        run[..first.Length].CopyTo(first);
        run[first.Length..].CopyTo(wrapped);
    }

    private protected void AddFront(TSlot slot)
    {
        Extend(1);
        // This is one step back around the ring: with capacity 4, head 0 becomes 3. Extend has to
        // come first, since growth resets head.
        head = StorageIndex(Capacity - 1);
        items[head] = slot;
    }

    private protected void CopyFront(Span<TSlot> target)
    {
        var first = Run(0, target.Length, out var wrapped);
        first.CopyTo(target);
        wrapped.CopyTo(target[first.Length..]);
    }

    private protected void DropFront(int count)
    {
        // Cleared, so that the ring keeps nothing alive.
        Run(0, count, out var wrapped).Clear();
        wrapped.Clear();
        head = StorageIndex(count);
        Count -= count;
        version++;
    }

    private void Extend(int count)
    {
        // Takes the largest of the need, twice the capacity and four more slots: adding one slot
        // to a full ring turns 0 into 4 and 8 into 16. Resizing copies Count slots, so Count is
        // raised only afterwards.
        if (Count + count > Capacity)
            Capacity = Math.Max(Count + count, Math.Max((int)((long)Capacity * GrowFactor / 100), Capacity + MinimumGrow));
        Count += count;
        version++;
    }

    /// <summary>
    /// The test for an empty array avoids a remainder by zero.
    /// </summary>
    private int StorageIndex(int position) => Capacity == 0 ? 0 : (head + position) % Capacity;

    /// <summary>The slots from a position up to the end of the storage, and those that go on from its start.</summary>
    private Span<TSlot> Run(int position, int count, out Span<TSlot> wrapped)
    {
        var start = StorageIndex(position);
        var first = items.AsSpan(start, Math.Min(count, Capacity - start));
        wrapped = items.AsSpan(0, count - first.Length);
        return first;
    }

    /// <summary>Walks from front to back, and fails once the collection has changed.</summary>
    public struct Enumerator(RingCollection<TSlot, T> ring) : IEnumerator<T>
    {
        private const int NotStarted = -1, Ended = -2;

        private readonly int version = ring.version;
        private int index = NotStarted;
        private T? currentElement;

        public readonly T Current => index switch
        {
            NotStarted => throw new InvalidOperationException("The enumeration has not yet started."),
            Ended => throw new InvalidOperationException("The enumeration has ended."),
            _ => currentElement!,
        };

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            CheckVersion();
            // Ended is tested first so that it is not incremented. The first call moves from -1 to
            // 0, which in an empty ring equals Count and ends at once.
            if (index == Ended || ++index == ring.Count)
            {
                Dispose();
                return false;
            }

            currentElement = ring.ItemOf(ring.Slot(index));
            return true;
        }

        public void Reset()
        {
            CheckVersion();
            (index, currentElement) = (NotStarted, default);
        }

        public void Dispose() => (index, currentElement) = (Ended, default);

        private readonly void CheckVersion()
        {
            if (version != ring.version)
                throw new InvalidOperationException("The enumeration has been modified.");
        }
    }
}
