using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Models.Road;

/// <summary>
/// The paved surface of one segment, textured with the lane texture: u spans the paved width
/// (-9 to 9), v repeats every <see cref="RoadLayout.TEXTURE_TILE_LENGTH"/> along z. White vertex colour
/// lets the texture show as painted.
/// </summary>
public static class RoadSurface
{
    const float EDGE_DEPTH = 0.4f;

    static readonly Lazy<MeshData> mesh = new(Build);

    public static MeshData Mesh => mesh.Value;

    /// <summary>The texture coordinate u of a road x.</summary>
    public static float UOf(float x) => (x + RoadLayout.PAVED_HALF_WIDTH) / (2f * RoadLayout.PAVED_HALF_WIDTH);

    static MeshData Build()
    {
        const float L = RoadLayout.SEGMENT_LENGTH, H = RoadLayout.PAVED_HALF_WIDTH;
        var b = new MeshBuilder();
        b.Quad(new Vector3(0, 0, L * 0.5f), new Vector2(2f * H, L), Color32.White, new Vector4(0, 0, 1, L / RoadLayout.TEXTURE_TILE_LENGTH));
        // Kerb faces down to the ground, so the road reads as a slab from low camera angles.
        var kerb = Palette.Engine;
        b.Panel(Placement.At(H, -EDGE_DEPTH * 0.5f, L * 0.5f).Rotated(0, 90, 0), new Vector2(L, EDGE_DEPTH), kerb);
        b.Panel(Placement.At(-H, -EDGE_DEPTH * 0.5f, L * 0.5f).Rotated(0, -90, 0), new Vector2(L, EDGE_DEPTH), kerb);
        return b.Build();
    }
}
