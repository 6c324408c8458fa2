namespace Lanesplit.Platform.Core;

/// <summary>Behaviours in creation order; removal leaves a hole that the next compaction closes.</summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour?> items = new();
    int holes;

    public int Count => items.Count;
    public Behaviour? this[int i] => items[i];

    public void Add(Behaviour b) => items.Add(b);

    public void Remove(Behaviour b)
    {
        int i = items.IndexOf(b);
        if (i < 0) return;
        items[i] = null;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0) return;
        items.RemoveAll(static b => b == null);
        holes = 0;
    }
}
