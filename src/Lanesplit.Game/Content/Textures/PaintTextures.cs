using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Textures;

/// <summary>
/// The paint colours of the garage, one small solid texture each (the bikes' paint meshes are near
/// white, so the texture is the colour). Colour 0 of a bike is its own factory paint.
/// </summary>
public static class PaintTextures
{
    const int SIZE = 4;

    /// <summary>The colours every bike can be painted in after its own.</summary>
    static readonly Color32[] OPTIONS =
    [
        Color32.Hex(0xf5f5f5), Color32.Hex(0x212121), Color32.Hex(0xffd600), Color32.Hex(0x8e24aa), Color32.Hex(0x00acc1),
    ];

    static readonly Lazy<TextureData[]> options = new(() => Array.ConvertAll(OPTIONS, Solid));

    /// <summary>Colours per bike: its own paint and the shared options.</summary>
    public static int Count => OPTIONS.Length + 1;

    /// <summary>A bike's colours by colour id.</summary>
    public static List<TextureData> For(Color32 factoryPaint)
    {
        var list = new List<TextureData>(Count) { Solid(factoryPaint) };
        list.AddRange(options.Value);
        return list;
    }

    static TextureData Solid(Color32 color) => new(SIZE, SIZE, color);
}
