/*
 * Runs GpuCache without a GPU: the upload function hands out the numbers 1, 2, 3 and the free
 * function writes them to a list. Get makes a value on an object's first use and notes the frame,
 * Sweep frees what has been idle too long, and Dispose frees the rest.
 */
using Lanesplit.Desktop.Rendering;

namespace Lanesplit.Desktop.Tests.Rendering;

/// <summary>Uploads happen once per data object, and what a scene left behind is freed.</summary>
public sealed class GpuCacheTests
{
    /// <summary>
    /// Has no equality of its own, so each instance is a separate key.
    /// </summary>
    sealed class Data;

    readonly List<string> log = new();
    int made;
    readonly GpuCache<Data, int> cache;

    public GpuCacheTests() => cache = new GpuCache<Data, int>(_ => ++made, id => log.Add($"free {id}"));

    [Fact]
    public void One_upload_per_data_object_however_often_it_is_drawn()
    {
        var shared = new Data();

        int first = cache.Get(shared, 1);
        int again = cache.Get(shared, 2);
        int other = cache.Get(new Data(), 2);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(2, made);
    }

    [Fact]
    public void A_sweep_frees_only_what_has_not_been_used_for_a_while()
    {
        var old = new Data();
        var recent = new Data();
        cache.Get(old, 1);
        cache.Get(recent, 1);
        cache.Get(recent, 500);

        // The old entry has been idle for one frame more than UNUSED_FRAMES; the recent one was
        // used again at frame 500 and stays.
        cache.Sweep(1 + GpuCache<Data, int>.UNUSED_FRAMES + 1);

        Assert.Equal(new[] { "free 1" }, log);
        Assert.Equal(2, cache.Get(recent, 700));
        Assert.Equal(3, cache.Get(old, 700)); // made again on its next use
    }

    [Fact]
    public void Disposing_frees_everything()
    {
        cache.Get(new Data(), 1);
        cache.Get(new Data(), 1);

        cache.Dispose();

        // Sorted, so the order of freeing does not matter.
        Assert.Equal(new[] { "free 1", "free 2" }, log.Order());
    }
}
