/*
 * Keeps activeInTree, the cached "this node and all above it are active" flag, in step with
 * activeSelf and the parent chain. SetActive and SetParent change the tree, then
 * RefreshActiveInTree carries the result down through Activate or Deactivate.
 */
namespace Lanesplit.Platform;

public sealed partial class SceneNode
{
    public void SetActive(bool value)
    {
        if (isDestroyed || activeSelf == value) return;
        activeSelf = value;
        // A parentless node counts as under an active parent, except a template root, which keeps
        // templates asleep.
        bool parentActive = parent?.activeInTree ?? !isTemplateRoot;
        RefreshActiveInTree(parentActive);
    }

    void RefreshActiveInTree(bool parentActive)
    {
        bool now = parentActive && activeSelf && !isDestroyed;
        // An unchanged flag ends the descent here, sparing the subtree.
        if (now == activeInTree) return;
        if (now) Activate();
        else Deactivate();
    }

    void Activate()
    {
        // Set before components wake; the loops re-check it and stop if a component deactivates
        // the node.
        activeInTree = true;
        // Iterate over a snapshot count: components added by Awake handle their own wake-up.
        int count = components.Count;
        for (int i = 0; i < count && activeInTree; i++)
        {
            var c = components[i];
            if (!c.woken) c.WakeUp();
            if (activeInTree) c.RefreshLive();
        }
        for (int i = 0; i < children.Count && activeInTree; i++) children[i].RefreshActiveInTree(true);
    }

    void Deactivate()
    {
        activeInTree = false;
        for (int i = 0; i < components.Count; i++) components[i].RefreshLive();
        for (int i = 0; i < children.Count; i++) children[i].RefreshActiveInTree(false);
    }

    /// <summary>Re-parents the node, keeping its local transform (or its world transform when asked).</summary>
    public void SetParent(SceneNode? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent || isDestroyed) return;
        // Checked before any list changes, so a throw leaves the tree intact.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");
        // Read under the old parent, since world values derive from the parent chain.
        var worldPos = position;
        var worldRot = rotation;
        if (parent != null) parent.children.Remove(this);
        else engine?.RemoveRoot(this);
        parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        else engine?.AddRoot(this);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
        }
        MarkDirty();
        RefreshActiveInTree(newParent?.activeInTree ?? !isTemplateRoot);
    }
}
