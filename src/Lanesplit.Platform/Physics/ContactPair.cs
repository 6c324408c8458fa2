namespace Lanesplit.Platform.Physics;

internal enum ContactPhase { Enter, Stay, Exit }

/// <summary>Two colliders in contact, with what each side is told about the other. Pooled.</summary>
internal sealed class ContactPair
{
    public Collider a = null!, b = null!;
    public Rigidbody? bodyA, bodyB;
    /// <summary>What side a is told: b, and the other way round.</summary>
    public readonly Collision aSees = new(), bSees = new();
    public long key;
    public int lastSeenStep;
    /// <summary>Fixed when the contact begins: a trigger in the pair makes it a trigger contact.</summary>
    public bool isTrigger;
    public bool entered;

    public static long KeyOf(Collider a, Collider b) => (long)a.worldId << 32 | (uint)b.worldId;

    public void Begin(Collider first, Collider second, long pairKey)
    {
        a = first;
        b = second;
        key = pairKey;
        isTrigger = first.isTrigger || second.isTrigger;
        entered = false;
    }

    /// <summary>The pair overlaps in this step: take the bodies and contact point as they are now.</summary>
    public void Seen(int step)
    {
        lastSeenStep = step;
        bodyA = a.body;
        bodyB = b.body;
        var point = isTrigger ? default : (a.box.ClosestPoint(b.box.center) + b.box.ClosestPoint(a.box.center)) * 0.5f;
        aSees.Set(b, bodyB, point);
        bSees.Set(a, bodyA, point);
    }

    public void Clear()
    {
        a = b = null!;
        bodyA = bodyB = null;
        aSees.Clear();
        bSees.Clear();
    }
}
