using System.Numerics;

namespace Lanesplit.Platform.Rendering;

/// <summary>Checks that a mesh is safe to upload and draw; used by content tests and debug checks.</summary>
public static class MeshValidation
{
    const float MIN_TRIANGLE_AREA = 1e-7f;

    /// <summary>The first problem found, or null when the mesh is sound.</summary>
    public static string? FindProblem(MeshData mesh)
    {
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            if (!IsFinite(mesh.Positions[v])) return $"vertex {v} has a non-finite position";
            if (MathF.Abs(mesh.Normals[v].Length() - 1f) > 1e-3f) return $"vertex {v} has a normal of length {mesh.Normals[v].Length()}";
            if (!mesh.Bounds.Contains(mesh.Positions[v])) return $"vertex {v} lies outside the bounds";
        }
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int i0 = mesh.Indices[3 * t], i1 = mesh.Indices[3 * t + 1], i2 = mesh.Indices[3 * t + 2];
            if (i0 >= mesh.VertexCount || i1 >= mesh.VertexCount || i2 >= mesh.VertexCount) return $"triangle {t} indexes past the vertices";
            var a = mesh.Positions[i0];
            var cross = Vector3.Cross(mesh.Positions[i1] - a, mesh.Positions[i2] - a);
            if (cross.Length() * 0.5f < MIN_TRIANGLE_AREA) return $"triangle {t} is degenerate";
            // Lighting and back-face culling both depend on the winding and the normal agreeing.
            if (Vector3.Dot(cross, mesh.Normals[i0]) <= 0f) return $"triangle {t} is wound against its normal";
        }
        return null;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
