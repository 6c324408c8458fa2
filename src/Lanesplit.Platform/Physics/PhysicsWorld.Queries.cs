using System.Numerics;

namespace Lanesplit.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Stands for an unlimited ray when bounding it, without infinities in the arithmetic.
    const float FAR = 1e30f;

    /// <summary>
    /// The nearest collider that a ray enters within <paramref name="maxDistance"/>, among the colliders on
    /// layers of <paramref name="layerMask"/>. A ray that starts inside a box does not hit that box. Triggers
    /// (the game's proximity volumes) are skipped unless <paramref name="hitTriggers"/> is set.
    /// Colliders are tested where their nodes are now, not where the last step saw them; of two hits at the
    /// same distance, the box that came first along z at the last step wins.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = false)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 0f) || !(maxDistance >= 0f)) return false;
        var ray = new Ray(origin, direction / length, MathF.Min(maxDistance, FAR), layerMask, hitTriggers);
        if (IndexOf(layerMask) is { } index)
        {
            index.RefreshStale();
            index.Offer(ray.min, ray.max, ref ray);
        }
        else Scan(ref ray, layerMask, hitTriggers);
        if (ray.nearest is not { } nearest) return false;
        hit = new RaycastHit(nearest, nearest.node, nearest.attachedRigidbody?.node, origin + ray.direction * ray.distance, ray.distance);
        return true;
    }

    /// <summary>The index of the one layer a mask asks for, when that layer has one.</summary>
    LayerIndex? IndexOf(int layerMask)
    {
        if (layerMask == 0 || (layerMask & (layerMask - 1)) != 0) return null;
        return indexes[System.Numerics.BitOperations.TrailingZeroCount(layerMask)];
    }

    void Scan(ref Ray ray, int layerMask, bool hitTriggers)
    {
        sweep.RefreshStale(layerMask, hitTriggers);
        var (first, end) = sweep.Span(ray.min.Z, ray.max.Z);
        for (int i = first; i < end; i++) ray.Try(sweep.ShortWithin(i, ray.min, ray.max));
        var longOnes = sweep.longColliders;
        for (int i = 0; i < longOnes.Count; i++) ray.Try(sweep.LongWithin(longOnes[i], ray.min, ray.max));
    }

    /// <summary>A ray cast from <paramref name="start"/> that stops at <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = LayerMask.Everything, bool hitTriggers = false)
    {
        var span = end - start;
        return Raycast(start, span, out hit, span.Length(), layerMask, hitTriggers);
    }

    /// <summary>A ray's filter, its bounds, and the nearest hit so far.</summary>
    internal struct Ray(Vector3 origin, Vector3 direction, float reach, int layerMask, bool hitTriggers)
    {
        public readonly Vector3 direction = direction;
        public readonly Vector3 min = Vector3.Min(origin, origin + direction * reach);
        public readonly Vector3 max = Vector3.Max(origin, origin + direction * reach);
        public Collider? nearest;
        public float distance = reach;

        public void Try(Collider? c)
        {
            if (c == null || !LayerMask.Contains(layerMask, c.node.layer) || (c.isTrigger && !hitTriggers)) return;
            if (!c.box.RayEntry(origin, direction, distance, out float d)) return;
            if (nearest != null && d == distance && c.sweepRank > nearest.sweepRank) return;
            nearest = c;
            distance = d;
        }
    }
}
