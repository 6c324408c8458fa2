using System.Numerics;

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

    /// <summary>
    /// The pair touches in this step, first at <paramref name="firstTouch"/> of the step's motion: take the
    /// bodies as they are now and the contact point, and how far each side has gone on since, as of then.
    /// </summary>
    public void Seen(int step, float firstTouch)
    {
        lastSeenStep = step;
        bodyA = a.body;
        bodyB = b.body;
        float since = 1f - firstTouch;
        var aBack = -a.motion * since;
        var bBack = -b.motion * since;
        var point = default(Vector3);
        if (!isTrigger)
        {
            var boxA = a.box.Moved(aBack);
            var boxB = b.box.Moved(bBack);
            point = (boxA.ClosestPoint(boxB.center) + boxB.ClosestPoint(boxA.center)) * 0.5f;
        }
        aSees.Set(b, bodyB, point, bBack - aBack);
        bSees.Set(a, bodyA, point, aBack - bBack);
    }

    public void Clear()
    {
        a = b = null!;
        bodyA = bodyB = null;
        aSees.Clear();
        bSees.Clear();
    }
}
