using Lanesplit.Platform.Nodes;
namespace Lanesplit.Platform;

public sealed partial class SceneNode
{
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    internal Component Attach(Component c)
    {
        c.node = this;
        components.Add(c);
        c.OnAttached();
        if (activeInTree)
        {
            if (!c.woken) c.WakeUp();
            if (activeInTree) c.RefreshLive();
        }
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].isDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>First component of type T on this node or below, depth first (inactive nodes too when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    public void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].isDestroyed) into.Add(t);
        for (int i = 0; i < children.Count; i++) children[i].CollectComponents(into, includeInactive);
    }

    /// <summary>Direct or deeper child by name; a path "a/b" walks down by names.</summary>
    public SceneNode? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            SceneNode? next = null;
            for (int i = 0; i < node.children.Count; i++)
                if (node.children[i].name == part) { next = node.children[i]; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant (or this node) with the given name, depth first, active or not.</summary>
    public SceneNode? FindDeep(string nodeName)
    {
        if (name == nodeName) return this;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].FindDeep(nodeName);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Sends a named message to this node and all its ancestors; no receiver is required.</summary>
    public void SendMessageUpwards(string methodName, object? arg = null)
    {
        for (var n = this; n != null; n = n.parent) n.SendMessage(methodName, arg);
    }

    /// <summary>Sends a named message to this node and all its descendants; no receiver is required.</summary>
    public void BroadcastMessage(string methodName, object? arg = null)
    {
        if (!activeInHierarchy) return;
        SendMessage(methodName, arg);
        for (int i = 0; i < children.Count; i++) children[i].BroadcastMessage(methodName, arg);
    }

    /// <summary>Calls the named operation on every behaviour of this active node that has one.</summary>
    public void SendMessage(string methodName, object? arg = null)
    {
        if (!activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.isDestroyed) MessageTable.Call(b, methodName, arg);
    }
}
