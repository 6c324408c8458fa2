using System.Numerics;
using Lanesplit.Platform.Nodes;
namespace Lanesplit.Platform.Physics;

/// <summary>
/// A collision volume on a node. While live (enabled, node active) it is part of its engine's physics
/// world. It belongs to the body of its nearest ancestor-or-self with a <see cref="Rigidbody"/>; without
/// one it is static. A trigger reports OnTrigger events and is skipped by queries unless they ask for it.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    // Run-time state of the world it joined: a copy starts outside any world, whatever its original did.
    [NotCloned] internal PhysicsWorld? world;
    [NotCloned] internal int worldId;
    [NotCloned] internal OrientedBox box;
    // Taken at each step, so re-parenting or a body added later is seen.
    [NotCloned] internal Rigidbody? body;
    [NotCloned] internal int layer;
    // Where it sits in the world's sweep, its place there as of the last step, and whether its stored
    // bounds there are out of date.
    [NotCloned] internal int sweepIndex = -1;
    [NotCloned] internal int sweepRank;
    [NotCloned] internal bool boxStale;
    // The same for the index of its layer, when that layer has one.
    [NotCloned] internal int layerSlot = -1;
    [NotCloned] internal bool layerBoxStale;
    [NotCloned] internal LayerIndex? layerIndex;
    // Where the box's centre was at the last step and how far it has come since: contacts are swept
    // along that motion, so a fast pass between two steps is not missed.
    [NotCloned] internal Vector3 lastCenter;
    [NotCloned] internal bool hasLastCenter;
    [NotCloned] internal Vector3 motion;

    /// <summary>A jump longer than this between two steps is a placement (a spawn, a recycle), not motion.</summary>
    internal const float PLACEMENT = 60f;

    /// <summary>The body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => Rigidbody.Of(node);

    /// <summary>Brings <see cref="box"/> up to the node's current world transform.</summary>
    internal abstract void RefreshBox();

    /// <summary>The node moved or the box changed: queries must not trust the bounds the world stored.</summary>
    internal void MarkMoved() => world?.MarkStale(this);

    internal void LayerChanged() => world?.LayerChanged(this);

    internal void RefreshForStep()
    {
        RefreshBox();
        body = Rigidbody.Of(node);
        layer = node.layer;
        TakeMotion();
    }

    void TakeMotion()
    {
        var center = box.center;
        var moved = hasLastCenter ? center - lastCenter : Vector3.Zero;
        motion = moved.LengthSquared() <= PLACEMENT * PLACEMENT ? moved : Vector3.Zero;
        lastCenter = center;
        hasLastCenter = true;
    }

    // The node's list of live colliders is made with the collider, so a pooled copy's first spawn does not make it.
    internal override void OnAttached() => node.liveColliders ??= new(2);

    protected internal override void BecameLive() => engine.physics.Join(this);

    protected internal override void BecameIdle() => world?.Leave(this);
}
