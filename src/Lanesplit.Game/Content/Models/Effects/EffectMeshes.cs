using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Effects;

/// <summary>
/// Small meshes for ride effects. Skid marks and shadows lie just above the road to stay clear of it;
/// skid marks and the smoke puff carry alpha for blending. The puff faces +z: the renderer turns it to the camera.
/// </summary>
public static class EffectMeshes
{
    public const float SKID_MARK_LENGTH = 3f;
    public const float SKID_MARK_WIDTH = 0.14f;
    const float ON_ROAD = 0.015f;

    static readonly Lazy<MeshData> skidMark = new(() => new MeshBuilder()
        .Strip([new Vector3(0, ON_ROAD, -SKID_MARK_LENGTH), new Vector3(0, ON_ROAD, -SKID_MARK_LENGTH * 0.5f), new Vector3(0, ON_ROAD, 0)],
            SKID_MARK_WIDTH, new Color32(18, 18, 20, 200))
        .Build());

    static readonly Lazy<MeshData> shadow = new(SoftDisc);

    const int SHADOW_SIDES = 12;
    /// <summary>Alpha from the centre out: dark in the middle, fading smoothly to nothing at the rim.</summary>
    static readonly float[] shadowRings = [0f, 0.45f, 0.75f, 1f];

    // Multiplying surfaces fade to white by their alpha, so the rim leaves the road as it is.
    static MeshData SoftDisc()
    {
        var b = new MeshBuilder();
        for (int ring = 0; ring + 1 < shadowRings.Length; ring++)
        {
            float inner = shadowRings[ring], outer = shadowRings[ring + 1];
            var innerColor = Color32.White.WithAlpha(ShadowAlpha(inner));
            var outerColor = Color32.White.WithAlpha(ShadowAlpha(outer));
            for (int side = 0; side < SHADOW_SIDES; side++)
            {
                Vector3 i0 = Rim(inner, side + 1), i1 = Rim(inner, side), o0 = Rim(outer, side + 1), o1 = Rim(outer, side);
                b.Triangle(i0, o0, o1, innerColor, outerColor, outerColor);
                if (ring > 0) b.Triangle(i0, o1, i1, innerColor, outerColor, innerColor);
            }
        }
        return b.Build();
    }

    static byte ShadowAlpha(float radius)
    {
        float fade = Math.Clamp((radius - 0.3f) / 0.7f, 0f, 1f);
        return (byte)MathF.Round(255f * (1f - fade * fade * (3f - 2f * fade)));
    }

    static Vector3 Rim(float radius, int side)
    {
        float angle = MathF.Tau * side / SHADOW_SIDES;
        return new Vector3(MathF.Cos(angle) * radius, ON_ROAD * 1.5f, MathF.Sin(angle) * radius);
    }

    static readonly Lazy<MeshData> smokePuff = new(() => new MeshBuilder()
        .Disc(Placement.Identity.Rotated(90, 0, 0), 0.5f, 8, new Color32(225, 225, 228, 150))
        .Disc(Placement.At(0.06f, 0.08f, 0.01f).Rotated(90, 0, 0).Rotated(0, 22.5f, 0), 0.3f, 8, new Color32(245, 245, 248, 170))
        .Build());

    static readonly Lazy<MeshData> fireball = new(() => new MeshBuilder()
        .Sphere(Placement.Identity, 0.5f, 10, 6, new Color32(255, 170, 40, 255))
        .Sphere(Placement.At(0.12f, 0.1f, -0.05f), 0.38f, 8, 5, new Color32(255, 230, 120, 255))
        .Build());

    /// <summary>A tyre's mark trailing behind its origin (the tyre's contact point), ending there.</summary>
    public static MeshData SkidMark => skidMark.Value;

    /// <summary>
    /// A white disc of radius 1 on the ground, to be scaled to the vehicle's footprint and drawn unlit with
    /// multiplying blend: its material colour is how much of the road shows through (0.5 halves it).
    /// </summary>
    public static MeshData BlobShadow => shadow.Value;

    /// <summary>An orange ball of radius 0.5 with a hot yellow core, drawn glowing and scaled by the explosion.</summary>
    public static MeshData Fireball => fireball.Value;

    /// <summary>A soft grey puff of radius 0.5 facing +z.</summary>
    public static MeshData SmokePuff => smokePuff.Value;
}
