using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Textures;

/// <summary>A green motorway sign: white border, white arrow pointing ahead, and two white text bars.</summary>
public static class RoadSignTexture
{
    public const int WIDTH = 128, HEIGHT = 64;
    const int BORDER = 4;

    public static readonly Color32 Board = Color32.Hex(0x1b7f3b);
    public static readonly Color32 Ink = Color32.Hex(0xf5f5f5);

    static readonly Lazy<TextureData> texture = new(Build);

    public static TextureData Texture => texture.Value;

    static TextureData Build()
    {
        var t = new TextureData(WIDTH, HEIGHT, Ink);
        t.FillRect(BORDER, BORDER, WIDTH - 2 * BORDER, HEIGHT - 2 * BORDER, Board);
        Arrow(t, 26, 12, 40);
        t.FillRect(52, 18, 58, 8, Ink);
        t.FillRect(52, 36, 40, 8, Ink);
        return t;
    }

    // A shaft with a triangular head, pointing up the image (ahead, as seen by the rider).
    static void Arrow(TextureData t, int centreX, int top, int length)
    {
        const int HEAD = 12;
        t.FillRect(centreX - 3, top + HEAD, 6, length - HEAD, Ink);
        for (int row = 0; row < HEAD; row++)
            t.FillRect(centreX - row, top + row, 2 * row + 1, 1, Ink);
    }
}
