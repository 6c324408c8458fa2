using System.Numerics;

namespace Lanesplit.Platform.Rendering;

/// <summary>
/// Collects flat-shaded faces with vertex colours and bakes them into one <see cref="MeshData"/>.
/// Every face gets its own vertices and a normal from its corners, so shading stays faceted and
/// normals stay right under any scale or mirror. Faces are convex polygons wound counter-clockwise
/// when seen from outside; corners that repeat (collapsed edges of wedges, cone tips) are dropped.
/// The primitive shapes live in the other MeshBuilder.*.cs files.
/// </summary>
public sealed partial class MeshBuilder
{
    const float MIN_FACE_AREA = 1e-7f;

    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Color32> colors = new();
    readonly List<Vector2> uvs = new();
    readonly List<ushort> indices = new();

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>Adds a convex polygon, fanned from its first corner.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, Color32 color) => Face(corners, default, color);

    /// <summary>Adds a convex polygon with texture coordinates, one per corner.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector2> cornerUvs, Color32 color)
    {
        Span<int> kept = stackalloc int[corners.Length];
        int count = DistinctCorners(corners, kept);
        if (count < 3) return this;
        var normal = NewellNormal(corners, kept[..count]);
        float doubleArea = normal.Length();
        if (doubleArea * 0.5f < MIN_FACE_AREA) return this;
        normal /= doubleArea;

        EnsureRoom(count);
        int first = positions.Count;
        for (int i = 0; i < count; i++)
        {
            positions.Add(corners[kept[i]]);
            normals.Add(normal);
            colors.Add(color);
            uvs.Add(cornerUvs.IsEmpty ? Vector2.Zero : cornerUvs[kept[i]]);
        }
        for (int i = 1; i + 1 < count; i++)
        {
            if (TriangleArea(corners[kept[0]], corners[kept[i]], corners[kept[i + 1]]) < MIN_FACE_AREA) continue;
            indices.Add((ushort)first);
            indices.Add((ushort)(first + i));
            indices.Add((ushort)(first + i + 1));
        }
        return this;
    }

    /// <summary>Adds a polygon given in local coordinates, moved by <paramref name="transform"/>.</summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> localCorners, Matrix4x4 transform, Color32 color, ReadOnlySpan<Vector2> cornerUvs = default)
    {
        Span<Vector3> world = stackalloc Vector3[localCorners.Length];
        Span<Vector2> worldUvs = cornerUvs.IsEmpty ? default : stackalloc Vector2[cornerUvs.Length];
        bool mirrored = transform.GetDeterminant() < 0f;
        for (int i = 0; i < localCorners.Length; i++)
        {
            // A mirroring transform turns faces inside out; reversing the corners turns them back.
            int from = mirrored ? localCorners.Length - 1 - i : i;
            world[i] = Vector3.Transform(localCorners[from], transform);
            if (!cornerUvs.IsEmpty) worldUvs[i] = cornerUvs[from];
        }
        return Face(world, worldUvs, color);
    }

    /// <summary>Copies every triangle of a finished mesh in, moved by <paramref name="transform"/>.</summary>
    public MeshBuilder Append(MeshData mesh, Matrix4x4 transform)
    {
        Span<Vector3> corners = stackalloc Vector3[3];
        Span<Vector2> cornerUvs = stackalloc Vector2[3];
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = mesh.Indices[3 * t + k];
                corners[k] = mesh.Positions[v];
                cornerUvs[k] = mesh.Uvs[v];
            }
            Face(corners, transform, mesh.Colors[mesh.Indices[3 * t]], cornerUvs);
        }
        return this;
    }

    public MeshData Build() =>
        new(positions.ToArray(), normals.ToArray(), colors.ToArray(), uvs.ToArray(), indices.ToArray());

    void EnsureRoom(int extraVertices)
    {
        if (positions.Count + extraVertices > MeshData.MAX_VERTICES)
            throw new InvalidOperationException("mesh outgrew 16-bit indices; split it into several meshes");
    }

    static float TriangleArea(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Length() * 0.5f;

    static int DistinctCorners(ReadOnlySpan<Vector3> corners, Span<int> kept)
    {
        int count = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            if (count > 0 && Vector3.DistanceSquared(corners[kept[count - 1]], corners[i]) < 1e-12f) continue;
            kept[count++] = i;
        }
        while (count > 1 && Vector3.DistanceSquared(corners[kept[count - 1]], corners[kept[0]]) < 1e-12f) count--;
        return count;
    }

    /// <summary>The polygon's normal scaled by twice its area, robust for slightly bent polygons.</summary>
    static Vector3 NewellNormal(ReadOnlySpan<Vector3> corners, ReadOnlySpan<int> kept)
    {
        var sum = Vector3.Zero;
        for (int i = 0; i < kept.Length; i++)
        {
            var a = corners[kept[i]];
            var b = corners[kept[(i + 1) % kept.Length]];
            sum += Vector3.Cross(a, b);
        }
        return sum;
    }
}
