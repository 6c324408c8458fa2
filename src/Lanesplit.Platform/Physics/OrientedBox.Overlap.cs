using System.Numerics;

namespace Lanesplit.Platform.Physics;

internal readonly partial struct OrientedBox
{
    // Keeps the edge-pair axes of near-parallel edges from reporting a false gap.
    static readonly Vector3 ParallelSlack = new(1e-6f);

    /// <summary>
    /// Separating-axis test of two oriented boxes: the three face axes of each and the nine edge-pair
    /// cross products. Boxes that only touch count as overlapping.
    /// </summary>
    public bool Overlaps(in OrientedBox other)
    {
        // Worked in this box's frame: the offset between the centres and the other box's axes.
        var t = ToLocal(other.center - center);
        var (c0, c1, c2, k0, k1, k2) = AxesOf(other);
        var ea = half;
        var eb = other.half;
        if (AnyAbove(Vector3.Abs(t), ea + k0 * eb.X + k1 * eb.Y + k2 * eb.Z)) return false;
        var alongOther = new Vector3(Vector3.Dot(t, c0), Vector3.Dot(t, c1), Vector3.Dot(t, c2));
        if (AnyAbove(Vector3.Abs(alongOther), new Vector3(Vector3.Dot(ea, k0), Vector3.Dot(ea, k1), Vector3.Dot(ea, k2)) + eb)) return false;
        return !EdgesSeparate(t, c0, k0, ea, k2 * eb.Y + k1 * eb.Z)
               && !EdgesSeparate(t, c1, k1, ea, k0 * eb.Z + k2 * eb.X)
               && !EdgesSeparate(t, c2, k2, ea, k1 * eb.X + k0 * eb.Y);
    }

    /// <summary>
    /// The three axes that cross each edge of this box with one edge of the other, <paramref name="c"/> in
    /// this frame (<paramref name="k"/> its absolute value); <paramref name="otherReach"/> is the other box's
    /// reach along each of them.
    /// </summary>
    static bool EdgesSeparate(Vector3 t, Vector3 c, Vector3 k, Vector3 ea, Vector3 otherReach)
    {
        var reach = new Vector3(ea.Y * k.Z + ea.Z * k.Y, ea.Z * k.X + ea.X * k.Z, ea.X * k.Y + ea.Y * k.X);
        return AnyAbove(Vector3.Abs(Vector3.Cross(t, c)), reach + otherReach);
    }

    /// <summary>The other box's axes in this box's frame, and their absolute values (with the parallel slack).</summary>
    (Vector3 c0, Vector3 c1, Vector3 c2, Vector3 k0, Vector3 k1, Vector3 k2) AxesOf(in OrientedBox other)
    {
        var c0 = ToLocal(other.axisX);
        var c1 = ToLocal(other.axisY);
        var c2 = ToLocal(other.axisZ);
        return (c0, c1, c2, Vector3.Abs(c0) + ParallelSlack, Vector3.Abs(c1) + ParallelSlack, Vector3.Abs(c2) + ParallelSlack);
    }

    Vector3 ToLocal(Vector3 v) => new(Vector3.Dot(v, axisX), Vector3.Dot(v, axisY), Vector3.Dot(v, axisZ));

    static bool AnyAbove(Vector3 v, Vector3 limit) => v.X > limit.X || v.Y > limit.Y || v.Z > limit.Z;
}
