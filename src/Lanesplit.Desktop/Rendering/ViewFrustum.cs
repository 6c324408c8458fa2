using System.Numerics;
using System.Runtime.CompilerServices;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The six planes of a view-projection, in world space, for culling by bounding sphere: a mesh whose
/// sphere lies wholly behind one plane (behind the camera, off to a side, or past the far plane, which
/// the renderer puts at the fog's end) is not drawn.
/// </summary>
struct ViewFrustum
{
    [InlineArray(6)]
    struct Planes
    {
        Vector4 first;
    }

    Planes planes;

    /// <summary>From a row-vector view × projection matrix (OpenGL depth -1..1).</summary>
    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Normalized(w + x);
        planes[1] = Normalized(w - x);
        planes[2] = Normalized(w + y);
        planes[3] = Normalized(w - y);
        planes[4] = Normalized(w + z);
        planes[5] = Normalized(w - z);
    }

    public readonly bool IntersectsSphere(Vector3 center, float radius)
    {
        for (int i = 0; i < 6; i++)
        {
            var p = planes[i];
            if (p.X * center.X + p.Y * center.Y + p.Z * center.Z + p.W < -radius) return false;
        }
        return true;
    }

    /// <summary>Whether a mesh with these local bounds, moved by <paramref name="world"/>, may be seen.</summary>
    public readonly bool Sees(MeshBounds bounds, Matrix4x4 world)
    {
        var (center, radius) = SphereOf(bounds, world);
        return IntersectsSphere(center, radius);
    }

    /// <summary>A sphere round the mesh wherever the world matrix puts it.</summary>
    public static (Vector3 center, float radius) SphereOf(MeshBounds bounds, in Matrix4x4 world) =>
        (Vector3.Transform(bounds.Center, world), bounds.Extents.Length() * LargestScale(world));

    static float LargestScale(Matrix4x4 m)
    {
        float sx = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float sy = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float sz = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(Math.Max(sx, Math.Max(sy, sz)));
    }

    static Vector4 Normalized(Vector4 plane) => plane / new Vector3(plane.X, plane.Y, plane.Z).Length();
}
