using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Textures;

/// <summary>
/// One tile of road: asphalt across the paved width (x = -9 to 9) and
/// <see cref="RoadLayout.TEXTURE_TILE_LENGTH"/> along z, with solid edge lines at ±8, dashed lane lines
/// at ±4 and a double yellow centre line at 0. Rows run along +z (v = 0 at the top row).
/// </summary>
public static class RoadTexture
{
    public const int PIXELS_PER_UNIT = 16;
    public const int WIDTH = (int)(2 * RoadLayout.PAVED_HALF_WIDTH) * PIXELS_PER_UNIT;
    public const int HEIGHT = (int)RoadLayout.TEXTURE_TILE_LENGTH * PIXELS_PER_UNIT;
    public const float LINE_WIDTH = 0.25f;
    public const float DASH_LENGTH = 4f;
    public const float CENTRE_GAP = 0.3f;

    public static readonly Color32 Asphalt = Color32.Hex(0x3d4149);
    public static readonly Color32 Shoulder = Color32.Hex(0x4b4f57);
    public static readonly Color32 LineWhite = Color32.Hex(0xf2f2f2);
    public static readonly Color32 LineYellow = Color32.Hex(0xffc21a);

    static readonly Lazy<TextureData> texture = new(Build);

    public static TextureData Texture => texture.Value;

    /// <summary>The pixel column under road x.</summary>
    public static int Column(float x) => (int)MathF.Floor((x + RoadLayout.PAVED_HALF_WIDTH) * PIXELS_PER_UNIT);

    static TextureData Build()
    {
        var t = new TextureData(WIDTH, HEIGHT, Asphalt);
        float edge = RoadLayout.ROAD_HALF_WIDTH;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            t.FillRect(side < 0 ? 0 : Column(edge), 0, Column(-edge), HEIGHT, Shoulder);
            Line(t, side * edge, HEIGHT, LineWhite);
            Line(t, side * RoadLayout.LANE_BORDERS[^1], (int)(DASH_LENGTH * PIXELS_PER_UNIT), LineWhite);
            Line(t, side * CENTRE_GAP * 0.5f + side * LINE_WIDTH * 0.25f, HEIGHT, LineYellow, LINE_WIDTH * 0.5f);
        }
        Grain(t);
        return t;
    }

    static void Line(TextureData t, float x, int length, Color32 color, float width = LINE_WIDTH)
    {
        int pixels = Math.Max(1, (int)MathF.Round(width * PIXELS_PER_UNIT));
        t.FillRect(Column(x) - pixels / 2, 0, pixels, length, color);
    }

    // Grain over paint and asphalt alike reads as worn road.
    static void Grain(TextureData t, float strength = 6f)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                t[x, y] = t[x, y].Shade(1f + TextureNoise.At(x, y) * strength / 100f);
    }
}
