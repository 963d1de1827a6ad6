using System;

namespace RamArena.Engine;

/// <summary>
/// The behaviours one frame hook runs, in the order they registered, holding only those that are
/// active and enabled. Joining and leaving cost a binary search, so a pass never walks objects that
/// sit inactive in a pool.
/// </summary>
internal sealed class HookList
{
    private Entry[] items = new Entry[16];
    private int count;
    private int holes;
    private int depth;
    private int cursor;

    /// <summary>Slots in the list, including ones left empty by a removal during a pass.</summary>
    public int Count => count;

    /// <summary>Makes room for this many entries, so that many joining never grows the list in play.</summary>
    public void Reserve(int capacity)
    {
        if (items.Length < capacity)
        {
            Array.Resize(ref items, Math.Max(capacity, items.Length * 2));
        }
    }

    public void Add(Behaviour behaviour)
    {
        var sequence = behaviour.Sequence;
        if (count == 0 || items[count - 1].Sequence < sequence)
        {
            Grow();
            items[count++] = new Entry(behaviour, sequence);
            return;
        }

        var index = Find(sequence);
        if (index >= 0)
        {
            if (items[index].Behaviour == null)
            {
                items[index].Behaviour = behaviour;
                holes--;
            }

            return;
        }

        index = ~index;
        Grow();
        Array.Copy(items, index, items, index + 1, count - index);
        items[index] = new Entry(behaviour, sequence);
        count++;

        // a running pass keeps its place: what joins behind the cursor waits for the next pass
        if (depth > 0 && index <= cursor)
        {
            cursor++;
        }
    }

    public void Remove(Behaviour behaviour)
    {
        var index = Find(behaviour.Sequence);
        if (index < 0 || items[index].Behaviour == null)
        {
            return;
        }

        if (depth > 0)
        {
            // a running pass would skip its next entry if the list shifted under it
            items[index].Behaviour = null;
            holes++;
            return;
        }

        count--;
        Array.Copy(items, index + 1, items, index, count - index);
        items[count] = default;
    }

    /// <summary>Runs the hook on every entry that has started; entries that join during the pass join it.</summary>
    public int Run(Action<Behaviour> hook)
    {
        var saved = cursor;
        var visited = 0;
        depth++;
        try
        {
            for (cursor = 0; cursor < count; cursor++)
            {
                visited++;
                var b = items[cursor].Behaviour;
                if (b == null || !b.Started)
                {
                    continue;
                }

                try
                {
                    hook(b);
                }
                catch (Exception e)
                {
                    Debug.LogError(b.GetType().Name + " failed: " + e);
                }
            }
        }
        finally
        {
            depth--;
            cursor = saved;
        }

        if (depth == 0 && holes > 0)
        {
            Compact();
        }

        return visited;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (items[i].Behaviour != null)
            {
                items[kept++] = items[i];
            }
        }

        Array.Clear(items, kept, count - kept);
        count = kept;
        holes = 0;
    }

    private int Find(long sequence)
    {
        var lo = 0;
        var hi = count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var s = items[mid].Sequence;
            if (s == sequence)
            {
                return mid;
            }

            if (s < sequence)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return ~lo;
    }

    private void Grow()
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
    }

    private struct Entry
    {
        public Behaviour? Behaviour;
        public readonly long Sequence;

        public Entry(Behaviour behaviour, long sequence)
        {
            Behaviour = behaviour;
            Sequence = sequence;
        }
    }
}
