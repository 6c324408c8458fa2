using System.Collections;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Routines;

namespace Lanesplit.Platform;

/// <summary>
/// Game code attached to a node. The engine calls the lifecycle hooks in a fixed order: Awake when the
/// node is first active, OnEnable on each activation, Start once before the first Update, Update,
/// FixedUpdate and LateUpdate each frame, OnDisable on deactivation, disabling or destruction, OnDestroy.
/// </summary>
public abstract partial class Behaviour : Component
{
    internal int creationOrder;
    internal bool started;
    internal bool startQueued;
    // Sized up front, so a pooled copy's first routine does not grow it.
    internal readonly List<RoutineState> routines = new(4);
    internal BehaviourTypeInfo typeInfo = null!;

    public bool isActiveAndEnabled => isLive;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal override void OnAttached()
    {
        typeInfo = BehaviourTypeInfo.Of(GetType());
        if (!node.isTemplate) engine.Register(this);
    }

    internal override void WakeUp()
    {
        base.WakeUp();
        engine.Guard(this, static b => b.Awake());
    }

    protected internal override void BecameLive()
    {
        engine.Guard(this, static b => b.OnEnable());
        if (!started && !startQueued) engine.QueueStart(this);
    }

    protected internal override void BecameIdle()
    {
        StopAllRoutines();
        engine.Guard(this, static b => b.OnDisable());
    }

    internal override void Destroyed()
    {
        if (woken) engine.Guard(this, static b => b.OnDestroy());
        if (!node.isTemplate) engine.Unregister(this);
    }

    internal void RunStart()
    {
        startQueued = false;
        if (started || !isLive) return;
        started = true;
        engine.Guard(this, static b => b.Start());
    }

    // Engine shortcuts, so behaviours read like the rules they implement.
    public static SceneNode Instantiate(SceneNode template) => Cloning.Instantiate(template, null);

    public static SceneNode Instantiate(SceneNode template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, SceneNode? parent = null)
    {
        var copy = Cloning.Instantiate(template, parent);
        copy.position = position;
        copy.rotation = rotation;
        return copy;
    }

    public static void Destroy(SceneNode target) => target.engine?.Destroy(target);

    public void SendMessageUpwards(string methodName, object? arg = null) => node.SendMessageUpwards(methodName, arg);
    public void BroadcastMessage(string methodName, object? arg = null) => node.BroadcastMessage(methodName, arg);
}
