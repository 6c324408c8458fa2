using System.Numerics;

namespace Lanesplit.Platform.Physics;

/// <summary>
/// The live colliders of one layer, kept in order of where they start along z, for ray casts that ask for
/// that layer alone (the traffic's front probes): such a cast re-takes and scans only these boxes, not
/// every moved trigger and the road's long ground boxes. Its own stale list, since the world's sweep
/// re-takes its boxes only at a step or for other queries.
/// </summary>
internal sealed class LayerIndex(int layer)
{
    struct Entry
    {
        public Vector3 min, max;
        public Collider collider;
    }

    public readonly int layer = layer;
    Entry[] entries = new Entry[16];
    readonly List<Collider> stale = new();
    int count;
    /// <summary>The longest box along z stored since the last step: how far back a query must look.</summary>
    float longest;

    /// <summary>Takes the box where its node is now and puts it in its place, so the order always holds.</summary>
    public void Add(Collider c)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        c.RefreshBox();
        c.layerBoxStale = false;
        c.layerSlot = count;
        entries[count++] = new Entry { collider = c, min = c.box.min, max = c.box.max };
        longest = MathF.Max(longest, c.box.max.Z - c.box.min.Z);
        Resettle(count - 1);
    }

    public void Remove(Collider c)
    {
        int i = c.layerSlot;
        if (i < 0 || i >= count || entries[i].collider != c) return;
        Array.Copy(entries, i + 1, entries, i, count - i - 1);
        entries[--count] = default;
        for (int k = i; k < count; k++) entries[k].collider.layerSlot = k;
        c.layerSlot = -1;
        c.layerBoxStale = false;
    }

    public void MarkStale(Collider c)
    {
        if (c.layerBoxStale) return;
        c.layerBoxStale = true;
        stale.Add(c);
    }

    /// <summary>Re-takes the moved boxes, each moved back to its place in the order.</summary>
    public void RefreshStale()
    {
        for (int i = 0; i < stale.Count; i++)
        {
            var c = stale[i];
            if (!c.layerBoxStale) continue; // left the world since
            c.layerBoxStale = false;
            c.RefreshBox();
            int at = c.layerSlot;
            entries[at].min = c.box.min;
            entries[at].max = c.box.max;
            longest = MathF.Max(longest, c.box.max.Z - c.box.min.Z);
            Resettle(at);
        }
        stale.Clear();
    }

    /// <summary>At a step: the look-back shrinks to the boxes stored now (a moved one is re-taken before any query).</summary>
    public void StepTaken()
    {
        longest = 0f;
        for (int i = 0; i < count; i++) longest = MathF.Max(longest, entries[i].max.Z - entries[i].min.Z);
    }

    void Resettle(int i)
    {
        var e = entries[i];
        while (i > 0 && e.min.Z < entries[i - 1].min.Z) Put(entries[i - 1], i--);
        while (i + 1 < count && entries[i + 1].min.Z < e.min.Z) Put(entries[i + 1], i++);
        Put(e, i);
    }

    void Put(in Entry e, int at)
    {
        entries[at] = e;
        e.collider.layerSlot = at;
    }

    /// <summary>Offers every collider whose bounds meet [<paramref name="min"/>, <paramref name="max"/>] to <paramref name="ray"/>.</summary>
    public void Offer(Vector3 min, Vector3 max, ref PhysicsWorld.Ray ray)
    {
        // A unit more than the longest box, against rounding in its length.
        for (int i = FirstStartPast(min.Z - longest - 1f); i < count && entries[i].min.Z <= max.Z; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.min.X <= max.X && min.X <= e.max.X && e.min.Y <= max.Y && min.Y <= e.max.Y && min.Z <= e.max.Z) ray.Try(e.collider);
        }
    }

    int FirstStartPast(float z)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (entries[mid].min.Z <= z) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
