using System.Numerics;

namespace Lanesplit.Platform.Physics;

internal readonly record struct ColliderPair(Collider a, Collider b);

/// <summary>
/// The world's colliders kept in order of where they start along z, the road axis, for a sort-and-sweep
/// broad phase: the road is long and thin, so few boxes share a stretch of z. Queries use the same order
/// between steps: a collider whose node moved since its bounds were taken is marked stale
/// (<see cref="MarkStale"/>), and <see cref="RefreshStale"/> re-takes those and puts them back in order.
/// </summary>
internal sealed class ZSweep
{
    /// <summary>
    /// Boxes at least this long along z (road-length ground) are kept on a side list, so a query only
    /// looks this far back for boxes that start before its own stretch of z and reach into it.
    /// </summary>
    public const float LONG = 32f;

    // The bounds sit beside the collider so a sweep or a query reads one array, not every collider.
    struct Entry
    {
        public Vector3 min, max;
        public Collider collider;
        public bool isLong;
        // As of the last step: what decides whether two boxes may pair at all.
        public Rigidbody? body;
        public int layer;
    }

    Entry[] entries = new Entry[64];
    readonly List<Collider> stale = new();
    readonly List<Collider> longOnes = new();
    int nextRank;

    public int count { get; private set; }

    /// <summary>The colliders on the side list, in the order they joined it.</summary>
    public IReadOnlyList<Collider> longColliders => longOnes;

    public void Add(Collider collider)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        collider.sweepIndex = count;
        collider.sweepRank = nextRank++;
        entries[count++] = new Entry { collider = collider };
        MarkStale(collider);
    }

    public IEnumerable<Collider> All()
    {
        for (int i = 0; i < count; i++) yield return entries[i].collider;
    }

    public void Remove(Collider collider)
    {
        int i = collider.sweepIndex;
        if (i < 0 || i >= count || entries[i].collider != collider) return;
        if (entries[i].isLong) longOnes.Remove(collider);
        Array.Copy(entries, i + 1, entries, i, count - i - 1);
        entries[--count] = default;
        for (int k = i; k < count; k++) entries[k].collider.sweepIndex = k;
        collider.sweepIndex = -1;
        collider.boxStale = false;
    }

    /// <summary>The collider's stored bounds no longer hold (its node moved, its box changed); once per change.</summary>
    public void MarkStale(Collider collider)
    {
        if (collider.boxStale) return;
        collider.boxStale = true;
        stale.Add(collider);
    }

    /// <summary>
    /// Re-takes the bounds of the stale colliders a query can hit (on its layers; triggers only when it
    /// asks for them), each moved back to its place in the order. The others stay stale: their stored
    /// bounds are old but still in order, and the next query that can hit them re-takes them.
    /// </summary>
    public void RefreshStale(int layerMask, bool withTriggers)
    {
        int kept = 0;
        for (int i = 0; i < stale.Count; i++)
        {
            var c = stale[i];
            if (!c.boxStale) continue; // left the world, or taken since
            if (!LayerMask.Contains(layerMask, c.node.layer) || (c.isTrigger && !withTriggers))
            {
                stale[kept++] = c;
                continue;
            }
            c.boxStale = false;
            c.RefreshBox();
            ref var e = ref entries[c.sweepIndex];
            Store(ref e);
            if (IsLong(e) && !e.isLong) MakeLong(ref e);
            Resettle(c.sweepIndex);
        }
        stale.RemoveRange(kept, stale.Count - kept);
    }

    /// <summary>Brings every collider up to its node's transform and body, then restores the order.</summary>
    public void Refresh()
    {
        longOnes.Clear();
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            e.collider.boxStale = false;
            e.collider.RefreshForStep();
            StoreSwept(ref e);
            e.body = e.collider.body;
            e.layer = e.collider.layer;
            e.isLong = false;
        }
        stale.Clear();
        SortByStart();
        for (int i = 0; i < count; i++)
            if (IsLong(entries[i])) MakeLong(ref entries[i]);
    }

    static void Store(ref Entry e)
    {
        e.min = e.collider.box.min;
        e.max = e.collider.box.max;
    }

    // At a step the bounds cover the whole motion since the last one, so the sweep finds fast passes.
    static void StoreSwept(ref Entry e)
    {
        var box = e.collider.box;
        var back = -e.collider.motion;
        e.min = Vector3.Min(box.min, box.min + back);
        e.max = Vector3.Max(box.max, box.max + back);
    }

    /// <summary>Everything moved by <paramref name="offset"/> at once: the last step's centres move along.</summary>
    public void ShiftHistory(Vector3 offset)
    {
        for (int i = 0; i < count; i++) entries[i].collider.lastCenter += offset;
    }

    static bool IsLong(in Entry e) => e.max.Z - e.min.Z >= LONG;

    void MakeLong(ref Entry e)
    {
        e.isLong = true;
        longOnes.Add(e.collider);
    }

    // Insertion sort: between steps the order barely changes, so this is close to one pass.
    void SortByStart()
    {
        for (int i = 1; i < count; i++)
        {
            var e = entries[i];
            int j = i - 1;
            while (j >= 0 && Before(e, entries[j]))
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
        for (int i = 0; i < count; i++)
        {
            entries[i].collider.sweepIndex = i;
            entries[i].collider.sweepRank = i;
        }
        nextRank = count;
    }

    // A moved box usually shifts a place or two, if at all.
    void Resettle(int i)
    {
        var e = entries[i];
        while (i > 0 && Before(e, entries[i - 1])) Shift(i - 1, i--);
        while (i + 1 < count && Before(entries[i + 1], e)) Shift(i + 1, i++);
        entries[i] = e;
        e.collider.sweepIndex = i;
    }

    /// <summary>
    /// By start along z; boxes that start level keep their order of the last step (joiners after), so
    /// the order at a step, and so the order of pairs and of equal ray hits, does not depend on how the
    /// boxes moved in between.
    /// </summary>
    static bool Before(in Entry a, in Entry b) =>
        a.min.Z < b.min.Z || (a.min.Z == b.min.Z && a.collider.sweepRank < b.collider.sweepRank);

    void Shift(int from, int to)
    {
        entries[to] = entries[from];
        entries[to].collider.sweepIndex = to;
    }

    /// <summary>
    /// The index range whose entries may overlap [<paramref name="minZ"/>, <paramref name="maxZ"/>] along z,
    /// the long ones aside: those start at most <see cref="LONG"/> before it (a unit more, against rounding).
    /// </summary>
    public (int first, int end) Span(float minZ, float maxZ) => (FirstStartPast(minZ - LONG - 1f), FirstStartPast(maxZ));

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

    /// <summary>The short collider at <paramref name="index"/> when its bounds overlap the given ones.</summary>
    public Collider? ShortWithin(int index, Vector3 min, Vector3 max)
    {
        ref readonly var e = ref entries[index];
        return !e.isLong && Overlap(e, min, max) ? e.collider : null;
    }

    /// <summary>The long collider when its bounds overlap the given ones.</summary>
    public Collider? LongWithin(Collider collider, Vector3 min, Vector3 max) =>
        Overlap(entries[collider.sweepIndex], min, max) ? collider : null;

    static bool Overlap(in Entry e, Vector3 min, Vector3 max) =>
        e.min.X <= max.X && min.X <= e.max.X && e.min.Y <= max.Y && min.Y <= e.max.Y && e.min.Z <= max.Z && min.Z <= e.max.Z;

    /// <summary>
    /// Every pair of colliders whose world bounds overlap, as of the last <see cref="Refresh"/>, that may
    /// pair: of two bodies (or a body and a static box) on layers that collide. In sweep order, which is
    /// the order contacts are heard in.
    /// </summary>
    public void FindPairs(List<ColliderPair> into, LayerMatrix layers)
    {
        into.Clear();
        for (int i = 0; i < count; i++)
        {
            ref readonly var a = ref entries[i];
            for (int j = i + 1; j < count && entries[j].min.Z <= a.max.Z; j++)
            {
                ref readonly var b = ref entries[j];
                if (a.min.X <= b.max.X && b.min.X <= a.max.X && a.min.Y <= b.max.Y && b.min.Y <= a.max.Y
                    && a.body != b.body && layers.Collide(a.layer, b.layer))
                    into.Add(new ColliderPair(a.collider, b.collider));
            }
        }
    }
}
