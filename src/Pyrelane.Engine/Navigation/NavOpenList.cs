namespace Pyrelane.Engine.Navigation;

/// <summary>
/// The cells a path search has reached and not yet opened, cheapest estimate first: a four-way min-heap over plain
/// (cell, estimate) entries. Its sift up and sift down are the ones of the framework's priority queue step for step,
/// so among cells of equal estimate it hands out the same one the framework's queue would, and every figure keeps
/// walking the path it always walked; what it saves is the generic queue's bookkeeping on each of the search's
/// many pushes and pops.
/// </summary>
public sealed class NavOpenList
{
    private const int Log2Arity = 2;
    private const int Arity = 1 << Log2Arity;
    private Entry[] _entries = new Entry[64];
    private int _count;

    /// <summary>How many cells wait.</summary>
    public int Count => _count;

    /// <summary>Adds a cell with its estimate; a cell may be added again with a lower one.</summary>
    public void Enqueue(int cell, float estimate)
    {
        var index = _count;
        if (index == _entries.Length)
            Array.Resize(ref _entries, index * 2);
        _count = index + 1;
        var entries = _entries;
        // Estimates are sums of finite step costs and distances, never NaN, so the plain comparison orders them as
        // the framework's float comparer does.
        while (index > 0)
        {
            var parent = (index - 1) >> Log2Arity;
            if (!(estimate < entries[parent].Estimate))
                break;
            entries[index] = entries[parent];
            index = parent;
        }

        entries[index] = new Entry(cell, estimate);
    }

    /// <summary>Takes the cell of the lowest estimate; false when none waits.</summary>
    public bool TryDequeue(out int cell)
    {
        if (_count == 0)
        {
            cell = 0;
            return false;
        }

        var entries = _entries;
        cell = entries[0].Cell;
        var last = --_count;
        if (last > 0)
            SiftDown(entries, entries[last], last);
        return true;
    }

    /// <summary>Empties the list, keeping the room it grew.</summary>
    public void Clear() => _count = 0;

    // Moves the last entry down from the root to its place among the first <paramref name="count"/>.
    private static void SiftDown(Entry[] entries, Entry node, int count)
    {
        var index = 0;
        int child;
        while ((child = (index << Log2Arity) + 1) < count)
        {
            var least = entries[child];
            var leastIndex = child;
            var end = Math.Min(child + Arity, count);
            while (++child < end)
            {
                if (entries[child].Estimate < least.Estimate)
                {
                    least = entries[child];
                    leastIndex = child;
                }
            }

            if (node.Estimate <= least.Estimate)
                break;
            entries[index] = least;
            index = leastIndex;
        }

        entries[index] = node;
    }

    private readonly record struct Entry(int Cell, float Estimate);
}
