using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Textures;

/// <summary>A tileable facade at night: a 4 × 4 grid of windows on a dark wall, some lit, some dark.</summary>
public static class WindowsTexture
{
    public const int SIZE = 128;
    public const int GRID = 4;
    const int CELL = SIZE / GRID;
    const int FRAME = 6;

    public static readonly Color32 Wall = Color32.Hex(0x2c3358);
    public static readonly Color32 Dark = Color32.Hex(0x141a33);
    static readonly Color32[] Lit = [Color32.Hex(0xffe08a), Color32.Hex(0xfff3c4), Color32.Hex(0x8fe3ff)];

    static readonly Lazy<TextureData> texture = new(Build);

    public static TextureData Texture => texture.Value;

    /// <summary>Whether the window in grid cell (column, row) is lit.</summary>
    public static bool IsLit(int column, int row) => TextureNoise.At(column, row, seed: 7) > -0.3f;

    static TextureData Build()
    {
        var t = new TextureData(SIZE, SIZE, Wall);
        for (int row = 0; row < GRID; row++)
        {
            for (int column = 0; column < GRID; column++)
            {
                var glass = IsLit(column, row) ? Lit[(column + row) % Lit.Length] : Dark;
                t.FillRect(column * CELL + FRAME, row * CELL + FRAME, CELL - 2 * FRAME, CELL - 2 * FRAME - 4, glass);
            }
        }
        return t;
    }
}
