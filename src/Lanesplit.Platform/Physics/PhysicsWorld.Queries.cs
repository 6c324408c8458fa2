using System.Numerics;

namespace Lanesplit.Platform;

public sealed partial class PhysicsWorld
{
    // Stands for an unlimited ray when bounding it, without infinities in the arithmetic.
    const float FAR = 1e30f;

    /// <summary>
    /// The nearest collider that a ray enters within <paramref name="maxDistance"/>, among the colliders on
    /// layers of <paramref name="layerMask"/>. A ray that starts inside a box does not hit that box. Triggers
    /// (the game's proximity volumes) are skipped unless <paramref name="hitTriggers"/> is set.
    /// Colliders are tested where their nodes are now, not where the last step saw them.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = false)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 0f) || !(maxDistance >= 0f)) return false;
        var dir = direction / length;
        float reach = MathF.Min(maxDistance, FAR);
        var end = origin + dir * reach;
        var lo = Vector3.Min(origin, end);
        var hi = Vector3.Max(origin, end);
        Collider? nearest = null;
        float nearestDistance = reach;
        for (int i = 0; i < sweep.count; i++)
        {
            var c = sweep[i];
            if (!LayerMask.Contains(layerMask, c.node.layer) || (c.isTrigger && !hitTriggers)) continue;
            c.RefreshBox();
            if (!c.box.BoundsOverlap(lo, hi)) continue;
            if (c.box.RayEntry(origin, dir, nearestDistance, out float d) && (nearest == null || d < nearestDistance))
            {
                nearest = c;
                nearestDistance = d;
            }
        }
        if (nearest == null) return false;
        hit = new RaycastHit(nearest, nearest.node, nearest.attachedRigidbody?.node, origin + dir * nearestDistance, nearestDistance);
        return true;
    }

    /// <summary>A ray cast from <paramref name="start"/> that stops at <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = LayerMask.Everything, bool hitTriggers = false)
    {
        var span = end - start;
        return Raycast(start, span, out hit, span.Length(), layerMask, hitTriggers);
    }
}
