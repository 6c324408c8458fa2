namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// GPU resources made from game data, keyed by the data object itself: made on first use, kept while used
/// (a mesh data object is uploaded once however many renderers share it). Entries not used for
/// <see cref="UNUSED_FRAMES"/> frames are freed by <see cref="Sweep"/>, which the renderer runs every
/// so often (the meshes of a scene left behind); one used again is simply made again. The sweep reuses
/// one list, so it allocates nothing once warm.
/// </summary>
sealed class GpuCache<TData, TResource> : IDisposable where TData : class
{
    public const int UNUSED_FRAMES = 600;

    struct Entry
    {
        public TResource resource;
        public int lastUsed;
    }

    readonly Dictionary<TData, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<TData> stale = new();
    readonly Func<TData, TResource> create;
    readonly Action<TResource> free;

    public GpuCache(Func<TData, TResource> create, Action<TResource> free)
    {
        this.create = create;
        this.free = free;
    }

    public TResource Get(TData data, int frame)
    {
        ref var entry = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(entries, data, out bool exists);
        if (!exists) entry.resource = create(data);
        entry.lastUsed = frame;
        return entry.resource;
    }

    /// <summary>Runs over every resource made so far (a change of how they are all set up).</summary>
    public void ForEach(Action<TResource> change)
    {
        foreach (var entry in entries.Values) change(entry.resource);
    }

    public void Sweep(int frame)
    {
        foreach (var (data, entry) in entries)
            if (frame - entry.lastUsed > UNUSED_FRAMES) stale.Add(data);
        foreach (var data in stale)
        {
            free(entries[data].resource);
            entries.Remove(data);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) free(entry.resource);
        entries.Clear();
    }
}
