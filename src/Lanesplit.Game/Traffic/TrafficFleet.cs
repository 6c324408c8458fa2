using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// The pooled traffic under the vehicles' group node, by template index. When every copy of a drawn
/// vehicle is on the road, the spawner takes the next vehicle with a copy free, so the pool never grows
/// during a ride; with every copy on the road the spawn is skipped. A copy is free whoever put it away
/// (its own checks, a missile).
/// </summary>
public sealed class TrafficFleet : Behaviour
{
    const string COPY_SUFFIX = "(Clone)";

    [NotCloned] List<SceneNode>[] copies = [];
    [NotCloned] bool warnedFull;

    protected override void Awake()
    {
        copies = new List<SceneNode>[OtherCarNames.Count];
        for (int k = 0; k < copies.Length; k++) copies[k] = new List<SceneNode>();
        for (int i = 0; i < node.childCount; i++) Add(node.GetChild(i));
    }

    void Add(SceneNode vehicle)
    {
        if (!vehicle.name.EndsWith(COPY_SUFFIX, StringComparison.Ordinal)) return;
        int k = IndexOf(vehicle.name.AsSpan(0, vehicle.name.Length - COPY_SUFFIX.Length));
        if (k >= 0) copies[k].Add(vehicle);
    }

    static int IndexOf(ReadOnlySpan<char> item)
    {
        for (int k = 0; k < OtherCarNames.Count; k++)
            if (item.SequenceEqual(OtherCarNames.All[k])) return k;
        return -1;
    }


    /// <summary>
    /// <paramref name="preferred"/> when a copy of it is free, else the next index (cyclically, below
    /// <paramref name="count"/>) with a free copy; -1 when all are on the road.
    /// </summary>
    public int FreeItem(int preferred, int count)
    {
        for (int step = 0; step < count; step++)
        {
            int k = (preferred + step) % count;
            if (k < copies.Length && HasFreeCopy(copies[k])) return k;
        }
        if (!warnedFull) Log.Warning("Every pooled traffic vehicle is on the road; a spawn was skipped.");
        warnedFull = true;
        return -1;
    }

    static bool HasFreeCopy(List<SceneNode> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (!list[i].activeSelfFlag && !list[i].isDestroyed) return true;
        return false;
    }
}
