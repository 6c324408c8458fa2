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
    int lastColliderId;

    /// <summary>Whether nodes on layers <paramref name="a"/> and <paramref name="b"/> pair at all; all do by default.</summary>
    public void SetLayerCollision(int a, int b, bool collide) => layers.Set(a, b, collide);

    public bool GetLayerCollision(int a, int b) => layers.Collide(a, b);

    internal void Join(Collider collider)
    {
        collider.world = this;
        collider.worldId = ++lastColliderId;
        collider.hasLastCenter = false;
        (collider.node.liveColliders ??= new()).Add(collider);
        sweep.Add(collider);
    }

    internal void Leave(Collider collider)
    {
        sweep.Remove(collider);
        collider.node.liveColliders?.Remove(collider);
        collider.world = null;
    }

    internal void MarkStale(Collider collider) => sweep.MarkStale(collider);

    internal void AddBody(Rigidbody body) => bodies.Add(body);

    internal void RemoveBody(Rigidbody body) => bodies.Remove(body);

    internal void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].Move(dt);
        sweep.Refresh();
        sweep.FindPairs(candidates);
        contacts.BeginStep();
        for (int i = 0; i < candidates.Count; i++)
        {
            var (a, b) = candidates[i];
            if (CanPair(a, b) && Touch(a, b, out float firstTouch)) contacts.Touch(a, b, firstTouch);
        }
        contacts.EndStep();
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

    // Same body never pairs with itself, and two static colliders (both bodies null) never pair.
    bool CanPair(Collider a, Collider b) => a.body != b.body && layers.Collide(a.layer, b.layer);
}
