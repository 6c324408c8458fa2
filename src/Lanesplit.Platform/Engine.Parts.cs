namespace Lanesplit.Platform;

/// <summary>
/// State that an area keeps per engine (the rendering registry, the UI's roots, the audio device)
/// without the node core knowing its type: each area reaches its part through an extension property.
/// </summary>
public sealed partial class Engine
{
    object?[] parts = new object?[4];

    /// <summary>This engine's one <typeparamref name="T"/>, made on first use.</summary>
    public T Part<T>() where T : class, new()
    {
        int slot = PartSlot<T>.index;
        if (slot >= parts.Length) Array.Resize(ref parts, Math.Max(slot + 1, parts.Length * 2));
        return (T)(parts[slot] ??= new T());
    }

    static int partKinds;

    static class PartSlot<T>
    {
        public static readonly int index = Interlocked.Increment(ref partKinds) - 1;
    }
}
