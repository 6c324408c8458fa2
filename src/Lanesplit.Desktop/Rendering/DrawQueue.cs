using Lanesplit.Platform.Rendering;

namespace Lanesplit.Desktop.Rendering;

/// <summary>Renderers to draw this frame with a sort key (distance from the camera). Grows to the largest
/// frame seen and is reused, so a steady scene allocates nothing.</summary>
sealed class DrawQueue
{
    float[] keys = new float[128];
    MeshRenderer[] items = new MeshRenderer[128];

    public int Count { get; private set; }
    public MeshRenderer this[int index] => items[index];

    public void Add(MeshRenderer renderer, float key)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref items, Count * 2);
        }
        keys[Count] = key;
        items[Count++] = renderer;
    }

    /// <summary>Smallest key first.</summary>
    public void Sort() => Array.Sort(keys, items, 0, Count);

    /// <summary>Forgets the entries (and lets go of the renderers).</summary>
    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}
