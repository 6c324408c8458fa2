using System.Numerics;

namespace Lanesplit.Platform.Physics;

/// <summary>
/// Makes its node and every collider below it (down to the next body) one body. A live, non-kinematic
/// body moves its node by velocity × dt each fixed step; there is no gravity and no contact response,
/// contacts are only reported. A disabled body stays a body but does not move.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 velocity;
    public bool isKinematic;

    /// <summary>The body of a node: the nearest Rigidbody on it or above it.</summary>
    internal static Rigidbody? Of(SceneNode node)
    {
        for (var n = node; n != null; n = n.parent)
        {
            var components = n.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody body && !body.isDestroyed) return body;
        }
        return null;
    }

    internal void Move(float dt)
    {
        if (isKinematic || velocity == Vector3.Zero) return;
        node.position += velocity * dt;
    }

    protected internal override void BecameLive() => engine.physics.AddBody(this);

    protected internal override void BecameIdle() => engine.physics.RemoveBody(this);
}
