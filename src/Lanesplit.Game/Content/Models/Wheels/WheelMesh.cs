using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Wheels;

/// <summary>
/// Builds wheel meshes: an octagonal tyre around the x axis (so a wheel spins about its own x) with the
/// rim pattern painted just outside both sidewalls. Meshes are shared per size and design.
/// </summary>
public static class WheelMesh
{
    public const int SIDES = 8;
    const float PAINT_LIFT = 0.004f;

    static readonly Dictionary<(float radius, float width, WheelDesign design), MeshData> cache = new();

    public static MeshData Get(float radius, float width, WheelDesign design) => Cached(cache, radius, width, design, Build);

    static readonly Dictionary<(float radius, float width, WheelDesign design), MeshData> blurCache = new();

    /// <summary>
    /// The same wheel turning fast: the rim pattern smeared into a disc of its colour over the tyre's
    /// grey, as the eye sees spokes at speed. Shown while riding; the sharp wheel stands still.
    /// </summary>
    public static MeshData Spinning(float radius, float width, WheelDesign design) => Cached(blurCache, radius, width, design, BuildSpinning);

    static MeshData Cached(Dictionary<(float, float, WheelDesign), MeshData> meshes, float radius, float width, WheelDesign design,
        Func<float, float, WheelDesign, MeshData> build)
    {
        lock (meshes)
        {
            if (!meshes.TryGetValue((radius, width, design), out var mesh)) meshes[(radius, width, design)] = mesh = build(radius, width, design);
            return mesh;
        }
    }

    static MeshData BuildSpinning(float radius, float width, WheelDesign design)
    {
        var b = Tyre(radius, width, design);
        float side = width * 0.5f + PAINT_LIFT;
        var smear = Mix(design.Rim, design.Tyre);
        b.Disc(Placement.At(side, 0, 0).Rotated(0, 0, -90), radius * 0.74f, SIDES * 2, smear);
        b.Disc(Placement.At(-side, 0, 0).Rotated(0, 0, 90), radius * 0.74f, SIDES * 2, smear);
        return b.Build();
    }

    static Color32 Mix(Color32 a, Color32 b) => new((byte)((a.R + b.R) / 2), (byte)((a.G + b.G) / 2), (byte)((a.B + b.B) / 2));

    // Half a step of turn puts a flat of the octagon on the road, and sizing the octagon by its
    // flats keeps a wheel mounted at its radius standing exactly on the ground.
    static MeshBuilder Tyre(float radius, float width, WheelDesign design)
    {
        float corner = radius / MathF.Cos(MathF.PI / SIDES);
        return new MeshBuilder().Cylinder(Placement.Identity.Rotated(180f / SIDES, 0, 0), corner, corner, width, SIDES, Axis.X, design.Tyre);
    }

    static MeshData Build(float radius, float width, WheelDesign design)
    {
        var b = Tyre(radius, width, design);
        float side = width * 0.5f + PAINT_LIFT;
        PaintSide(b, radius, design, Placement.At(side, 0, 0).Rotated(0, 0, -90));
        PaintSide(b, radius, design, Placement.At(-side, 0, 0).Rotated(0, 0, 90));
        return b.Build();
    }

    // The pattern is drawn in a local plane facing +y, turned onto one side of the wheel.
    static void PaintSide(MeshBuilder b, float radius, WheelDesign design, Placement face)
    {
        var rim = design.Rim;
        switch (design.Pattern)
        {
            case RimPattern.Disc:
                b.Disc(face, radius * 0.68f, SIDES, rim);
                break;
            case RimPattern.Hex:
                b.Disc(face.Rotated(0, 30, 0), radius * 0.55f, 6, rim);
                break;
            case RimPattern.Spokes:
                for (int i = 0; i < 3; i++)
                    b.Quad(face.Rotated(0, 60f * i, 0), new Vector2(radius * 0.16f, radius * 1.6f), rim);
                break;
            case RimPattern.Star:
                for (int i = 0; i < 5; i++)
                    StarBlade(b, face.Rotated(0, 72f * i, 0), radius, rim);
                break;
        }
    }

    static void StarBlade(MeshBuilder b, in Placement at, float radius, Color32 color)
    {
        ReadOnlySpan<Vector3> blade = [new(-radius * 0.16f, 0, 0), new(0, 0, radius * 0.82f), new(radius * 0.16f, 0, 0)];
        b.Face(blade, at.ToMatrix(), color);
    }
}
