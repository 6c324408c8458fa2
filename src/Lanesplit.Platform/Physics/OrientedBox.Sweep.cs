using System.Numerics;

namespace Lanesplit.Platform.Physics;

internal readonly partial struct OrientedBox
{
    /// <summary>
    /// Whether the boxes touched at any moment of the last step, the other box having moved by
    /// <paramref name="relativeMotion"/> relative to this one to reach where it is now (both keep their
    /// present orientation). <paramref name="firstTouch"/> is the share of the step, 0 to 1, at which they
    /// first touched. Each of the fifteen separating axes leaves an interval of moments; the boxes touch
    /// where all the intervals meet.
    /// </summary>
    public bool SweptOverlaps(in OrientedBox other, Vector3 relativeMotion, out float firstTouch)
    {
        firstTouch = 1f;
        // Worked backwards from now: at u (0 now, 1 at the last step) the offset is t - u·d.
        var t = ToLocal(other.center - center);
        var d = ToLocal(relativeMotion);
        var (c0, c1, c2, k0, k1, k2) = AxesOf(other);
        var ea = half;
        var eb = other.half;
        float lo = 0f, hi = 1f;
        if (!Narrow(ref lo, ref hi, t, d, ea + k0 * eb.X + k1 * eb.Y + k2 * eb.Z)) return false;
        var limitB = new Vector3(Vector3.Dot(ea, k0), Vector3.Dot(ea, k1), Vector3.Dot(ea, k2)) + eb;
        if (!Narrow(ref lo, ref hi, new Vector3(Vector3.Dot(t, c0), Vector3.Dot(t, c1), Vector3.Dot(t, c2)),
                new Vector3(Vector3.Dot(d, c0), Vector3.Dot(d, c1), Vector3.Dot(d, c2)), limitB)) return false;
        if (!NarrowEdges(ref lo, ref hi, t, d, c0, k0, ea, k2 * eb.Y + k1 * eb.Z)) return false;
        if (!NarrowEdges(ref lo, ref hi, t, d, c1, k1, ea, k0 * eb.Z + k2 * eb.X)) return false;
        if (!NarrowEdges(ref lo, ref hi, t, d, c2, k2, ea, k1 * eb.X + k0 * eb.Y)) return false;
        firstTouch = 1f - hi;
        return true;
    }

    static bool NarrowEdges(ref float lo, ref float hi, Vector3 t, Vector3 d, Vector3 c, Vector3 k, Vector3 ea, Vector3 otherReach)
    {
        var reach = new Vector3(ea.Y * k.Z + ea.Z * k.Y, ea.Z * k.X + ea.X * k.Z, ea.X * k.Y + ea.Y * k.X);
        return Narrow(ref lo, ref hi, Vector3.Cross(t, c), Vector3.Cross(d, c), reach + otherReach);
    }

    /// <summary>Keeps of [lo, hi] the moments u at which |p − u·q| ≤ limit holds on all three components.</summary>
    static bool Narrow(ref float lo, ref float hi, Vector3 p, Vector3 q, Vector3 limit) =>
        Narrow(ref lo, ref hi, p.X, q.X, limit.X) && Narrow(ref lo, ref hi, p.Y, q.Y, limit.Y) && Narrow(ref lo, ref hi, p.Z, q.Z, limit.Z);

    static bool Narrow(ref float lo, ref float hi, float p, float q, float limit)
    {
        if (MathF.Abs(q) < 1e-9f) return MathF.Abs(p) <= limit;
        float a = (p - limit) / q, b = (p + limit) / q;
        if (a > b) (a, b) = (b, a);
        if (a > lo) lo = a;
        if (b < hi) hi = b;
        return lo <= hi;
    }

    /// <summary>The same box moved by <paramref name="offset"/>.</summary>
    public OrientedBox Moved(Vector3 offset) => new(center + offset, axisX, axisY, axisZ, half);
}
