using System.Numerics;

namespace Lanesplit.Platform.Physics;

/// <summary>
/// The other side of a contact, as OnCollisionEnter/Stay/Exit see it. The physics world reuses these
/// records from step to step: read them in the callback, do not keep them.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; } = null!;
    /// <summary>The other collider's node.</summary>
    public SceneNode node => collider.node;
    /// <summary>The node of the other collider's body, or null when it is static.</summary>
    public SceneNode? bodyNode { get; private set; }
    /// <summary>A point of the contact, roughly midway between the two boxes.</summary>
    public Vector3 point { get; private set; }

    /// <summary>
    /// How far the receiving side has gone into the other since they first touched in this step (zero for a
    /// contact that went on from the last step): moved back by it, the two just touch.
    /// </summary>
    public Vector3 overshoot { get; private set; }

    internal Collision() { }

    internal void Set(Collider other, Rigidbody? otherBody, Vector3 contactPoint, Vector3 pastTouch)
    {
        collider = other;
        bodyNode = otherBody?.node;
        point = contactPoint;
        overshoot = pastTouch;
    }

    internal void Clear()
    {
        collider = null!;
        bodyNode = null;
    }
}
