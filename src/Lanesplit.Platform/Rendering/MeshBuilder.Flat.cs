using System.Numerics;

namespace Lanesplit.Platform.Rendering;

// Flat pieces and extruded outlines.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A rectangle of <paramref name="size"/> (x, z) facing +y, centred on the placement; u runs along x
    /// and v along z over <paramref name="uvRect"/> (u0, v0, u1, v1), so a texture can repeat.
    /// </summary>
    public MeshBuilder Quad(in Placement at, Vector2 size, Color32 color, Vector4 uvRect = default)
    {
        float hx = size.X * 0.5f, hz = size.Y * 0.5f;
        ReadOnlySpan<Vector3> corners = [new(-hx, 0, -hz), new(-hx, 0, hz), new(hx, 0, hz), new(hx, 0, -hz)];
        ReadOnlySpan<Vector2> cornerUvs = [new(uvRect.X, uvRect.Y), new(uvRect.X, uvRect.W), new(uvRect.Z, uvRect.W), new(uvRect.Z, uvRect.Y)];
        return Face(corners, at.ToMatrix(), color, cornerUvs);
    }

    /// <summary>
    /// An upright rectangle of <paramref name="size"/> (x, y) facing +z, centred on the placement: windows,
    /// lamps, number plates and signs painted onto a body. u runs along x, v down y.
    /// </summary>
    public MeshBuilder Panel(in Placement at, Vector2 size, Color32 color, Vector4 uvRect = default)
    {
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        ReadOnlySpan<Vector3> corners = [new(-hx, -hy, 0), new(hx, -hy, 0), new(hx, hy, 0), new(-hx, hy, 0)];
        ReadOnlySpan<Vector2> cornerUvs = [new(uvRect.X, uvRect.W), new(uvRect.Z, uvRect.W), new(uvRect.Z, uvRect.Y), new(uvRect.X, uvRect.Y)];
        return Face(corners, at.ToMatrix(), color, cornerUvs);
    }

    /// <summary>
    /// A ribbon lying on its points, <paramref name="width"/> across, facing +y: skid marks and trails.
    /// u runs across (0..1), v along the distance travelled.
    /// </summary>
    public MeshBuilder Strip(ReadOnlySpan<Vector3> points, float width, Color32 color)
    {
        float travelled = 0f;
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector2> quadUvs = stackalloc Vector2[4];
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            float step = Vector3.Distance(a, b);
            if (step < 1e-5f) continue;
            var across = Vector3.Normalize(Vector3.Cross(b - a, Vector3.UnitY)) * (width * 0.5f);
            quad[0] = a - across;
            quad[1] = a + across;
            quad[2] = b + across;
            quad[3] = b - across;
            quadUvs[0] = new Vector2(0f, travelled);
            quadUvs[1] = new Vector2(1f, travelled);
            quadUvs[2] = new Vector2(1f, travelled + step);
            quadUvs[3] = new Vector2(0f, travelled + step);
            Face(quad, quadUvs, color);
            travelled += step;
        }
        return this;
    }

    /// <summary>
    /// A side outline pushed out to <paramref name="width"/> along x, centred on the placement. The outline
    /// is convex, in (z, y) pairs, counter-clockwise as drawn with +z to the right and +y up.
    /// Tanks, fairings, seats and mudguards come out of this.
    /// </summary>
    public MeshBuilder Extrusion(in Placement at, ReadOnlySpan<Vector2> outline, float width, Color32 color)
    {
        var m = at.ToMatrix();
        float h = width * 0.5f;
        int n = outline.Length;
        Span<Vector3> side = stackalloc Vector3[n];
        for (int i = 0; i < n; i++) side[i] = new Vector3(-h, outline[i].Y, outline[i].X);
        Face(side, m, color);
        for (int i = 0; i < n; i++) side[i] = new Vector3(h, outline[n - 1 - i].Y, outline[n - 1 - i].X);
        Face(side, m, color);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < n; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % n];
            quad[0] = new Vector3(-h, p.Y, p.X);
            quad[1] = new Vector3(h, p.Y, p.X);
            quad[2] = new Vector3(h, q.Y, q.X);
            quad[3] = new Vector3(-h, q.Y, q.X);
            Face(quad, m, color);
        }
        return this;
    }
}
