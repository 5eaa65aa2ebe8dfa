/*
 * Holds the ring buffers, the priority queue and the shuffled decks to simple models of their
 * behaviour. Where the order of items matters, a plain list goes through the same puts and
 * removals as the collection and is compared with it step by step. The decks are judged by the
 * properties of what they deal. The lists are driven by a generator with a fixed seed, so their
 * steps are the same in each run.
 */
using Utils.Collections;

namespace Daduvu.Foundation.Tests;

public class CollectionTests
{
    [Fact]
    public void A_circular_buffer_behaves_like_a_plain_list_as_it_wraps_grows_and_shrinks()
    {
        var (buffer, model, random) = (new CircularByteBuffer(), new List<byte>(), new Random(1));
        for (var round = 0; round < 2000; round++)
        {
            // Noise seeds itself with the length, so runs of equal length hold equal bytes; the
            // round number put after them helps to tell the rounds apart.
            var run = Bytes.Noise(random.Next(1, 9));
            buffer.Put(run);
            buffer.Put((byte)round);
            model.AddRange([.. run, (byte)round]);
            if (round % 7 == 0)
                buffer.TrimExcess();
            Assert.Equal(model, buffer);

            var count = random.Next(model.Count + 1);
            Assert.Equal(model[..count], buffer.Get(count));
            model.RemoveRange(0, count);
        }
    }

    [Fact]
    public void A_circular_buffer_grows_by_its_rule_and_refuses_misuse()
    {
        var buffer = new CircularBuffer<string?>();
        buffer.Put("a");
        Assert.Equal(4, buffer.Capacity);
        buffer.Put(new string?[4]);
        Assert.Equal((8, 1), (buffer.Capacity, buffer.IndexOf(null)));
        // Doubling 8 to 16 would not hold the 25 items, so the capacity goes straight to their
        // number; the fifth item before had only doubled 4 to 8.
        buffer.Put(new string?[20]);
        Assert.Equal(25, buffer.Capacity);

        Assert.Throws<ArgumentOutOfRangeException>("count", () => buffer.Get(26));
        Assert.Throws<ArgumentOutOfRangeException>("value", () => buffer.Capacity = 24);
        // The predicate takes an item out while LINQ is enumerating, and the enumerator has to
        // notice the change.
        Assert.Throws<InvalidOperationException>(() => buffer.Count(_ => buffer.Get() is null));
        buffer.Clear();
        Assert.Equal("The queue is empty.", Assert.Throws<InvalidOperationException>(() => buffer.Peek()).Message);
    }

    [Fact]
    public void A_priority_queue_gives_the_highest_first_and_equals_in_their_order()
    {
        var (queue, model, random) = (new PriorityQueue<int>(), new List<(int Item, int Priority)>(), new Random(1));
        for (var item = 0; item < 500; item++)
        {
            model.Add((item, random.Next(-3, item / 20)));
            queue.Enqueue(item, model[^1].Priority);
            // The sort is stable, so entries of equal priority stay in the order they came, which
            // is the rule asked of the queue.
            model = [.. model.OrderByDescending(entry => entry.Priority)];
            Assert.Equal(model.Select(entry => entry.Item), queue.ToArray());

            for (; model.Count > 0 && random.Next(5) < 2; model.RemoveAt(0))
                Assert.Equal(model[0].Item, queue.Dequeue());
        }
    }

    [Fact]
    public void A_deck_deals_whole_passes_and_never_repeats_across_a_reshuffle()
    {
        var (deck, withTwins) = (new ShuffledIntCollection(0, 3), new ShuffledStringCollection(["a", "a", "b"], allowDuplicates: true));
        // Kept as a list because it is read more than once; a lazy sequence would deal new values
        // at each reading.
        var dealt = Enumerable.Range(0, 300).Select(_ => deck.NextValue()).ToList();

        Assert.All(dealt.Chunk(3), pass => Assert.Equal([0, 1, 2], pass.Order()));
        Assert.DoesNotContain(dealt.Zip(dealt.Skip(1)), pair => pair.First == pair.Second);
        Assert.All(Enumerable.Range(0, 30).Select(_ => withTwins.NextValue()).Chunk(3), pass => Assert.Equal(["a", "a", "b"], pass.Order()));
        Assert.Equal(5, new ShuffledIntCollection(5, 5).NextValue());
        Assert.Throws<ArgumentException>("collection", () => new ShuffledFloatCollection([], allowDuplicates: false));
    }
}
