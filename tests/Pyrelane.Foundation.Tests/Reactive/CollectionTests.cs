/*
 * Checks what the reactive list, dictionary, stack and queue announce, and in which order. Tests
 * subscribe handlers that write to plain lists, change the collection, then compare those lists
 * with the exact expected sequence. Announcements arrive inside the changing call, so the log is
 * complete when that call returns, and a handler that reads the collection finds it already
 * changed.
 */
using Pyrelane.Foundation.Reactive.Collections;

namespace Pyrelane.Foundation.Tests.Reactive;

public sealed class CollectionTests
{
    [Fact]
    public void A_collection_changes_first_and_announces_after_with_the_count_last()
    {
        using var list = new ReactiveCollection<string>(["a"]);
        var log = new List<string>();
        using var a = list.ObserveAdd().Subscribe(e => log.Add($"add {e.Index} {e.Value} count {list.Count}"));
        using var r = list.ObserveRemove().Subscribe(e => log.Add($"remove {e.Index} {e.Value}"));
        using var m = list.ObserveMove().Subscribe(e => log.Add($"move {e.OldIndex}->{e.NewIndex} {e.Value}"));
        using var p = list.ObserveReplace().Subscribe(e => log.Add($"replace {e.OldValue}->{e.NewValue}"));
        using var x = list.ObserveReset().Subscribe(() => log.Add("reset"));
        // Passing true asks for the current count at subscription, hence the leading "count 1" for
        // the starting "a".
        using var c = list.ObserveCountChanged(true).Subscribe(n => log.Add($"count {n}"));

        list.Add("b");
        // [a, b] becomes [b, a], so index 1 below holds "a". The count stays 2, and neither the
        // move nor the replacement logs one.
        list.Move(1, 0);
        list[1] = "c";
        list.Remove("b");
        list.Clear();
        // The list is already empty, so this second Clear logs neither a reset nor a count.
        list.Clear();

        Assert.Equal(
        [
            "count 1", "add 1 b count 2", "count 2", "move 1->0 b", "replace a->c", "remove 0 b", "count 1", "reset",
            "count 0",
        ], log);
    }

    [Fact]
    public void A_dictionary_keeps_insertion_order_through_replacement_removal_and_re_adding()
    {
        using var lanes = new ReactiveDictionary<int, string>();
        var log = new List<string>();
        using var a = lanes.ObserveAdd().Subscribe(e => log.Add($"add {e.Key}"));
        using var r = lanes.ObserveReplace().Subscribe(e => log.Add($"replace {e.Key} {e.OldValue}->{e.NewValue}"));
        using var x = lanes.ObserveRemove().Subscribe(e => log.Add($"remove {e.Key}"));

        lanes[30] = "first";
        lanes[10] = "second";
        lanes[20] = "third";
        // An existing key is replaced in place, so 30 stays first; 10 loses its place when removed
        // and comes back last, giving 30, 20, 10.
        lanes[30] = "first again";
        lanes.Remove(10);
        lanes.Add(10, "back");

        Assert.Equal([30, 20, 10], lanes.Keys);
        Assert.Equal(["first again", "third", "back"], lanes.Values);
        Assert.Equal(["add 30", "add 10", "add 20", "replace 30 first->first again", "remove 10", "add 10"], log);
        Assert.Throws<ArgumentException>(() => lanes.Add(20, "duplicate"));
        Assert.False(lanes.Remove(99));
    }

    [Fact]
    public void Stack_and_queue_remove_from_opposite_ends_and_announce_it()
    {
        var stack = new ReactiveStack<string>();
        var queue = new ReactiveQueue<string>();
        var added = new List<string>();
        var removed = new List<string>();
        using var a = stack.ObserveAdd.Subscribe(added.Add);
        using var b = stack.ObserveRemove.Subscribe(removed.Add);

        foreach (var entry in new[] { "a", "b" })
        {
            stack.Push(entry);
            queue.Enqueue(entry);
        }

        Assert.Equal(("b", "a"), (stack.Peek(), queue.Peek()));
        // Enumeration follows the order of removal: the stack from its top, the queue from its
        // oldest entry.
        Assert.Equal(["b", "a"], stack);
        Assert.Equal(["a", "b"], queue);
        Assert.Equal(("b", "a"), (stack.Pop(), queue.Dequeue()));
        Assert.Equal(["a", "b"], added);
        Assert.Equal(["b"], removed);
    }

    [Fact]
    public void Removing_from_an_empty_stack_raises_and_announces_nothing()
    {
        var stack = new ReactiveStack<int>();
        var removed = 0;
        using var _ = stack.ObserveRemove.Subscribe(_ => removed++);

        Assert.Throws<InvalidOperationException>(() => stack.Pop());
        Assert.Throws<InvalidOperationException>(() => stack.Peek());
        Assert.Throws<InvalidOperationException>(() => new ReactiveQueue<int>().Dequeue());
        // Pop must fail before it announces, or the observer would count a removal that never took
        // place.
        Assert.Equal(0, removed);
    }

    [Fact]
    public void Count_and_contains_streams_start_from_the_count_at_the_call_and_follow_changes()
    {
        var stack = new ReactiveStack<string>();
        // Takes the count 0 here, before "x" is pushed and before anyone subscribes. The
        // subscriber therefore starts with 0, misses the push of "x", and goes on with 2, 1, 2.
        var counts = stack.ObserveCountChanged(true);
        stack.Push("x");
        var seenCounts = new List<int>();
        var seenWithout = new List<int>();
        var contains = new List<bool>();
        var addedCounts = new List<int>();
        using var a = counts.Subscribe(seenCounts.Add);
        using var b = stack.ObserveCountChanged(false).Subscribe(seenWithout.Add);
        using var c = stack.ObserveContains(e => e == "b").Subscribe(contains.Add);
        using var d = stack.ObserveAdd.Subscribe(_ => addedCounts.Add(stack.Count));

        stack.Push("b");
        stack.Pop();
        stack.Push("c");

        Assert.Equal([0, 2, 1, 2], seenCounts);
        Assert.Equal([2, 1, 2], seenWithout);
        // The answer is sent after each change even when it stays the same: false at the start,
        // true after "b", false after the Pop, false again after "c".
        Assert.Equal([false, true, false, false], contains);
        Assert.Equal([2, 2], addedCounts);
    }
}
