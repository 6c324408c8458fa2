using System.Numerics;

namespace Lanesplit.Platform.Physics;

/// <summary>
/// A box in world space: its centre, three unit axes, the half size along each, and the axis-aligned
/// bounds around it (what the broad phase and the ray pre-test compare).
/// </summary>
internal readonly partial struct OrientedBox
{
    public readonly Vector3 center;
    public readonly Vector3 axisX, axisY, axisZ;
    public readonly Vector3 half;
    public readonly Vector3 min, max;

    OrientedBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        this.center = center;
        this.axisX = axisX;
        this.axisY = axisY;
        this.axisZ = axisZ;
        this.half = half;
        var reach = Vector3.Abs(axisX) * half.X + Vector3.Abs(axisY) * half.Y + Vector3.Abs(axisZ) * half.Z;
        min = center - reach;
        max = center + reach;
    }

    /// <summary>
    /// The box of a local centre and size under a node's world matrix. The matrix's scale stretches the size.
    /// A sheared matrix (non-uniform scale under a rotated parent) is only approximated: each local axis keeps
    /// its world direction and length, as if the three were still square to each other.
    /// </summary>
    public static OrientedBox FromLocal(in Matrix4x4 world, Vector3 localCenter, Vector3 localSize)
    {
        var rowX = new Vector3(world.M11, world.M12, world.M13);
        var rowY = new Vector3(world.M21, world.M22, world.M23);
        var rowZ = new Vector3(world.M31, world.M32, world.M33);
        var halfSize = Vector3.Abs(localSize) * 0.5f;
        var scale = new Vector3(rowX.Length(), rowY.Length(), rowZ.Length());
        return new OrientedBox(Vector3.Transform(localCenter, world),
            Unit(rowX, scale.X), Unit(rowY, scale.Y), Unit(rowZ, scale.Z), halfSize * scale);
    }

    static Vector3 Unit(Vector3 v, float length) => length > 0f ? v / length : Vector3.Zero;

    /// <summary>The point of the box (surface or inside) nearest to <paramref name="p"/>.</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        var d = p - center;
        return center
               + axisX * Math.Clamp(Vector3.Dot(d, axisX), -half.X, half.X)
               + axisY * Math.Clamp(Vector3.Dot(d, axisY), -half.Y, half.Y)
               + axisZ * Math.Clamp(Vector3.Dot(d, axisZ), -half.Z, half.Z);
    }
}
