namespace Utils.Collections;

/// <summary>The item of the highest priority leaves first; items of equal priority leave in the order in which they came.</summary>
public sealed class PriorityQueue<T>(int capacity = 0) : RingCollection<PriorityQueue<T>.Item, T>(capacity)
{
    public void Enqueue(T item, int priority)
    {
        var record = new Item(priority, item);
        if (Count > 0 && Slot(0).priority < priority)
        {
            AddFront(record);
            return;
        }

        AddBack(record);
        var position = Count - 1;
        for (; position > 0 && Slot(position - 1).priority < priority; position--)
            Slot(position) = Slot(position - 1);
        Slot(position) = record;
    }

    public T Dequeue() => TakeFront();

    public T Peek() => PeekFront();

    public bool Contains(T item) => PositionOf(item) >= 0;

    private protected override T ItemOf(Item slot) => slot.item;

    /// <summary>A queued item with its priority.</summary>
    public struct Item(int priority, T item)
    {
        /// <summary>Larger leaves earlier.</summary>
        public int priority = priority;

        public T item = item;
    }
}
