using System.Numerics;

namespace Lanesplit.Platform.Rendering;

// Round shapes, faceted on purpose: few sides read as low-poly and keep the triangle count down.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A cylinder (or, with one radius 0, a cone) of <paramref name="length"/> along <paramref name="axis"/>,
    /// centred on the placement; <paramref name="startRadius"/> is at the minus end.
    /// </summary>
    public MeshBuilder Cylinder(in Placement at, float startRadius, float endRadius, float length, int sides, Axis axis,
        Color32 color, bool caps = true)
    {
        var m = AxisMatrix.FromY(axis) * at.ToMatrix();
        float h = length * 0.5f;
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < sides; i++)
        {
            quad[0] = RingPoint(startRadius, -h, i, sides);
            quad[1] = RingPoint(endRadius, h, i, sides);
            quad[2] = RingPoint(endRadius, h, i + 1, sides);
            quad[3] = RingPoint(startRadius, -h, i + 1, sides);
            Face(quad, m, color);
        }
        if (caps)
        {
            Cap(m, endRadius, h, sides, color, up: true);
            Cap(m, startRadius, -h, sides, color, up: false);
        }
        return this;
    }

    /// <summary>A flat polygon of <paramref name="sides"/> facing +y: shadows, hub caps, lamp lenses.</summary>
    public MeshBuilder Disc(in Placement at, float radius, int sides, Color32 color)
    {
        Cap(at.ToMatrix(), radius, 0f, sides, color, up: true);
        return this;
    }

    /// <summary>A ring with a square cross-section around <paramref name="axis"/>: tyres, steering rims.</summary>
    public MeshBuilder Ring(in Placement at, float outerRadius, float innerRadius, float width, int segments, Axis axis, Color32 color)
    {
        var m = AxisMatrix.FromY(axis) * at.ToMatrix();
        float h = width * 0.5f;
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < segments; i++)
        {
            RingQuad(quad, outerRadius, outerRadius, -h, h, i, segments);
            Face(quad, m, color);
            RingQuad(quad, innerRadius, innerRadius, h, -h, i, segments);
            Face(quad, m, color);
            RingQuad(quad, outerRadius, innerRadius, h, h, i, segments);
            Face(quad, m, color);
            RingQuad(quad, innerRadius, outerRadius, -h, -h, i, segments);
            Face(quad, m, color);
        }
        return this;
    }

    /// <summary>A faceted sphere of <paramref name="slices"/> around y and <paramref name="stacks"/> from pole to pole.</summary>
    public MeshBuilder Sphere(in Placement at, float radius, int slices, int stacks, Color32 color)
    {
        var m = at.ToMatrix();
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int j = 0; j < stacks; j++)
        {
            for (int i = 0; i < slices; i++)
            {
                quad[0] = SpherePoint(radius, i, j, slices, stacks);
                quad[1] = SpherePoint(radius, i, j + 1, slices, stacks);
                quad[2] = SpherePoint(radius, i + 1, j + 1, slices, stacks);
                quad[3] = SpherePoint(radius, i + 1, j, slices, stacks);
                Face(quad, m, color);
            }
        }
        return this;
    }

    void Cap(Matrix4x4 m, float radius, float y, int sides, Color32 color, bool up)
    {
        if (radius <= 0f) return;
        Span<Vector3> polygon = stackalloc Vector3[sides];
        for (int i = 0; i < sides; i++)
            polygon[i] = RingPoint(radius, y, up ? sides - i : i, sides);
        Face(polygon, m, color);
    }

    // One quad between ring (r0, y0) and ring (r1, y1) from segment i to i + 1, wound outward.
    static void RingQuad(Span<Vector3> quad, float r0, float r1, float y0, float y1, int i, int segments)
    {
        quad[0] = RingPoint(r0, y0, i, segments);
        quad[1] = RingPoint(r1, y1, i, segments);
        quad[2] = RingPoint(r1, y1, i + 1, segments);
        quad[3] = RingPoint(r0, y0, i + 1, segments);
    }

    static Vector3 RingPoint(float radius, float y, int i, int sides)
    {
        float angle = MathF.Tau * i / sides;
        return new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
    }

    static Vector3 SpherePoint(float radius, int slice, int stack, int slices, int stacks)
    {
        float latitude = MathF.PI * stack / stacks - MathF.PI / 2f;
        var ring = RingPoint(radius * MathF.Cos(latitude), radius * MathF.Sin(latitude), slice, slices);
        // Poles collapse to one point exactly, so the face code drops the repeated corners.
        return stack == 0 || stack == stacks ? new Vector3(0f, ring.Y, 0f) : ring;
    }
}
