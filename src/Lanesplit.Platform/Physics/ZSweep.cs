using System.Numerics;

namespace Lanesplit.Platform;

internal readonly record struct ColliderPair(Collider a, Collider b);

/// <summary>
/// The world's colliders kept in order of where they start along z, the road axis, for a sort-and-sweep
/// broad phase: the road is long and thin, so few boxes share a stretch of z.
/// </summary>
internal sealed class ZSweep
{
    // The bounds sit beside the collider so the sweep reads one array, not every collider.
    struct Entry
    {
        public Vector3 min, max;
        public Collider collider;
    }

    Entry[] entries = new Entry[64];

    public int count { get; private set; }

    public Collider this[int index] => entries[index].collider;

    public void Add(Collider collider)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        entries[count++] = new Entry { collider = collider };
    }

    public void Remove(Collider collider)
    {
        int i = 0;
        while (i < count && entries[i].collider != collider) i++;
        if (i == count) return;
        Array.Copy(entries, i + 1, entries, i, count - i - 1);
        entries[--count] = default;
    }

    /// <summary>Brings every collider up to its node's transform and body, then restores the order.</summary>
    public void Refresh()
    {
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            e.collider.RefreshForStep();
            e.min = e.collider.box.min;
            e.max = e.collider.box.max;
        }
        // Insertion sort: between steps the order barely changes, so this is close to one pass.
        for (int i = 1; i < count; i++)
        {
            var e = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].min.Z > e.min.Z)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
    }

    /// <summary>Every pair of colliders whose world bounds overlap, as of the last <see cref="Refresh"/>.</summary>
    public void FindPairs(List<ColliderPair> into)
    {
        into.Clear();
        for (int i = 0; i < count; i++)
        {
            ref readonly var a = ref entries[i];
            for (int j = i + 1; j < count && entries[j].min.Z <= a.max.Z; j++)
            {
                ref readonly var b = ref entries[j];
                if (a.min.X <= b.max.X && b.min.X <= a.max.X && a.min.Y <= b.max.Y && b.min.Y <= a.max.Y)
                    into.Add(new ColliderPair(a.collider, b.collider));
            }
        }
    }
}
