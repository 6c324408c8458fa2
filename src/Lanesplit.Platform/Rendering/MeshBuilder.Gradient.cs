using System.Numerics;

namespace Lanesplit.Platform.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A triangle whose colour blends between its corners (facing the side it winds counter-clockwise to).</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color32 colorA, Color32 colorB, Color32 colorC)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.Length() * 0.5f < MIN_FACE_AREA) return this;
        normal = Vector3.Normalize(normal);
        EnsureRoom(3);
        int first = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c);
        colors.Add(colorA); colors.Add(colorB); colors.Add(colorC);
        for (int i = 0; i < 3; i++)
        {
            normals.Add(normal);
            uvs.Add(Vector2.Zero);
            indices.Add((ushort)(first + i));
        }
        return this;
    }

    /// <summary>
    /// A flat glow facing +y, brightest at its centre and black at its rim (for additive drawing): the
    /// colour falls off with the square of the distance out, in <paramref name="rings"/> steps.
    /// </summary>
    public MeshBuilder Glow(in Placement at, float radius, Color32 centre, int sides, int rings)
    {
        var m = at.ToMatrix();
        for (int ring = 0; ring < rings; ring++)
        {
            float inner = radius * ring / rings, outer = radius * (ring + 1) / rings;
            var innerColor = Falloff(centre, (float)ring / rings);
            var outerColor = Falloff(centre, (float)(ring + 1) / rings);
            for (int side = 0; side < sides; side++)
            {
                Vector3 i0 = OnRim(m, inner, side, sides), i1 = OnRim(m, inner, side + 1, sides);
                Vector3 o0 = OnRim(m, outer, side, sides), o1 = OnRim(m, outer, side + 1, sides);
                Triangle(i0, o0, o1, innerColor, outerColor, outerColor);
                if (ring > 0) Triangle(i0, o1, i1, innerColor, outerColor, innerColor);
            }
        }
        return this;
    }

    static Color32 Falloff(Color32 centre, float outward) => centre.Shade((1f - outward) * (1f - outward));

    // Wound like an upward disc, so the faces look up.
    static Vector3 OnRim(in Matrix4x4 m, float radius, int step, int sides) => Vector3.Transform(RingPoint(radius, 0f, sides - step, sides), m);
}
