using System.Numerics;

namespace Lanesplit.Platform.Physics;

/// <summary>
/// The colliders and bodies of one engine. Each fixed step it moves the bodies that have a velocity,
/// finds the overlapping pairs from the nodes' current world transforms (scripted movement included),
/// and delivers contact and trigger events. Contacts are reported, never resolved.
/// </summary>
/// <remarks>
/// A collider that is disabled, deactivated or destroyed leaves at once (rays stop hitting it); its
/// pairs get their exit events at the next fixed step, and only behaviours still live then hear them.
/// </remarks>
public sealed partial class PhysicsWorld
{
    readonly ZSweep sweep = new();
    readonly List<Rigidbody> bodies = new();
    readonly LayerMatrix layers = new();
    readonly ContactTracker contacts = new();
    readonly List<ColliderPair> candidates = new();
    readonly LayerIndex?[] indexes = new LayerIndex?[LayerMask.LAYER_COUNT];
    int lastColliderId;

    /// <summary>Whether nodes on layers <paramref name="a"/> and <paramref name="b"/> pair at all; all do by default.</summary>
    public void SetLayerCollision(int a, int b, bool collide) => layers.Set(a, b, collide);

    public bool GetLayerCollision(int a, int b) => layers.Collide(a, b);

    /// <summary>
    /// Keeps the layer's colliders in an index of their own, for ray casts that ask for that layer alone
    /// (many casts a frame against a layer of few boxes). The answers are the same either way.
    /// </summary>
    public void IndexLayer(int layer)
    {
        LayerMask.CheckLayer(layer);
        if (indexes[layer] != null) return;
        indexes[layer] = new LayerIndex(layer);
        foreach (var c in sweep.All()) JoinIndex(c);
    }

    void JoinIndex(Collider c)
    {
        var index = LayerMask.IsLayer(c.node.layer) ? indexes[c.node.layer] : null;
        if (index == null) return;
        c.layerIndex = index;
        index.Add(c);
    }

    void LeaveIndex(Collider c)
    {
        c.layerIndex?.Remove(c);
        c.layerIndex = null;
    }

    /// <summary>The node of a live collider went to another layer.</summary>
    internal void LayerChanged(Collider c)
    {
        LeaveIndex(c);
        JoinIndex(c);
    }

    internal void Join(Collider collider)
    {
        collider.world = this;
        collider.worldId = ++lastColliderId;
        collider.hasLastCenter = false;
        (collider.node.liveColliders ??= new()).Add(collider);
        sweep.Add(collider);
        JoinIndex(collider);
    }

    internal void Leave(Collider collider)
    {
        LeaveIndex(collider);
        sweep.Remove(collider);
        collider.node.liveColliders?.Remove(collider);
        collider.world = null;
    }

    internal void MarkStale(Collider collider)
    {
        sweep.MarkStale(collider);
        collider.layerIndex?.MarkStale(collider);
    }

    internal void AddBody(Rigidbody body) => bodies.Add(body);

    internal void RemoveBody(Rigidbody body) => bodies.Remove(body);

    internal void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].Move(dt);
        sweep.Refresh();
        sweep.FindPairs(candidates, layers);
        contacts.BeginStep();
        for (int i = 0; i < candidates.Count; i++)
        {
            var (a, b) = candidates[i];
            if (Touch(a, b, out float firstTouch)) contacts.Touch(a, b, firstTouch);
        }
        contacts.EndStep();
        for (int i = 0; i < indexes.Length; i++) indexes[i]?.StepTaken();
    }

    /// <summary>
    /// A pair already in contact goes on while it overlaps now; a new pair is found along the motion of
    /// both since the last step, at the moment it first touched.
    /// </summary>
    bool Touch(Collider a, Collider b, out float firstTouch)
    {
        firstTouch = 1f;
        var relative = b.motion - a.motion;
        if (relative == Vector3.Zero || contacts.IsInContact(a, b)) return a.box.Overlaps(b.box);
        return a.box.SweptOverlaps(b.box, relative, out firstTouch);
    }

    /// <summary>
    /// Everything in the world was moved by <paramref name="offset"/> on a frame boundary: the last step's
    /// poses move along, so the shift reads as no motion and raises no contact.
    /// </summary>
    public void ShiftHistory(Vector3 offset) => sweep.ShiftHistory(offset);
}
