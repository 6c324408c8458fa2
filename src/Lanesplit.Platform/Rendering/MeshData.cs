using System.Numerics;

namespace Lanesplit.Platform.Rendering;

/// <summary>
/// A finished, immutable-by-convention mesh: one vertex array each for positions, normals, colours and
/// texture coordinates, and 16-bit triangle indices, which is the layout raylib uploads directly.
/// Flat shading is done by giving each face its own vertices, so normals are per face.
/// </summary>
public sealed class MeshData
{
    public const int MAX_VERTICES = ushort.MaxValue + 1;

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color32[] Colors { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }
    public MeshBounds Bounds { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    public MeshData(Vector3[] positions, Vector3[] normals, Color32[] colors, Vector2[] uvs, ushort[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("every vertex array must have one entry per position");
        if (positions.Length > MAX_VERTICES)
            throw new ArgumentException($"{positions.Length} vertices do not fit 16-bit indices");
        if (indices.Length % 3 != 0)
            throw new ArgumentException("indices must come in triangles");
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Uvs = uvs;
        Indices = indices;
        Bounds = MeshBounds.Of(positions);
    }

    public static readonly MeshData Empty = new([], [], [], [], []);

    /// <summary>Positions as x, y, z floats (3 per vertex), e.g. into a native vertex buffer.</summary>
    public void WritePositions(Span<float> target) => WriteVectors(Positions, target);

    public void WriteNormals(Span<float> target) => WriteVectors(Normals, target);

    /// <summary>Texture coordinates as u, v floats (2 per vertex).</summary>
    public void WriteUvs(Span<float> target)
    {
        for (int i = 0; i < Uvs.Length; i++)
        {
            target[2 * i] = Uvs[i].X;
            target[2 * i + 1] = Uvs[i].Y;
        }
    }

    /// <summary>Colours as r, g, b, a bytes (4 per vertex).</summary>
    public void WriteColors(Span<byte> target)
    {
        for (int i = 0; i < Colors.Length; i++)
        {
            var c = Colors[i];
            target[4 * i] = c.R;
            target[4 * i + 1] = c.G;
            target[4 * i + 2] = c.B;
            target[4 * i + 3] = c.A;
        }
    }

    static void WriteVectors(Vector3[] source, Span<float> target)
    {
        for (int i = 0; i < source.Length; i++)
        {
            target[3 * i] = source[i].X;
            target[3 * i + 1] = source[i].Y;
            target[3 * i + 2] = source[i].Z;
        }
    }
}
