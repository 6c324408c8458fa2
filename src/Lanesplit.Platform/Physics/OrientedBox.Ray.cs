using System.Numerics;

namespace Lanesplit.Platform.Physics;

internal readonly partial struct OrientedBox
{
    /// <summary>
    /// Distance along a ray (unit <paramref name="direction"/>) to where it enters the box. A ray that starts
    /// inside the box does not hit it; one that starts on its surface heading in hits it at distance 0.
    /// </summary>
    public bool RayEntry(Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        var d = origin - center;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        bool crosses = Slab(Vector3.Dot(d, axisX), Vector3.Dot(direction, axisX), half.X, ref enter, ref exit)
                       && Slab(Vector3.Dot(d, axisY), Vector3.Dot(direction, axisY), half.Y, ref enter, ref exit)
                       && Slab(Vector3.Dot(d, axisZ), Vector3.Dot(direction, axisZ), half.Z, ref enter, ref exit);
        distance = enter;
        return crosses && enter >= 0f && enter <= maxDistance;
    }

    // Narrows [enter, exit] to where the ray lies between the two faces across one axis.
    static bool Slab(float offset, float speed, float halfSize, ref float enter, ref float exit)
    {
        if (speed == 0f) return MathF.Abs(offset) <= halfSize;
        float t1 = (-halfSize - offset) / speed;
        float t2 = (halfSize - offset) / speed;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }
}
