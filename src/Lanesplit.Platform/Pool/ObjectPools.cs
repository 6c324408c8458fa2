/*
 * Reuses scene nodes by name, so a spawn instantiates a template only when no inactive copy is
 * left. A spawn finds the pool, takes the item's first inactive instance or adds a new one, then
 * places and activates it. No separate free list exists: a node's own active flag marks it as in
 * use, so deactivating it by any route makes it available again. Pools depend on their parent
 * node, and once that is destroyed lookups treat the pool as absent, even before pruning drops its
 * entry.
 */
using System.Numerics;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Platform.Pool;

/// <summary>Named pools of named items. A pool lives as long as the node its instances hang under.</summary>
public sealed class ObjectPools
{
    readonly Dictionary<string, ObjectPool> pools = new();

    public ObjectPool Create(string poolName, SceneNode parent)
    {
        var pool = new ObjectPool(poolName, parent);
        // A second pool under the same name replaces the first in lookups; nodes the first one
        // made stay under their parent.
        pools[poolName] = pool;
        return pool;
    }

    public ObjectPool? Get(string poolName) =>
        pools.TryGetValue(poolName, out var p) && !p.parent.isDestroyed ? p : null;

    /// <summary>Spawns a free instance of the item, or one more copy of its template when all are in use.</summary>
    public SceneNode? Spawn(string poolName, string itemName, Vector3 position, Quaternion rotation)
    {
        var pool = Get(poolName);
        if (pool == null)
        {
            Log.Error($"Pool '{poolName}' does not exist; nothing spawned.");
            return null;
        }
        return pool.Spawn(itemName, position, rotation);
    }

    /// <summary>Returns a node to its pool: it is deactivated and free for the next spawn.</summary>
    public void Despawn(SceneNode node) => node.SetActive(false);

    internal void Prune()
    {
        // Names are gathered first and removed after the enumeration ends; the list is allocated
        // only when a parent is gone.
        List<string>? gone = null;
        foreach (var (name, pool) in pools)
            if (pool.parent.isDestroyed) (gone ??= new()).Add(name);
        if (gone != null) foreach (var name in gone) pools.Remove(name);
    }
}

public sealed class ObjectPool
{
    sealed class Item
    {
        public required SceneNode template;
        public readonly List<SceneNode> instances = new();
    }

    public readonly string name;
    public readonly SceneNode parent;
    readonly Dictionary<string, Item> items = new();

    internal ObjectPool(string name, SceneNode parent)
    {
        this.name = name;
        this.parent = parent;
    }

    /// <summary>Adds an item and makes <paramref name="preload"/> inactive instances of it now.</summary>
    public void AddItem(string itemName, SceneNode template, int preload)
    {
        var item = new Item { template = template };
        items[itemName] = item;
        for (int i = 0; i < preload; i++) item.instances.Add(MakeInstance(item, active: false));
    }

    /// <summary>
    /// Includes destroyed instances until a spawn's search reaches and drops them, so it can exceed
    /// the number of usable nodes.
    /// </summary>
    public int InstanceCount(string itemName) => items.TryGetValue(itemName, out var item) ? item.instances.Count : 0;

    public int ActiveCount()
    {
        int n = 0;
        foreach (var item in items.Values)
            foreach (var inst in item.instances)
                if (inst.activeSelfFlag && !inst.isDestroyed) n++;
        return n;
    }

    public SceneNode? Spawn(string itemName, Vector3 position, Quaternion rotation)
    {
        if (!items.TryGetValue(itemName, out var item))
        {
            Log.Error($"Pool '{name}' has no item '{itemName}'; nothing spawned.");
            return null;
        }
        var node = FreeInstance(item);
        if (node == null)
        {
            node = MakeInstance(item, active: false);
            item.instances.Add(node);
        }
        // The pose is set while the node is still inactive, so activation already sees the new
        // place instead of the previous one.
        node.position = position;
        node.rotation = rotation;
        node.SetActive(true);
        return node;
    }

    static SceneNode? FreeInstance(Item item)
    {
        for (int i = 0; i < item.instances.Count; i++)
        {
            var n = item.instances[i];
            // Stepping back after the removal keeps the next instance from being skipped: dropping
            // index 1 moves old index 2 into its place, and the loop then visits 1 again.
            if (n.isDestroyed) { item.instances.RemoveAt(i--); continue; }
            if (!n.activeSelfFlag) return n;
        }
        return null;
    }

    SceneNode MakeInstance(Item item, bool active)
    {
        var copy = Cloning.Instantiate(item.template, parent);
        if (!active) copy.SetActive(false);
        return copy;
    }
}
