using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>
/// The far horizon: a row of low-poly hills (a skyline by night) deep in the fog ahead, wide enough for
/// any field of view. It moves with the rider's z, so it never comes nearer.
/// </summary>
public static class Backdrop
{
    /// <summary>How far ahead the row stands, as a share of the fog's end: a faint silhouette.</summary>
    public const float FOG_SHARE = 0.72f;
    const float HALF_WIDTH = 700f;
    const int PEAKS = 28;

    public static MeshData Build(EnvironmentLook look, int seed)
    {
        var b = new MeshBuilder();
        var random = new Random(seed);
        float z = look.FogEnd * FOG_SHARE;
        float step = 2f * HALF_WIDTH / PEAKS;
        var color = Shade(look.IsNight ? new Color32(30, 34, 56) : look.Ground);
        for (int i = 0; i < PEAKS; i++)
        {
            float x = -HALF_WIDTH + (i + 0.5f) * step;
            float height = look.IsNight ? 14f + (float)random.NextDouble() * 30f : 18f + (float)random.NextDouble() * 42f;
            float width = step * (1.3f + (float)random.NextDouble() * 0.6f);
            var top = look.IsNight ? new Vector2(width * 0.7f, 6f) : new Vector2(width * 0.15f, 4f);
            b.TaperedBox(Placement.At(x, -2f, z + (float)random.NextDouble() * 20f), new Vector2(width, 8f), top, height, Vector2.Zero, color);
        }
        return b.Build();
    }

    // Distant land reads darker and bluer than the ground underfoot.
    static Color32 Shade(Color32 c) => new((byte)(c.R * 0.55f + 20), (byte)(c.G * 0.6f + 25), (byte)(c.B * 0.7f + 45));
}
