using System.Numerics;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Platform;

/// <summary>
/// Something attached to a scene node. A component is live while it is enabled and its node is active
/// in the hierarchy; subclasses react to becoming live or not (behaviours call OnEnable/OnDisable,
/// colliders join and leave the physics world, renderers are drawn).
/// </summary>
public abstract class Component
{
    public SceneNode node { get; internal set; } = null!;
    bool _enabled = true;
    internal bool woken;
    bool live;
    public bool isDestroyed { get; internal set; }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (woken) RefreshLive();
        }
    }

    /// <summary>Enabled and on a node active in the hierarchy.</summary>
    public bool isLive => live;
    public string name => node.name;
    public string tag => node.tag;
    public Engine engine => node.engine ?? Engine.Current ?? throw new InvalidOperationException("no engine");

    // Transform shortcuts, so behaviours read like the rules they implement.
    public Vector3 position { get => node.position; set => node.position = value; }
    public Quaternion rotation { get => node.rotation; set => node.rotation = value; }

    public T? GetComponent<T>() where T : class => node.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => node.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => node.GetComponentInParent<T>();

    /// <summary>Called once when attached, before any wake-up.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called the first time the node is active with this component on it.</summary>
    internal virtual void WakeUp() => woken = true;

    internal void RefreshLive()
    {
        bool now = _enabled && !isDestroyed && node.activeInHierarchy;
        if (now == live) return;
        live = now;
        if (now) BecameLive();
        else BecameIdle();
    }

    protected internal virtual void BecameLive() { }
    protected internal virtual void BecameIdle() { }

    /// <summary>Called when the component's node is destroyed, after it went idle.</summary>
    internal virtual void Destroyed() { }

    /// <summary>Copies this component's state onto a fresh instance for a template copy.</summary>
    internal virtual Component CloneFor(SceneNode target, CloneMap map) => Cloning.CloneFields(this, map);
}
