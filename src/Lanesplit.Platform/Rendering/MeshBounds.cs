/*
 * Builds boxes from points and re-boxes them under a transform, which goes back through the same
 * point scan.
 */
using System.Numerics;

namespace Lanesplit.Platform.Rendering;

/// <summary>An axis-aligned box around a mesh, as centre and half size, for culling.</summary>
public readonly record struct MeshBounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;
    public Vector3 Size => Extents * 2f;

    public bool Contains(Vector3 point, float tolerance = 1e-4f)
    {
        // Distance from the centre minus half size, per axis, is negative inside. With centre 0
        // and half size 1, x = 1.00005 gives about 0.00005, which the default tolerance accepts.
        var d = Vector3.Abs(point - Center) - Extents;
        return d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance;
    }

    public static MeshBounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public static MeshBounds Of(ReadOnlySpan<Vector3> points)
    {
        // No points yield a zero-size box at the origin.
        if (points.IsEmpty) return default;
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return FromMinMax(min, max);
    }

    /// <summary>This box moved by a transform: the axis-aligned box around its eight transformed corners.</summary>
    public MeshBounds Transformed(Matrix4x4 transform)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i pick the signs of x, y and z: i = 5 gives (1, -1, 1).
            var sign = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            corners[i] = Vector3.Transform(Center + Extents * sign, transform);
        }
        return Of(corners);
    }
}
