using System.Numerics;

namespace Lanesplit.Platform.Rendering;

// Box-like solids: eight corners, six faces. Collapsing corners gives wedges and ramps for free.
public sealed partial class MeshBuilder
{
    // Corner i has x from bit 0, y from bit 1, z from bit 2 (0 = minus side, 1 = plus side).
    static readonly (BoxFaces face, int a, int b, int c, int d)[] HexFaces =
    [
        (BoxFaces.Left, 0, 4, 6, 2),
        (BoxFaces.Right, 1, 3, 7, 5),
        (BoxFaces.Bottom, 0, 1, 5, 4),
        (BoxFaces.Top, 2, 6, 7, 3),
        (BoxFaces.Back, 0, 2, 3, 1),
        (BoxFaces.Front, 4, 5, 7, 6),
    ];

    /// <summary>A solid from eight local corners, ordered as in <see cref="HexFaces"/>.</summary>
    public MeshBuilder Hexahedron(ReadOnlySpan<Vector3> corners, in Placement at, Color32 color, BoxFaces faces = BoxFaces.All)
    {
        var m = at.ToMatrix();
        Span<Vector3> quad = stackalloc Vector3[4];
        foreach (var (face, a, b, c, d) in HexFaces)
        {
            if ((faces & face) == 0) continue;
            quad[0] = corners[a];
            quad[1] = corners[b];
            quad[2] = corners[c];
            quad[3] = corners[d];
            Face(quad, m, color);
        }
        return this;
    }

    /// <summary>A box of the given size, centred on the placement.</summary>
    public MeshBuilder Box(in Placement at, Vector3 size, Color32 color, BoxFaces faces = BoxFaces.All) =>
        TaperedBox(at, new Vector2(size.X, size.Z), new Vector2(size.X, size.Z), size.Y, Vector2.Zero, color, faces);

    /// <summary>
    /// A box whose top (x, z size) differs from its bottom and may be shifted by <paramref name="topShift"/>
    /// (x, z): cabins, fuel tanks, roofs, frustums. Centred on the placement.
    /// </summary>
    public MeshBuilder TaperedBox(in Placement at, Vector2 bottom, Vector2 top, float height, Vector2 topShift,
        Color32 color, BoxFaces faces = BoxFaces.All)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            bool up = (i & 2) != 0;
            var half = (up ? top : bottom) * 0.5f;
            var shift = up ? topShift : Vector2.Zero;
            corners[i] = new Vector3(
                ((i & 1) == 0 ? -half.X : half.X) + shift.X,
                up ? height * 0.5f : -height * 0.5f,
                ((i & 4) == 0 ? -half.Y : half.Y) + shift.Y);
        }
        return Hexahedron(corners, at, color, faces);
    }

    /// <summary>
    /// A block with a sloped top: <paramref name="backHeight"/> at -z, <paramref name="frontHeight"/> at +z,
    /// standing on the placement (its base at local y = 0, centred in x and z).
    /// </summary>
    public MeshBuilder Ramp(in Placement at, float width, float length, float backHeight, float frontHeight,
        Color32 color, BoxFaces faces = BoxFaces.All)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            bool front = (i & 4) != 0;
            float y = (i & 2) == 0 ? 0f : (front ? frontHeight : backHeight);
            corners[i] = new Vector3((i & 1) == 0 ? -width * 0.5f : width * 0.5f, y, front ? length * 0.5f : -length * 0.5f);
        }
        return Hexahedron(corners, at, color, faces);
    }

    /// <summary>A triangular prism: full height at -z falling to nothing at +z (a ramp with no front).</summary>
    public MeshBuilder Wedge(in Placement at, Vector3 size, Color32 color, BoxFaces faces = BoxFaces.All) =>
        Ramp(at, size.X, size.Z, size.Y, 0f, color, faces);

    /// <summary>A box stretched from one point to another, <paramref name="thickness"/> across: limbs, bars, rails.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, Vector2 thickness, Color32 color, BoxFaces faces = BoxFaces.All)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-5f) return this;
        var rotation = RotationFromZ(along / length);
        var at = new Placement((from + to) * 0.5f, rotation, Vector3.One);
        return Box(at, new Vector3(thickness.X, thickness.Y, length), color, faces);
    }

    /// <summary>The rotation that turns +z onto <paramref name="direction"/> while keeping x level when it can.</summary>
    static Quaternion RotationFromZ(Vector3 direction)
    {
        var reference = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(reference, direction));
        var y = Vector3.Cross(direction, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            direction.X, direction.Y, direction.Z, 0,
            0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}
