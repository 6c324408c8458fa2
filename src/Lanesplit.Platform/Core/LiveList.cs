namespace Lanesplit.Platform.Core;

/// <summary>A component that sits in at most one <see cref="LiveList{T}"/> and knows its slot there.</summary>
internal interface ILiveListMember
{
    int liveIndex { get; set; }
}

/// <summary>
/// The live components of one kind, as a flat list the host walks each frame instead of the node tree.
/// Adding and removing are O(1) (removal swaps the last entry in), so the order is not stable.
/// </summary>
public sealed class LiveList<T> : IReadOnlyList<T> where T : class
{
    readonly List<T> items = new();

    public int Count => items.Count;
    public T this[int index] => items[index];

    internal void Add(T item)
    {
        var member = (ILiveListMember)item;
        if (member.liveIndex >= 0) return;
        member.liveIndex = items.Count;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        var member = (ILiveListMember)item;
        int index = member.liveIndex;
        if (index < 0 || index >= items.Count || !ReferenceEquals(items[index], item)) return;
        int last = items.Count - 1;
        if (index != last)
        {
            items[index] = items[last];
            ((ILiveListMember)items[index]).liveIndex = index;
        }
        items.RemoveAt(last);
        member.liveIndex = -1;
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
