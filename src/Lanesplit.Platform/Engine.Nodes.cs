/*
 * Holds the scene's root nodes, destroys nodes and looks them up. Destroy only marks and queues a
 * node; FlushDestroyed, called from Step, hands the queue to DestroyNow, which deactivates the
 * node, tears down its subtree and unlinks it. The lookups by name and tag walk the roots in list
 * order, depth first, and leave out inactive branches.
 */
namespace Lanesplit.Platform;

public sealed partial class Engine
{
    public IReadOnlyList<SceneNode> Roots => roots;

    internal void AddRoot(SceneNode n) => roots.Add(n);
    internal void RemoveRoot(SceneNode n) => roots.Remove(n);

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy(SceneNode node)
    {
        // A second call in the same frame is ignored, so the queue holds a node once.
        if (node.isDestroyed || node.destroyQueued) return;
        node.destroyQueued = true;
        destroyQueue.Add(node);
    }

    /// <summary>Destroys every node, kept roots included, so each woken behaviour gets OnDestroy.</summary>
    public void Shutdown()
    {
        destroyQueue.Clear();
        // Runs backwards because DestroyNow takes the root out of the list; the bounds check
        // covers a callback that removes further roots meanwhile.
        for (int i = roots.Count - 1; i >= 0; i--)
            if (i < roots.Count) DestroyNow(roots[i]);
        if (Current == this) Current = null;
    }

    /// <summary>Destroys at once; only for scene changes and shut-down.</summary>
    internal void DestroyNow(SceneNode node)
    {
        if (node.isDestroyed) return;
        // Deactivated first, while the subtree is still linked and its nodes are not yet marked
        // destroyed.
        node.SetActive(false);
        DestroySubtree(node);
        // Only the top node is unlinked; its descendants stay attached to one another.
        if (node.parent != null) node.parent.children.Remove(node);
        else roots.Remove(node);
    }

    static void DestroySubtree(SceneNode node)
    {
        // Children go before the node's own components, so a parent's Destroyed runs after those
        // below it.
        for (int i = 0; i < node.children.Count; i++) DestroySubtree(node.children[i]);
        for (int i = 0; i < node.components.Count; i++)
        {
            var c = node.components[i];
            // Set before the two calls, so both already find the component destroyed.
            c.isDestroyed = true;
            c.RefreshLive();
            c.Destroyed();
        }
        node.isDestroyed = true;
    }

    void FlushDestroyed()
    {
        if (destroyQueue.Count == 0) return;
        // Count is read again on each pass, so a node queued by a destroy callback goes in this
        // same flush.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>Marks a root node that survives scene loads.</summary>
    public void KeepAcrossSceneLoads(SceneNode node)
    {
        var root = node.Root;
        if (root.isTemplate) return;
        // The flag sits on the root, so asking for a child keeps its entire tree; ApplyWorldShift
        // also leaves such a tree in place.
        root.keptAcrossLoads = true;
    }

    /// <summary>The first active node with this name, searching every root depth first.</summary>
    public SceneNode? Find(string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindActive(roots[i], name, byTag: false);
            if (found != null) return found;
        }
        return null;
    }

    public SceneNode? FindWithTag(string tag)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindActive(roots[i], tag, byTag: true);
            if (found != null) return found;
        }
        return null;
    }

    public List<SceneNode> FindAllWithTag(string tag)
    {
        var list = new List<SceneNode>();
        for (int i = 0; i < roots.Count; i++) CollectTagged(roots[i], tag, list);
        return list;
    }

    /// <summary>Every live component of type T in the running scene, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < roots.Count; i++) roots[i].CollectComponents(list, includeInactive: false);
        return list;
    }

    public T? FindFirst<T>() where T : class
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var c = roots[i].GetComponentInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    static SceneNode? FindActive(SceneNode n, string key, bool byTag)
    {
        // An inactive node ends the search of its branch.
        if (!n.activeInHierarchy) return null;
        if (byTag ? n.tag == key : n.name == key) return n;
        for (int i = 0; i < n.children.Count; i++)
        {
            var found = FindActive(n.children[i], key, byTag);
            if (found != null) return found;
        }
        return null;
    }

    static void CollectTagged(SceneNode n, string tag, List<SceneNode> into)
    {
        if (!n.activeInHierarchy) return;
        if (n.tag == tag) into.Add(n);
        for (int i = 0; i < n.children.Count; i++) CollectTagged(n.children[i], tag, into);
    }
}
